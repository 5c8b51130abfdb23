/*
 * Runs the gift dialog from assembly to answer. Build makes the view once; each opening goes
 * through Initialize or InitChooseGiftScreen into Init, which stores the friend, refills the gift
 * items and clears the pick, and Show then brings up the popup. A tapped item arrives through the
 * ClickItemGift topic, and SetItemModel keeps it in _itemGift and turns the send button on.
 * Sending runs OnAccept, cancelling raises ClickCancelSendGift, and both hide the popup. Init has
 * to run before Show, or the dialog still carries the previous friend and pick.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The gift dialog: the player and the friend side by side, the gifts to pick from (gold or experience), and a send
/// button that stays off until a gift is picked. The friends presenter says what sending does.
/// </summary>
public sealed class ChooseGiftScreen : Behaviour
{
    private const float Width = 760;
    public const int GiftAmount = 1000;

    public List<Button> btnCancels = new();
    public Button btnSendGift = null!;
    public AvatarDisplay avatarMyPlayer = null!, avatarOtherPlayer = null!;
    public Transform contentTf = null!;
    /// <summary>
    /// Makes a gift item under the given parent. A replacement affects only items not made yet,
    /// since InitGiftItem reuses the ones it has.
    /// </summary>
    public Func<Transform, GiftSendItemScreen> itemGift = GiftSendItemScreen.Build;
    public AnimationPopup animationPopup = null!;
    private readonly List<ItemModel> _listItemData = new();
    private GiftSendItemScreen? _itemGift;
    private readonly List<GiftSendItemScreen> _lisGiftSendItem = new();
    private UserModel? _friend;

    public Action? OnAccept { get; set; }

    /// <summary>The friend the dialog was opened for.</summary>
    public UserModel? Friend => _friend;

    /// <summary>The gift picked, or none.</summary>
    public GiftSendItemScreen? Selected => _itemGift;

    public IReadOnlyList<GiftSendItemScreen> Items => _lisGiftSendItem;

    /// <summary>
    /// Picks are heard only while the dialog is enabled; OnDisable removes the same handler, so
    /// reopening does not register it twice.
    /// </summary>
    protected override void OnEnable() => EventManager.Instance.AddEvent(EventNameFriend.ClickItemGift, SetItemModel);

    protected override void OnDisable() => EventManager.Instance.RemoveEvent(EventNameFriend.ClickItemGift, SetItemModel);

    protected override void Start()
    {
        foreach (var button in btnCancels)
            button.OnClick.AddListener(OnClickCancel);
        btnSendGift.OnClick.AddListener(OnClickSendGift);
    }

    public void OnClickCancel()
    {
        animationPopup.Hide();
        EventManager.Instance.Notify(EventNameFriend.ClickCancelSendGift);
    }

    /// <summary>
    /// Does not check for a pick itself: it relies on the button being non-interactable until
    /// SetItemModel runs. The callback comes before the hide, and Friend and Selected keep their
    /// values until the next Init.
    /// </summary>
    public void OnClickSendGift()
    {
        OnAccept?.Invoke();
        animationPopup.Hide();
    }

    public void Initialize(UserModel model, Action? callbackAccept)
    {
        // Replaces the callback even with null, whereas InitChooseGiftScreen leaves the current
        // one in place.
        OnAccept = callbackAccept;
        Init(model);
    }

    public void InitChooseGiftScreen(UserModel? model)
    {
        if (model is not null)
            Init(model);
    }

    private void Init(UserModel model)
    {
        _friend = model;
        avatarMyPlayer.InitMine();
        avatarOtherPlayer.InitOther(model);
        // Hides every item first, so that InitGiftItem switches back on only those that have data
        // this time.
        HideAllGift();
        HardDataItemGift();
        InitGiftItem();
        // Without this reset, Selected would still return the gift picked in the previous opening.
        _itemGift = null;
        SetButtonSendGift(false);
    }

    public void Show() => animationPopup.Show();

    public void SetItemModel(GiftSendItemScreen item)
    {
        // Only one item stays marked: the earlier pick loses its mark before the new one is
        // stored.
        _itemGift?.HideItemSelected();
        _itemGift = item;
        SetButtonSendGift(true);
    }

    public void SetButtonSendGift(bool isEnable) => btnSendGift.Interactable = isEnable;

    /// <summary>The two gifts on offer: gold, then experience.</summary>
    public void HardDataItemGift()
    {
        _listItemData.Clear();
        // The upper bound is exclusive, so CountFriendly is 2 to 9, drawn separately for each gift
        // and again on each opening.
        _listItemData.Add(new ItemModel { GameType = GameTypeEnum.Gold, Count = GiftAmount, CountFriendly = Random.Shared.Next(2, 10) });
        _listItemData.Add(new ItemModel { GameType = GameTypeEnum.Exp, Count = GiftAmount, CountFriendly = Random.Shared.Next(2, 10) });
    }

    /// <summary>Items are made once and reused on each opening.</summary>
    public void InitGiftItem()
    {
        // On the first opening the item list is empty and both items are made; on the second,
        // indexes 0 and 1 are below its count of 2, so both are refilled and shown again.
        for (var i = 0; i < _listItemData.Count; i++)
        {
            if (i < _lisGiftSendItem.Count)
            {
                _lisGiftSendItem[i].InitItemSendGift(_listItemData[i]);
                _lisGiftSendItem[i].GameObject.SetActive(true);
                continue;
            }
            var item = itemGift(contentTf);
            _lisGiftSendItem.Add(item);
            item.InitItemSendGift(_listItemData[i]);
        }
    }

    public void HideAllGift()
    {
        foreach (var item in _lisGiftSendItem)
        {
            item.HideItemSelected();
            item.GameObject.SetActive(false);
        }
    }

    public static ChooseGiftScreen Build(Transform canvas)
    {
        var (root, frame, popup) = FriendDialog.Build(canvas, nameof(ChooseGiftScreen), new Vector2(Width, 560), UiTheme.Pink, FriendTerms.FRIEND_gift_choose_title);
        var view = root.AddComponent<ChooseGiftScreen>();
        view.animationPopup = popup;
        view.btnCancels.Add(frame.Close!);
        AvatarDisplay Avatar(float x)
        {
            var avatar = FriendCard.AvatarWithOutline(frame.Card, 120);
            UiFactory.Place(avatar.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(x, PopupFrame.ContentTop), new Vector2(120, 120));
            return avatar;
        }
        view.avatarMyPlayer = Avatar(-200);
        view.avatarOtherPlayer = Avatar(200);
        var arrow = UiFactory.Icon(frame.Card, UiIcon.Gift, 84, UiTheme.Pink.Fill);
        // The 84-high icon stands 18 lower than the 120-high avatars, (120 - 84) / 2, which lines
        // up their middles.
        UiFactory.Place(arrow.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 18), new Vector2(84, 84));
        // The row is wide enough for two items and the 40 gap between them; a third gift would
        // need a wider row.
        var row = UiFactory.Row(frame.Card, "Gifts", new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 150), new Vector2(GiftSendItemScreen.Size * 2 + 40, GiftSendItemScreen.Size), 40);
        view.contentTf = row;
        view.btnCancels.Add(FriendDialog.Answer(frame.Card, FriendTerms.FRIEND_button_cancel, UiTheme.Orange, -FriendDialog.AnswerOffset));
        view.btnSendGift = FriendDialog.Answer(frame.Card, FriendTerms.FRIEND_button_send_gift, UiTheme.Green, FriendDialog.AnswerOffset);
        return view;
    }
}
