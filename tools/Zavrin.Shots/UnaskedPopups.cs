using Zavrin.Engine.Core;
using Zavrin.Popups;

namespace Zavrin.Shots;

/// <summary>
/// The popups the world puts over whatever screen is shown, unasked: the resources an event credited, the rating
/// request, and the notices of the first order (another login, a lost connection). A shot run closes them as a child
/// would before the picture it means to take, or names them as what the picture shows.
/// </summary>
internal static class UnaskedPopups
{
    /// <summary>The first such popup on screen that <paramref name="showing"/> does not name, described; null when none covers the screen.</summary>
    public static string? Covering(IReadOnlyCollection<Type> showing)
    {
        if (!showing.Contains(typeof(ExchangeEventPopupReward))
            && EngineObject.FindObjectsByType<ExchangeEventPopupReward>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy) is { } reward)
            return nameof(ExchangeEventPopupReward) + " \"" + reward.txtTitle?.Value + "\"";
        if (!showing.Contains(typeof(PopupRating))
            && EngineObject.FindObjectsByType<PopupRating>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy) is not null)
            return nameof(PopupRating);
        if (!showing.Contains(typeof(PopupRequest))
            && PopupManager.IsActive && PopupManager.Instance.Shown.FirstOrDefault(r => r.Kind == PopupKind.FirstOrderNotice) is { } notice)
            return "first-order notice \"" + notice.Title + "\": " + notice.Content;
        return null;
    }
}
