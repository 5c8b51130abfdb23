/*
 * Fills one leaderboard row from its data and then shows it, skipping any widget that is not
 * assigned.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

/// <summary>A leaderboard row of Don't Fall: rank icon, own avatar, score and rank, "--" for none.</summary>
public class DontFallRankingItem : MiniGameRankingItem
{
    public override void Init(MiniGameRankingItemDTO data, Color colorBg, Sprite? iconRankSprite)
    {
        if (iconRank is not null)
        {
            // Hidden when there is no sprite, since an image without one draws as a blank white
            // box.
            iconRank.GameObject.SetActive(iconRankSprite is not null);
            iconRank.Sprite = iconRankSprite;
        }
        if (MasterManager.CheckIsMine(data.userId))
            avatar?.InitMine();
        // Scores below 1 count as none: 0 gives "--", 1 gives "1". The rank follows the same rule.
        if (scoreText is not null)
            scoreText.Value = data.score < 1 ? "--" : data.score.ToString(CultureInfo.InvariantCulture);
        // Escaped so that markup characters in a player's name appear as plain text.
        if (displayName is not null)
            displayName.Value = Text.Escape(data.displayName ?? string.Empty);
        if (rankText is not null)
            rankText.Value = data.rank < 1 ? "--" : data.rank.ToString(CultureInfo.InvariantCulture);
        if (backGround is not null)
            backGround.Color = colorBg;
        GameObject.SetActive(true);
    }
}
