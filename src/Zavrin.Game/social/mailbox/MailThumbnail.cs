namespace Zavrin.MailBox;

/// <summary>A mail picture comes only from the content host, over http(s); a path is taken relative to it.</summary>
public static class MailThumbnail
{
    public static string? Address(string? thumbnail) => ContentHostAddress.Of(thumbnail);

    public static string? Address(string? thumbnail, Uri? contentHost) => ContentHostAddress.Of(thumbnail, contentHost);
}
