/*
 * Fills one leaderboard row from its data and then shows it. Init sets the icon, the avatar, the
 * texts and the background, and Write skips a label the row does not have. Numbers are written the
 * same way under any system language.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

/// <summary>A throw-ball leaderboard row: rank icon when given, the player's own look on their row, and the counts as they stand.</summary>
public class ThrowBallRankingItem : MiniGameRankingItem
{
    public override void Init(MiniGameRankingItemDTO data, Color colorBg, Sprite? iconRankSprite)
    {
        if (iconRank is not null)
        {
            // Without a sprite the icon is hidden, so a row filled again does not keep its former
            // rank picture.
            iconRank.Sprite = iconRankSprite;
            iconRank.GameObject.SetActive(iconRankSprite is not null);
        }
        if (MasterManager.CheckIsMine(data.userId))
            avatar?.InitMine();
        Write(scoreText, data.score.ToString(CultureInfo.InvariantCulture));
        Write(numberCorrect, data.correctAnswerCount.ToString(CultureInfo.InvariantCulture));
        Write(displayName, Text.Escape(data.displayName ?? string.Empty));
        Write(rankText, data.rank.ToString(CultureInfo.InvariantCulture));
        if (backGround is not null)
            backGround.Color = colorBg;
        GameObject.SetActive(true);
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
