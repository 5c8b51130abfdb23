using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// Wearing and taking off titles: a tap on the worn title takes it off, a tap on another wears it. The
/// choice shows at once; when the server call fails it is undone, so the player never sees a title the
/// server does not know.
/// </summary>
public class TitleChoice
{
    public string? WornId => MasterManager.DataManager?.UserDataVariable.TitleId.Value is { Length: > 0 } id ? id : null;

    /// <summary>Wears or takes off; returns the id sent (null to take off).</summary>
    public async Task<string?> Tap(TitleMiniGameDTO title)
    {
        var user = MasterManager.DataManager?.UserDataVariable;
        if (user is null)
            return null;
        var before = (user.TitleId.Value, user.Title.Value, user.ExpiredDate);
        var takeOff = string.Equals(WornId, title.TitleId, StringComparison.Ordinal);
        var sent = takeOff ? null : title.TitleId;
        Apply(user, sent ?? string.Empty, takeOff ? string.Empty : title.Name ?? string.Empty, takeOff ? before.Item3 : title.ExpiredDate);
        EventManager.Instance.Notify(EventName.ChangeUserTitle, user.Value?.Id);
        try
        {
            await APIMasterCall.UseTitle(sent!, ex => PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, TextTerms.Localize(ex.Message), TextTerms.CLOSE, null, true));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Apply(user, before.Item1, before.Item2, before.Item3);
            EventManager.Instance.Notify(EventName.ChangeUserTitle, user.Value?.Id);
        }
        return sent;
    }

    private static void Apply(UserDataVariable user, string id, string name, DateTime expiry)
    {
        user.TitleId.Value = id;
        user.Title.Value = name;
        user.ExpiredDate = expiry;
        if (user.Value is { } record)
        {
            record.TitleId = id;
            record.Title = name;
        }
    }

    /// <summary>
    /// The time a title has left, compared in UTC on both sides: whole hours under a day, else whole days;
    /// null for a title without end.
    /// </summary>
    public static string? TimeLeft(DateTime expiredDate, DateTime nowUtc)
    {
        if (expiredDate == DateTime.MinValue)
            return null;
        var end = expiredDate.Kind == DateTimeKind.Local ? expiredDate.ToUniversalTime() : DateTime.SpecifyKind(expiredDate, DateTimeKind.Utc);
        var span = end - DateTime.SpecifyKind(nowUtc, DateTimeKind.Utc);
        return span.TotalDays < 1
            ? string.Format(CultureInfo.CurrentCulture, "{0:F0} {1}", span.TotalHours, TextTerms.LEADERBOARD_duration_hours_left)
            : string.Format(CultureInfo.CurrentCulture, "{0:F0} {1}", span.TotalDays, TextTerms.LEADERBOARD_duration_days_left);
    }
}

/// <summary>A character's worn title under its name; hidden when the title is empty.</summary>
public class TitlePlayer : Behaviour
{
    public Text? txtNameTitle;

    public void InitData(string? name)
    {
        if (txtNameTitle is null)
            return;
        txtNameTitle.Value = TextTerms.Localize(name);
        txtNameTitle.GameObject.SetActive(!string.IsNullOrEmpty(name));
    }
}
