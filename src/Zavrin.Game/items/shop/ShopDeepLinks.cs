using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>Something a screen wires when it opens and unwires when it goes.</summary>
public interface IRegistrable
{
    void Register();

    void Unregister();
}

/// <summary>What a category tab press hands on: the category.</summary>
public delegate void OnSelectedCatagory(ItemCategoryEnum catagory);

/// <summary>What an item-type tab press hands on: the tab's configuration.</summary>
public delegate void OnSelectedItemType(ConfigTabItemTypeSO configTabItemTypeSo);

/// <summary>A category button of the shop as other features address it: by its category.</summary>
public sealed class ButtonTabCatagory : Behaviour, IRegistrable
{
    public Button btn = null!;
    public ItemCategoryEnum catagory;
    public OnSelectedCatagory? onClick;

    public Button Btn => btn;

    public ItemCategoryEnum Catagory => catagory;

    public void Register() => btn.OnClick.AddListener(Press);

    public void Unregister() => btn.OnClick.RemoveListener(Press);

    private void Press() => onClick?.Invoke(catagory);
}

/// <summary>An item-type button of the shop as other features address it: by its tab configuration.</summary>
public sealed class ButtonTabItemType : Behaviour, IRegistrable
{
    public ConfigTabItemTypeSO configTabItemTypeSo = new();
    public Button btn = null!;
    public OnSelectedItemType? onClick;

    public ConfigTabItemTypeSO ConfigTabItemTypeSo => configTabItemTypeSo;

    public Button Btn => btn;

    public void Register() => btn.OnClick.AddListener(Press);

    public void Unregister() => btn.OnClick.RemoveListener(Press);

    private void Press() => onClick?.Invoke(configTabItemTypeSo);
}

/// <summary>The shop's category buttons by category: the way in for a feature that opens the shop on a category.</summary>
public sealed class ShopCategoryTabView : Behaviour, IRegistrable
{
    public List<ButtonTabCatagory> btns = new();
    public CacheDataInventory cacheDataInventory = new();
    public OnSelectedCatagory? onClick;
    private readonly SingleButtonDisableService _singleButtonDisableService = new();
    private List<ItemCategoryEnum> _categoriesEnumHasData = new();

    public void Register()
    {
        _singleButtonDisableService.AddAndRegisterButtons(btns.Select(b => b.Btn).ToArray());
        foreach (var button in btns)
        {
            button.Register();
            button.onClick = onClick;
        }
        CheckAndShowButtonHasData();
    }

    public void Unregister()
    {
        foreach (var button in btns)
            button.Unregister();
    }

    public void CheckAndShowButtonHasData()
    {
        _categoriesEnumHasData = cacheDataInventory.GetListItemCatagoryHasData();
        foreach (var button in btns)
            button.Btn.GameObject.SetActive(_categoriesEnumHasData.Contains(button.Catagory));
    }

    public void ClickCatagory(ItemCategoryEnum catagory) => ClickWithTabCategory(catagory);

    public void ClickWithTabCategory(ItemCategoryEnum category) => btns.FirstOrDefault(b => b.Catagory == category)?.Btn.OnClick.Invoke();

    public void ClickFirstButton()
    {
        var first = btns.FirstOrDefault(b => _categoriesEnumHasData.Contains(b.Catagory));
        if (first is null)
            Debugger.Log("Dont has any button has Data", LogLevel.ERROR);
        else
            first.Btn.OnClick.Invoke();
    }

    public void ClickAgain() => _singleButtonDisableService.GetSelectedButton()?.OnClick.Invoke();
}

/// <summary>The shop's item-type buttons by item type: the way in for a feature that opens the shop on an item type.</summary>
public sealed class ShopItemTabView : Behaviour, IRegistrable
{
    public CacheDataInventory cacheDataInventory = new();
    public List<ButtonTabItemType> btns = new();
    public OnSelectedItemType? onClick;
    private readonly SingleButtonDisableService _singleButtonDisableService = new();
    private ItemCategoryEnum _lastCatagorySelected;

    public void Register()
    {
        foreach (var button in btns)
        {
            button.Register();
            _singleButtonDisableService.AddAndRegisterButtons(button.Btn);
            button.onClick = onClick;
        }
    }

    public void Unregister()
    {
        foreach (var button in btns)
            button.Unregister();
    }

    /// <summary>Shows the buttons of a category that have cached items and presses the first of them.</summary>
    public void SelectedCatagory(ItemCategoryEnum category)
    {
        _lastCatagorySelected = category;
        var first = ShowButtons(category);
        if (first is null)
            return;
        Debugger.LogInventory(first.GameObject.Name);
        first.Btn.OnClick.Invoke();
    }

    public void CheckAndShowButtonHasData() => ShowButtons(_lastCatagorySelected);

    public void ClickWithItemTab(ItemTypeEnum category) =>
        btns.FirstOrDefault(b => b.ConfigTabItemTypeSo.ItemTypes.Contains(category))?.Btn.OnClick.Invoke();

    private ButtonTabItemType? ShowButtons(ItemCategoryEnum category)
    {
        var types = cacheDataInventory.GetListItemTypeHasData(category);
        ButtonTabItemType? first = null;
        foreach (var button in btns)
        {
            var show = button.ConfigTabItemTypeSo.Category == category && button.ConfigTabItemTypeSo.ItemTypes.Any(types.Contains);
            button.Btn.GameObject.SetActive(show);
            if (show)
                first ??= button;
        }
        return first;
    }
}
