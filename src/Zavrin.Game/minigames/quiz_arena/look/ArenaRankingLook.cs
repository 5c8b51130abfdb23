/*
 * Builds two ranking views and gives each a factory for its rows instead of a ready row. Live
 * makes the narrow column and passes LiveRow as its template; QuestionBoard makes the hidden card
 * with a scrolling list, passes BoardRow as its template and also builds one pinned row at once.
 * The row builders keep a row inactive until its fields are set, then switch it on. They leave
 * names, scores and ranks empty, so the ranking components have to fill each row they create.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The live ranking beside the question and the board of all players after a question.</summary>
internal static class ArenaRankingLook
{
    /// <summary>
    /// Five rows of 88 with gaps of 10 need 480 of the 500 unit column; a sixth would need 578 and
    /// run past it.
    /// </summary>
    public static DerevudeRankingPlaying Live(Transform layer)
    {
        var column = ArenaLook.Box(layer, "LiveRanking", new Vector2(1, 0), new Vector2(-20, 112), new Vector2(284, 500));
        var list = column.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        // With size control and expansion off, the group only positions the rows, and each keeps
        // the 284 by 88 that LiveRow gives it.
        list.ChildControlWidth = false;
        list.ChildControlHeight = false;
        list.ChildForceExpandWidth = false;
        list.ChildForceExpandHeight = false;
        list.ChildAlignment = TextAnchor.UpperCenter;
        var ranking = column.GameObject.AddComponent<DerevudeRankingPlaying>();
        ranking.rankingPlayingParent = column;
        ranking.itemRankingPlayingTemplate = LiveRow;
        return ranking;
    }

    private static ItemRankingPlaying LiveRow(Transform parent)
    {
        var go = GameObject.CreateUI("Row", parent);
        // Inactive while components are added, so work tied to activation runs only after the
        // fields below are set. SetActive(true) must stay last.
        go.SetActive(false);
        go.RectTransform!.SizeDelta = new Vector2(284, 88);
        var row = go.AddComponent<ItemRankingPlaying>();
        row.bgNormal = ArenaLook.Fill(go.Transform, "Back", Color.White);
        // The three tints cover the white back and start hidden. They are made before the texts
        // and icons, so those stay on top of whichever tint is shown.
        row.objBgSelect = Tint(go.Transform, "Answered", ArenaLook.Picked);
        row.objBgCorrect = Tint(go.Transform, "Right", ArenaLook.Right);
        row.objBgWrong = Tint(go.Transform, "Wrong", ArenaLook.Wrong);
        var mine = UiFactory.Sliced(go.Transform, "Mine", UiSprites.Panel, ArenaLook.Pink);
        mine.RectTransform.StretchToParent();
        mine.RectTransform.SizeDelta = new Vector2(8, 8);
        // Moved behind the back and made 8 units larger than the row, so only a rim of 4 shows on
        // each side. Left in creation order it would cover the back and the tints.
        mine.RectTransform.SetAsFirstSibling();
        row.objIsMine = mine.GameObject;
        // Medal and rank number share one 56 unit square. The medal starts hidden with the first
        // icon as its picture, so the code that fills the row sets the right icon and shows one of
        // the two.
        row.iconRank = ArenaLook.Picture(go.Transform, "Medal", ArenaSprites.RankIcons[0], new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(56, 56));
        row.iconRank.GameObject.SetActive(false);
        row.txtRank = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(56, 56), UiTheme.TitleText,
            bold: true);
        row.txtDisplayName = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0), new Vector2(72, 8), new Vector2(196, 38), UiTheme.BodyText,
            alignment: TextAnchor.MiddleLeft, bold: true);
        row.txtDisplayName.ResizeTextForBestFit = true;
        row.txtDisplayName.ResizeTextMinSize = 16;
        row.txtDisplayName.ResizeTextMaxSize = (int)UiTheme.BodyText;
        row.txtScore = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0), new Vector2(72, 44), new Vector2(160, 36), UiTheme.BodyText,
            alignment: TextAnchor.MiddleLeft);
        var star = ArenaLook.Picture(go.Transform, "MineStar", UiIcons.Get(UiIcon.Star), new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(36, 36));
        // The star, the rim and the away pill stay active here, unlike the tints, so a row shows
        // them until other code turns them off.
        row.iconRankMine = star.GameObject;
        var away = ArenaLook.Pill(go.Transform, "Away", new Vector2(1, 1), new Vector2(-6, -6), new Vector2(60, 30), UiTheme.Gray.Fill, fontSize: 16);
        away.Value = "zZ";
        // Keeps the pill and not just its text, so hiding it also removes the gray background.
        row.objStatusDisconnect = away.Transform.Parent!.GameObject;
        go.SetActive(true);
        return row;
    }

    private static GameObject Tint(Transform parent, string name, Color colour)
    {
        var image = ArenaLook.Fill(parent, name, colour);
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>
    /// The list covers 72 to 492 of the card's 596 units and the pinned row 520 to 580, so
    /// scrolling rows never run under it.
    /// </summary>
    public static DerevudeRankingQuestionResult QuestionBoard(Transform layer)
    {
        var card = ArenaLook.Panel(layer, "QuestionBoard", new Vector2(0, 0), new Vector2(20, 112), new Vector2(944, 596), UiTheme.Cream);
        var board = card.GameObject.AddComponent<DerevudeRankingQuestionResult>();
        ArenaLook.Label(card, ArenaTerms.ARENA_ranking, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(600, 48), UiTheme.TitleText, UiTheme.Title, bold: true);
        var (_, content) = UiScroll.Vertical(card, "Rows", new Vector2(0.5f, 0), new Vector2(0, 72), new Vector2(880, 420), 8);
        board.itemRankingParent = content;
        board.itemRankingTemplate = parent => BoardRow(parent, mine: false);
        // The pinned row is a child of the card and not of the scroll content, so it stays in view
        // and is not part of the list's rows.
        var pinned = BoardRow(card, mine: true);
        UiFactory.Place(pinned.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(880, 60));
        board.itemRankingMine = pinned;
        card.GameObject.SetActive(false);
        return board;
    }

    private static ItemRankingQuestionResult BoardRow(Transform parent, bool mine)
    {
        var go = GameObject.CreateUI(mine ? "Mine" : "Row", parent);
        go.SetActive(false);
        go.RectTransform!.SizeDelta = new Vector2(880, 60);
        // The preferred height is what a layout group reads in the list; the size set above serves
        // the pinned row, which no group arranges.
        go.AddComponent<LayoutElement>().PreferredHeight = 60;
        var row = go.AddComponent<ItemRankingQuestionResult>();
        row.bgBoder = ArenaLook.Fill(go.Transform, "Border", UiTheme.PaperEdge);
        row.bg = ArenaLook.Fill(go.Transform, "Back", Color.White);
        // Being 6 units smaller than the border leaves 3 units of it visible on each side.
        row.bg.RectTransform.SizeDelta = new Vector2(-6, -6);
        // Added after the back and before the texts, so the see-through pink colours the row
        // without covering its words.
        if (mine)
            ArenaLook.Fill(go.Transform, "MineMark", ArenaLook.Pink.WithAlpha(0.25f));
        row.iconRank = ArenaLook.Picture(go.Transform, "Medal", ArenaSprites.RankIcons[0], new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 48));
        row.iconRank.GameObject.SetActive(false);
        row.txtRank = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(48, 48), UiTheme.TitleText, bold: true);
        row.txtDisplayName = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(360, 50), UiTheme.BodyText,
            alignment: TextAnchor.MiddleLeft, bold: true);
        // The columns meet without overlap across 880: name 90 to 450, time 470 to 610, score 610
        // to 750, bonus 754 to 864. Widening one needs room from the next.
        row.txtTime = ArenaLook.Label(go.Transform, string.Empty, new Vector2(0, 0.5f), new Vector2(470, 0), new Vector2(140, 50), UiTheme.BodyText,
            UiTheme.InkSoft);
        row.txtScore = ArenaLook.Label(go.Transform, string.Empty, new Vector2(1, 0.5f), new Vector2(-130, 0), new Vector2(140, 50), UiTheme.TitleText,
            UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        row.txtScoreBonus = ArenaLook.Label(go.Transform, string.Empty, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(110, 50), UiTheme.BodyText,
            ArenaLook.Right, TextAnchor.MiddleRight, bold: true);
        go.SetActive(true);
        return row;
    }
}
