/*
 * Shows one ranking entry as rank, name and points. SetData writes only the texts; the colours
 * come from SetTextMine or SetTextNormal, so a line reused for another player needs one of those
 * calls too.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>One line of a leaderboard board in the city.</summary>
public sealed class LeaderBoradMiniGame3DItem : Behaviour
{
    public Text? txtRank;
    public Text? txtName;
    public Text? txtPoint;

    public void SetData(MiniGameRankingItemDTO data)
    {
        // The rank is read from the entry itself, and -1 becomes a dash, as it does for the score.
        if (txtRank is not null)
            txtRank.Value = data.rank == -1 ? "-" : data.rank.ToString(CultureInfo.InvariantCulture);
        if (txtName is not null)
            txtName.Value = Text.Escape(data.displayName ?? string.Empty);
        if (txtPoint is not null)
            txtPoint.Value = data.score == -1 ? "-" : data.score.ToString(CultureInfo.InvariantCulture);
    }

    public void SetTextMine() => Paint(new Color(0, 1, 0, 1), new Color(0, 1, 0, 1));

    public void SetTextNormal() => Paint(Utils.HexToColor("#FFFFFF"), Utils.HexToColor("#FCE466"));

    /// <summary>
    /// The first colour covers both rank and name.
    /// </summary>
    private void Paint(Color text, Color points)
    {
        if (txtRank is not null)
            txtRank.Color = text;
        if (txtName is not null)
            txtName.Color = text;
        if (txtPoint is not null)
            txtPoint.Color = points;
    }
}
