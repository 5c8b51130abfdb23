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

    public TabButtonSkin(Transform parent, Vector2 topLeft, Action<FilterHandle<ItemModel>> onClick)
    {
        _onClick = onClick;
        var filters = new FilterService();
        (ItemTypeEnum Part, string Term, FilterHandle<ItemModel> Filter)[] tabs =
        [
            (ItemTypeEnum.HEAD, "CREATE_tab_head", filters.FilterHead), (ItemTypeEnum.UPPER_BODY, "CREATE_tab_upper", filters.FilterUpperBody),
            (ItemTypeEnum.LOWER_BODY, "CREATE_tab_lower", filters.FilterLowerBody), (ItemTypeEnum.FOOT, "CREATE_tab_foot", filters.FilterFoot),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (part, term, filter) = tabs[i];
            Button button = null!;
            button = FormLayout.Button(parent, TextTerms.Localize(term), topLeft + new Vector2(i * (Width + 8), 0), new Vector2(Width, UiTheme.MinTarget), UiTheme.Blue,
                () => OnClick(button, filter));
            // The chosen tab cannot be pressed; it stays bright and turns green.
            button.Colors = button.Colors with { Disabled = Color.White };
            button.GameObject.AddComponent<ChosenTabLook>().normal = UiTheme.Blue.Fill;
            _tabs.Add((button, part, filter));
        }
    }

    /// <summary>The part whose tab is pressed.</summary>
    public ItemTypeEnum Selected { get; private set; }

    public Button TabOf(ItemTypeEnum part) => _tabs.First(t => t.Part == part).Button;

    /// <summary>Presses the first tab (head), so the grid opens on the head items.</summary>
    public void ClickFirst() => OnClick(_tabs[0].Button, _tabs[0].Filter);

    private void OnClick(Button pressed, FilterHandle<ItemModel> filter)
    {
        foreach (var (button, part, _) in _tabs)
        {
            button.Interactable = button != pressed;
            if (button == pressed)
                Selected = part;
        }
        _onClick(filter);
    }
}
