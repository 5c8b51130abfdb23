using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Skeletal;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Common;

// Shortcuts over interface controls and tweens.
public static partial class Utils
{
    /// <summary>Vertical scrolling is on exactly when the content (plus padding) is taller than the view.</summary>
    public static void EnableScrollRectIfContentEnoughHeight(ScrollRect scroll, float padding)
    {
        var view = scroll.GameObject.RectTransform?.Size.Y ?? 0;
        var content = scroll.Content?.Size.Y ?? 0;
        scroll.Vertical = view < content + padding;
    }

    /// <summary>When the raw image shows a camera's render texture, frees that texture's device memory; the texture object stays.</summary>
    public static void ReleaseRenderTextureInRawImage(RawImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.RenderTexture?.Release();
    }

    public static void SetValueScrollbarHorizontalInScrollRect(ScrollRect scroll, float value)
    {
        if (scroll.HorizontalScrollbar is not { } bar)
        {
            EngineLog.Error("Null HorizontalScrollbar");
            return;
        }
        bar.Value = value;
    }

    public static void TMP_SetPlaceholder(InputField field, string text)
    {
        if (field.Placeholder is Text label)
            label.Value = text;
    }

    public static void AutoFocusInputField(InputField field)
    {
        field.Select();
        field.ActivateInputField();
    }

    public static void AutoFocusTMPInputField(InputField field) => AutoFocusInputField(field);

    public static void AutoFocusTMP_InputField(InputField field)
    {
        field.ActivateInputField();
        field.Select();
    }

    public static void RegisterOnClickButtons(Action action, params Button[] buttons)
    {
        foreach (var button in buttons)
            button.OnClick.AddListener(action);
    }

    public static void UnregisterOnClickButtons(Action action, params Button[] buttons)
    {
        foreach (var button in buttons)
            button.OnClick.RemoveListener(action);
    }

    /// <summary>Scales to 1.2 over a second with a slight pull back first, back and forth for ever.</summary>
    public static Tweener<System.Numerics.Vector3> AnimationZoomInOutLoop(Transform target)
        => target.ScaleTo(1.2f, 1f).SetEase(Ease.InBack).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Plays <paramref name="anim"/> on track 0; a skeleton without data plays nothing.</summary>
    public static void SkeletonPlayAnim(SkeletonGraphic skeleton, string anim, bool isLoop) => skeleton.AnimationState?.SetAnimation(0, anim, isLoop);

    /// <summary>
    /// Starts <paramref name="anim"/> alone on track 0, calling <paramref name="onComplete"/> at each of its ends
    /// (every cycle of a loop). The animation already playing is left as it is, and its action is not called.
    /// </summary>
    public static void SkeletonPlayAnim(SkeletonGraphic skeleton, string anim, bool isLoop, Action? onComplete)
    {
        if (skeleton.AnimationState is not { } state || state.GetCurrent(0)?.Animation.Name == anim)
            return;
        state.ClearTracks();
        var entry = state.SetAnimation(0, anim, isLoop);
        if (onComplete is not null)
            entry.Complete += _ => onComplete();
    }
}
