using System.Text.Json.Nodes;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Shell;

/// <summary>The app-config entry a realtime notice names when it says which setting changed.</summary>
internal sealed record AppConfigNotice(string Key, string Value, int Type, string Id, string CreatedAt, string CreatedBy, string UpdatedAt,
    string UpdatedBy, bool IsDeleted, string? DeletedAt, string? DeletedBy);

/// <summary>
/// Which features of the client are switched on, per platform: the seed's table until the world changes it. A change
/// is told at once to every player online, who fetch the table again.
/// </summary>
internal sealed class FeatureTable(JsonNode seedStatus, Presence presence, TimeProvider time)
{
    public const int UpdateConfigNotice = 17;
    public const string Key = "FEATURE_IN_GAME_STATUS";
    private const string ChangedBy = "localworld";

    private readonly Lock _gate = new();
    private JsonNode _status = seedStatus.DeepClone();

    /// <summary>The table as the client reads it; a copy, so a reply never sees a change half made.</summary>
    public JsonNode Current()
    {
        lock (_gate)
            return _status.DeepClone();
    }

    /// <summary>Switches on exactly <paramref name="features"/> on both platforms and tells everyone online.</summary>
    public void Switch(IEnumerable<int> features)
    {
        var on = features.Distinct().ToArray();
        string value;
        lock (_gate)
        {
            var status = _status.DeepClone().AsObject();
            status["listFeatureForAndroid"] = new JsonArray(on.Select(f => (JsonNode)f).ToArray());
            status["listFeatureForIOS"] = new JsonArray(on.Select(f => (JsonNode)f).ToArray());
            _status = status;
            value = status.ToJsonString();
        }
        var now = time.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        Broadcast.Tell(presence.Online(), UpdateConfigNotice,
            new AppConfigNotice(Key, value, 0, Key, now, ChangedBy, now, ChangedBy, false, null, null));
    }
}
