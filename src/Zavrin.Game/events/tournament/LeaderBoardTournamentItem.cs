using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Event.Tournament;

/// <summary>
/// One ranking row of a tournament leaderboard or battle log: rank with its medal colours, name, points, correct
/// answers or matches, the gave-up and did-not-come marks, and the battle-log and reward buttons where they apply.
/// </summary>
public abstract class LeaderBoardTournamentItem : Behaviour
{
    public const float Height = 64;

    /// <summary>The frame and clothes a row without its own shows.</summary>
    public const string DefaultFrame = "AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129";

    public static readonly IReadOnlyList<string> DefaultEquipments =
    [
        "0abdf3e1-68d5-4f26-ae69-ec0313f2271d", "1833b01f-bbd7-4202-bebf-03926671f6fa", "274a2f57-0752-46b2-b232-2f5f1785f728", "6923f41d-e4bc-4033-b933-80f7ed7f5648",
    ];

    public Text? txtRanking, txtName, txtPoint, txtSecond;
    public Text? obGiveUp, obSkipExam;
    public AvatarDisplay? avatarDisplay;
    public Image? imgBgItem, imgRanking;
    public Button? btnBattleLog, viewReward;
    private LeaderBoardTournamentDTO? _data;
    private Action<List<RewardItemModel>>? _onRewards;

    public LeaderBoardTournamentDTO? Data => _data;

    /// <summary>A Free round ranks everyone and counts matches; the other rows count correct answers and mark who stayed away.</summary>
    protected abstract bool FreeMode { get; }

    public string Rank => txtRanking?.Value ?? string.Empty;

    /// <summary>The status mark that shows: gave up, did not come, or none.</summary>
    public string Mark => obGiveUp is { GameObject.ActiveSelf: true } ? obGiveUp.Value : obSkipExam is { GameObject.ActiveSelf: true } ? obSkipExam.Value : string.Empty;

    /// <summary>
    /// A single-mode or battle-log row: players who gave up or never came show "-" as rank and their mark.
    /// A free-mode row always shows its rank and the matches played instead of the correct answers.
    /// </summary>
    public void Initialize(LeaderBoardTournamentDTO data, int indexRank, Action<LeaderBoardTournamentDTO>? onBattleLog, Action<List<RewardItemModel>>? onRewards)
    {
        _data = data;
        _onRewards = onRewards;
        var freeMode = FreeMode;
        avatarDisplay?.InitOther(AvatarOf(data));
        if (txtName is not null)
            txtName.Value = data.DisplayName ?? "User";
        if (txtPoint is not null)
            txtPoint.Value = Number(data.Point);
        if (txtSecond is not null)
            txtSecond.Value = Number(freeMode ? data.CountMatch : data.Corrects);
        var away = !freeMode && data.Status is TournamentRankStatusEnum.EXIT or TournamentRankStatusEnum.NO_JOIN;
        if (away)
        {
            imgRanking?.GameObject.SetActive(false);
            if (txtRanking is not null)
                txtRanking.Value = "-";
        }
        else
        {
            SetRanking(indexRank);
        }
        if (!freeMode && data.Status is TournamentRankStatusEnum.PLAY or TournamentRankStatusEnum.EXIT or TournamentRankStatusEnum.NO_JOIN)
        {
            ShowHideObGiveUp(data.Status == TournamentRankStatusEnum.EXIT);
            ShowHideObSkipExam(data.Status == TournamentRankStatusEnum.NO_JOIN);
        }
        else if (freeMode)
        {
            ShowHideObGiveUp(false);
            ShowHideObSkipExam(false);
        }
        var real = data.UserId != "-";
        btnBattleLog?.GameObject.SetActive(onBattleLog is not null);
        if (btnBattleLog is not null)
        {
            btnBattleLog.Interactable = real;
            btnBattleLog.OnClick.RemoveAllListeners();
            btnBattleLog.OnClick.AddListener(() => onBattleLog?.Invoke(data));
        }
        if (viewReward is not null)
        {
            viewReward.GameObject.SetActive(data.Items is { Count: > 0 } && onRewards is not null);
            viewReward.Interactable = real;
            viewReward.OnClick.RemoveAllListeners();
            viewReward.OnClick.AddListener(ClickViewReward);
        }
    }

    /// <summary>The player a row shows: its own frame, name and clothes, or the defaults where it has none.</summary>
    public static Zavrin.Model.UserModel AvatarOf(LeaderBoardTournamentDTO data) => new()
    {
        AvatarFrameUniqueName = string.IsNullOrEmpty(data.AvatarFrameUniqueName) ? DefaultFrame : data.AvatarFrameUniqueName,
        DisplayName = data.DisplayName ?? "User",
        Level = data.Level,
        Equipments = data.Equipments is { Count: > 0 } worn ? worn : [.. DefaultEquipments],
    };

    public void ShowHideObGiveUp(bool shown) => obGiveUp?.GameObject.SetActive(shown);

    public void ShowHideObSkipExam(bool shown) => obSkipExam?.GameObject.SetActive(shown);

    /// <summary>The row's rewards in the event screen's reward popup.</summary>
    public void ClickViewReward() => _onRewards?.Invoke(_data?.Items ?? []);

    private static string Number(int value) => value == -1 ? "-" : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first three ranks wear a medal and a tinted row; the rest plain blue numbers.</summary>
    public void SetRanking(int rank)
    {
        if (txtRanking is not null)
        {
            txtRanking.Value = rank.ToString(CultureInfo.InvariantCulture);
            txtRanking.Color = rank <= 3 ? Color.White : Hex(0x145EA2);
        }
        imgRanking?.GameObject.SetActive(rank <= 3);
        if (imgRanking is not null && rank <= 3)
            imgRanking.Color = rank switch { 1 => Hex(0xF5B800), 2 => Hex(0xA8B4C0), _ => Hex(0xCD7F32) };
        if (imgBgItem is not null && rank <= 3)
            imgBgItem.Color = rank switch { 1 => Hex(0xFFE7F0), 2 => Hex(0xFFF4C6), _ => Hex(0xEBFFDA) };
    }

    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>The placeholder shown when a ranking has nothing: "-" everywhere.</summary>
    public static LeaderBoardTournamentDTO Placeholder() => new()
    {
        UserId = "-", DisplayName = "-", EventId = "-", RoundId = "-", Point = -1, Corrects = -1, CountMatch = -1, Level = 0,
    };

    private const float AvatarSize = 56;

    private static Text MarkLabel(RectTransform row, string caption)
    {
        var mark = UiFactory.Label(row, caption, UiTheme.SmallText - 2, UiTheme.Red.Fill, TextAnchor.MiddleLeft);
        UiFactory.Place(mark.RectTransform, new Vector2(0, 0.5f), new Vector2(466, 0), new Vector2(150, 40));
        mark.GameObject.SetActive(false);
        return mark;
    }

    public static T Build<T>(Transform parent, float width) where T : LeaderBoardTournamentItem, new()
    {
        var row = GameObject.CreateUI("Rank", parent).RectTransform!;
        row.SizeDelta = new Vector2(width, Height);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        var item = row.GameObject.AddComponent<T>();
        item.imgBgItem = UiFactory.Sliced(row, "Background", UiSprites.Panel, UiTheme.Paper);
        item.imgBgItem.RectTransform.StretchToParent();
        item.imgRanking = UiFactory.Sliced(row, "Medal", UiSprites.CircleButton, UiTheme.Gold);
        UiFactory.Place(item.imgRanking.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(48, 48));
        item.txtRanking = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Title, bold: true);
        UiFactory.Place(item.txtRanking.RectTransform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(48, 48));
        item.avatarDisplay = AvatarBadge.Create(row, AvatarSize, withName: false);
        UiFactory.Place(item.avatarDisplay.GameObject.RectTransform!, new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(AvatarSize, AvatarSize));
        item.txtName = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        // Players name themselves: their names are never read as markup.
        item.txtName.RichText = false;
        UiFactory.Place(item.txtName.RectTransform, new Vector2(0, 0.5f), new Vector2(64 + AvatarSize + 8, 0), new Vector2(290 - 72 - AvatarSize, 40));
        item.txtPoint = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Title, bold: true);
        UiFactory.Place(item.txtPoint.RectTransform, new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(90, 40));
        item.txtSecond = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(item.txtSecond.RectTransform, new Vector2(0, 0.5f), new Vector2(380, 0), new Vector2(80, 40));
        item.obGiveUp = MarkLabel(row, EventTerms.TOURNAMENT_give_up);
        item.obSkipExam = MarkLabel(row, EventTerms.TOURNAMENT_skip_exam);
        item.btnBattleLog = UiFactory.IconButton(row, UiIcon.Book, UiTheme.Blue, null, 56);
        UiFactory.Place(item.btnBattleLog.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-76, 0), new Vector2(56, 56));
        item.viewReward = UiFactory.IconButton(row, UiIcon.Gift, UiTheme.Pink, null, 56);
        UiFactory.Place(item.viewReward.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(56, 56));
        return item;
    }
}

/// <summary>A row of a Free round's ranking: always ranked, with the matches played and the player's battle log.</summary>
public sealed class LeaderBoardTournamentItemModeFree : LeaderBoardTournamentItem
{
    protected override bool FreeMode => true;
}

/// <summary>A row of a Single round's ranking: correct answers, and "-" with a mark for who gave up or never came.</summary>
public sealed class LeaderBoardTournamentItemModeSingle : LeaderBoardTournamentItem
{
    protected override bool FreeMode => false;
}

/// <summary>A row of one room in a battle log: shown as a Single round's row, with its rewards.</summary>
public sealed class BattleLogTournamentItemModeFree : LeaderBoardTournamentItem
{
    protected override bool FreeMode => false;
}
