using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Showroom.Game.Tests;

/// <summary>A loopback web server that answers every request with 200 and keeps the paths and queries it saw.</summary>
internal sealed class HitListener : IDisposable
{
    private readonly HttpListener listener;
    private readonly BlockingCollection<string> received = new();

    public HitListener()
    {
        // A free port can be taken by another test between the look and the start: try a few.
        for (int attempt = 0; ; attempt++)
        {
            Port = FreePort();
            Endpoint = $"http://127.0.0.1:{Port}";
            listener = new HttpListener();
            listener.Prefixes.Add(Endpoint + "/");
            try
            {
                listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 5) { listener.Close(); }
        }
        _ = Task.Run(Serve);
    }

    public int Port { get; private set; }
    public string Endpoint { get; private set; } = "";

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>The next request's raw path and query, as it came over the wire.</summary>
    public string Next()
    {
        Assert.True(received.TryTake(out var url, TimeSpan.FromSeconds(10)), "no request arrived");
        return url!;
    }

    public bool NothingWithin(TimeSpan wait) => !received.TryTake(out _, wait);

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            received.Add(context.Request.RawUrl ?? "");
            context.Response.StatusCode = 200;
            context.Response.Close();
        }
    }

    public void Dispose()
    {
        try { listener.Close(); }
        catch (HttpListenerException) { }
    }
}
