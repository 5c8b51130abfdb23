/*
 * Holds the optional widgets of a leaderboard row and leaves Init empty, so a derived row must
 * override it to put the entry, colour and rank sprite on screen.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>Base of the games' own leaderboard rows.</summary>
public class MiniGameRankingItem : Behaviour
{
    public Image? iconRank;
    public AvatarDisplay? avatar;
    public Text? scoreText;
    public Text? numberCorrect;
    public Text? displayName;
    public Text? rankText;
    public Image? backGround;

    public virtual void Init(MiniGameRankingItemDTO data, Color colorBg, Sprite? iconRankSprite)
    {
    }
}
