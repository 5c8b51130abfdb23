/*
 * Builds the object tree of an NPC dialog under a given root and returns the parts that callers
 * fill in later. Build leaves the name, the letter and the line empty and adds no buttons; SetName
 * and SetPortrait then write to the parts passed to them. Both are static and accept null parts,
 * so they also serve a dialog that lacks some of them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>
/// The look every NPC dialog shares: a lightly dimmed screen, a rounded card along the bottom, a round
/// portrait over the card's left edge (the name's first letter until the NPC has a picture), the name on a
/// ribbon above the card, the line, and the buttons at the bottom right. The card grows in and shrinks out.
/// </summary>
public sealed record NpcDialogLook(global::Popup Popup, Image Portrait, Text Initial, Text Name, Text Line, RectTransform Buttons)
{
    private const float CardWidth = 1040;
    private const float CardHeight = 236;
    private const float PortraitSize = 180;

    public static NpcDialogLook Build(GameObject root)
    {
        // The root must be a UI object; without a RectTransform the next line throws.
        var rect = root.RectTransform!;
        rect.StretchToParent();
        var backdrop = UiFactory.ModalBackdrop(rect);
        backdrop.Color = UiTheme.Backdrop.WithAlpha(0.35f);
        var card = UiFactory.Panel(rect, new Vector2(CardWidth, CardHeight), name: "Card");
        UiFactory.Place(card, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(CardWidth, CardHeight));
        // Sits on the card, not the root, so the animation's group covers the card's contents and
        // leaves the backdrop out.
        var group = card.GameObject.AddComponent<CanvasGroup>();

        var portrait = UiFactory.Group(card, "Portrait", stretch: false);
        UiFactory.Place(portrait, new Vector2(0, 0.5f), new Vector2(28, -6), new Vector2(PortraitSize, PortraitSize));
        var ring = UiFactory.Sliced(portrait, "Ring", UiSprites.Circle, UiTheme.PaperEdge);
        ring.RectTransform.StretchToParent();
        var face = UiFactory.Sliced(portrait, "Face", UiSprites.Circle, UiTheme.Orange.Fill);
        face.RectTransform.StretchToParent();
        // Relative to the stretched parent: 180 - 14 = 166, which leaves a 7-unit rim of the ring
        // visible all round.
        face.RectTransform.SizeDelta = new Vector2(-14, -14);
        var initial = UiFactory.Label(face.Transform, string.Empty, 96, Color.White, TextAnchor.MiddleCenter, bold: true);

        var ribbon = UiFactory.Sliced(card, "NamePlate", UiSprites.Pill, UiTheme.Pink.Fill);
        UiFactory.Place(ribbon.RectTransform, new Vector2(0, 0), new Vector2(230, -26), new Vector2(340, 54));
        var name = UiFactory.Label(ribbon.Transform, string.Empty, UiTheme.ButtonText, UiTheme.Pink.Text, TextAnchor.MiddleCenter, bold: true);
        name.RectTransform.SizeDelta = new Vector2(-28, 0);
        // A long name shrinks from the button size down to the small size to stay inside the
        // ribbon.
        name.ResizeTextForBestFit = true;
        name.ResizeTextMinSize = (int)UiTheme.SmallText;
        name.ResizeTextMaxSize = (int)UiTheme.ButtonText;

        var lineBox = UiFactory.Group(card, "Line", stretch: false);
        // The text starts at 236, clear of the portrait, and keeps 40 free on the right: 1040 -
        // 236 - 40 = 764 wide.
        UiFactory.Place(lineBox, new Vector2(0, 0), new Vector2(236, 44), new Vector2(CardWidth - 236 - 40, 92));
        var line = UiFactory.Label(lineBox, string.Empty, UiTheme.TitleText - 4, UiTheme.Ink, TextAnchor.UpperLeft);
        line.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var buttons = UiFactory.Group(card, "Buttons", stretch: false);
        UiFactory.Place(buttons, new Vector2(1, 1), new Vector2(-30, -22), new Vector2(CardWidth - 300, UiTheme.ButtonHeight));
        var layout = buttons.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        layout.ChildAlignment = TextAnchor.MiddleRight;
        // The group only positions the buttons, so each keeps its own size and a single one sits
        // at the right end.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        // Set up before the popup, which needs the finished animation as its animationPopup.
        var animation = root.AddComponent<TweenPlayerAnimationPopup>();
        animation.Use(card, group);
        var popup = root.AddComponent<global::Popup>();
        popup.hasAnimation = true;
        popup.animationPopup = animation;
        return new NpcDialogLook(popup, face, initial, name, line, buttons);
    }

    /// <summary>Shows the NPC's picture in place of the letter; none keeps the letter.</summary>
    public static void SetPortrait(Image? portrait, Text? initial, Sprite? icon)
    {
        // Returns before any change, so without an icon the letter and the coloured disc stay.
        if (portrait is null || icon is null)
            return;
        portrait.Sprite = icon;
        // White removes the orange tint of the disc, which would otherwise colour the picture.
        portrait.Color = Color.White;
        portrait.PreserveAspect = true;
        initial?.GameObject.SetActive(false);
    }

    /// <summary>The name and its first letter on the portrait.</summary>
    public static void SetName(Text? name, Text? initial, string npcName)
    {
        if (name is not null)
            name.Value = npcName;
        // The length check is needed because slicing an empty string with [..1] throws. "mira"
        // gives "M" and an empty name gives an empty letter.
        if (initial is not null)
            initial.Value = npcName.Length > 0 ? npcName[..1].ToUpperInvariant() : string.Empty;
    }
}
