using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Pooling;
using Zavrin.Engine.Rendering;

namespace Zavrin.Chat;

/// <summary>
/// One speaker's bubbles over the head, oldest on top: at most <see cref="limitShow"/>, a new one pushes the oldest
/// out, and only the newest points its arrow at the speaker. Bubbles are pooled per speaker.
/// </summary>
public sealed class BubbleChatPlayer : Behaviour
{
    private const float Spacing = 6;

    public int limitShow = 2;
    /// <summary>The width of a bubble that holds a long text.</summary>
    public float maxWith = 340;
    /// <summary>The longest text, in UTF-16 code units, that gets a bubble as wide as the text.</summary>
    public int maxCharacter = 20;

    private readonly List<ItemBubbleChat> itemBubbleChatList = [];
    private ObjectPool<ItemBubbleChat> itemBubbleChatPool = null!;
    private NamePlate? _plate;

    /// <summary>The bubbles shown now, oldest first.</summary>
    public IReadOnlyList<ItemBubbleChat> Shown => itemBubbleChatList;

    public static BubbleChatPlayer Build(Transform parent)
    {
        var go = GameObject.CreateUI("Bubbles", parent);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        // Interface y runs down the screen: the stack's bottom edge stands on the point over the head.
        rect.Pivot = new Vector2(0.5f, 1);
        var stack = go.AddComponent<BubbleChatPlayer>();
        stack.itemBubbleChatPool = new ObjectPool<ItemBubbleChat>(
            () => ItemBubbleChat.Build(go.Transform), onRelease: bubble => bubble.GameObject.SetActive(false),
            onDestroy: bubble => Destroy(bubble.GameObject), maxSize: stack.limitShow + 1);
        return stack;
    }

    /// <summary>The speaker's name plate, over which the bubbles stand.</summary>
    public void Follow(NamePlate plate) => _plate = plate;

    public void OnChatMessageNew(string message)
    {
        foreach (var shown in itemBubbleChatList)
            shown.SetActiveArrow(false);
        var bubble = itemBubbleChatPool.Get();
        bubble.Show(message, maxWith, maxCharacter, OnHideItemChat);
        bubble.SetActiveArrow(true);
        bubble.Transform.SetAsLastSibling();
        itemBubbleChatList.Add(bubble);
        if (itemBubbleChatList.Count > limitShow)
            itemBubbleChatList[0].TweenConpleteCallback();
        Restack();
    }

    /// <summary>A bubble's end, by its animation or pushed out: back to the pool.</summary>
    public void OnHideItemChat(ItemBubbleChat item)
    {
        if (!itemBubbleChatList.Remove(item))
            return;
        itemBubbleChatPool.Release(item);
        Restack();
    }

    // Newest at the bottom, by the speaker's head; each older one above it.
    private void Restack()
    {
        var y = 0f;
        var width = 0f;
        for (var i = itemBubbleChatList.Count - 1; i >= 0; i--)
        {
            var rect = itemBubbleChatList[i].GameObject.RectTransform!;
            rect.AnchoredPosition = new Vector2(0, -y);
            y += rect.SizeDelta.Y + Spacing;
            width = Math.Max(width, rect.SizeDelta.X);
        }
        GameObject.RectTransform!.SizeDelta = new Vector2(width, Math.Max(0, y - Spacing));
    }

    /// <summary>
    /// Over the plate's head while the head is in front of the camera; set down under the head-up display's controls
    /// the names keep off, which are drawn over the bubbles and would hide them.
    /// </summary>
    public void Place(Camera? camera, float scale, float above)
    {
        if (_plate is null || _plate.IsDestroyed)
        {
            foreach (var bubble in itemBubbleChatList.ToList())
                bubble.TweenConpleteCallback();
            return;
        }
        // Without a camera for a moment (a full screen closing gives the world its camera back a little later) the
        // bubbles wait hidden, as behind the camera, and live out their time.
        var screen = camera?.WorldToScreenPoint(_plate.WorldPoint + new Vector3(0, above, 0)) ?? default;
        var inFront = camera is not null && screen.Z > 0.3f;
        foreach (var bubble in itemBubbleChatList)
            bubble.GameObject.SetActive(inFront);
        if (!inFront)
            return;
        var rect = GameObject.RectTransform!;
        var at = new Vector2(screen.X, screen.Y);
        var size = rect.SizeDelta * scale;
        var footprint = new RectF(at.X - size.X / 2, at.Y - size.Y, size.X, size.Y);
        NamePlateLayer.KeepOffControls(true, ref at, ref footprint);
        rect.AnchoredPosition = at / scale;
    }

    protected override void OnDestroy() => itemBubbleChatPool?.Dispose();
}
