using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// A possible drop of a box: its picture (the item's own, or the coin or star of gold and experience), its
/// chance and the amount it gives (one number, or a range).
/// </summary>
public class ItemReceivedRateModelView : Behaviour
{
    public bool hasIcon = true;
    public Image? icon;
    public Image? iconGold;
    public Image? iconExp;
    public bool hasAmount = true;
    public Text? txtAmount;
    public string formatAmount = "{0}-{1}";
    public string formatSingleAmount = "{0}";
    public Button? btn;
    public bool hasTextPercentReceived = true;
    public Text? txtPercentReceived;
    public string formatPercentReceived = "{0}";

    private ItemReceivedRateModel? _data;
    private int _iconRequest;

    public Action<ItemReceivedRateModelView>? OnSelect { get; set; }

    public ItemReceivedRateModel? Data => _data;

    protected override void Start() => btn?.OnClick.AddListener(() => OnSelect?.Invoke(this));

    public void SetData(object?[] args)
    {
        if (args.Length == 0 || args[0] is not ItemReceivedRateModel drop)
        {
            Debugger.Log("Paramater init ItemReceivedRateModelView not is ItemReceivedRateModel", LogLevel.ERROR);
            return;
        }
        _data = drop;
        ShowIcon(drop);
        if (hasTextPercentReceived && txtPercentReceived is not null)
        {
            ShopCommonFuntion.ShowIfForDisplayText(true, txtPercentReceived, formatPercentReceived, ItemReceivedRateText.Percent(drop));
            SetActiveUIRate(true);
        }
        if (hasAmount && txtAmount is not null)
            txtAmount.Value = ItemReceivedRateText.Amount(drop, formatAmount, formatSingleAmount);
    }

    /// <summary>Shows or hides what holds the chance text.</summary>
    public void SetActiveUIRate(bool active) => (txtPercentReceived?.Transform.Parent ?? txtPercentReceived?.Transform)?.GameObject.SetActive(active);

    private void ShowIcon(ItemReceivedRateModel drop)
    {
        if (!hasIcon)
            return;
        if (icon is null)
        {
            Debugger.Log("ImgIcon missing", LogLevel.ERROR);
            return;
        }
        iconGold?.GameObject.SetActive(drop.Type == RewardTypeEnum.GOLD);
        iconExp?.GameObject.SetActive(drop.Type == RewardTypeEnum.EXP);
        var picture = drop.Type is RewardTypeEnum.ITEM or RewardTypeEnum.AVATAR_FRAME && drop.ItemId is not null;
        icon.GameObject.SetActive(picture);
        if (picture)
            LoadIcon(icon, drop.Type, drop.ItemId!, ++_iconRequest).Forget("Drop picture");
    }

    private async Task LoadIcon(Image image, RewardTypeEnum type, string itemId, int request)
    {
        image.Color = Color.Clear;
        var texture = await ItemContent.LoadImageContent(await PictureKey(type, itemId));
        if (texture is null || request != _iconRequest || image.IsDestroyed)
            return;
        image.Sprite = new Sprite(texture);
        image.Color = Color.White;
    }

    /// <summary>
    /// The picture key of a drop: an item's own id, or for a frame (named by its record id) the unique name of
    /// its record in the frame data; a frame the data does not know keeps its id.
    /// </summary>
    public static async Task<string> PictureKey(RewardTypeEnum type, string itemId)
    {
        if (type != RewardTypeEnum.AVATAR_FRAME)
            return itemId;
        try
        {
            var frames = await APIMasterCall.GetAvatarFrame();
            return frames?.FirstOrDefault(f => f.Id == itemId)?.UniqueName is { Length: > 0 } unique ? unique : itemId;
        }
        catch (RestCallException)
        {
            return itemId;
        }
    }
}

/// <summary>
/// One drop row of a box popup: its drop view, the two places a hint bubble may attach to, and its selection
/// mark while a finger rests on it.
/// </summary>
public sealed class ItemReceivedRateOpenChess : Behaviour
{
    public ItemReceivedRateModelView? itemReceivedRateModelView;
    public RectTransform? dialogPositionLeft;
    public RectTransform? dialogPositionRight;
    public GameObject? objSelected;
    public DropPress? press;

    private ItemReceivedRateModel? _data;

    public Action<ItemReceivedRateOpenChess>? OnPointerDownAction { get; set; }

    public Action? OnPointerExitAction { get; set; }

    public ItemReceivedRateModel? Data => _data;

    protected override void Start()
    {
        if (press is null)
            return;
        press.OnDown = () =>
        {
            objSelected?.SetActive(true);
            OnPointerDownAction?.Invoke(this);
        };
        press.OnUp = () =>
        {
            objSelected?.SetActive(false);
            OnPointerExitAction?.Invoke();
        };
    }

    public void SetData(object?[] args)
    {
        objSelected?.SetActive(false);
        if (itemReceivedRateModelView?.btn is { } button)
            button.Interactable = true;
        _data = args.Length > 0 ? args[0] as ItemReceivedRateModel : null;
        itemReceivedRateModelView?.SetData(args);
    }
}
