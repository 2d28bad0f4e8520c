using System.Net;
using System.Net.NetworkInformation;

namespace Kiro.Engine;

/// <summary>Whether the machine has a way to the services. It sends nothing to find out.</summary>
public static class Network
{
    private const double RecheckSeconds = 5;

    private static readonly WorldLocal<Reachability?> Override = new();
    private static readonly WorldLocal<Adapters> State = new(() => new Adapters());

    private static readonly WorldLocal<IReadOnlyList<IPAddress>> Addresses = new(() =>
    [
        .. NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses, (_, unicast) => unicast.Address)
            .OrderBy(IPAddress.IsLoopback),
    ]);

    /// <summary>While every address in the deployment settings is on this machine, the network counts as reachable.</summary>
    public static Reachability Reachability => Simulated ?? (State.Value.AreUp() ? Reachability.LocalNetwork : Reachability.None);

    public static bool IsReachable => Reachability != Reachability.None;

    /// <summary>Set it to try the game without a network, or on a mobile one.</summary>
    public static ref Reachability? Simulated => ref Override.Value;

    /// <summary>The addresses of this machine, loopback last. They come from its adapters, so no name server is asked.</summary>
    public static ref IReadOnlyList<IPAddress> OwnAddresses => ref Addresses.Value;

    /// <summary>It allocates nothing for the usual forms, which are pinged all through a song.</summary>
    public static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (host.StartsWith("127.", StringComparison.Ordinal) && IPAddress.IsValid(host))
        || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    private sealed class Adapters
    {
        private readonly bool everyAddressIsLocal =
            Deployment.List("pingTargets").All(target => IsLoopback(PingProbe.Split(target).Host))
            && Deployment.AllValues.All(value => !WebFetch.IsWebAddress(value, out var address) || address.IsLoopback);

        private volatile bool up = true;
        private double nextCheck;

        public bool AreUp()
        {
            if (!everyAddressIsLocal && Clock.RealTime >= nextCheck)
            {
                // Listing the adapters takes milliseconds, so callers get the last answer.
                nextCheck = Clock.RealTime + RecheckSeconds;
                World.Current.Background.Run(() => up = NetworkInterface.GetIsNetworkAvailable());
            }

            return up;
        }
    }
}
