using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Something the splash waits for; 1 means complete.</summary>
public interface IProgress
{
    float Progress { get; }
}

/// <summary>
/// The transition overlay: a mask that shrinks onto the screen, waits until its progress sources are
/// complete, and grows away again.
/// </summary>
public class SplashScreen : Behaviour
{
    public const float OpenScale = 20f;
    public const float ClosedScale = 0.01f;

    private RectTransform rect = null!;

    public float duration = 0.35f;

    public RectTransform Rect => rect;

    /// <summary>A splash on its own canvas above everything, with the game's picture inside the mask.</summary>
    public static SplashScreen Create(Transform? parent, float duration)
    {
        var canvas = LoadingLook.Canvas(parent, "Splash", 1000);
        var mask = LoadingLook.Shape(canvas.Transform, "Mask", UiTheme.HudBar, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140), round: false);
        var splash = canvas.GameObject.AddComponent<SplashScreen>();
        splash.rect = mask;
        splash.duration = duration;
        mask.LocalScale = new Vector3(OpenScale);
        return splash;
    }

    public IEnumerator IEShow(List<IProgress> progress, Action? onDone)
    {
        Tweens.Kill(rect);
        rect.LocalScale = new Vector3(OpenScale);
        rect.ScaleTo(ClosedScale, duration);
        yield return new WaitForSeconds(duration);
        while (progress.Any(p => p.Progress < 1f))
            yield return null;
        rect.ScaleTo(OpenScale, duration);
        yield return new WaitForSeconds(duration);
        onDone?.Invoke();
    }
}
