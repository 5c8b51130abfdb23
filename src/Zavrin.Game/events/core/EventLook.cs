using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The event screen's layout: the list on the left, the detail panel on the right, the banner behind.</summary>
public sealed partial class EventController
{
    public static EventController Build()
    {
        var canvas = UiFactory.Canvas("EventCanvas", 400);
        var screen = canvas.GameObject.AddComponent<EventController>();
        var background = GameObject.CreateUI("Background", canvas.Transform).AddComponent<Image>();
        background.RectTransform.StretchToParent();
        background.Color = EventLook.DefaultBackground;
        background.PreserveAspect = false;
        screen.backgroundImage = background;
        // The whole window, as the shop's: the list and the panel reach down a taller (4:3) screen.
        var frame = UiFactory.Group(canvas.Transform, "Event");
        var title = UiFactory.Label(frame, EventTerms.EVENT_title, UiTheme.TitleText + 4, Color.White, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(title.RectTransform, Vector2.Zero, new Vector2(24, 14), new Vector2(500, 50));
        screen.time = UiFactory.Label(frame, string.Empty, UiTheme.BodyText, Color.White, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(screen.time.RectTransform, new Vector2(1, 0), new Vector2(-120, 20), new Vector2(420, 40));
        screen.btnBack = UiFactory.IconButton(frame, UiIcon.Close, UiTheme.Red);
        UiFactory.Place(screen.btnBack.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-20, 10), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));

        var list = UiFactory.Panel(frame, new Vector2(EventLook.ListWidth + 16, 620), UiTheme.Cream, UiTheme.PaperEdge, "List");
        UiFactory.TallToBottom(list, 0, new Vector2(20, EventLook.Top), EventLook.ListWidth + 16, EventLook.BottomMargin);
        var (scroll, rows) = UiScroll.Vertical(list, "Rows", Vector2.Zero, new Vector2(8, 10), new Vector2(EventLook.ListWidth, EventLook.ListHeight), EventLook.RowSpacing);
        UiFactory.TallToBottom(scroll.GameObject.RectTransform!, 0, new Vector2(8, 10), EventLook.ListWidth, 10);
        screen.scroll = scroll;
        screen.rows = rows;
        var empty = UiFactory.Label(list, TextTerms.EVENt_no_event_open, UiTheme.BodyText, UiTheme.InkSoft);
        screen.emptyList = empty.GameObject;
        empty.GameObject.SetActive(false);

        var detail = UiFactory.Group(frame, "Detail", stretch: false);
        UiFactory.TallToBottom(detail, 0, new Vector2(EventLook.ListWidth + 56, EventLook.Top), EventLook.PanelSize.X, EventLook.BottomMargin);
        screen.eventContentParent = detail;
        screen.eventContentTemplates = [.. EventPanels.All];
        // Over the list and the panel, under the views they open.
        screen.particleImageDrop = ImageDropEffect.Build(frame);
        screen.rewardInfo = EventRewardInfo.Build(frame);
        screen.popupEventDescription = PopupEventDescription.Build(frame);
        screen.leaderBoard = Event.Tournament.LeaderBoardTournamentModeSingle.Build(frame);
        screen.leaderBoardModeFree = Event.Tournament.LeaderBoardTournamentModeFree.Build(frame);
        screen.battleLogModeFree = Event.Tournament.BattleLogTournamentModeFree.Build(frame);
        screen.popupRewardTournament = Event.Tournament.PopupRewardTournament.Build(frame);
        return screen;
    }
}

/// <summary>The event screen's sizes and colours.</summary>
public static class EventLook
{
    public const float ListWidth = 380;

    /// <summary>Where the list and the panel start below the title bar, and how far above the window's foot they stop.</summary>
    public const float Top = 86, BottomMargin = 14;

    /// <summary>The list's height in the 1280x720 layout; a taller window gives it more.</summary>
    public const float ListHeight = 600;

    public const float RowSpacing = 10;

    /// <summary>The panel's size in the 1280x720 layout; a taller window makes it taller.</summary>
    public static readonly Vector2 PanelSize = new(824, 620);

    public static readonly Color DefaultBackground = new(0.16f, 0.36f, 0.62f);
}
