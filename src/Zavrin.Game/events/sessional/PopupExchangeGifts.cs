/*
 * Confirms and carries out the purchase of one gift. Build creates the popup, and Init stores the
 * event, the balance and the reward, fills the texts, starts loading the picture and sets the
 * state of the exchange button. A tap on that button runs ClickExchangeGifts, which waits for the
 * server and on success reports the reward through OnExchangeGiftsDone and hides the popup. The
 * picture loads on its own, so the texts and the button don't wait for it.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Asks before a sessional event's gift is bought with event points: the gift, its price and the points the
/// player has. The exchange button works only when the points are enough; a failed exchange keeps it open.
/// </summary>
public sealed class PopupExchangeGifts : Behaviour
{
    public Button? btnClose, btnExchangeGifts;
    public Image? imageIcon;
    public Text? txtName, txtAmount, txtGold, txtAvailable;
    public AnimationPopup? Popup;
    private SessionalRewardDto? _data;
    /// <summary>
    /// The balance given to Init. An exchange does not lower it here, so the next Init has to bring
    /// the new balance.
    /// </summary>
    private float _currenAvailableGold;
    private string _eventId = string.Empty;
    /// <summary>
    /// True while a request is pending, so that a second tap cannot send the same purchase again.
    /// </summary>
    private bool _exchanging;

    public Action<SessionalRewardDto>? OnExchangeGiftsDone { get; set; }

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(560, 500), UiTheme.Purple, closeButton: true);
        frame.Title.Value = EventTerms.EVENT_exchange_gift_title;
        var view = root.AddComponent<PopupExchangeGifts>();
        view.btnClose = frame.Close;
        var tile = UiFactory.Sliced(frame.Card, "Gift", UiSprites.Panel, UiTheme.Cloud);
        UiFactory.Place(tile.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 6), new Vector2(170, 170));
        UiFactory.Icon(tile.Transform, UiIcon.Gift, 84, UiTheme.Purple.Fill.WithAlpha(0.35f));
        view.imageIcon = GameObject.CreateUI("Picture", tile.Transform).AddComponent<Image>();
        view.imageIcon.RectTransform.StretchToParent();
        // On a stretched rectangle this is a difference from the parent's size: the tile's 170
        // less 24 leaves a picture of 146 by 146.
        view.imageIcon.RectTransform.SizeDelta = new Vector2(-24, -24);
        view.imageIcon.PreserveAspect = true;
        view.imageIcon.RaycastTarget = false;
        // Transparent until LoadIcon has a texture, so the faint gift icon behind it serves as the
        // placeholder.
        view.imageIcon.Color = Color.Clear;
        view.txtAmount = UiFactory.Label(tile.Transform, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.LowerRight, bold: true);
        view.txtAmount.RectTransform.SizeDelta = new Vector2(-16, -10);
        view.txtName = UiFactory.Label(frame.Card, string.Empty, UiTheme.TitleText - 4, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 186), new Vector2(480, 40));
        view.txtGold = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(view.txtGold.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 228), new Vector2(480, 32));
        view.txtAvailable = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(view.txtAvailable.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 262), new Vector2(480, 32));
        view.btnExchangeGifts = UiFactory.Button(frame.Card, TextTerms.EXCHANGE, UiTheme.Green, null, new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(view.btnExchangeGifts.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(240, UiTheme.ButtonHeight));
        view.Popup = frame.AddAnimationPopup();
    }

    protected override void Start()
    {
        btnClose?.OnClick.AddListener(ClickClose);
        btnExchangeGifts?.OnClick.AddListener(() => _ = ClickExchangeGifts());
    }

    public SessionalRewardDto? Data => _data;

    /// <summary>
    /// The balance is stored before SetData, which prints it, and the button comes last because it
    /// compares the balance with the price of the stored reward.
    /// </summary>
    public void Init(string eventId, SessionalRewardDto reward, float available)
    {
        _eventId = eventId;
        _currenAvailableGold = available;
        SetData(reward);
        SetInteractableButtonExchangeGifts();
    }

    public void SetData(SessionalRewardDto reward)
    {
        _data = reward;
        // The catalogue's name wins, then the name sent with the reward, then an empty text, so
        // the name of an earlier gift never remains.
        var catalogueName = MasterManager.DataManager?.ItemDataSO.GetItemByItemID(reward.ItemId)?.Name;
        Set(txtName, catalogueName ?? reward.ItemName ?? string.Empty);
        Set(txtAmount, "x" + reward.Quantity.ToString(CultureInfo.InvariantCulture));
        Set(txtGold, TextTerms.Format(EventTerms.EVENT_exchange_gift_price, reward.QuantityChange));
        Set(txtAvailable, TextTerms.Format(EventTerms.EVENT_exchange_gift_points, _currenAvailableGold));
        _ = LoadIcon(reward);
    }

    /// <summary>The exchange button works only when the points reach the gift's price.</summary>
    public void SetInteractableButtonExchangeGifts()
    {
        // A balance equal to the price is enough: with a price of 50, 50 points enable the button
        // and 49 do not.
        if (btnExchangeGifts is not null)
            btnExchangeGifts.Interactable = _data is not null && _currenAvailableGold >= _data.QuantityChange;
    }

    public async Task ClickExchangeGifts()
    {
        // Checks the price again rather than relying on the button's state, and also needs an item
        // id. The reward and its id are held in locals, so an Init during the wait cannot change
        // which gift is reported as bought.
        if (_data is not { ItemId: { } itemId } gift || _exchanging || _currenAvailableGold < gift.QuantityChange)
            return;
        _exchanging = true;
        try
        {
            await APIMasterCall.PostSessionEventExchangeGift(_eventId, itemId, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The error notice is up; nothing changed, so the popup stays.
            Debugger.Log("Exchange failed: " + e.Message, LogLevel.WARNING);
            // The finally block still runs, but the callback and Hide below are skipped. A
            // cancellation isn't caught here and leaves the method the same way, past both of
            // them.
            return;
        }
        finally
        {
            // Cleared after success, failure and cancellation alike; otherwise the popup would
            // ignore later taps.
            _exchanging = false;
        }
        OnExchangeGiftsDone?.Invoke(gift);
        Hide();
    }

    public void ClickClose() => Hide();

    public void Hide() => GameObject.SetActive(false);

    private async Task LoadIcon(SessionalRewardDto reward)
    {
        if (imageIcon is null || string.IsNullOrEmpty(reward.ItemId))
            return;
        imageIcon.Color = Color.Clear;
        var texture = await ItemContent.GetImageById(reward.ItemId);
        // The wait may outlast the popup or the gift. If Init shows gift A and then gift B, a late
        // texture for A is dropped because _data is now B's object; the test relies on SetData
        // storing the very object it was given.
        if (texture is not null && imageIcon.IsAlive() && ReferenceEquals(_data, reward))
        {
            imageIcon.Sprite = new Sprite(texture);
            imageIcon.Color = Color.White;
        }
    }

    private static void Set(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
