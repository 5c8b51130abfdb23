/*
 * Builds the level-up popup's layout once, fills it from a loosely typed argument array, and
 * closes it on a tap. Build wires the fields that SetData later writes to, so it has to run first.
 * SetData turns each reward into a cell, credits it straight away, and hands the cells to a timed
 * reveal. ClickClose, hooked to the button by SetData, removes the popup and then runs the
 * caller's claim action.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The level-up popup: the new level on a big star over its rewards, which grow in after a second. Arguments by
/// position: the level data, the rewards, the avatar frame (kept, not shown), the claim action.
/// </summary>
public sealed class LevelUpPopup : Behaviour, ISetDatable
{
    public Button? btnClose;
    public Text? txtTitle, txtClaim, txtCurrentLevel;
    public Popups.TweenPlayer? txtTweenClaim;
    public RectTransform? rewards;
    private LevelUpModel? _dataLevelUp;
    private List<RewardItemModel>? _dataRewardItem;
    private AvatarFrameModel? _dataAvatarFrame;
    /// <summary>
    /// Cells from the latest fill, in the rewards' order. The reveal routine receives this same
    /// list, not a copy.
    /// </summary>
    private readonly List<RewardItemView> _cells = new();

    public Action? OnClaimAchiement { get; set; }

    public IReadOnlyList<RewardItemView> Cells => _cells;

    public AvatarFrameModel? AvatarFrame => _dataAvatarFrame;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(660, 560), UiTheme.Purple, closeButton: false);
        var popup = root.AddComponent<LevelUpPopup>();
        popup.txtTitle = frame.Title;
        var star = UiFactory.Icon(frame.Card, UiIcon.Star, 160);
        UiFactory.Place(star.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(160, 160));
        popup.rewards = UiFactory.Row(frame.Card, "Rewards", new Vector2(0.5f, 0), new Vector2(0, 226), new Vector2(600, RewardItemView.Size + 20), 16);
        popup.txtCurrentLevel = UiFactory.Label(star.Transform, string.Empty, UiTheme.HeroText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        popup.txtCurrentLevel.RectTransform.AnchoredPosition = new Vector2(0, 8);
        (popup.txtClaim, popup.txtTweenClaim, popup.btnClose) = RewardPopupLook.ClaimFoot(frame.Card);
        // The title and the claim text come on with the rewards.
        popup.txtTitle.GameObject.SetActive(false);
        popup.txtClaim.GameObject.SetActive(false);
    }

    public void SetData(object?[] args)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.ACHIEVEMENT);
        _dataLevelUp = args.Length > 0 ? args[0] as LevelUpModel : null;
        _dataRewardItem = args.Length > 1 ? args[1] as List<RewardItemModel> : null;
        _dataAvatarFrame = args.Length > 2 ? args[2] as AvatarFrameModel : null;
        // Anything but a plain Action leaves this null, and a tap then only closes the popup.
        OnClaimAchiement = args.Length > 3 && args[3]?.GetType() == typeof(Action) ? (Action)args[3]! : null;
        // Removing before adding keeps a single listener when SetData runs again, so one tap makes
        // one ClickClose call.
        btnClose?.OnClick.RemoveListener(ClickClose);
        btnClose?.OnClick.AddListener(ClickClose);
        if (txtTitle is not null)
            txtTitle.Value = TextTerms.LEVEL_popup_just_leveled_up;
        if (txtClaim is not null)
            txtClaim.Value = TextTerms.REWARD_popup_tap_to_continue;
        // Without level data the fill ends here: the sound, texts and claim action are already
        // set, while cells from an earlier call stay.
        if (_dataLevelUp is null)
            return;
        if (txtCurrentLevel is not null)
            txtCurrentLevel.Value = _dataLevelUp.NewLevel.ToString(CultureInfo.InvariantCulture);
        foreach (var cell in _cells)
            Destroy(cell.GameObject);
        _cells.Clear();
        if (_dataRewardItem is null || rewards is null)
            return;
        foreach (var reward in _dataRewardItem)
        {
            var cell = RewardItemTCPView.Create(rewards);
            cell.SetData([reward]);
            // Gold and exp count when the cell is made, not when the player taps, so filling again
            // with the same list adds them again.
            RewardCredit.Credit(reward, countsArenaTicket: false);
            _cells.Add(cell);
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(rewards);
        // Ends a reveal left from an earlier call, whose cells were just destroyed, before
        // starting one for the new cells.
        StopAllRoutines();
        StartRoutine(RewardScaleIn.Play(_cells, [txtTitle?.GameObject, txtClaim?.GameObject], txtTweenClaim));
    }

    public void ClickClose()
    {
        // A second tap while the destroy is still pending stops here, so the claim action runs
        // once.
        if (IsDestroyed || GameObject.IsPendingDestroy)
            return;
        Destroy(GameObject);
        OnClaimAchiement?.Invoke();
    }
}
