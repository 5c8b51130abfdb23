using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin.Login.Creation;

/// <summary>The body-part tabs of the outfit grid, each with its item filter; the pressed tab is the one that cannot be pressed.</summary>
public sealed class TabButtonSkin
{
    private const float Width = 140;

    private readonly List<(Button Button, ItemTypeEnum Part, FilterHandle<ItemModel> Filter)> _tabs = new();
    private readonly Action<FilterHandle<ItemModel>> _onClick;
    private readonly FilterService _filters = new();

    public TabButtonSkin(Transform parent, Vector2 topLeft, Action<FilterHandle<ItemModel>> onClick)
    {
        _onClick = onClick;
        (ItemTypeEnum Part, string Term, FilterHandle<ItemModel> Filter, Action Click)[] tabs =
        [
            (ItemTypeEnum.HEAD, "CREATE_tab_head", _filters.FilterHead, OnClickHead),
            (ItemTypeEnum.UPPER_BODY, "CREATE_tab_upper", _filters.FilterUpperBody, OnClickUpperBody),
            (ItemTypeEnum.LOWER_BODY, "CREATE_tab_lower", _filters.FilterLowerBody, OnClickLowerBody),
            (ItemTypeEnum.FOOT, "CREATE_tab_foot", _filters.FilterFoot, OnClickFoot),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (part, term, filter, click) = tabs[i];
            var button = FormLayout.Button(parent, TextTerms.Localize(term), topLeft + new Vector2(i * (Width + 8), 0), new Vector2(Width, UiTheme.MinTarget), UiTheme.Blue, click);
            // The chosen tab cannot be pressed; it stays bright and turns green.
            button.Colors = button.Colors with { Disabled = Color.White };
            button.GameObject.AddComponent<ChosenTabLook>().normal = UiTheme.Blue.Fill;
            _tabs.Add((button, part, filter));
        }
    }

    public void OnClickHead() => OnClick(ItemTypeEnum.HEAD);

    public void OnClickUpperBody() => OnClick(ItemTypeEnum.UPPER_BODY);

    public void OnClickLowerBody() => OnClick(ItemTypeEnum.LOWER_BODY);

    public void OnClickFoot() => OnClick(ItemTypeEnum.FOOT);

    /// <summary>Every outfit item at once: no part tab stays pressed.</summary>
    public void OnClickAll()
    {
        foreach (var (button, _, _) in _tabs)
            button.Interactable = true;
        Selected = ItemTypeEnum.None;
        _onClick(_filters.FilterAll);
    }

    /// <summary>The part whose tab is pressed.</summary>
    public ItemTypeEnum Selected { get; private set; }

    public Button TabOf(ItemTypeEnum part) => _tabs.First(t => t.Part == part).Button;

    /// <summary>Presses the first tab (head), so the grid opens on the head items.</summary>
    public void ClickFirst() => OnClickHead();

    private void OnClick(ItemTypeEnum pressed)
    {
        FilterHandle<ItemModel> filter = null!;
        foreach (var (button, part, partFilter) in _tabs)
        {
            button.Interactable = part != pressed;
            if (part == pressed)
                (Selected, filter) = (part, partFilter);
        }
        _onClick(filter);
    }
}
