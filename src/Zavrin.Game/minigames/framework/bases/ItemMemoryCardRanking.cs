using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame;

/// <summary>One row of a minigame leaderboard: rank and medal, avatar, name, the game's own column and the score.</summary>
public class ItemMemoryCardRanking : Behaviour
{
    /// <summary>The look of a player shown without data of their own.</summary>
    public const string DefaultAvatarFrame = "AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129";

    public static readonly IReadOnlyList<string> DefaultOutfit =
    [
        "0abdf3e1-68d5-4f26-ae69-ec0313f2271d",
        "1833b01f-bbd7-4202-bebf-03926671f6fa",
        "274a2f57-0752-46b2-b232-2f5f1785f728",
        "6923f41d-e4bc-4033-b933-80f7ed7f5648",
    ];

    public AvatarDisplay? avatarDisplay;
    public Text? txtRanking;
    public Text? txtName;
    public Text? txtTime;
    public Text? txtPoint;
    public Image? imgBgItem;
    public GameObject? borderOb;
    public Image? imgRanking;

    /// <summary>
    /// The user record a ranking row's badge is drawn from, with the default frame, name and outfit for what the entry
    /// lacks; an empty outfit counts as none, as the character it stands for is dressed in the defaults too.
    /// </summary>
    public static Zavrin.Model.UserModel AvatarOf(MiniGameRankingItemDTO data) => new()
    {
        AvatarFrameUniqueName = data.avatarFrameUniqueName ?? DefaultAvatarFrame,
        DisplayName = data.displayName ?? "User",
        Level = data.level,
        Equipments = data.equipments is { Count: > 0 } worn ? worn : [.. DefaultOutfit],
    };

    public void InitItem(MiniGameRankingItemDTO data, IReadOnlyList<Sprite>? listSprite, int typeRaking)
    {
        ShowHideBorderItem(false);
        avatarDisplay?.InitOther(AvatarOf(data));
        if (txtName is not null)
            txtName.Value = Text.Escape(data.displayName ?? "User");
        if (txtPoint is not null)
            txtPoint.Value = FormatScore(data.score);
        SetRanking(data.rank, listSprite);
        InitUi(data, typeRaking);
    }

    public void ShowHideBorderItem(bool isShow) => borderOb?.SetActive(isShow);

    /// <summary>"--" below 1, the plain number below 1000, grouped thousands from there.</summary>
    public static string FormatScore(int score) => score switch
    {
        < 1 => "--",
        < 1000 => score.ToString(CultureInfo.InvariantCulture),
        _ => string.Format(CultureInfo.CurrentCulture, "{0:N0}", score),
    };

    public void SetRanking(int ranking, IReadOnlyList<Sprite>? listSprite)
    {
        if (txtRanking is not null)
            txtRanking.Value = ranking < 0 ? "--" : ranking.ToString(CultureInfo.InvariantCulture);
        if (ranking >= 4)
        {
            SetTextRanking("#145EA2");
            imgRanking?.GameObject.SetActive(false);
            return;
        }
        SetTextRanking("#FFFFFF");
        imgRanking?.GameObject.SetActive(true);
        var (tint, medal) = ranking switch
        {
            1 => ("#FFE7F0", 0),
            2 => ("#FFF4C6", 1),
            3 => ("#EBFFDA", 2),
            _ => ("#FFFFFF", -1),
        };
        if (imgBgItem is not null)
            imgBgItem.Color = Utils.HexToColor(tint);
        if (imgRanking is not null)
            imgRanking.Color = RankMedal.ColorOf(ranking);
        if (imgRanking is not null && medal >= 0 && listSprite is not null && medal < listSprite.Count)
            imgRanking.Sprite = listSprite[medal];
    }

    /// <summary>The game's own column: correct answers for counting games, seconds for timed ones.</summary>
    public void InitUi(MiniGameRankingItemDTO data, int typeRaking)
    {
        if (txtTime is null)
            return;
        switch ((GameType)typeRaking)
        {
            case GameType.DontFall or GameType.Jumpy or GameType.MiceGrab or GameType.ClawMachine or GameType.StickNinja:
                txtTime.Value = data.correctAnswerCount < 1 ? "--" : data.correctAnswerCount.ToString(CultureInfo.InvariantCulture);
                break;
            case GameType.MemoryCard or GameType.TypingRace:
                txtTime.Value = Math.Round(data.timePlay / 1_000_000d, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
                break;
        }
    }

    public void SetTextRanking(string hexColour)
    {
        if (txtRanking is not null)
            txtRanking.Color = Utils.HexToColor(hexColour);
    }
}
