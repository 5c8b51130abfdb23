using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// One sheet's tab of the picker: its icon in colour while its emoji are in the grid, grey otherwise. Each time it
/// turns on or off it gives the grid its sheet's cell size and rows; turning on, it asks for its sheet's emoji.
/// </summary>
public sealed class EmojiTabItem : Behaviour
{
    public Button btnTab = null!;
    public Image imageIconActive = null!, imageIconInActive = null!;
    public EmojiGroupInfo group = null!;
    public Action<EmojiTabItem>? actionCallBack;
    private GridLayoutGroup _gridLayoutGroup = null!;

    public bool IsOn { get; private set; }

    public void Show(GridLayoutGroup grid, EmojiGroupInfo emojiGroup, ListEmojiChat picker, Action<EmojiTabItem> action)
    {
        (_gridLayoutGroup, group, actionCallBack) = (grid, emojiGroup, action);
        Dress(imageIconActive, picker.GetIconActiveEmojiTab(group.name));
        Dress(imageIconInActive, picker.GetIconInActiveEmojiTab(group.name));
        ShowIcons();
        GameObject.SetActive(true);
    }

    public void SetIsOn(bool value)
    {
        if (IsOn == value)
            return;
        IsOn = value;
        ShowIcons();
        _gridLayoutGroup.CellSize = new Vector2(group.cellSize, group.cellSize);
        _gridLayoutGroup.Constraint = GridConstraint.FixedRowCount;
        _gridLayoutGroup.ConstraintCount = group.fixedRow;
        EmojiTabOnChangeState(value);
    }

    public void EmojiTabOnChangeState(bool status)
    {
        if (status)
            actionCallBack?.Invoke(this);
    }

    public void Hide() => GameObject.SetActive(false);

    public string GetNameAsset() => group.name;

    public int GetSize() => group.size;

    private void ShowIcons()
    {
        imageIconActive.GameObject.SetActive(IsOn);
        imageIconInActive.GameObject.SetActive(!IsOn);
    }

    private static void Dress(Image image, (UiIcon Icon, Color Tint)? icon)
    {
        if (icon is not { } picture)
            return;
        image.Sprite = UiIcons.Get(picture.Icon);
        image.Color = picture.Tint;
    }

    /// <summary>A tab whose tap goes to <paramref name="onTap"/>, which decides which tabs turn on and off.</summary>
    public static EmojiTabItem Build(Transform parent, Action<EmojiTabItem> onTap)
    {
        var button = UiFactory.Button(parent, string.Empty, UiTheme.Yellow, null, new Vector2(80, 56));
        button.GameObject.AddComponent<LayoutElement>().PreferredWidth = 80;
        var tab = button.GameObject.AddComponent<EmojiTabItem>();
        tab.btnTab = button;
        tab.imageIconActive = UiFactory.Icon(button.Transform, UiIcon.Heart, 40);
        tab.imageIconInActive = UiFactory.Icon(button.Transform, UiIcon.Heart, 40);
        button.OnClick.AddListener(() => onTap(tab));
        return tab;
    }
}
