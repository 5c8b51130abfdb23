namespace Zavrin;

/// <summary>Which base addresses the game may be pointed at: https, or plain http on this machine's loopback.</summary>
public static class EnvironmentUrls
{
    public static bool IsAllowed(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !string.IsNullOrEmpty(uri.UserInfo))
            return false;
        return uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }
}
