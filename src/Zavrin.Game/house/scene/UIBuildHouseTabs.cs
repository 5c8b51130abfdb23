using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The furniture panel's tabs: everything, furniture, wall pieces, decorations and the rest. Each lists the owned
/// house items its filter keeps; the chosen tab is the one that cannot be pressed.
/// </summary>
public sealed class TabButtonBuildHouse : Behaviour
{
    public SingleButtonDisableService btnDisableService = new();
    public FilterService filterService = new();
    public UIBuildHouse? uIBuildHouse;
    public Button? btnTabAll, btnFurniture, btnOutdoorFurniture, btnDecorate, btnTabOther;
    private FilterHandle<InventoryItemVariable>? _filter;
    private int _load;

    public static TabButtonBuildHouse Create(RectTransform row, UIBuildHouse panel)
    {
        var bar = row.GameObject.AddComponent<TabButtonBuildHouse>();
        bar.uIBuildHouse = panel;
        bar.btnTabAll = Tab(row, TextTerms.ITEMS_tab_all);
        bar.btnFurniture = Tab(row, TextTerms.ITEMS_tab_indoor);
        bar.btnOutdoorFurniture = Tab(row, TextTerms.ITEMS_tab_outdoor);
        bar.btnDecorate = Tab(row, TextTerms.ITEMS_tab_decoration);
        bar.btnTabOther = Tab(row, TextTerms.ITEMS_tab_other);
        bar.btnTabAll.OnClick.AddListener(bar.OnClickAll);
        bar.btnFurniture.OnClick.AddListener(bar.OnClickFurniture);
        bar.btnOutdoorFurniture.OnClick.AddListener(bar.OnClickOutdoorFurniture);
        bar.btnDecorate.OnClick.AddListener(bar.OnClickDecorate);
        bar.btnTabOther.OnClick.AddListener(bar.OnClickTabOther);
        return bar;
    }

    /// <summary>The scene's tab marker and filter table; the rest tab is one of the group too, so the tab marked is always the list shown.</summary>
    [Inject]
    public void Construct(SingleButtonDisableService buttons, FilterService filters)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        (btnDisableService, filterService) = (buttons, filters);
        btnDisableService.AddAndRegisterButtons(btnTabAll!, btnFurniture!, btnOutdoorFurniture!, btnDecorate!, btnTabOther!);
    }

    private static Button Tab(RectTransform row, string caption)
    {
        var button = UiFactory.Button(row, caption, UiTheme.Gray, null, new Vector2(150, 52));
        button.GameObject.AddComponent<LayoutElement>().PreferredWidth = 150;
        if (UiFactory.CaptionOf(button) is { } label)
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        button.Colors = button.Colors with { Disabled = Color.White };
        button.GameObject.AddComponent<ChosenTabLook>().normal = UiTheme.Gray.Fill;
        return button;
    }

    /// <summary>Opens on everything, whatever tab was chosen before.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        btnDisableService.EnableAllButtons();
        OnClickAll();
        if (btnTabAll is not null)
            btnDisableService.DisableAllButtonsExcept(btnTabAll);
    }

    /// <summary>No tab is marked while the panel lists the pets.</summary>
    public void Unmark()
    {
        _load++;
        btnDisableService.EnableAllButtons();
    }

    public void OnClickAll() => OnClick(filterService.FilterInventory_CategoryFurniture);

    public void OnClickFurniture() => OnClick(filterService.FilterInventory_IndoorFurniture);

    public void OnClickOutdoorFurniture() => OnClick(filterService.FilterInventory_OutdoorFurniture);

    public void OnClickDecorate() => OnClick(filterService.FilterInventory_Decoration);

    public void OnClickTabOther() => OnClick(filterService.FilterInventory_ItemOther);

    /// <summary>The last tab again (after a piece went back to storage).</summary>
    public void Reload()
    {
        if (_filter is not null)
            OnClick(_filter);
    }

    private void OnClick(FilterHandle<InventoryItemVariable> filter) => OnClickAsync(filter).Forget("Furniture tab");

    // A tab chosen while an earlier tab's list is still loading wins.
    private async Task OnClickAsync(FilterHandle<InventoryItemVariable> filter)
    {
        _filter = filter;
        var load = ++_load;
        if (MasterManager.DataManager?.InventoryDataSo is not { } inventory)
            return;
        var owned = await inventory.GetData();
        if (load != _load || IsDestroyed)
            return;
        uIBuildHouse?.LoadBuildHouseItem(FilterService.Get(owned, filter));
    }
}
