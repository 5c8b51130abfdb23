using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI;

namespace Zavrin.MiniGame;

/// <summary>
/// The filling shared by the minigame leaderboard panels: rows made once and refilled in place, rows past
/// a shorter list hidden, the player's own entry highlighted and repeated in its own row.
/// </summary>
public static class RankingRows
{
    public static void Fill(List<ItemMemoryCardRanking> items, Func<Transform, ItemMemoryCardRanking>? template, Transform? parent,
        ItemMemoryCardRanking? ownRow, MiniGameLeaderBoardDTO? board, IReadOnlyList<Sprite> sprites, int gameType)
    {
        var entries = board?.leaderBoard ?? [];
        var me = board?.currentInfo?.userId;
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
                row.ShowHideBorderItem(true);
        }
        for (var i = entries.Count; i < items.Count; i++)
            items[i].GameObject.SetActive(false);
        if (ownRow is not null && board?.currentInfo is { } own)
            ownRow.InitItem(own, sprites, gameType);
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
