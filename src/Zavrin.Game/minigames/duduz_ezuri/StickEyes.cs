using System.Numerics;
using Zavrin.Engine.Animation;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Eyes that blink: an animator whose blink shuts them top to bottom and opens them again, played by <see cref="EyesAnimation"/>.</summary>
public static class StickEyes
{
    public const string OpenState = "Eyes_Open";

    /// <summary>How long a blink lasts.</summary>
    public const float BlinkSeconds = 0.18f;

    public static EyesAnimation Blinking(GameObject host, params RectTransform[] eyes)
    {
        void Squash(float shut)
        {
            foreach (var eye in eyes)
                eye.LocalScale = new Vector3(1, 1 - shut, 1);
        }
        var controller = new AnimatorController();
        var open = controller.AddState(OpenState, new Motion(OpenState, 1, loop: true, (_, _) => Squash(0)));
        var blink = controller.AddState(EyesAnimation.BlinkState, new Motion(EyesAnimation.BlinkState, BlinkSeconds, loop: false,
            (t, _) => Squash(0.9f * MathF.Sin(t * MathF.PI))));
        blink.AddTransition(open).WithExitTime(1);
        var animator = host.AddComponent<Animator>();
        animator.Controller = controller;
        var blinking = host.AddComponent<EyesAnimation>();
        blinking.animator = animator;
        return blinking;
    }
}
