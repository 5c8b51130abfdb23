using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The pieces the arena's screens are made of, in the kit's bright colours.</summary>
internal static class ArenaLook
{
    public static readonly Color Sky = new(0.55f, 0.8f, 1f);
    public static readonly Color Night = new(0.16f, 0.2f, 0.42f);
    public static readonly Color Card = UiTheme.Paper;
    public static readonly Color Pink = new(0.94f, 0.36f, 0.66f);
    public static readonly Color Right = new(0.2f, 0.72f, 0.35f);
    public static readonly Color Wrong = new(0.9f, 0.25f, 0.25f);
    public static readonly Color Picked = new(0.25f, 0.5f, 0.95f);

    /// <summary>A plain rectangle placed at one anchor of its parent.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        return UiFactory.Place(rect, anchor, at, size);
    }

    /// <summary>A rounded coloured pill with a label on it.</summary>
    public static Text Pill(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color fill, Color? ink = null,
        float fontSize = UiTheme.BodyText, bool bold = true)
    {
        var pill = UiFactory.Sliced(parent, name, UiSprites.Pill, fill);
        UiFactory.Place(pill.RectTransform, anchor, at, size);
        var label = UiFactory.Label(pill.Transform, string.Empty, fontSize, ink ?? Color.White, TextAnchor.MiddleCenter, bold);
        label.RectTransform.SizeDelta = new Vector2(-24, 0);
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = (int)UiTheme.SmallText - 4;
        label.ResizeTextMaxSize = (int)fontSize;
        return label;
    }

    /// <summary>A label placed in its parent.</summary>
    public static Text Label(Transform parent, string text, Vector2 anchor, Vector2 at, Vector2 size, float fontSize = UiTheme.BodyText,
        Color? ink = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = UiFactory.Label(parent, text, fontSize, ink ?? UiTheme.Ink, alignment, bold);
        UiFactory.Place(label.RectTransform, anchor, at, size);
        return label;
    }

    /// <summary>A rounded card placed at one anchor of its parent.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Color? fill = null, Color? edge = null)
    {
        var card = UiFactory.Panel(parent, size, fill ?? Card, edge, name);
        return UiFactory.Place(card, anchor, at, size);
    }

    /// <summary>A sliced background stretched over its parent.</summary>
    public static Image Fill(Transform parent, string name, Color colour, Sprite? sprite = null)
    {
        var image = UiFactory.Sliced(parent, name, sprite ?? UiSprites.Panel, colour);
        image.RectTransform.StretchToParent();
        return image;
    }

    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 at, Vector2 size, Color? tint = null)
    {
        var image = GameObject.CreateUI(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        UiFactory.Place(image.RectTransform, anchor, at, size);
        return image;
    }

    public static Button Button(Transform parent, string caption, ButtonStyle style, Vector2 anchor, Vector2 at, Vector2 size, Action? onClick = null)
    {
        var button = UiFactory.Button(parent, caption, style, onClick, size);
        UiFactory.Place(button.GameObject.RectTransform!, anchor, at, size);
        return button;
    }

    public static Button IconButton(Transform parent, UiIcon icon, ButtonStyle style, Vector2 anchor, Vector2 at, float size = UiTheme.IconButtonSize,
        Action? onClick = null)
    {
        var button = UiFactory.IconButton(parent, icon, style, onClick, size);
        UiFactory.Place(button.GameObject.RectTransform!, anchor, at, new Vector2(size, size));
        return button;
    }

    /// <summary>A full-screen dim layer with a card in its middle, hidden; the card is the parent of the content.</summary>
    public static (GameObject Holder, RectTransform Card) Modal(Transform parent, string name, Vector2 size, Color? fill = null)
    {
        var holder = UiFactory.Group(parent, name);
        UiFactory.ModalBackdrop(holder);
        var card = UiFactory.Panel(holder, size, fill ?? UiTheme.Cream, null, name + "Card");
        holder.GameObject.SetActive(false);
        return (holder.GameObject, card);
    }

    /// <summary>A component added while its object is asleep, so that its fields are set before it wakes.</summary>
    public static T Asleep<T>(GameObject owner, Action<T> setUp) where T : Behaviour, new()
    {
        var wasActive = owner.ActiveSelf;
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        setUp(component);
        owner.SetActive(wasActive);
        return component;
    }

    /// <summary>The caption of a kit button, found also while the screen is asleep.</summary>
    public static Text Caption(Button button)
    {
        for (var i = 0; i < button.Transform.ChildCount; i++)
        {
            if (button.Transform.GetChild(i).GameObject.GetComponent<Text>() is { } text)
                return text;
        }
        throw new InvalidOperationException(button.GameObject.Name + " has no caption.");
    }

    /// <summary>A round button showing one of the arena's own glyphs.</summary>
    public static Button GlyphButton(Transform parent, Sprite glyph, ButtonStyle style, Vector2 anchor, Vector2 at, float size)
    {
        var button = IconButton(parent, UiIcon.Sound, style, anchor, at, size);
        for (var i = 0; i < button.Transform.ChildCount; i++)
        {
            if (button.Transform.GetChild(i).GameObject.GetComponent<Image>() is { } icon)
                icon.Sprite = glyph;
        }
        return button;
    }
}
