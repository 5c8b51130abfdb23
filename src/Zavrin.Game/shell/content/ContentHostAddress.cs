namespace Zavrin;

/// <summary>A server-named picture is fetched only from the content host, over http(s); a path is taken relative to it.</summary>
public static class ContentHostAddress
{
    public static string? Of(string? picture) => Of(picture, ContentController.Catalogue?.BaseUrl);

    public static string? Of(string? picture, Uri? contentHost)
    {
        if (string.IsNullOrWhiteSpace(picture) || contentHost is null)
            return null;
        var host = new Uri(contentHost.GetLeftPart(UriPartial.Authority) + "/");
        if (!Uri.TryCreate(host, picture, out var address) || address.Scheme is not ("http" or "https"))
            return null;
        return Uri.Compare(address, host, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
            ? address.AbsoluteUri
            : null;
    }
}
