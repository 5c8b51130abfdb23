using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Login;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.UiKit;

namespace Zavrin.UIGlobal;

/// <summary>The pieces the head-up display is drawn from: rows of captioned icon buttons, bars and chips.</summary>
internal static class HudLook
{
    public const float ButtonSize = 76;

    /// <summary>The gap between buttons of a row: their captions are wider than the buttons.</summary>
    public const float RowSpacing = 56;

    /// <summary>The bottom row's gap: its captions are the longest ("Đấu trường", "Cửa hàng").</summary>
    public const float BottomRowSpacing = 62;

    /// <summary>A row or column of buttons that lays its visible children out by itself.</summary>
    public static RectTransform Strip(Transform parent, string name, Vector2 anchor, Vector2 position, bool vertical, float spacing = 22)
    {
        var rect = UiFactory.Group(parent, name, stretch: false);
        UiFactory.Place(rect, anchor, position, new Vector2(ButtonSize, ButtonSize));
        HorizontalOrVerticalLayoutGroup layout = vertical ? rect.GameObject.AddComponent<VerticalLayoutGroup>() : rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing + (vertical ? 24 : 0);
        layout.ChildAlignment = vertical ? TextAnchor.UpperCenter : TextAnchor.MiddleRight;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var fitter = rect.GameObject.AddComponent<ContentSizeFitter>();
        if (vertical)
            fitter.VerticalFit = FitMode.PreferredSize;
        else
            fitter.HorizontalFit = FitMode.PreferredSize;
        return rect;
    }

    public static Button Button(Transform strip, UiIcon icon, ButtonStyle style, string caption)
    {
        var button = UiFactory.IconButton(strip, icon, style, null, ButtonSize, caption);
        var element = button.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = ButtonSize;
        element.PreferredHeight = ButtonSize;
        return button;
    }

    /// <summary>A dark rounded chip for bars on the bright world.</summary>
    public static Image Chip(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var chip = UiFactory.Sliced(parent, name, UiSprites.Pill, UiTheme.HudBar.WithAlpha(0.9f));
        UiFactory.Place(chip.RectTransform, anchor, position, size);
        chip.RaycastTarget = true;
        return chip;
    }

    /// <summary>A round toggle with an arrow that flips when the menu collapses.</summary>
    public static (Toggle Toggle, Image Arrow) CollapseToggle(Transform parent, string name, Vector2 anchor, Vector2 position, UiIcon icon)
    {
        var go = GameObject.CreateUI(name, parent);
        UiFactory.Place(go.RectTransform!, anchor, position, new Vector2(UiTheme.MinTarget, UiTheme.MinTarget));
        var back = go.AddComponent<Image>();
        back.Sprite = UiSprites.CircleButton;
        back.Color = UiTheme.HudBar;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.SetIsOnWithoutNotify(true);
        go.AddComponent<ZaviToggleEffect>().toggle = toggle;
        var arrow = UiFactory.Icon(go.Transform, icon, 30);
        arrow.RectTransform.AnchoredPosition = new Vector2(0, -2);
        return (toggle, arrow);
    }
}
