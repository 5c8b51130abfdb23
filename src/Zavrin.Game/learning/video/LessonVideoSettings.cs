using Zavrin.Engine.Locals;

namespace Zavrin.Learning;

/// <summary>
/// Where lesson videos may come from and how they are kept, given once by the game's options: the password of the
/// cache files' encryption (a setting, so it can be changed without a new build; its default keeps the files'
/// format), the hosts downloads may reach, and the size and time caps of one download.
/// </summary>
public static class LessonVideoSettings
{
    /// <summary>The password the cache files were always written with.</summary>
    public const string DefaultPassword = "KTP@907#";

    /// <summary>A whole lesson video fits several times over.</summary>
    public const long DefaultMaxBytes = 256L * 1024 * 1024;

    /// <summary>The longest one download may take, as long as the loading overlay waits.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(300);

    /// <summary>The cache files' password.</summary>
    public static string Password { get => PasswordSlot.Value; private set => PasswordSlot.Value = value; }
    private static readonly RuntimeLocal<string> PasswordSlot = RuntimeLocal.Setting<string>(DefaultPassword);

    /// <summary>Host names videos are downloaded from; others are refused.</summary>
    public static IReadOnlyCollection<string> AllowedHosts { get => AllowedHostsSlot.Value; private set => AllowedHostsSlot.Value = value; }
    private static readonly RuntimeLocal<IReadOnlyCollection<string>> AllowedHostsSlot = RuntimeLocal.Setting<IReadOnlyCollection<string>>(["localhost", "127.0.0.1"]);

    public static long MaxBytes { get => MaxBytesSlot.Value; private set => MaxBytesSlot.Value = value; }
    private static readonly RuntimeLocal<long> MaxBytesSlot = RuntimeLocal.Setting<long>(DefaultMaxBytes);

    public static TimeSpan Timeout { get => TimeoutSlot.Value; private set => TimeoutSlot.Value = value; }
    private static readonly RuntimeLocal<TimeSpan> TimeoutSlot = RuntimeLocal.Setting<TimeSpan>(DefaultTimeout);

    public static void Use(string password, IEnumerable<string> allowedHosts, long maxBytes = DefaultMaxBytes, TimeSpan? timeout = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(password);
        Password = password;
        AllowedHosts = allowedHosts.Where(h => h.Length > 0).Select(h => h.ToLowerInvariant()).ToHashSet(StringComparer.Ordinal);
        MaxBytes = maxBytes;
        Timeout = timeout ?? DefaultTimeout;
    }

    /// <summary>An http(s) address on an allowed host.</summary>
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && AllowedHosts.Contains(uri.IdnHost.ToLowerInvariant());
}
