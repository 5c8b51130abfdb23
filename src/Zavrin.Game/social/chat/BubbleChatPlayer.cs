using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Chat;

/// <summary>
/// Global chat over the city: each new global message shows for a few seconds in a bubble above its sender's head,
/// when the sender walks in view. A newer message of the same sender replaces the bubble.
/// </summary>
public sealed class BubbleChatPlayer : Behaviour
{
    public const float ShowSeconds = 4f;
    private const float AboveName = 0.55f;

    private readonly Dictionary<string, ItemBubbleChat> _bubbles = new(StringComparer.Ordinal);
    private Canvas _canvas = null!;
    private ChatService? _chat;

    public IReadOnlyCollection<ItemBubbleChat> Bubbles => _bubbles.Values;

    public static BubbleChatPlayer Create(ChatService chat)
    {
        // Over the head-up display, whose quest panel and map would hide a bubble in the upper half, and under every screen and popup.
        var canvas = UiFactory.Canvas("Chat bubbles", sortingOrder: UIGlobal.UIGlobalScreen.CanvasOrder + 1, edgeAnchored: true);
        DontDestroyOnLoad(canvas.GameObject);
        var layer = canvas.GameObject.AddComponent<BubbleChatPlayer>();
        (layer._canvas, layer._chat) = (canvas, chat);
        chat.OnNewMessage += layer.OnNewMessage;
        return layer;
    }

    protected override void OnDestroy()
    {
        if (_chat is not null)
            _chat.OnNewMessage -= OnNewMessage;
    }

    private void OnNewMessage(UIChatItemData row)
    {
        if (row.ChatMode != ChatModeEnum.Global || row.SendStatus != MessageStatus.DONE || _chat?.isLockBubbleChat == true
            || row.cellType is CellType.NotificationWarningChat or CellType.CMSChat || row.chatData.SenderId is not { Length: > 0 } sender)
            return;
        var player = FindObjectsByType<MainPlayer>().FirstOrDefault(p => p.UserId == sender && p.objName is not null);
        if (player is null)
            return;
        if (!_bubbles.TryGetValue(sender, out var bubble) || bubble.IsDestroyed)
            _bubbles[sender] = bubble = ItemBubbleChat.Build(_canvas.Transform);
        bubble.Show(player.objName!, row.chatData.Message ?? string.Empty, ShowSeconds);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var scale = _canvas.ScaleFactor <= 0 ? 1f : _canvas.ScaleFactor;
        foreach (var bubble in _bubbles.Values)
            bubble.Place(camera, scale, AboveName);
    }
}

/// <summary>One bubble: the text (or the emoji's picture) on a white card, placed over a name plate until its time is up.</summary>
public sealed class ItemBubbleChat : Behaviour
{
    private Text _text = null!;
    private Image _emoji = null!;
    private NamePlate? _plate;
    private Sequence? _tween;

    public string Shown => _text.Value;

    public void Show(NamePlate plate, string message, float seconds)
    {
        _plate = plate;
        // The bubble's life is its tween: a newer message starts it again, its end puts the bubble away.
        _tween?.Kill();
        _tween = Tweens.DelayedCall(seconds, TweenConpleteCallback, ignoreTimeScale: true);
        var emoji = ChatText.TryEmoji(message, out var sheet, out var index);
        _text.GameObject.SetActive(!emoji);
        _emoji.GameObject.SetActive(emoji);
        _text.Value = emoji ? string.Empty : message;
        if (emoji && EmojiSheets.Picture(sheet, index) is { } picture)
        {
            _emoji.Sprite = UiIcons.Get(picture.Icon);
            _emoji.Color = picture.Tint;
        }
        var width = emoji ? 90 : Math.Min(_text.PreferredWidth + 36, 360);
        // The height is the text's at the bubble's own width, so the width goes in first.
        var rect = GameObject.RectTransform!;
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        rect.SizeDelta = new Vector2(width, emoji ? 84 : Math.Max(56, _text.PreferredHeight + 20));
        GameObject.SetActive(true);
    }

    /// <summary>Over the plate's head while its time runs and the head is in front of the camera.</summary>
    public void Place(Camera? camera, float scale, float above)
    {
        if (!GameObject.ActiveSelf)
            return;
        if (_plate is null || _plate.IsDestroyed || camera is null)
        {
            GameObject.SetActive(false);
            return;
        }
        var screen = camera.WorldToScreenPoint(_plate.WorldPoint + new Vector3(0, above, 0));
        if (screen.Z <= 0.3f)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.RectTransform!.AnchoredPosition = new Vector2(screen.X / scale, screen.Y / scale);
    }

    public void TweenConpleteCallback()
    {
        _tween = null;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => _tween?.Kill();

    public static ItemBubbleChat Build(Transform parent)
    {
        var card = UiFactory.Sliced(parent, "Bubble", UiSprites.Panel, Color.White);
        // Drawn over the head-up display, a bubble must not take its taps.
        card.RaycastTarget = false;
        card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = Vector2.Zero;
        card.RectTransform.Pivot = new Vector2(0.5f, 1);
        var bubble = card.GameObject.AddComponent<ItemBubbleChat>();
        bubble._text = UiFactory.Label(card.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        bubble._text.RectTransform.SizeDelta = new Vector2(-24, -8);
        bubble._text.RichText = false;
        bubble._text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        bubble._emoji = UiFactory.Icon(card.Transform, UiIcon.Heart, 64);
        card.GameObject.SetActive(false);
        return bubble;
    }
}
