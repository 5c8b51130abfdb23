/*
 * Builds the popup's whole object tree in code and hands the parts to the components that run it.
 * Build adds the controller to the root and fills its fields, using Tab for each single-player
 * game, Row for the player's own entry and DetailTitle for the nested title popup. List rows are
 * not made here: the controller receives a factory for them. No click is wired in this class; that
 * is left to the components.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.MiniGame;

/// <summary>Builds the weekly leaderboard popup: game tabs on the left, the week's list with the player's row on the right.</summary>
public static class LeaderBoardMiniGameView
{
    public const string Template = "LeaderBoardMiniGame";
    /// <summary>
    /// Used for both the row's size and its preferred height in a layout, which must agree. The
    /// player's own row is resized to 76 after it is built.
    /// </summary>
    private const float RowHeight = 64;

    public static void Build(GameObject root)
    {
        var canvas = UiRoots.Screen(root, 40);
        UiFactory.ModalBackdrop(canvas.Transform);
        var card = UiFactory.Panel(canvas.Transform, new Vector2(1180, 660));
        var title = UiFactory.Label(card, MiniGameTerms.MINIGAME_leaderboard_weekly_title, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        // Offsets run from the anchor point, with y growing downwards: (0.5, 0) with 22 is 22
        // below the card's top edge, while an anchor at y 1 takes a negative offset to stay
        // inside.
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(700, 44));
        // The component exists before its fields are filled below, so the controller cannot count
        // on them in Awake.
        var controller = root.AddComponent<LeaderBoardMiniGameController>();
        var close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        controller.btnBack = close;

        // The card is 1180 by 660 with a margin of 24: the tabs span x 24 to 324 and y 84 to 636,
        // and the right-hand column starts at 344.
        var (_, tabs) = UiScroll.Vertical(card, "Tabs", new Vector2(0, 0), new Vector2(24, 84), new Vector2(300, 552), 8);
        for (var i = 0; i < MiniGameNames.SinglePlayer.Count; i++)
            controller.tabMinigames.Add(Tab(tabs, MiniGameNames.SinglePlayer[i], i));

        var gameIcon = UiFactory.Icon(card, UiIcon.Game, 52, UiTheme.Title);
        UiFactory.Place(gameIcon.RectTransform, new Vector2(0, 0), new Vector2(344, 86), new Vector2(52, 52));
        controller.imgMiniGame = gameIcon;
        var name = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        // The name ends at 406 + 330 = 736, exactly where the week buttons begin (1180 - 24 -
        // 420), so widening either one makes them overlap.
        UiFactory.Place(name.RectTransform, new Vector2(0, 0), new Vector2(406, 86), new Vector2(330, 52));
        controller.txtNameMiniGame = name;
        var weeks = UiFactory.Row(card, "Weeks", new Vector2(1, 0), new Vector2(-24, 84), new Vector2(420, UiTheme.ButtonHeight), 12);
        controller.btnCurrentWeek = UiFactory.Button(weeks, MiniGameTerms.MINIGAME_leaderboard_this_week, UiTheme.Blue, null, new Vector2(200, UiTheme.ButtonHeight));
        controller.btnPreviousWeek = UiFactory.Button(weeks, MiniGameTerms.MINIGAME_leaderboard_last_week, UiTheme.Purple, null, new Vector2(200, UiTheme.ButtonHeight));
        var left = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Pink.Fill, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(left.RectTransform, new Vector2(0, 0), new Vector2(344, 150), new Vector2(600, 34));
        controller.txtTimeLeft = left;

        // The list ends at y 192 + 340 = 532, which leaves 20 before the player's row at 552. Its
        // width of 812 reaches x 1156, in line with the week buttons.
        var (scroll, list) = UiScroll.Vertical(card, "Rows", new Vector2(0, 0), new Vector2(344, 192), new Vector2(812, 340), 6);
        controller.scrollView = scroll;
        controller.content = list;
        // A factory rather than finished rows, since the number of entries is known only once a
        // board has arrived.
        controller.itemRanking = parent => Row(parent, highlight: false);
        // Placed on the card and not in the scrolled list, so the player's own result stays in
        // view while the list moves.
        var mine = Row(card, highlight: true);
        UiFactory.Place(mine.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(344, 552), new Vector2(812, 76));
        controller.itemMine = mine;

        // Added to the card last so that it draws over the tabs and rows. It starts hidden, and
        // its back button only hides it again, so this one instance serves every title.
        controller.popupDetailTitle = DetailTitle(card);
        controller.popupDetailTitle.GameObject.SetActive(false);
    }

    private static LeaderBoardMiniGameTabItem Tab(Transform parent, GameType gameType, int index)
    {
        var button = UiFactory.Button(parent, string.Empty, UiTheme.Blue, null, new Vector2(300, 72));
        var go = button.GameObject;
        // The button's own caption is switched off because the tab carries two labels of its own,
        // the game above and the leader below.
        UiFactory.CaptionOf(button)?.GameObject.SetActive(false);
        go.AddComponent<LayoutElement>().PreferredHeight = 72;
        var tab = go.AddComponent<LeaderBoardMiniGameTabItem>();
        tab.gameType = gameType;
        tab.indexImage = index;
        tab.btnTab = button;
        // This is the button's own image, so selecting a tab recolours the button itself.
        tab.bgTab = go.GetComponent<Image>();
        var label = UiFactory.Label(go.Transform, MiniGameNames.Label(gameType), UiTheme.BodyText, Color.White, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0, 0), new Vector2(18, 6), new Vector2(264, 32));
        tab.txtNameMiniGame = label;
        // Groups the pill, trophy and name under one object, so that hiding objTopPlayer removes
        // all three together. It takes up y 36 to 64 of the tab's 72.
        var leader = UiFactory.Group(go.Transform, "Leader", stretch: false);
        UiFactory.Place(leader, new Vector2(0, 1), new Vector2(14, -8), new Vector2(272, 28));
        tab.objTopPlayer = leader.GameObject;
        var pill = UiFactory.Sliced(leader, "Pill", UiSprites.Pill, UiTheme.HudBar);
        pill.RectTransform.StretchToParent();
        tab.bgUsername = pill;
        var crown = UiFactory.Icon(leader, UiIcon.Trophy, 24, UiTheme.Gold);
        UiFactory.Place(crown.RectTransform, new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(24, 24));
        var who = UiFactory.Label(leader, string.Empty, UiTheme.SmallText, Color.White, TextAnchor.MiddleLeft);
        UiFactory.Place(who.RectTransform, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(230, 28));
        tab.txtUsername = who;
        var mark = UiFactory.Sliced(go.Transform, "Selected", UiSprites.Pill, UiTheme.Gold);
        UiFactory.Place(mark.RectTransform, new Vector2(0, 0.5f), new Vector2(-4, 0), new Vector2(10, 56));
        tab.objSelect = mark.GameObject;
        // Has to follow the assignments above: Look skips parts that are still null, so an earlier
        // call would leave the selection mark showing.
        tab.SetDeSelected();
        return tab;
    }

    private static LeaderBoardMiniGameItem Row(Transform parent, bool highlight)
    {
        var root = GameObject.CreateUI(highlight ? "Mine" : "Row", parent).RectTransform!;
        root.SizeDelta = new Vector2(812, RowHeight);
        root.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var row = root.GameObject.AddComponent<LeaderBoardMiniGameItem>();
        if (highlight)
        {
            // Added before the background so that it lies behind it and shows only as a border.
            var edge = UiFactory.Sliced(root, "Edge", UiSprites.Panel, UiTheme.PaperEdge);
            edge.RectTransform.StretchToParent();
        }
        var bg = UiFactory.Sliced(root, "Background", UiSprites.Panel, Color.White);
        bg.RectTransform.StretchToParent();
        if (highlight)
            bg.RectTransform.SizeDelta = new Vector2(-8, -8);
        row.imgBgItem = bg;
        var medal = UiFactory.Icon(root, UiIcon.Trophy, 44, UiTheme.Gold);
        UiFactory.Place(medal.RectTransform, new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(44, 44));
        row.imgRanking = medal;
        // Shares its centre with the medal (16 + 22 and 14 + 24 are both 38) and is added later,
        // so the number is drawn over the trophy and stands alone when SetRanking hides it.
        var rank = UiFactory.Label(root, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(rank.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 44));
        row.txtRanking = rank;
        row.avatarDisplay = AvatarBadge.Create(root, 56, withName: false);
        UiFactory.Place(row.avatarDisplay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(56, 56));
        var name = UiFactory.Label(root, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0, 0.5f), new Vector2(146, 0), new Vector2(300, 40));
        row.txtName = name;
        var titleBlock = UiFactory.Button(root, string.Empty, UiTheme.Yellow, null, new Vector2(240, 48));
        UiFactory.Place(titleBlock.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(240, 48));
        row.btnReward = titleBlock;
        row.objReward = titleBlock.GameObject;
        row.txtReward = UiFactory.CaptionOf(titleBlock);
        // Hidden until SetActiveTitle asks for it, so a row without a title shows no empty yellow
        // button.
        titleBlock.GameObject.SetActive(false);
        var points = UiFactory.Label(root, string.Empty, UiTheme.TitleText, UiTheme.Orange.Fill, TextAnchor.MiddleRight, bold: true);
        // Runs from x 672 to 792, leaving a gap of 10 after the title block, which ends at 812 -
        // 150 = 662.
        UiFactory.Place(points.RectTransform, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(120, 44));
        row.txtPoint = points;
        return row;
    }

    private static PopupDetailTitle DetailTitle(Transform parent)
    {
        var holder = UiFactory.Group(parent, "TitleDetails");
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, new Vector2(600, 320), UiTheme.Cream);
        // The component sits on the holder, not on the panel, so its back button hides the
        // backdrop along with the card.
        var details = holder.GameObject.AddComponent<PopupDetailTitle>();
        // The three labels start empty; InitData fills them each time a title is shown.
        var name = UiFactory.Label(card, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(name.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(520, 48));
        details.txtNameTitle = name;
        var use = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink);
        UiFactory.Place(use.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(540, 40));
        details.txtTimeUse = use;
        var end = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Ink);
        UiFactory.Place(end.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 156), new Vector2(540, 40));
        details.txtTimeEndDate = end;
        var back = UiFactory.Button(card, TextTerms.COMMON_button_close, UiTheme.Green);
        UiFactory.Place(back.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(220, UiTheme.ButtonHeight));
        details.btnBack = back;
        return details;
    }
}
