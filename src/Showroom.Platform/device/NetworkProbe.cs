using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Showroom.Platform;

/// <summary>
/// Whether the network works. By default the operating system is asked whether a network
/// interface is up with an address to talk from, which sends nothing; only when the player names
/// a host and port in <see cref="Address"/> is a connection to it tried.
/// </summary>
public static class NetworkProbe
{
    /// <summary>Host and port to connect to; empty asks the operating system instead.</summary>
    public static readonly SettingKey<string> Address = SettingKey.Text("networkCheckAddress", "");
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    /// <summary>The answer for the setting's value: the system's word when it is empty, else a connection attempt.</summary>
    public static Task<bool> CheckAsync(string address) =>
        string.IsNullOrWhiteSpace(address) ? Task.Run(InterfaceIsUp) : TryConnectAsync(address.Trim());

    /// <summary>True when the system reports a network interface up that could reach other machines.</summary>
    public static bool InterfaceIsUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (IsUsable(nic.OperationalStatus, nic.NetworkInterfaceType, nic.GetIPProperties().UnicastAddresses.Select(a => a.Address)))
                    return true;
            return false;
        }
        // Nothing to judge by: count the network as working rather than warn on a guess.
        catch (NetworkInformationException) { return true; }
    }

    /// <summary>
    /// Up (or of unknown state, as some drivers and point-to-point links report a working link), not
    /// the machine talking to itself (loopback, tunnels), and with an address beyond its own link.
    /// </summary>
    public static bool IsUsable(OperationalStatus status, NetworkInterfaceType type, IEnumerable<IPAddress> addresses) =>
        status is OperationalStatus.Up or OperationalStatus.Unknown
        && type is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
        && addresses.Any(a => !IPAddress.IsLoopback(a) && !a.IsIPv6LinkLocal && !IsIPv4LinkLocal(a));

    private static bool IsIPv4LinkLocal(IPAddress a) =>
        a.AddressFamily == AddressFamily.InterNetwork && a.GetAddressBytes() is [169, 254, _, _];

    /// <summary>True when a TCP connection to <paramref name="hostAndPort"/> opens within the timeout.</summary>
    public static async Task<bool> TryConnectAsync(string hostAndPort)
    {
        if (!TrySplit(hostAndPort, out var host, out var port)) return false;
        using var cancel = new CancellationTokenSource(Timeout);
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(host, port, cancel.Token).ConfigureAwait(false);
            return true;
        }
        catch (Exception ex) when (ex is SocketException or OperationCanceledException or IOException) { return false; }
    }

    public static bool TrySplit(string hostAndPort, out string host, out int port)
    {
        host = "";
        port = 0;
        int colon = hostAndPort.LastIndexOf(':');
        if (colon <= 0 || !int.TryParse(hostAndPort.AsSpan(colon + 1), out port) || port is < 1 or > 65535) return false;
        host = hostAndPort[..colon].Trim('[', ']');
        return Uri.CheckHostName(host) != UriHostNameType.Unknown;
    }
}
