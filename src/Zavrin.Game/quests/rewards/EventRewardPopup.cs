/*
 * Presents a list of rewards on a card that the player dismisses by claiming. Build makes the card
 * and hands its parts to the component. SetData then picks the card size, hides the claim
 * controls, fills the cells and starts Reveal, which uncovers the cells in turn and brings the
 * controls back. ClickClose destroys the popup and runs the claim action. Rewards are passed to
 * RewardCredit while the cells are filled, not when they are claimed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The reward popup every granting feature queues: the music steps back, the rewards appear one by one after a
/// moment, and only then can the child claim. Its arguments, by position: the rewards, the claim action, the player
/// notification it came with.
/// </summary>
public sealed class EventRewardPopup : Behaviour, ISetDatable
{
    private const float CellSpacing = 16, LineSpacing = 18;
    private static readonly float LineHeight = RewardItemView.Size + 20;

    public Button? btnClose;
    public Text? txtClaim;
    public Popups.TweenPlayer? txtTweenClaim;
    public Text? title;
    public Popups.TweenPlayer? scaleSmall, scaleBig;
    public RectTransform? content;
    public float timeDelayShowFirstItem = 2;
    public float timeDelayEachItem;
    /// <summary>
    /// Decides both where a line wraps and when the big card is used, so changing it moves both.
    /// </summary>
    public int numberItemInLine = 6;
    public int smallContentHeight = (int)LineHeight + 20;
    /// <summary>
    /// Two lines, the one gap between them and a margin of 20; the small height is one line with
    /// the same margin.
    /// </summary>
    public int bigContentHeight = (int)(2 * LineHeight + LineSpacing) + 20;

    private List<RewardItemModel> _dataRewardItem = new();
    private readonly List<RewardItemView> _itemViews = new();
    private readonly List<RectTransform> _lines = new();
    private PlayerNotification? _dataPlayerNotification;

    public Action? OnClaimAchiement { get; set; }

    /// <summary>The rewards shown, in order.</summary>
    public List<RewardItemModel> Rewards => _dataRewardItem;

    public IReadOnlyList<RewardItemView> ItemViews => _itemViews;

    public PlayerNotification? Notification => _dataPlayerNotification;

    /// <summary>The content's height: one line of cells, or more.</summary>
    public float ContentHeight => content?.SizeDelta.Y ?? 0;

    public static readonly Vector2 SmallCard = new(960, 420), BigCard = new(960, 580);

    public static void Build(GameObject root)
    {
        // The frame gets no close button of its own; btnClose comes from the claim foot, which
        // stays hidden until the reveal is over.
        var frame = PopupFrame.Build(root, SmallCard, UiTheme.Orange, closeButton: false);
        var popup = root.AddComponent<EventRewardPopup>();
        popup.title = frame.Title;
        var card = frame.Card;
        var glow = UiFactory.Sliced(card, "Glow", UiSprites.Circle, UiTheme.Gold.WithAlpha(0.55f));
        UiFactory.Place(glow.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -34), new Vector2(760, 220));
        popup.content = UiFactory.Group(card, "Rewards", stretch: false);
        UiFactory.Place(popup.content, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 6), new Vector2(SmallCard.X - 40, popup.smallContentHeight));
        (popup.txtClaim, popup.txtTweenClaim, popup.btnClose) = RewardPopupLook.ClaimFoot(card);
        popup.scaleSmall = CardSize(card, SmallCard);
        popup.scaleBig = CardSize(card, BigCard);
    }

    /// <summary>
    /// The getter reads the card's current size, so the same tween can grow or shrink the card and
    /// only the target differs.
    /// </summary>
    private static Popups.TweenPlayer CardSize(RectTransform card, Vector2 size) =>
        new(() => Tweens.To(() => card.SizeDelta, value => card.SizeDelta = value, size, 0.25f).SetEase(Ease.OutQuad).SetUpdate(true));

    protected override void Start() => SoundManager.Instance.ChangeVolumeBackgroundOverTime(0.1f, 2f);

    /// <summary>
    /// The music is restored here and not in ClickClose, so it also comes back when the popup is
    /// destroyed without a claim.
    /// </summary>
    protected override void OnDestroy() => SoundManager.Instance.ResetSoundBackGround();

    /// <summary>
    /// Arguments may be missing or of another type: the rewards then become an empty list and the
    /// claim action null, while the notification keeps its earlier value.
    /// </summary>
    public void SetData(object?[] args)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.REWARD);
        SetTextTitle(TextTerms.COMMON_reward.ToUpper(CultureInfo.CurrentCulture));
        // The caller's own list is kept: the inventory counts a list it is handed twice once.
        _dataRewardItem = args.Length > 0 ? args[0] switch
        {
            List<RewardItemModel> list => list,
            IEnumerable<RewardItemModel> rewards => [.. rewards],
            _ => new(),
        } : new();
        OnClaimAchiement = args.Length > 1 && args[1]?.GetType() == typeof(Action) ? (Action)args[1]! : null;
        if (args.Length > 2 && args[2] is PlayerNotification notice)
            _dataPlayerNotification = notice;
        // With six cells to a line, six rewards keep the small card and seven take the big one.
        var big = _dataRewardItem.Count > numberItemInLine;
        (big ? scaleBig : scaleSmall)?.Play();
        if (content is not null)
            content.SizeDelta = new Vector2(content.SizeDelta.X, big ? bigContentHeight : smallContentHeight);
        txtTweenClaim?.Stop();
        txtClaim?.GameObject.SetActive(false);
        btnClose?.GameObject.SetActive(false);
        // Removed before it is added, so filling the same popup again still leaves one listener
        // and one claim per click.
        btnClose?.OnClick.RemoveListener(ClickClose);
        btnClose?.OnClick.AddListener(ClickClose);
        Fill();
        // A Reveal left from an earlier call would still be looping over _itemViews, and its loop
        // would throw because Fill has just changed that list.
        StopAllRoutines();
        StartRoutine(Reveal());
        if (txtClaim is not null)
            txtClaim.Value = TextTerms.REWARD_popup_tap_to_continue;
        EventManager.Instance.Notify(EventName.UpdateRewardItemsInInventory, _dataRewardItem);
    }

    public void SetTextTitle(string text)
    {
        if (title is not null)
            title.Value = text;
    }

    /// <summary>Closes the popup and runs the claim action; rewarded items then fly to the bag.</summary>
    public void ClickClose()
    {
        // A destroyed object can linger until the destruction is carried out, and a second click
        // in that time must not run the claim action again.
        if (IsDestroyed || GameObject.IsPendingDestroy)
            return;
        // One reward other than gold or exp is enough to start the flight to the bag, and the
        // popup for it then gets a copy of the whole list, gold and exp included.
        if (_dataRewardItem.Exists(r => r.RewardType is not ((int)RewardTypeEnum.GOLD or (int)RewardTypeEnum.EXP)))
            PopupManager.Instance.ShowItemToIventoryPopup([.. _dataRewardItem], null, null);
        Destroy(GameObject);
        OnClaimAchiement?.Invoke();
    }

    // Lines of numberItemInLine cells, each centred; every cell hidden until the reveal reaches it.
    private void Fill()
    {
        foreach (var view in _itemViews)
            Destroy(view.GameObject);
        _itemViews.Clear();
        if (content is null)
            return;
        for (var i = 0; i < _dataRewardItem.Count; i++)
        {
            var reward = _dataRewardItem[i];
            var cell = RewardItemView.Create(Line(i / Math.Max(1, numberItemInLine)));
            cell.SetData([reward]);
            // Runs once per reward on each fill, before the player can claim, so the claim action
            // need not credit what is credited here.
            RewardCredit.Credit(reward, countsArenaTicket: true);
            cell.Active(false);
            _itemViews.Add(cell);
        }
        foreach (var line in _lines)
            LayoutRebuilder.ForceRebuildLayoutImmediate(line);
    }

    /// <summary>
    /// Creates lines up to the index asked for and keeps them for later fills, since Fill destroys
    /// only the cells. Each line is offset by one line height and one gap from the line before it.
    /// </summary>
    private RectTransform Line(int index)
    {
        while (_lines.Count <= index)
        {
            var y = _lines.Count * (LineHeight + LineSpacing);
            _lines.Add(UiFactory.Row(content!, "Line" + _lines.Count, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(content!.SizeDelta.X, LineHeight), CellSpacing));
        }
        return _lines[index];
    }

    private IEnumerator Reveal()
    {
        // The waits run on real time, so the reveal goes on even when game time is paused.
        yield return new WaitForSecondsRealtime(timeDelayShowFirstItem);
        foreach (var view in _itemViews)
        {
            view.Active(true);
            view.PlayTweenPlayer();
            // A delay of 0, the default, yields null and so waits one frame: six rewards are out
            // about six frames after the first wait. An empty list goes straight on to the claim
            // controls.
            yield return timeDelayEachItem > 0 ? new WaitForSecondsRealtime(timeDelayEachItem) : null;
        }
        txtClaim?.GameObject.SetActive(true);
        txtTweenClaim?.Play();
        btnClose?.GameObject.SetActive(true);
    }
}
