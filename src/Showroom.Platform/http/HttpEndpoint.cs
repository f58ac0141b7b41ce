namespace Showroom.Platform;

/// <summary>A service address taken from a setting: http or https, a host and an optional port, nothing else.</summary>
public static class HttpEndpoint
{
    /// <summary>The address without a trailing slash, or null with the reason it was refused.</summary>
    public static string? Parse(string text, out string? problem)
    {
        problem = null;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri)) problem = "it is not an address";
        else if (uri.Scheme is not ("http" or "https")) problem = "only http and https are used";
        else if (string.IsNullOrEmpty(uri.Host)) problem = "it has no host";
        else if (uri.UserInfo.Length > 0) problem = "it may not carry a user name or password";
        else if (uri.AbsolutePath != "/" || uri.Query.Length > 0 || uri.Fragment.Length > 0 || text.TrimEnd().EndsWith('?') || text.TrimEnd().EndsWith('#'))
            problem = "it may hold only a scheme, a host and a port";
        if (problem != null) return null;
        return uri!.GetLeftPart(UriPartial.Authority);
    }
}
