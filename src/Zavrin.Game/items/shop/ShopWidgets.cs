/*
 * Ties shop controls to observable values, so that a button or panel follows the gold, the price,
 * the tried clothes or the chosen tab without being told by the screen. The three behaviours share
 * one pattern: subscribe in Awake, apply the present state once there because a subscription alone
 * reports only later changes, and unsubscribe in OnDestroy. The value holders must be assigned
 * before Awake and not swapped afterwards, since the handlers stay on the instance that was in the
 * field then. A static helper also builds the blocked look of a button.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A buy button that follows its price and the gold: pressable only when the gold covers the price.</summary>
public sealed class ButtonCostVariable : Behaviour
{
    public ValueAsset<long> costSO = new(0);
    public Button? btn;
    public bool setInteractableWhenNotEnough;
    public ValueAsset<long>? avariableGold;

    protected override void Awake()
    {
        if (avariableGold is not null)
            avariableGold.Changed += OnChanged;
        costSO.Changed += OnChanged;
        SetInteractableWhenNotEnough();
    }

    protected override void OnDestroy()
    {
        if (avariableGold is not null)
            avariableGold.Changed -= OnChanged;
        costSO.Changed -= OnChanged;
    }

    public void Listen() => SetInteractableWhenNotEnough();

    /// <summary>
    /// Works only with the flag on and a button set; otherwise the button keeps its present state.
    /// A missing gold holder counts as 0 gold. Equality is enough: with a price of 500, gold of 500
    /// gives true and 499 gives false.
    /// </summary>
    public void SetInteractableWhenNotEnough()
    {
        if (!setInteractableWhenNotEnough || btn is null)
            return;
        ShopCommonFuntion.SetInteractableButton(btn, (avariableGold?.Value ?? 0) >= costSO.Value);
    }

    /// <summary>The button shows only for a price other than 0.</summary>
    public void DisableWhenZezoCost() => btn?.GameObject.SetActive(costSO.Value != 0);

    public void Show() => btn?.GameObject.SetActive(true);

    public void Hide() => btn?.GameObject.SetActive(false);

    private void OnChanged(long _) => Listen();

    /// <summary>
    /// Gives a kit button the blocked look this widget switches: a grey veil over it, and no taps while it shows.
    /// </summary>
    public static EffectButton AddBlockedLook(Button button)
    {
        // The veil reuses the button's own sprite so that it covers the same shape, and takes the
        // kit's standard one when the button has no image or no sprite.
        var veil = UiFactory.Sliced(button.Transform, "Blocked", button.GameObject.GetComponent<Image>()?.Sprite ?? UiSprites.Button, new Color(0.55f, 0.58f, 0.62f, 0.78f));
        veil.RectTransform.StretchToParent();
        // Hidden from the start, so a new button looks free until the swapper blocks it.
        veil.GameObject.SetActive(false);
        var swapper = button.GameObject.AddComponent<ButtonStatusSwapper>();
        swapper.objDisable = veil.GameObject;
        swapper.canvasGroup = button.GameObject.AddComponent<CanvasGroup>();
        var effect = button.GameObject.AddComponent<EffectButton>();
        (effect.btn, effect.swapper) = (button, swapper);
        return effect;
    }
}

/// <summary>The "put my clothes back" button, shown exactly while clothes are being tried.</summary>
public sealed class ButtonReloadBeingTriedClothes : Behaviour
{
    public Button? btnReload;
    public InventoryItemVariableCollection beingTriedClothes = new();

    protected override void Awake()
    {
        beingTriedClothes.CollectionChanged += ShowButtonReload;
        ShowButtonReload();
    }

    protected override void OnDestroy() => beingTriedClothes.CollectionChanged -= ShowButtonReload;

    /// <summary>
    /// A null list and an empty list both fail the pattern, so either one hides the button.
    /// </summary>
    public void ShowButtonReload() => btnReload?.GameObject.SetActive(beingTriedClothes.GetItemModelCurrent() is { Count: > 0 });
}

/// <summary>Shows a panel only in chosen tabs of a category, and optionally only while an item or a clothes set is chosen.</summary>
public sealed class DisableEnableByItemModelVariable : Behaviour
{
    public GameObject? model;
    public List<EItemTab> tabItems = new();
    public ItemCategoryEnum catagory;
    public ValueAsset<int> selectedCatagory = new(0);
    public ValueAsset<int> selectedTabItem = new(0);
    public bool checkNullLastItemModel;
    public InventoryItemVariable? lastSelectedItemModel;
    public bool checkNullLastClothesSet;
    public ValueAsset<ClothesSetModel>? lastSelectedClothesSet;
    public bool checkLastSelectedItemModelInCurrentTab;
    public bool listenLastItemModelChange;
    public bool listenLastSelectedClothesSetChange;

    protected override void Awake()
    {
        // Only the tab is listened to here, not the category. Code that changes both has to write
        // the category first, because ValidateTab reads it while the tab's change is being
        // handled.
        selectedTabItem.Changed += OnTab;
        // OnDestroy tests this flag and the clothes-set flag again to decide what to detach, so
        // they must keep their values for the life of the behaviour.
        if (listenLastItemModelChange)
            lastSelectedItemModel?.AddListener(OnItem);
        if (listenLastSelectedClothesSetChange && lastSelectedClothesSet is not null)
            lastSelectedClothesSet.Changed += OnSet;
        Show();
    }

    protected override void OnDestroy()
    {
        selectedTabItem.Changed -= OnTab;
        if (listenLastItemModelChange)
            lastSelectedItemModel?.RemoveListener(OnItem);
        if (listenLastSelectedClothesSetChange && lastSelectedClothesSet is not null)
            lastSelectedClothesSet.Changed -= OnSet;
    }

    public void Show()
    {
        if (model is null)
        {
            Debugger.Log("Null model", LogLevel.ERROR);
            return;
        }
        model.SetActive(GetActiveState());
    }

    /// <summary>
    /// All four tests must pass. An optional test whose flag is off counts as passed, so with every
    /// flag off the tab and category alone decide.
    /// </summary>
    public bool GetActiveState() => ValidateTab() && ValidateLastSelectedItem() && ValidateLastSelectedClothesSet() && ValidateLastSelectedItemModelInCurrentTab();

    public bool ValidateTab() => tabItems.Contains((EItemTab)selectedTabItem.Value) && selectedCatagory.Value == (int)catagory;

    /// <summary>
    /// A missing holder, a holder without an item and an item with an empty id all count as nothing
    /// chosen.
    /// </summary>
    public bool ValidateLastSelectedItem() => !checkNullLastItemModel || !string.IsNullOrEmpty(lastSelectedItemModel?.Value?.ItemId);

    public bool ValidateLastSelectedClothesSet() => !checkNullLastClothesSet || !string.IsNullOrEmpty(lastSelectedClothesSet?.Value?.Id);

    /// <summary>
    /// The item is compared with the tab for house ware only; a panel of another category passes
    /// even with the flag on.
    /// </summary>
    public bool ValidateLastSelectedItemModelInCurrentTab()
        => !checkLastSelectedItemModelInCurrentTab || catagory != ItemCategoryEnum.HouseWare
            || ShopCommonFuntion.CheckItemInTab((EItemTab)selectedTabItem.Value, lastSelectedItemModel?.Value);

    private void OnTab(int _) => Show();

    private void OnItem(InventoryItemModel _) => Show();

    private void OnSet(ClothesSetModel _) => Show();
}
