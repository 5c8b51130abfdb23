using System.Text;
using System.Text.Json;

namespace Zavrin.Login;

/// <summary>Reads the realtime session id from the "sid" claim of an access token (a JSON Web Token).</summary>
public static class SessionToken
{
    /// <summary>The session id, null when the token has fewer than three parts; throws when the payload cannot be read.</summary>
    public static Guid? ReadSessionId(string? accessToken)
    {
        var parts = (accessToken ?? string.Empty).Split('.');
        if (parts.Length < 3)
            return null;
        var payload = parts[1];
        while (payload.Length % 4 != 0)
            payload += "=";
        var bytes = Convert.FromBase64String(payload.Replace('-', '+').Replace('_', '/'));
        using var document = JsonDocument.Parse(Encoding.ASCII.GetString(bytes));
        return Guid.Parse(document.RootElement.GetProperty("sid").GetString() ?? string.Empty);
    }
}
