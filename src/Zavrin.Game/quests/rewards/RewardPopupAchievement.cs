using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.Login.Profile;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The new-achievement popup: the achievement's icon and name from the catalogue, its rewards growing in one after
/// another, and a claim that closes it and runs the caller's claim action. Arguments by position: the achievement,
/// its rewards, the claim action, the notice.
/// </summary>
public sealed class RewardPopupAchievement : Behaviour, ISetDatable
{
    public Button btnClose = null!;
    public Text txtAchiementName = null!, txtClaim = null!, txtHeader = null!;
    public RectTransform achievementRow = null!, rewardRow = null!;
    private AchievementDTO? _dataAchievementDTO;
    private List<RewardItemModel> _dataRewardItem = new();
    private PlayerNotification? _dataPlayerNotification;
    private readonly List<RewardAchievementItem> _achievementCells = new();
    private readonly List<RewardItemTCPView> _rewardCells = new();

    public Action? OnClaimAchiement { get; set; }

    public AchievementDTO? Achievement => _dataAchievementDTO;

    public IReadOnlyList<RewardItemModel> Rewards => _dataRewardItem;

    public PlayerNotification? Notification => _dataPlayerNotification;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(720, 560), UiTheme.Orange, closeButton: false);
        var popup = root.AddComponent<RewardPopupAchievement>();
        popup.txtHeader = frame.Title;
        var glow = UiFactory.Sliced(frame.Card, "Banner", UiSprites.Pill, UiTheme.Gold.WithAlpha(0.55f));
        UiFactory.Place(glow.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(560, 150));
        popup.achievementRow = UiFactory.Row(frame.Card, "Achievement", new Vector2(0.5f, 0), new Vector2(0, 76), new Vector2(200, 140), 0);
        popup.txtAchiementName = UiFactory.Label(frame.Card, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(popup.txtAchiementName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 224), new Vector2(640, 44));
        popup.rewardRow = UiFactory.Row(frame.Card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 272), new Vector2(660, RewardItemView.Size + 20), 16);
        popup.txtClaim = UiFactory.Label(frame.Card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft);
        UiFactory.Place(popup.txtClaim.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -104), new Vector2(600, 30));
        popup.btnClose = UiFactory.Button(frame.Card, TextTerms.REWARD_claim, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(popup.btnClose.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(240, UiTheme.ButtonHeight));
        // The name and the tap-to-continue line come a second after the popup, with the cells.
        foreach (var text in new[] { popup.txtAchiementName, popup.txtClaim })
        {
            text.GameObject.SetActive(false);
            root.AddComponent<DisplayTextAfterDelay>(after => after.displayText = text);
        }
    }

    public void SetData(object?[] args)
    {
        _dataAchievementDTO = args.Length > 0 ? args[0] as AchievementDTO : null;
        _dataRewardItem = args.Length > 1 && args[1] is List<RewardItemModel> rewards ? rewards : new();
        OnClaimAchiement = args.Length > 2 && args[2]?.GetType() == typeof(Action) ? (Action)args[2]! : null;
        _dataPlayerNotification = args.Length > 3 ? args[3] as PlayerNotification : null;
        var named = _dataPlayerNotification?.GetAchievementDTO() ?? _dataAchievementDTO;
        btnClose.OnClick.RemoveAllListeners();
        btnClose.OnClick.AddListener(ClickClose);
        Clear();
        if (_dataAchievementDTO is not null)
        {
            var cell = RewardAchievementItem.Create(achievementRow);
            cell.SetData([_dataAchievementDTO]);
            cell.Transform.SetAsFirstSibling();
            _achievementCells.Add(cell);
        }
        foreach (var reward in _dataRewardItem)
        {
            var cell = RewardItemTCPView.Create(rewardRow);
            cell.SetData([reward]);
            _rewardCells.Add(cell);
        }
        txtClaim.Value = TextTerms.REWARD_popup_tap_to_continue;
        txtHeader.Value = TextTerms.ACHIEVEMENT_popup_new_achievement;
        if (named is not null)
            SetAchievementName(named).Forget(nameof(SetAchievementName));
        LayoutRebuilder.ForceRebuildLayoutImmediate(rewardRow);
        Reveal();
    }

    /// <summary>Names the achievement from the catalogue, or by the notice's next name when the catalogue lacks it.</summary>
    public async Task SetAchievementName(AchievementDTO record)
    {
        var entry = MasterManager.DataManager is { } data ? await data.AchievementSo.GetAchievementById(record.AchievementId) : null;
        if (!IsDestroyed)
            txtAchiementName.Value = entry?.Name ?? record.NextAchievementName ?? string.Empty;
    }

    public void PlaySoundAchievement() => SoundManager.Instance.PlaySFX(SFX_NAME.ACHIEVEMENT);

    public void ClickClose()
    {
        // One claim per popup: the popup goes at the frame's end, and a second tap before then claims nothing.
        if (!btnClose.Interactable)
            return;
        btnClose.Interactable = false;
        Destroy(GameObject);
        OnClaimAchiement?.Invoke();
    }

    // The sound at once; after a second (when the name shows) the achievement and each reward, a little apart.
    private void Reveal()
    {
        PlaySoundAchievement();
        foreach (var cell in _achievementCells.Cast<Behaviour>().Concat(_rewardCells))
            cell.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
        Tweens.DelayedCall(1, () =>
        {
            if (IsDestroyed)
                return;
            var delay = 0f;
            foreach (var cell in _achievementCells)
                Later(cell.PlayTweenPlayer, delay += 0.1f);
            foreach (var cell in _rewardCells)
                Later(cell.PlayTweenPlayer, delay += 0.1f);
        }, ignoreTimeScale: true);
    }

    private void Later(Action play, float seconds) => Tweens.DelayedCall(seconds, () =>
    {
        if (!IsDestroyed)
            play();
    }, ignoreTimeScale: true);

    private void Clear()
    {
        foreach (var cell in _achievementCells.Cast<Behaviour>().Concat(_rewardCells))
            Destroy(cell.GameObject);
        _achievementCells.Clear();
        _rewardCells.Clear();
    }
}

/// <summary>The achievement shown by its popup: the icon of its kind at the level after the one it reached.</summary>
public sealed class RewardAchievementItem : Behaviour, IResetComponent
{
    public Image imgIcon = null!;
    public ProfileAchievementCollection profileAchievementCollection = new();
    public Popups.TweenPlayer tweenPlayer = null!;
    private AchievementDTO? _data;

    public AchievementDTO? Data => _data;

    public static RewardAchievementItem Create(Transform parent)
    {
        var rect = UiFactory.Group(parent, nameof(RewardAchievementItem), stretch: false);
        rect.SizeDelta = new Vector2(140, 140);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 140;
        element.PreferredHeight = 140;
        var cell = rect.GameObject.AddComponent<RewardAchievementItem>();
        UiFactory.Sliced(rect, "Ring", UiSprites.Circle, Color.White).RectTransform.StretchToParent();
        cell.imgIcon = UiFactory.Icon(rect, UiIcon.Trophy, 96, UiTheme.Orange.Fill);
        UiFactory.Place(cell.imgIcon.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        cell.tweenPlayer = new Popups.TweenPlayer(() =>
        {
            rect.LocalScale = new Vector3(0.01f, 0.01f, 1);
            return rect.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).SetUpdate(true);
        });
        return cell;
    }

    public void ResetToDefault()
    {
    }

    /// <summary>Each icon set of the achievement's kind gives its picture at the next level's place, when it has one.</summary>
    public void SetData(object?[] args)
    {
        _data = args is [AchievementDTO achievement, ..] ? achievement : null;
        if (_data is null)
            return;
        foreach (var set in profileAchievementCollection.Icons.Where(s => (int)s.Type == _data.Type))
        {
            if (_data.Level + 1 < set.listIcon.Count && _data.Level + 1 >= 0)
            {
                // The kinds' icons are pictograms, drawn in the cell's own colour.
                imgIcon.Sprite = set.listIcon[_data.Level + 1];
            }
        }
    }

    public void PlayTweenPlayer() => tweenPlayer.Play();
}
