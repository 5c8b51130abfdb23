using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>Keeps the jumper in the lower part of the screen by sliding the river down as it climbs.</summary>
public class JumpyCamera : Behaviour
{
    /// <summary>How far above the river's foot the jumper may climb before the river follows, in layout pixels.</summary>
    public const float Lead = 140;

    public RectTransform? river;
    public JumpyPlayer? player;
    public Vector2 foot;
    private float _follow;

    protected override void LateUpdate()
    {
        if (river is null || player is null)
            return;
        var goal = MathF.Max(0, player.Position.Y * JumpySpace.PixelsPerUnit - Lead);
        var step = Math.Clamp(Zavrin.Engine.Timing.Time.UnscaledDeltaTime * 4, 0, 1);
        _follow += (goal - _follow) * step;
        river.AnchoredPosition = foot + new Vector2(0, _follow);
    }
}
