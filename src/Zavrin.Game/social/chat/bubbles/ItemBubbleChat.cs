using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>How a bubble is cut to its message.</summary>
public enum BubbleShape
{
    /// <summary>A short text: as wide as the text.</summary>
    Fit,
    /// <summary>An emoji past the short length: centred, room at the sides only.</summary>
    Emoji,
    /// <summary>A long text: a fixed width, the words wrapped inside it.</summary>
    Long,
}

/// <summary>
/// One bubble: the text (or the emoji's picture) on a white card with an arrow under it towards the speaker. Its
/// animation is its life: the end of the animation ends the bubble.
/// </summary>
public sealed class ItemBubbleChat : Behaviour
{
    public const float ShowSeconds = 4f;
    public const float ArrowHeight = 14;
    private const float PopSeconds = 0.18f;
    private const float WideMargin = 20;
    // The card's own margins, which a short text keeps.
    private static readonly Vector4 CardMargins = new(18, 10, 18, 10);

    private Image rectContent = null!;
    private Text txtContent = null!;
    private Image _emoji = null!;
    private GameObject objArrow = null!;
    private Sequence? tween;
    private Action<ItemBubbleChat>? actionHideCallBack;
    private float _bodyHeight;

    /// <summary>The message as received.</summary>
    public string Shown { get; private set; } = string.Empty;

    public BubbleShape Shape { get; private set; }

    public bool ArrowShown => objArrow.ActiveSelf;

    /// <summary>The card's size, without the arrow.</summary>
    public Vector2 BodySize => rectContent.RectTransform.SizeDelta;

    /// <summary>The text's margins inside the card: left, top, right, bottom.</summary>
    public Vector4 Margins { get; private set; }

    public TextAnchor Alignment => txtContent.Alignment;

    public void Show(string message, float maxWith, int maxCharacter, Action<ItemBubbleChat> hideCallBack)
    {
        actionHideCallBack = hideCallBack;
        Shown = message;
        GameObject.SetActive(true);
        var emoji = ChatText.TryEmoji(message, out var sheet, out var index, out var size);
        txtContent.GameObject.SetActive(!emoji);
        _emoji.GameObject.SetActive(emoji);
        txtContent.Value = emoji ? string.Empty : message;
        var emojiSide = UiTheme.SmallText * size;
        if (emoji && ListEmojiChat.GetIconEmoji(sheet, index) is { } picture)
        {
            _emoji.Sprite = UiIcons.Get(picture.Icon);
            _emoji.Color = picture.Tint;
            _emoji.RectTransform.SizeDelta = new Vector2(emojiSide, emojiSide);
        }

        Shape = message.Length <= maxCharacter ? BubbleShape.Fit
            : message.Contains("<sprite=", StringComparison.Ordinal) ? BubbleShape.Emoji
            : BubbleShape.Long;
        (Margins, txtContent.Alignment) = Shape switch
        {
            BubbleShape.Fit => (CardMargins, TextAnchor.MiddleCenter),
            BubbleShape.Emoji => (new Vector4(WideMargin, 0, WideMargin, 0), TextAnchor.MiddleCenter),
            _ => (new Vector4(WideMargin, WideMargin, WideMargin, WideMargin), TextAnchor.MiddleLeft),
        };
        var sides = Margins.X + Margins.Z;
        var width = Shape == BubbleShape.Long ? maxWith : (emoji ? emojiSide : txtContent.PreferredWidth) + sides;
        // The text's height is measured at its own width, so the width goes in first.
        var text = txtContent.RectTransform;
        text.SizeDelta = new Vector2(-sides, -(Margins.Y + Margins.W));
        text.AnchoredPosition = new Vector2((Margins.X - Margins.Z) / 2, (Margins.Y - Margins.W) / 2);
        var body = rectContent.RectTransform;
        body.SizeDelta = new Vector2(width, body.SizeDelta.Y);
        _bodyHeight = (emoji ? emojiSide : txtContent.PreferredHeight) + Margins.Y + Margins.W;
        body.SizeDelta = new Vector2(width, _bodyHeight);
        FitHeight();

        tween?.Kill();
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        tween = Tweens.Sequence().Append(Transform.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack)).AppendInterval(ShowSeconds)
            .SetUpdate(ignoreTimeScale: true).OnComplete(TweenConpleteCallback);
    }

    public void SetActiveArrow(bool isActive)
    {
        objArrow.SetActive(isActive);
        FitHeight();
    }

    private void FitHeight()
    {
        var rect = GameObject.RectTransform!;
        rect.SizeDelta = new Vector2(rectContent.RectTransform.SizeDelta.X, _bodyHeight + (objArrow.ActiveSelf ? ArrowHeight : 0));
    }

    /// <summary>The bubble's end: its animation ran out, or a newer bubble pushed it out.</summary>
    public void TweenConpleteCallback()
    {
        actionHideCallBack?.Invoke(this);
        Hide();
    }

    public void Hide()
    {
        tween?.Kill();
        tween = null;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => tween?.Kill();

    public static ItemBubbleChat Build(Transform parent)
    {
        var go = GameObject.CreateUI("Bubble", parent);
        var rect = go.RectTransform!;
        // Interface y runs down the screen: the card on top, the arrow under it along the bottom edge.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        var bubble = go.AddComponent<ItemBubbleChat>();

        // Drawn over the head-up display, a bubble must not take its taps.
        var card = UiFactory.Sliced(go.Transform, "Body", UiSprites.Panel, Color.White);
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        card.RectTransform.Pivot = new Vector2(0.5f, 0);
        bubble.rectContent = card;

        var arrow = UiFactory.Sliced(go.Transform, "Arrow", UiSprites.DownArrow, Color.White);
        arrow.Type = ImageType.Simple;
        arrow.RectTransform.AnchorMin = arrow.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        arrow.RectTransform.Pivot = new Vector2(0.5f, 1);
        arrow.RectTransform.SizeDelta = new Vector2(ArrowHeight * 2, ArrowHeight + 1);
        bubble.objArrow = arrow.GameObject;

        bubble.txtContent = UiFactory.Label(card.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        bubble.txtContent.RichText = false;
        bubble.txtContent.HorizontalOverflow = HorizontalWrapMode.Wrap;
        bubble._emoji = UiFactory.Icon(card.Transform, UiIcon.Heart, UiTheme.SmallText);
        go.SetActive(false);
        return bubble;
    }
}
