using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>
/// The filling shared by the minigame leaderboard panels: rows made once and refilled in place, rows past
/// a shorter list hidden, the player's own entry highlighted in the list or, when the list does not hold it,
/// shown in its own row below, so the child never reads their name twice.
/// </summary>
public static class RankingRows
{
    public static void Fill(List<ItemMemoryCardRanking> items, Func<Transform, ItemMemoryCardRanking>? template, Transform? parent,
        ItemMemoryCardRanking? ownRow, MiniGameLeaderBoardDTO? board, IReadOnlyList<Sprite> sprites, int gameType)
    {
        var entries = board?.leaderBoard ?? [];
        var me = board?.currentInfo?.userId;
        var listed = false;
        for (var i = 0; i < entries.Count; i++)
        {
            if (i >= items.Count)
            {
                if (template is null || parent is null)
                    break;
                items.Add(template(parent));
            }
            var row = items[i];
            row.GameObject.SetActive(true);
            row.InitItem(entries[i], sprites, gameType);
            if (me is not null && entries[i].userId == me)
            {
                row.ShowHideBorderItem(true);
                listed = true;
            }
        }
        for (var i = entries.Count; i < items.Count; i++)
            items[i].GameObject.SetActive(false);
        if (ownRow is null)
            return;
        var own = board?.currentInfo;
        if (own is not null)
            ownRow.InitItem(own, sprites, gameType);
        ownRow.GameObject.SetActive(own is not null && !listed);
    }

    /// <summary>The header of the score column by game; null leaves it as it is.</summary>
    public static string? Header(int gameType, bool withGrabs) => (GameType)gameType switch
    {
        GameType.DontFall => TextTerms.MINIGAME_leaderboard_correct_word,
        GameType.Jumpy or GameType.MiceGrab when withGrabs => TextTerms.MINIGAME_leaderboard_correct_word,
        GameType.MemoryCard or GameType.TypingRace => TextTerms.MINIGAME_leaderboard_time,
        GameType.ClawMachine when withGrabs => TextTerms.CLAWMACHINE_leaderboard_grab,
        _ => null,
    };

    /// <summary>Back to the top of the list.</summary>
    public static void ToTop(ScrollRect? scrollView, RectTransform? content)
    {
        if (scrollView?.VerticalScrollbar is { } bar)
            bar.Value = 1;
        if (content is not null)
            content.AnchoredPosition = System.Numerics.Vector2.Zero;
    }

    public static void SetHeader(Text? header, int gameType, bool full)
    {
        if (header is not null && Header(gameType, full) is { } text)
            header.Value = text;
    }
}
