/*
 * Shows one gift as a tappable cell and reports taps to whoever filled it. Build lays out the
 * objects and stores them in the view's fields; Init then fills them from a reward, so one cell
 * can serve different gifts in turn. ConditionShowGold and ConditionShowOwner have to be set
 * before Init, which asks them once to choose between the price and the taken mark. A tap goes
 * from the button through ClickItem to the stored callback, which receives the cell itself. After
 * a purchase MarkTaken changes the cell's own copy of the gift and runs Init again.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.ExchangeEvent;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>One gift of a sessional event: its picture, name, amount and price in points, or the mark that it is taken.</summary>
public sealed class ItemSessionalRewardView : Behaviour
{
    public const string Template = "ItemSessionalRewardView";
    public static readonly Vector2 Size = new(138, 170);

    public Image? imageIcon;
    public Text? txtName, txtAmount, txtGold;
    /// <summary>
    /// Lists let several objects be switched together; Build puts one price pill and one taken pill
    /// in them.
    /// </summary>
    public List<GameObject> objGold = [], objOwner = [];
    public Button? btn;
    private Action<ItemSessionalRewardView>? _onClickItemInventoryView;
    /// <summary>
    /// Null until the first SetData; from then on it holds a gift, if only an empty one when the
    /// JSON conversion yields null.
    /// </summary>
    private ClientSessionalRewardDto? _data;

    public ClientSessionalRewardDto? Data => _data;

    /// <summary>
    /// Asked during Init once Data holds the new gift, so it may read Data; a later change to Data
    /// shows only after another Init.
    /// </summary>
    public Func<ItemSessionalRewardView, bool>? ConditionShowGold { get; set; }

    public Func<ItemSessionalRewardView, bool>? ConditionShowOwner { get; set; }

    public static void Build(GameObject root)
    {
        root.RectTransform!.SizeDelta = Size;
        var card = UiFactory.Sliced(root.Transform, "Card", UiSprites.Panel, Color.White);
        card.RectTransform.StretchToParent();
        var view = root.AddComponent<ItemSessionalRewardView>();
        view.btn = root.AddComponent<Button>();
        // Top to bottom: the picture over a faint gift, the name in two lines at most, the price.
        var gift = UiFactory.Icon(root.Transform, UiIcon.Gift, 64, UiTheme.Pink.Fill.WithAlpha(0.35f));
        UiFactory.Place(gift.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(64, 64));
        view.imageIcon = GameObject.CreateUI("Picture", root.Transform).AddComponent<Image>();
        UiFactory.Place(view.imageIcon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(72, 72));
        view.imageIcon.PreserveAspect = true;
        // The button sits on the root, so the picture takes no pointer hits of its own.
        view.imageIcon.RaycastTarget = false;
        view.txtAmount = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(view.txtAmount.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(Size.X - 16, 24));
        view.txtName = UiFactory.Label(root.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        view.txtName.RichText = false;
        view.txtName.ResizeTextForBestFit = true;
        view.txtName.ResizeTextMinSize = (int)UiTheme.SmallText - 8;
        view.txtName.ResizeTextMaxSize = (int)UiTheme.SmallText;
        UiFactory.Place(view.txtName.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 82), new Vector2(Size.X - 10, 46));
        var price = UiFactory.Sliced(root.Transform, "Price", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(price.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(110, 30));
        view.txtGold = UiFactory.Label(price.Transform, string.Empty, UiTheme.SmallText, UiTheme.Yellow.Text, TextAnchor.MiddleCenter, bold: true);
        view.objGold.Add(price.GameObject);
        var taken = UiFactory.Sliced(root.Transform, "Taken", UiSprites.Pill, UiTheme.Green.Fill);
        UiFactory.Place(taken.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(110, 30));
        UiFactory.Icon(taken.Transform, UiIcon.Check, 24, Color.White);
        view.objOwner.Add(taken.GameObject);
        // The mark has the same place and size as the price pill, so it starts hidden and the two
        // conditions should give opposite answers.
        taken.GameObject.SetActive(false);
    }

    /// <summary>
    /// ClickItem looks up the callback at the moment of the tap, so Init can replace the callback
    /// without touching the button's listener.
    /// </summary>
    protected override void Start() => btn?.OnClick.AddListener(ClickItem);

    public void Init(SessionalRewardDto reward, Action<ItemSessionalRewardView>? onClick)
    {
        SetData(reward);
        SetOnClickItemInventoryView(onClick);
        SetTextGold();
        SetTextAmount();
        SetTextName();
        // Without a condition the objects keep the state they had; after Build that is price
        // shown, mark hidden.
        if (ConditionShowGold is { } gold)
            SetActiveObjectGold(gold(this));
        if (ConditionShowOwner is { } owner)
            SetActiveObjectOwner(owner(this));
        SetImageIcon();
    }

    /// <summary>Keeps the cell's own copy of the gift, made by writing it to JSON and reading it back.</summary>
    public void SetData(SessionalRewardDto reward) => _data = Utils.TryConvertByJson<ClientSessionalRewardDto>(reward) ?? new ClientSessionalRewardDto();

    public void SetOnClickItemInventoryView(Action<ItemSessionalRewardView>? onClick) => _onClickItemInventoryView = onClick;

    public void SetTextGold() => Set(txtGold, _data?.QuantityChange.ToString(CultureInfo.InvariantCulture));

    public void SetTextAmount() => Set(txtAmount, "x" + _data?.Amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>The catalogue's name of the item; without an entry the text keeps what it has.</summary>
    public void SetTextName()
    {
        if (MasterManager.DataManager?.ItemDataSO.GetItemByItemID(_data?.ItemId) is { Name: { } name })
            Set(txtName, name);
    }

    public void SetImageIcon() => ContentIcons.Show(imageIcon, _data?.ItemId, Color.White);

    public void SetActiveObjectGold(bool active) => objGold.ForEach(o => o.SetActive(active));

    public void SetActiveObjectOwner(bool active) => objOwner.ForEach(o => o.SetActive(active));

    public void ClickItem() => _onClickItemInventoryView?.Invoke(this);

    /// <summary>The gift as bought: the reward popup shows what it gives and the cell wears the taken mark.</summary>
    public void MarkTaken()
    {
        if (_data is not { } gift)
            return;
        PopupManager.Instance.ShowReward([new RewardItemModel { RewardType = (int)RewardTypeEnum.ITEM, ItemId = gift.ItemId, Amount = gift.Quantity }], null, null);
        // Set before Init, which copies the gift and then asks the conditions: with IsOwned true,
        // those of PopupSelectReward hide the price and show the mark. The reward first passed to
        // Init stays unchanged, because this is the cell's copy.
        gift.IsOwned = true;
        Init(gift, _onClickItemInventoryView);
    }

    /// <summary>
    /// A null value leaves the text alone, while an empty string clears it.
    /// </summary>
    private static void Set(Text? label, string? value)
    {
        if (label is not null && value is not null)
            label.Value = value;
    }
}
