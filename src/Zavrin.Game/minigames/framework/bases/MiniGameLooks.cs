/*
 * Builds two widget trees in code and hands their parts to the component that fills them later.
 * Each public method makes a holder under the given parent, puts a backdrop and a card in it, adds
 * the component to the holder and assigns its public fields. The private helpers make the repeated
 * pieces: a captioned number, a reward cell and a leaderboard row. Button listeners are not
 * attached here but by the component's own Initialize. Offsets count from an anchor on the parent,
 * with y growing downwards from 0 at the top edge to 1 at the bottom.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MiniGame;

/// <summary>
/// The standard look of the result popup and of the leaderboard panel, for a game to place in its scene;
/// a game with a look of its own derives from the bases and sets their fields itself.
/// </summary>
public static class MiniGameLooks
{
    /// <summary>A result popup under <paramref name="parent"/>: score, correct answers, new rank, rewards and the three buttons.</summary>
    public static T ResultPopup<T>(Transform parent) where T : MiniGameResultPopup, new()
    {
        var holder = UiFactory.Group(parent, "ResultPopup");
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, new Vector2(760, 560));
        // The component sits on the holder, not on the card, so when it hides its own GameObject
        // the backdrop goes with the card.
        var popup = holder.GameObject.AddComponent<T>();
        var title = UiFactory.Label(card, TextTerms.MINIGAME_end_popup_title_well_done, UiTheme.HeroText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(680, 60));
        popup.txtTitle = title;
        popup.scoreText = Stat(card, MiniGameTerms.MINIGAME_result_score, new Vector2(-170, 110), UiTheme.Orange.Fill);
        popup.numberCorrectRelax = Stat(card, MiniGameTerms.MINIGAME_result_correct, new Vector2(170, 110), UiTheme.Green.Fill);

        // The new-rank pill and its text are children of this group, so hiding popupRanking hides
        // them whatever state newRankingOb is in.
        var ranking = UiFactory.Group(card, "Ranking", stretch: false);
        UiFactory.Place(ranking, new Vector2(0.5f, 0), new Vector2(0, 256), new Vector2(420, 56));
        popup.popupRanking = ranking.GameObject;
        // An empty group with nothing to draw, yet it has to be set: SetData writes the rank and
        // toggles the pill only when both currentRankingOb and newRankingOb are present.
        var current = UiFactory.Group(ranking, "CurrentRank", stretch: false);
        popup.currentRankingOb = current.GameObject;
        var fresh = UiFactory.Sliced(ranking, "NewRank", UiSprites.Pill, UiTheme.Gold);
        fresh.RectTransform.StretchToParent();
        popup.newRankingOb = fresh.GameObject;
        var trophy = UiFactory.Icon(fresh.Transform, UiIcon.Trophy, 40, UiTheme.Title);
        UiFactory.Place(trophy.RectTransform, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(40, 40));
        var rankLabel = UiFactory.Label(fresh.Transform, MiniGameTerms.MINIGAME_result_rank, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(rankLabel.RectTransform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(240, 44));
        popup.rankingText = UiFactory.Label(fresh.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(popup.rankingText.RectTransform, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(100, 44));

        var rewards = UiFactory.Row(card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(520, 60), 40);
        popup.rewardOjb = rewards.GameObject;
        (popup.goldObj, popup.goldText) = Reward(rewards, UiIcon.Coin, UiTheme.Gold);
        (popup.expObj, popup.expText) = Reward(rewards, UiIcon.Star, UiTheme.Purple.Fill);

        var buttons = UiFactory.Row(card, "Buttons", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(700, UiTheme.ButtonHeight), 20);
        popup.btnRanking = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_ranking, UiTheme.Purple);
        popup.btnReplay = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_replay, UiTheme.Green);
        popup.btnQuit = UiFactory.Button(buttons, MiniGameTerms.MINIGAME_result_quit, UiTheme.Orange);
        // The popup switches reward cells and buttons on and off, so these two rows are the ones
        // ReBuilderPopup has to lay out again afterwards.
        popup.rebuilder.rectToRebuilds = [rewards, buttons];
        return popup;
    }

    /// <summary>
    /// Six rows of 60 and five gaps of 6 make a list 390 high. Placed at y 112 it ends at 502, and
    /// the player's row, 72 high and 22 above the bottom of the 620 card, starts at 526, so there
    /// are only 24 units to grow into.
    /// </summary>
    private const float RowHeight = 60, RowGap = 6;
    private const int RowsInView = 6;

    /// <summary>A leaderboard panel under <paramref name="parent"/> for <paramref name="gameType"/>: the list, the player's row and a back button.</summary>
    public static MiniGameRanking Ranking(Transform parent, GameType gameType)
    {
        var holder = UiFactory.Group(parent, "Ranking");
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, new Vector2(860, 620));
        var panel = holder.GameObject.AddComponent<MiniGameRanking>();
        panel.typeGameRaking = (int)gameType;
        var title = UiFactory.Label(card, MiniGameTerms.MINIGAME_result_ranking, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(500, 48));
        panel.txtTypeRaking = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(panel.txtTypeRaking.RectTransform, new Vector2(1, 0), new Vector2(-190, 78), new Vector2(200, 30));
        panel.btnBack = UiFactory.IconButton(card, UiIcon.Back, UiTheme.Blue);
        UiFactory.Place(panel.btnBack.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(14, 14), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        // The list is as tall as six whole rows, so none shows cut in half over the player's own row.
        var (scroll, content) = UiScroll.Vertical(card, "Rows", new Vector2(0.5f, 0), new Vector2(0, 112),
            new Vector2(800, RowsInView * RowHeight + (RowsInView - 1) * RowGap), RowGap);
        panel.scrollView = scroll;
        panel.content = content;
        panel.tfContent = content;
        // A factory rather than a finished row: the lambda's argument is the parent to build
        // under, and RankingRows.Fill receives the factory together with tfContent.
        panel.itemRanking = row => Row(row, own: false);
        // A child of the card rather than of the list, so it stays in view while the list scrolls.
        // Row gives it the list height of 60 and the Place call below raises that to 72.
        panel.itemRankingUser = Row(card, own: true);
        UiFactory.Place(panel.itemRankingUser.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(800, 72));
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The caption serves both as the box's object name and as its label. Only the number is
    /// returned, since the popup rewrites just that; it reads 0 until SetData runs. In the 120 high
    /// box the caption takes 10 to 44 and the number 48 to 108.
    /// </summary>
    private static Text Stat(RectTransform card, string caption, Vector2 at, Color colour)
    {
        var box = UiFactory.Sliced(card, caption, UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(box.RectTransform, new Vector2(0.5f, 0), at, new Vector2(280, 120));
        var label = UiFactory.Label(box.Transform, caption, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.UpperCenter, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(260, 34));
        var value = UiFactory.Label(box.Transform, "0", UiTheme.HeroText, colour, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(value.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(260, 60));
        return value;
    }

    /// <summary>
    /// Returns the cell and its text separately because the popup writes the amount into one and
    /// switches the other on, and does both only for amounts above zero. The text starts at 62,
    /// which leaves 10 after the 52 wide icon, and ends at 192 inside the 200 wide cell.
    /// </summary>
    private static (GameObject, Text) Reward(RectTransform row, UiIcon icon, Color tint)
    {
        var line = GameObject.CreateUI("Reward " + icon, row).RectTransform!;
        line.SizeDelta = new Vector2(200, 60);
        var picture = UiFactory.Icon(line, icon, 52, tint);
        UiFactory.Place(picture.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(52, 52));
        var amount = UiFactory.Label(line, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(amount.RectTransform, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(130, 50));
        return (line.GameObject, amount);
    }

    /// <summary>
    /// Columns across the 800 width: rank 12 to 60, avatar 72 to 126, name 140 to 470, the game's
    /// own column 470 to 610, score 630 to 780. The last two are placed from the right edge, as in
    /// 800 - 190 - 140 = 470, so a wider name box would run into them.
    /// </summary>
    private static ItemMemoryCardRanking Row(Transform parent, bool own)
    {
        var root = GameObject.CreateUI(own ? "Mine" : "Row", parent).RectTransform!;
        root.SizeDelta = new Vector2(800, RowHeight);
        root.GameObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var row = root.GameObject.AddComponent<ItemMemoryCardRanking>();
        // SetRanking repaints this background for ranks below 4, so the starting colour, Cream for
        // the player's own row, remains only from rank 4 on.
        var bg = UiFactory.Sliced(root, "Background", UiSprites.Panel, own ? UiTheme.Cream : Color.White);
        bg.RectTransform.StretchToParent();
        row.imgBgItem = bg;
        var border = UiFactory.Sliced(root, "Border", UiSprites.Panel, UiTheme.PaperEdge with { A = 0.6f });
        border.RectTransform.StretchToParent();
        row.borderOb = border.GameObject;
        // The trophy and the rank number share a centre at x 36 (14 + 22 and 12 + 24). SetRanking
        // shows the trophy below rank 4 and hides it from 4 on; when the sprite list has no medal
        // for the rank, this icon stays and is only tinted.
        row.imgRanking = UiFactory.Icon(root, UiIcon.Trophy, 44, UiTheme.Gold);
        UiFactory.Place(row.imgRanking.RectTransform, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(44, 44));
        row.txtRanking = UiFactory.Label(root, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(row.txtRanking.RectTransform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(48, 44));
        row.avatarDisplay = AvatarBadge.Create(root, 54, withName: false);
        UiFactory.Place(row.avatarDisplay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(72, 0), new Vector2(54, 54));
        row.txtName = UiFactory.Label(root, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        UiFactory.Place(row.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(330, 40));
        row.txtTime = UiFactory.Label(root, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(row.txtTime.RectTransform, new Vector2(1, 0.5f), new Vector2(-190, 0), new Vector2(140, 40));
        row.txtPoint = UiFactory.Label(root, string.Empty, UiTheme.TitleText, UiTheme.Orange.Fill, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(row.txtPoint.RectTransform, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(150, 44));
        return row;
    }
}
