using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Event.CollectLetterEvent;

namespace Zavrin.Event.DailyLogin;

/// <summary>A daily-login gift: the base mission row, rewards and take button, with a day label nothing fills.</summary>
public sealed class DailyLoginEventMissionItem : EventMissionItem
{
    public Text? indexText;

    public static DailyLoginEventMissionItem Build(Transform parent) => CollectLetterEventMissionItem.Build<DailyLoginEventMissionItem>(parent, withLetters: false);
}
