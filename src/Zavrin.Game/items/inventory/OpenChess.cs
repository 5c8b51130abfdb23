using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>The popups an item opens when used.</summary>
public enum ChessKind
{
    None,
    Normal,
    NormalNotUse,
    Type1,
    Type2,
    Type3,
    Type4,
}

/// <summary>
/// Uses an item of the inventory: picks the popup its kind needs (amount choice, drop list, bonus list,
/// the choice of one drop), calls the server, lowers the amount, shows the rewards and tells the list.
/// </summary>
public class OpenChessAdapter : Behaviour
{
    public const int ShownDrops = 4;

    public PopupInventoryOpenChessView? openChessNormal;
    public PopupInventoryOpenChessView? openChessNormalNotUse;
    public PopupInventoryOpenChessView? openChess1;
    public PopupInventoryOpenChessView? openChess2;
    public PopupInventoryOpenChessView? openChess3;
    public PopupInventoryOpenChessView? openChess4;
    public DialogContent? dialogContentLeft;
    public DialogContent? dialogContentRight;

    private InventoryItemVariable? _data;
    private int _dialogRequest;

    /// <summary>Shows what a use gave; the inventory screen's view builds it.</summary>
    public Action<List<RewardItemModel>>? ShowReward { get; set; }

    /// <summary>Opens the single-choice popup of a pick-a-gift box.</summary>
    public Action<InventoryItemVariable, int, int>? OnUseType2Action { get; set; }

    public InventoryItemVariable? Data => _data;

    /// <summary>The kind of the item used last.</summary>
    public ChessKind Kind { get; private set; }

    /// <summary>The popup shown for it.</summary>
    public PopupInventoryOpenChessView? Shown { get; private set; }

    private PopupInventoryOpenChessView?[] Boxes => [openChess1, openChess2, openChess3, openChess4];

    protected override void Start()
    {
        foreach (var box in Boxes.OfType<PopupInventoryOpenChessView>())
        {
            box.OnHideDialog = OnHideDialog;
            box.OnShowDialog = OnShowDialog;
        }
        foreach (var popup in new[] { openChessNormal, openChess1, openChess3, openChess4 }.OfType<PopupInventoryOpenChessView>())
            popup.OnUse = (data, amount, selected) => OnUseNormal(data, amount, selected).Forget("Item use");
        if (openChess2 is not null)
            openChess2.OnUse = OnUseType2;
        foreach (var bubble in new[] { dialogContentLeft, dialogContentRight }.OfType<DialogContent>())
            bubble.OnHideDialog += HideSelectedItems;
    }

    protected override void OnDestroy()
    {
        foreach (var bubble in new[] { dialogContentLeft, dialogContentRight }.OfType<DialogContent>())
            bubble.OnHideDialog -= HideSelectedItems;
    }

    public static ChessKind KindOf(ItemModel? item)
    {
        if (item is null)
            return ChessKind.None;
        if (item.ItemType is ItemTypeEnum.MATERIAL or ItemTypeEnum.FOOD)
            return ChessKind.Normal;
        if (item.ItemType is ItemTypeEnum.Ticket or ItemTypeEnum.MINI_GAME_TICKET or ItemTypeEnum.NORMAL_WHEEL_TICKET)
            return ChessKind.NormalNotUse;
        if (item.ItemType is not (ItemTypeEnum.GOLD_BOX or ItemTypeEnum.GIFT_BOX))
            return ChessKind.None;
        return item.itemConfig?.itemSubType switch
        {
            ItemSubTypeEnum.GIFT_BOX_TYPE_1 or null => ChessKind.Type1,
            ItemSubTypeEnum.GIFT_BOX_TYPE_2 => ChessKind.Type2,
            ItemSubTypeEnum.GIFT_BOX_TYPE_3 => ChessKind.Type3,
            _ => ChessKind.Type4,
        };
    }

    /// <summary>Opens the popup of the item's kind; a box lists its drops, the lucky box its bonus drops too.</summary>
    public void SetData(InventoryItemVariable data)
    {
        OnHideDialog();
        _data = data;
        Kind = KindOf(data.Value);
        Shown = Kind switch
        {
            ChessKind.Normal => openChessNormal,
            ChessKind.NormalNotUse => openChessNormalNotUse,
            ChessKind.Type1 => openChess1,
            ChessKind.Type2 => openChess2,
            ChessKind.Type3 => openChess3,
            ChessKind.Type4 => openChess4,
            _ => null,
        };
        if (Shown is null)
            return;
        Shown.SetData(data);
        if (Kind is ChessKind.Normal or ChessKind.NormalNotUse)
            return;
        Shown.SetItemReceivedRateScroller();
        if (Kind != ChessKind.Type3)
        {
            Shown.ResetAllScroll();
            return;
        }
        Shown.SetBonusItemsScroller();
        StartRoutine(ResetAllScrollLaidOut(Shown));
    }

    // The lucky box's two lists are laid out over the next frames; their bars go back to the start after that.
    private static System.Collections.IEnumerator ResetAllScrollLaidOut(PopupInventoryOpenChessView shown)
    {
        yield return null;
        yield return null;
        shown.ResetAllScroll();
    }

    /// <summary>What a drop is, in the bubble on the side the row asks for, beside the row.</summary>
    public void OnShowDialog(bool selectdialogleft, ItemReceivedRateModel model, RectTransform position) => ShowDialog(selectdialogleft, model, position).Forget("Drop hint");

    public void OnHideDialog()
    {
        _dialogRequest++;
        dialogContentLeft?.GameObject.SetActive(false);
        dialogContentRight?.GameObject.SetActive(false);
    }

    private void HideSelectedItems()
    {
        foreach (var box in Boxes)
            box?.HideSelectedItems();
    }

    private async Task ShowDialog(bool left, ItemReceivedRateModel model, RectTransform position)
    {
        OnHideDialog();
        var request = ++_dialogRequest;
        var bubble = left ? dialogContentLeft : dialogContentRight;
        string text;
        try
        {
            text = await Describe(model);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Drop not described: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (bubble is null || request != _dialogRequest || IsDestroyed)
            return;
        bubble.GameObject.SetActive(true);
        bubble.Transform.SetAsLastSibling();
        bubble.SetData(text, position);
    }

    /// <summary>The four likeliest drops, likeliest first; equal rates keep the server's order.</summary>
    public static List<ItemReceivedRateModel> TopDrops(ItemModel? item)
        => (item?.itemConfig?.ReceivedRateItems ?? []).OrderByDescending(d => d.GetRate()).Take(ShownDrops).ToList();

    /// <summary>The drops after the first four in the server's order, whatever their rates.</summary>
    public static List<ItemReceivedRateModel> BonusDrops(ItemModel? item)
        => (item?.itemConfig?.ReceivedRateItems ?? []).Skip(ShownDrops).ToList();

    public void OnUseType2(InventoryItemVariable data, int amount, int selectedId) => OnUseType2Action?.Invoke(data, amount, selectedId);

    /// <summary>Uses the amount (with the chosen drop's id, or -1 for none); nothing changes when the call fails.</summary>
    public async Task OnUseNormal(InventoryItemVariable data, int amount, int selectedId)
    {
        var itemId = data.Value.ItemId ?? string.Empty;
        var rewards = selectedId == -1
            ? await APIMasterCall.UseEquipment(itemId, amount, APIMasterCall.OnErrorCallAPIDefault)
            : await APIMasterCall.UseEquipment(itemId, amount, selectedId, APIMasterCall.OnErrorCallAPIDefault);
        data.MinusAmount(amount);
        CountGoldAndExp(rewards ?? []);
        ShowReward?.Invoke(rewards ?? []);
        EventManager.Instance.Notify(EventName.UpdateRewardItemsInInventory, rewards);
        EventManager.Instance.Notify(EventNameInventory.ReloadScrollerInventory, data);
    }

    /// <summary>The world has given the rewards' gold and exp already; the totals the child sees follow.</summary>
    private static void CountGoldAndExp(List<RewardItemModel> rewards)
    {
        if (MasterManager.DataManager?.RewardSO is not { } totals)
            return;
        foreach (var reward in rewards)
        {
            if ((RewardTypeEnum)reward.RewardType == RewardTypeEnum.GOLD)
                totals.AddGold(reward.Amount);
            else if ((RewardTypeEnum)reward.RewardType == RewardTypeEnum.EXP)
                totals.AddExp(reward.Amount);
        }
    }

    /// <summary>What a drop is, for the hint bubble.</summary>
    public static async Task<string> Describe(ItemReceivedRateModel drop) => drop.Type switch
    {
        RewardTypeEnum.GOLD => "Vàng dùng để mua đồ trong cửa hàng.",
        RewardTypeEnum.EXP => "Kinh nghiệm dùng để lên level.",
        RewardTypeEnum.ITEM => (drop.ItemId is null ? null : (await (MasterManager.DataManager?.ItemInventoryDataSO.GetItem(drop.ItemId) ?? Task.FromResult<InventoryItemModel?>(null)))?.Description) ?? drop.ItemId ?? string.Empty,
        _ => drop.ItemId ?? string.Empty,
    };
}

/// <summary>How a drop reads: its chance and its amount ("3-5", or "2" when both ends agree).</summary>
public static class ItemReceivedRateText
{
    /// <summary>The chance in per cent, to one decimal at most, so that a third reads 33.3%.</summary>
    public static string Percent(ItemReceivedRateModel drop) => (drop.GetRate() * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%";

    public static string Amount(ItemReceivedRateModel drop, string formatAmount = "{0}-{1}", string formatSingleAmount = "{0}")
        => drop.MinAmount == drop.MaxAmount
            ? string.Format(CultureInfo.InvariantCulture, formatSingleAmount, drop.MaxAmount)
            : string.Format(CultureInfo.InvariantCulture, formatAmount, drop.MinAmount, drop.MaxAmount);
}

/// <summary>A step button of an amount choice: the signed step it adds, written on its label as a sign and the size.</summary>
public sealed class ButtonAmount : Behaviour
{
    public Button? btn;
    public Text? txtNumber;
    public int number;

    public static string StepLabel(int number) => (number > 0 ? "+" : "-") + Math.Abs(number).ToString(CultureInfo.InvariantCulture);

    public void ShowNumber()
    {
        if (txtNumber is not null)
            txtNumber.Value = StepLabel(number);
    }
}

/// <summary>The amount choice of the use popups: steps clamp to 1 and the owned amount; the label shows two digits at least.</summary>
public class GroupChangeAmount : Behaviour
{
    public List<ButtonAmount> btns = new();
    public Text? txtAmount;

    private int _max = 1;

    public int CurrentAmount { get; private set; } = 1;

    protected override void Start()
    {
        foreach (var step in btns)
        {
            step.ShowNumber();
            step.btn?.OnClick.AddListener(() => ChangeAmount(CurrentAmount + step.number));
        }
    }

    public void SetData(int amount, int maxAmount)
    {
        _max = maxAmount;
        ChangeAmount(amount);
    }

    public void ChangeAmount(int n)
    {
        CurrentAmount = n < 1 ? 1 : Math.Min(n, _max);
        foreach (var step in btns)
        {
            if (step.btn is not null)
                step.btn.Interactable = CanStep(step.number);
        }
        if (txtAmount is not null)
            txtAmount.Value = CurrentAmount.ToString("D2", CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a step of this number can be pressed now.</summary>
    public bool CanStep(int number) => !(CurrentAmount == 1 && number < 0) && !(CurrentAmount == _max && number > 0);
}
