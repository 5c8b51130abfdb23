using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// Keeps the jumper in the lower part of the screen by sliding the river down as it climbs, and draws only the
/// rows on screen (the others still drift).
/// </summary>
public class JumpyCamera : Behaviour
{
    /// <summary>How far above the river's foot the jumper may climb before the river follows, in layout pixels.</summary>
    public const float Lead = 140;

    /// <summary>Rows further than this from the jumper, in river units, are off the screen.</summary>
    private const float Below = 6;
    private const float Above = 14;

    public RectTransform? river;
    public JumpyPlayer? player;
    public JumpyMap? map;
    public Vector2 foot;
    private float _follow;

    protected override void LateUpdate()
    {
        if (river is null || player is null)
            return;
        var goal = MathF.Max(0, player.Position.Y * JumpySpace.PixelsPerUnit - Lead);
        var step = Math.Clamp(Zavrin.Engine.Runtime.Time.UnscaledDeltaTime * 4, 0, 1);
        _follow += (goal - _follow) * step;
        river.AnchoredPosition = foot + new Vector2(0, _follow);
        if (map is null)
            return;
        var seen = _follow / JumpySpace.PixelsPerUnit;
        foreach (var row in map.WaveRows)
            Show(row);
        foreach (var row in map.WoodRows)
            Show(row);
        foreach (var ground in map.Grounds)
            Show(ground);

        void Show(Component part)
        {
            var y = JumpySpace.World(part.Transform, river).Y;
            var visible = y > seen - Below && y < seen + Above;
            if (part.GameObject.ActiveSelf != visible)
                part.GameObject.SetActive(visible);
        }
    }
}
