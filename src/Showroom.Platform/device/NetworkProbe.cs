using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Showroom.Platform;

/// <summary>Whether the machine has a working network connection, judged from its real interfaces.</summary>
public static class NetworkProbe
{
    /// <summary>True when an interface other than loopback or a tunnel is up and holds a routable address.</summary>
    public static bool IsReachable()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                foreach (var unicast in nic.GetIPProperties().UnicastAddresses)
                    if (IsRoutable(unicast.Address)) return true;
            }
        }
        catch (NetworkInformationException) { }
        return false;
    }

    private static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
            return !address.IsIPv6LinkLocal && !address.IsIPv6SiteLocal && !address.IsIPv6Multicast;
        if (address.AddressFamily != AddressFamily.InterNetwork) return false;
        var b = address.GetAddressBytes();
        return !(b[0] == 169 && b[1] == 254) && !(b[0] == 0);
    }
}
