using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.UiKit;

namespace Zavrin.Event.DailyLogin;

/// <summary>A daily-login gift: the day it is for on the row's left, then the base row's rewards and take button.</summary>
public sealed class DailyLoginEventMissionItem : EventMissionItem
{
    /// <summary>Where the day's label stands; the rewards start to its right.</summary>
    public static readonly Vector2 DaySize = new(128, 72);

    public const float RewardsLeft = 16 + 128 + 24;

    public Text? indexText;

    /// <summary>The server numbers the days from 1; a reply without numbers takes the rows' order.</summary>
    public override void Init(ObjectRewardDto model, int index, EventDetail eventDetail)
    {
        base.Init(model, index, eventDetail);
        if (indexText is not null)
            indexText.Value = EventTerms.EVENT_daily_login_day(model.Order > 0 ? model.Order : index + 1);
    }

    public static DailyLoginEventMissionItem Build(Transform parent)
    {
        var item = CollectLetterEventMissionItem.Build<DailyLoginEventMissionItem>(parent, withLetters: false);
        var day = UiFactory.Sliced(item.Transform, "Day", UiSprites.Pill, UiTheme.Title);
        UiFactory.Place(day.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), DaySize);
        item.indexText = UiFactory.Label(day.Transform, string.Empty, UiTheme.BodyText, Color.White, bold: true);
        // The gifts follow the day at once, instead of floating in the middle of the space left.
        item.rewardRegion!.GameObject.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        return item;
    }
}
