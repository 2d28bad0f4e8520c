using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Kiro.Engine;

/// <summary>One ping, sent when it is made. Poll it.</summary>
public readonly struct PingProbe
{
    private const int NoAnswer = -1;
    private const int NameServerPort = 53;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly Task<int> roundTrip;

    /// <param name="target">A host, or "host:port" to test a TCP port in place of an echo.</param>
    public PingProbe(string target)
    {
        var (host, port) = Split(target);
        roundTrip = port is null && Network.IsLoopback(host) ? Task.FromResult(1) : Send(host, port, World.Current.Background);
    }

    public bool IsDone => roundTrip.IsCompleted;

    /// <summary>At least 1 once the target has answered, otherwise -1.</summary>
    public int RoundTripMs => roundTrip.IsCompletedSuccessfully ? roundTrip.Result : NoAnswer;

    internal static (string Host, int? Port) Split(string target) =>
        target.Contains(':') && Uri.TryCreate($"ping://{target}", UriKind.Absolute, out var address) && address.Port > 0
            ? (address.IdnHost, address.Port)
            : (target, null);

    private static Task<int> Send(string host, int? port, BackgroundWork background) =>
        background.RunAsync(() => Measure(host, port, background.Ending));

    private static async Task<int> Measure(string host, int? port, CancellationToken ending)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ending);
        limit.CancelAfter(Patience);
        var start = Stopwatch.GetTimestamp();
        try
        {
            var echo = port is null ? await Echo(host, limit.Token) : null;
            if (echo is null)
            {
                using var client = new TcpClient();
                await client.ConnectAsync(host, port ?? NameServerPort, limit.Token);
            }

            return echo is false ? NoAnswer : Math.Max(1, (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ArgumentException)
        {
            return NoAnswer;
        }
    }

    /// <summary>Null where an ordinary user may not send an echo, as on a machine without the ping program.</summary>
    private static async Task<bool?> Echo(string host, CancellationToken limit)
    {
        try
        {
            using var ping = new Ping();
            return (await ping.SendPingAsync(host, Patience, cancellationToken: limit)).Status == IPStatus.Success;
        }
        catch (Exception error) when (error is PingException or PlatformNotSupportedException)
        {
            return null;
        }
    }
}
