/*
 * Finds the device's own IPv4 address for the plug-in's parameter text, taking the first in the
 * order of Network.OwnAddresses and passing over IPv6 ones.
 */
using System.Net.Sockets;

namespace Orvalis.CrossPromotion;

public static class IPManager
{
    /// <exception cref="InvalidOperationException">The device has no IPv4 address.</exception>
    public static string GetLocalIPAddress() =>
        Network.OwnAddresses.FirstOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork)?.ToString()
        ?? throw new InvalidOperationException("No network adapters with an IPv4 address in the system!");
}
