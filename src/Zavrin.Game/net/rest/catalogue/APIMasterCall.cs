using System.Globalization;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;
/// <summary>
/// The catalogue of REST endpoints: one static async method per call. Each opens its loading overlay
/// (when it has a key), makes the call on the core service (paths under "/api/" on the master
/// service) with three tries, and fails its task when the call fails.
/// </summary>
public static partial class APIMasterCall
{
    private const int Tries = 3;

    /// <summary>The logged-in user's id at the moment of the call.</summary>
    public static string UserID => MasterManager.DataManager?.UserDataVariable.Value?.Id ?? string.Empty;

    private static APIServices Core => ServicesManager.APIServices;

    private static APIMasterServices Master => ServicesManager.APIMasterServices;

    /// <summary>A keyed-overlay GET on the core service.</summary>
    public static Task<T> Get<T>(string loadingKey, string endpoint, Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(loadingKey, onError, error => Core.GetAsync<T>(endpoint, error, options, true, Tries, null));

    /// <summary>A keyed-overlay POST on the core service.</summary>
    public static Task<T> Post<T>(string loadingKey, string endpoint, object? data, Action<APIException>? onError = null, APIOptions? options = null)
        => Keyed(loadingKey, onError, error => Core.PostAsync<T>(endpoint, data, error, options, true, Tries, null));

    /// <summary>
    /// Holds the overlay of the key for the call. An HTTP or no-internet failure hides it before
    /// onError runs; a failure without HTTP reply hides it at once and shows the network notice.
    /// </summary>
    private static async Task<T> Keyed<T>(string key, Action<APIException>? onError, Func<Action<APIException>, Task<T>> send)
    {
        using var overlay = LoadingOverlay.Open(key);
        try
        {
            return await send(ex =>
            {
                overlay.Close();
                onError?.Invoke(ex);
            });
        }
        catch (RestCallException failure) when (failure.WithoutReply)
        {
            overlay.Close();
            ShowNetworkNotice();
            throw;
        }
    }

    /// <summary>The error action of calls without overlay: only the caller's onError.</summary>
    private static Action<APIException> Forward(Action<APIException>? onError) => ex => onError?.Invoke(ex);

    private static void ShowNetworkNotice()
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_network_connection, TextTerms.COMMON_button_close, null, true);

    /// <summary>A path with its placeholders filled; text values are escaped as query or path data.</summary>
    internal static string Path(string pattern, params object?[] values)
        => string.Format(CultureInfo.InvariantCulture, pattern, values.Select(Escape).ToArray());

    private static string Escape(object? value) => value switch
    {
        null => string.Empty,
        string text => Uri.EscapeDataString(text),
        Enum number => Convert.ToInt64(number, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => Uri.EscapeDataString(formattable.ToString(null, CultureInfo.InvariantCulture)),
        _ => Uri.EscapeDataString(value.ToString() ?? string.Empty),
    };

    /// <summary>"key=value" for each pair whose value is given, joined by "&amp;" after "?"; the bare path when none is.</summary>
    private static string OptionalQuery(string path, params (string Key, string? Value)[] parts)
    {
        var given = parts.Where(p => !string.IsNullOrEmpty(p.Value)).Select(p => p.Key + "=" + Uri.EscapeDataString(p.Value!)).ToList();
        return given.Count == 0 ? path : path + "?" + string.Join("&", given);
    }

    /// <summary>Repeats "key=value" for each value: "?key=a&amp;key=b".</summary>
    private static string RepeatedQuery(string path, string key, IEnumerable<string> values, bool first = true)
    {
        var builder = new System.Text.StringBuilder(path);
        foreach (var value in values)
        {
            builder.Append(first ? '?' : '&').Append(key).Append('=').Append(Uri.EscapeDataString(value ?? string.Empty));
            first = false;
        }
        return builder.ToString();
    }
}
