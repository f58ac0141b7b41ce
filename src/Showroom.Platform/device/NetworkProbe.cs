using System.Net.Sockets;

namespace Showroom.Platform;

/// <summary>Whether the network works, judged by a real attempt: a connection to a known host.</summary>
public static class NetworkProbe
{
    /// <summary>Host and port tried; any machine that answers on it counts as the network working.</summary>
    public static readonly SettingKey<string> Address = SettingKey.Text("networkCheckAddress", "example.com:443");
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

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
