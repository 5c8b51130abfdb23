using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Login.Creation;

/// <summary>The body-part tabs of the outfit grid; the pressed tab is the one that cannot be pressed.</summary>
public sealed class TabButtonSkin
{
    private readonly List<(Button Button, ItemTypeEnum Part)> _tabs = new();
    private readonly Action<ItemTypeEnum> _onClick;

    public TabButtonSkin(Transform parent, Vector2 position, Action<ItemTypeEnum> onClick)
    {
        _onClick = onClick;
        (ItemTypeEnum Part, string Term)[] tabs =
        [
            (ItemTypeEnum.HEAD, "CREATE_tab_head"), (ItemTypeEnum.UPPER_BODY, "CREATE_tab_upper"),
            (ItemTypeEnum.LOWER_BODY, "CREATE_tab_lower"), (ItemTypeEnum.FOOT, "CREATE_tab_foot"),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (button, _) = AccountsLook.Button(parent, TextTerms.Localize(tabs[i].Term), position + new Vector2(i * 154, 0), new Vector2(146, 52), AccountsLook.Secondary, 22);
            var part = tabs[i].Part;
            button.OnClick.AddListener(() => Press(button, part));
            _tabs.Add((button, part));
        }
    }

    /// <summary>The part whose tab is pressed.</summary>
    public ItemTypeEnum Selected { get; private set; }

    public Button TabOf(ItemTypeEnum part) => _tabs.First(t => t.Part == part).Button;

    public void ClickFirst() => Press(_tabs[0].Button, _tabs[0].Part);

    private void Press(Button pressed, ItemTypeEnum part)
    {
        foreach (var (button, _) in _tabs)
        {
            button.Interactable = button != pressed;
            ((Image)button.TargetGraphic!).Color = button == pressed ? AccountsLook.Primary : AccountsLook.Secondary;
        }
        Selected = part;
        _onClick(part);
    }
}
