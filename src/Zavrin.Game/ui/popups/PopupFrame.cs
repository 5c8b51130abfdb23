using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>
/// The frame every popup template shares: a dimmed backdrop, a rounded card with a shadow, a coloured
/// ribbon carrying the title, an optional round close button, and the grow-in and shrink-out motion.
/// </summary>
public sealed class PopupFrame
{
    private PopupFrame(RectTransform root, Image backdrop, RectTransform card, Text title, Button? close, CanvasGroup group, PopupAnimator animator)
    {
        Root = root;
        Backdrop = backdrop;
        Card = card;
        Title = title;
        Close = close;
        Group = group;
        Animator = animator;
    }

    public RectTransform Root { get; }

    public Image Backdrop { get; }

    /// <summary>The card: content goes under it.</summary>
    public RectTransform Card { get; }

    public Text Title { get; }

    public Button? Close { get; }

    public CanvasGroup Group { get; }

    public PopupAnimator Animator { get; }

    /// <summary>Top of the card's free area, below the ribbon.</summary>
    public const float ContentTop = 70;

    /// <summary>Builds the frame on a template's root, which it stretches over the canvas.</summary>
    public static PopupFrame Build(GameObject root, Vector2 cardSize, ButtonStyle ribbon, bool closeButton)
    {
        var rect = root.RectTransform!;
        rect.StretchToParent();
        var backdrop = UiFactory.ModalBackdrop(rect);
        var card = UiFactory.Panel(rect, cardSize, name: "Card");
        var group = card.GameObject.AddComponent<CanvasGroup>();

        var band = UiFactory.Sliced(card, "Ribbon", UiSprites.Button, ribbon.Fill);
        UiFactory.Place(band.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -26), new Vector2(MathF.Min(cardSize.X - 80, 440), 66));
        var title = UiFactory.Label(band.Transform, string.Empty, UiTheme.TitleText, ribbon.Text, TextAnchor.MiddleCenter, bold: true);
        title.RectTransform.SizeDelta = new Vector2(-24, -6);
        title.RectTransform.AnchoredPosition = new Vector2(0, -3);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = (int)UiTheme.BodyText;
        title.ResizeTextMaxSize = (int)UiTheme.TitleText;

        Button? close = null;
        if (closeButton)
        {
            close = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, size: 60);
            UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(60, 60));
        }

        var animator = root.AddComponent<PopupAnimator>();
        animator.Use(card, group);
        AnimPopup.Attach(root, animator, card.GameObject);
        return new PopupFrame(rect, backdrop, card, title, close, group, animator);
    }

    /// <summary>Adds the show and hide behaviour to the template's root: this frame's motion and its fading backdrop.</summary>
    public AnimationPopup AddAnimationPopup()
    {
        var popup = Root.GameObject.AddComponent<AnimationPopup>();
        popup.animator = Animator;
        popup.hasBlackBackground = true;
        popup.imgBlackBackground = Backdrop;
        return popup;
    }

    /// <summary>Sets the card's height, keeping it centred.</summary>
    public void SetCardHeight(float height) => Card.SizeDelta = new Vector2(Card.SizeDelta.X, height);
}
