namespace Showroom.Platform;

/// <summary>
/// One web GET started at once and run in the background; the frame loop only looks at
/// <see cref="isDone"/>. Its answer and any failure are kept, never thrown.
/// </summary>
public sealed class HttpGetRequest
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private static readonly HttpClient Client = new() { Timeout = Timeout };
    private volatile bool done;

    private HttpGetRequest(string url)
    {
        Url = url;
        _ = Task.Run(Send);
    }

    public string Url { get; }
    public bool isDone => done;
    /// <summary>The status code of the answer, 0 when none came.</summary>
    public int StatusCode { get; private set; }
    public string? Error { get; private set; }

    public static HttpGetRequest Start(string url) => new(url);

    private async Task Send()
    {
        try
        {
            // Sent exactly as built: the usual address parsing would rewrite escapes such as %c3 to %C3.
            var address = new Uri(Url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            Error = ex.Message;
        }
        finally { done = true; }
    }
}
