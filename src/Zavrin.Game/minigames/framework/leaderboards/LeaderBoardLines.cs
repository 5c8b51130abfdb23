namespace Zavrin.MiniGame;

/// <summary>
/// The ten lines of a city board: the top entries, with the player's own entry in its own colour on its line,
/// or on the last line when the player is not in the top ten.
/// </summary>
public static class LeaderBoardLines
{
    public static void Fill(IReadOnlyList<LeaderBoradMiniGame3DItem> lines, MiniGameLeaderBoardDTO data)
    {
        var entries = data.leaderBoard ?? [];
        var mine = data.currentInfo;
        var outside = mine is null || mine.rank > lines.Count || mine.rank < 1;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var number = i + 1;
            if (outside && number == lines.Count && mine is not null)
            {
                Show(line, mine, own: true);
                continue;
            }
            if (!outside && number == mine!.rank)
            {
                Show(line, mine, own: true);
                continue;
            }
            if (i < entries.Count)
                Show(line, entries[i], own: false);
            else
                line.GameObject.SetActive(false);
        }
    }

    private static void Show(LeaderBoradMiniGame3DItem line, MiniGameRankingItemDTO entry, bool own)
    {
        line.GameObject.SetActive(true);
        line.SetData(entry);
        if (own)
            line.SetTextMine();
        else
            line.SetTextNormal();
    }
}
