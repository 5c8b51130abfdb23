using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The pieces the parents' screens are made of: a full card, labelled lines, buttons, digit rows and the keypad.</summary>
internal static class ParentsKit
{
    public static readonly Vector2 CardSize = new(1100, 660);

    /// <summary>A card over the whole layout with a title; the returned object is the panel to switch on and off.</summary>
    public static (GameObject Panel, RectTransform Card, Text Title) Screen(Transform parent, string name, string title)
    {
        var root = UiFactory.Group(parent, name);
        // Built hidden: a panel's component starts when the flow first shows it.
        root.GameObject.SetActive(false);
        UiFactory.ModalBackdrop(root);
        var card = UiFactory.Panel(root, CardSize, name: "Card");
        var heading = Line(card, title, new Vector2(0, 24), new Vector2(900, 50), UiTheme.TitleText + 4, UiTheme.Title, bold: true);
        return (root.GameObject, card, heading);
    }

    /// <summary>A popup card over the screen below, smaller than <see cref="Screen"/>.</summary>
    public static (GameObject Panel, RectTransform Card, Text Title) Popup(Transform parent, string name, string title, Vector2 size)
    {
        var root = UiFactory.Group(parent, name);
        root.GameObject.SetActive(false);
        UiFactory.ModalBackdrop(root);
        var card = UiFactory.Panel(root, size, name: "Card");
        var heading = Line(card, title, new Vector2(0, 20), new Vector2(size.X - 120, 50), UiTheme.TitleText, UiTheme.Title, bold: true);
        return (root.GameObject, card, heading);
    }

    /// <summary>A text placed from the top centre of its parent.</summary>
    public static Text Line(Transform parent, string text, Vector2 position, Vector2 size, float fontSize = UiTheme.BodyText, Color? color = null, bool bold = false)
    {
        var go = GameObject.CreateUI("Line", parent);
        UiFactory.Place(go.RectTransform!, new Vector2(0.5f, 0), position, size);
        var label = UiFactory.Label(go.Transform, text, fontSize, color ?? UiTheme.Ink, TextAnchor.MiddleCenter, bold);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }

    public static Text Error(Transform parent, Vector2 position, float width = 700)
    {
        var line = Line(parent, string.Empty, position, new Vector2(width, 34), UiTheme.SmallText, UiTheme.Red.Fill, bold: true);
        line.GameObject.SetActive(false);
        return line;
    }

    public static Button Button(Transform parent, string caption, ButtonStyle style, Vector2 position, Vector2? size = null, Vector2? anchor = null)
    {
        var button = UiFactory.Button(parent, caption, style, null, size ?? new Vector2(240, UiTheme.ButtonHeight));
        UiFactory.Place(button.GameObject.RectTransform!, anchor ?? new Vector2(0.5f, 0), position, size ?? new Vector2(240, UiTheme.ButtonHeight));
        return button;
    }

    /// <summary>The back arrow at the card's top left.</summary>
    public static Button Back(Transform card)
    {
        var back = UiFactory.IconButton(card, UiIcon.Back, UiTheme.Blue, size: 64);
        UiFactory.Place(back.GameObject.RectTransform!, new Vector2(0, 0), new Vector2(24, 18), new Vector2(64, 64));
        return back;
    }

    /// <summary>A row of four digit cells, centred at <paramref name="position"/>.</summary>
    public static List<ItemNumberFill> DigitRow(Transform parent, Vector2 position, float cell = 84)
    {
        var row = UiFactory.Row(parent, "Digits", new Vector2(0.5f, 0), position, new Vector2(4 * cell + 60, cell), 20);
        return Enumerable.Range(0, 4).Select(_ => ItemNumberFill.Build(row, cell)).ToList();
    }

    /// <summary>The twelve keys (1-9, clear, 0, delete), in a 3x4 grid at <paramref name="position"/>.</summary>
    public static void Keypad(Transform parent, Vector2 position, Action<TypeInput, string, Button> bind)
    {
        const float key = 76, gap = 12;
        var grid = UiFactory.Group(parent, "Keypad", stretch: false);
        UiFactory.Place(grid, new Vector2(0.5f, 0), position, new Vector2(3 * key + 2 * gap, 4 * key + 3 * gap));
        string[] captions = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "C", "0", "<"];
        for (var i = 0; i < captions.Length; i++)
        {
            var type = captions[i] switch { "C" => TypeInput.Refresh, "<" => TypeInput.Delete, _ => TypeInput.Number };
            var style = type == TypeInput.Number ? UiTheme.Blue : UiTheme.Gray;
            var button = UiFactory.Button(grid, captions[i], style, null, new Vector2(key, key));
            UiFactory.Place(button.GameObject.RectTransform!, Vector2.Zero, new Vector2(i % 3 * (key + gap), i / 3 * (key + gap)), new Vector2(key, key));
            bind(type, captions[i], button);
        }
    }

    /// <summary>A labelled show/hide switch for the digits of a row.</summary>
    public static Toggle Eye(Transform parent, Vector2 position)
    {
        var go = GameObject.CreateUI("ShowDigits", parent);
        UiFactory.Place(go.RectTransform!, new Vector2(0.5f, 0), position, new Vector2(64, 56));
        var back = go.AddComponent<Engine.UI.Images.Image>();
        back.Sprite = UiSprites.CircleButton;
        back.Color = UiTheme.Gray.Fill;
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        var caption = UiFactory.Label(go.Transform, "***", UiTheme.SmallText, Color.White, TextAnchor.MiddleCenter, bold: true);
        toggle.OnValueChanged.AddListener(on =>
        {
            back.Color = on ? UiTheme.Teal.Fill : UiTheme.Gray.Fill;
            caption.Value = on ? "123" : "***";
        });
        return toggle;
    }

    private static readonly Vector2 SwitchSize = new(100, 30);

    /// <summary>A two-position switch (0 off, 1 on) with its caption on the left; a tap anywhere on it flips it.</summary>
    public static Slider Switch(Transform parent, string caption, Vector2 position)
    {
        // The words end short of the round handle's reach when it stands at the off end.
        var label = Line(parent, caption, position + new Vector2(-130, 0), new Vector2(300, 44), UiTheme.BodyText);
        label.Alignment = TextAnchor.MiddleRight;
        var slider = ShellBars.Slider(parent, "Switch " + caption, new Vector2(0.5f, 0), position + new Vector2(110, 22), SwitchSize);
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.WholeNumbers = true;
        // A slider alone moves to the side the finger lands on, so a tap on the side it already stood on did nothing:
        // a cover over the whole switch, out to the round handle at either end, takes the tap and flips it. It is the
        // slider's sibling, not its child, so that the slider's drag does not take the press over and cancel the tap.
        var cover = UiFactory.Button(parent, string.Empty, new ButtonStyle(Color.Clear, Color.Clear), () => slider.Value = slider.Value > 0 ? 0 : 1);
        cover.GameObject.Name = "Flip " + caption;
        var handle = slider.HandleRect!.SizeDelta;
        UiFactory.Place(cover.GameObject.RectTransform!, new Vector2(0.5f, 0), position + new Vector2(110, 22), new Vector2(SwitchSize.X + handle.X, handle.Y));
        cover.GameObject.RectTransform!.Pivot = slider.GameObject.RectTransform!.Pivot;
        return slider;
    }

    /// <summary>Lets a button be pressed or not; the kit's buttons dim while they cannot.</summary>
    public static void Usable(Button button, bool usable) => button.Interactable = usable;
}
