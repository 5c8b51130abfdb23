using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>One scrolling layer of a water row; it drifts with the row or against it.</summary>
public class JumpyWave : Behaviour
{
    public float waveSpeed = 0.5f;
    public RectTransform? waveRenderer;
    private int _directionInt;
    private float _offset;
    private Transform? _home;
    private int _order;

    /// <summary>Where a wave layer goes while it is drawn over the jumper.</summary>
    public Transform? Front { get; set; }

    public float Offset => _offset;

    public int DirectionInt => _directionInt;

    public int Order => _order;

    public void Initialize() => _home = Transform.Parent;

    public void SetDirection(JumpyDirection direction) => _directionInt = Sign(direction);

    public void SetDirectionReverse(JumpyDirection direction) => _directionInt = -Sign(direction);

    private static int Sign(JumpyDirection direction) => direction switch
    {
        JumpyDirection.Left => 1,
        JumpyDirection.Right => -1,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "A wave drifts left or right."),
    };

    public void DoFrame()
    {
        _offset += Zavrin.Engine.Runtime.Time.DeltaTime * waveSpeed * _directionInt / 10;
        if (waveRenderer is { } wave)
        {
            // The layer is two tiles wide; moving it by a fraction of one tile scrolls its texture.
            var tile = wave.SizeDelta.X / 2;
            var shift = (_offset % 1 + 1) % 1 * tile;
            wave.AnchoredPosition = new System.Numerics.Vector2(-shift, wave.AnchoredPosition.Y);
        }
    }

    /// <summary>Draws the layer in front of the jumper (above 0) or back in its row (0).</summary>
    public void SetOrderLayer(int id)
    {
        _order = id;
        var parent = id > 0 ? Front : _home;
        if (parent is not null && Transform.Parent != parent)
            Transform.SetParent(parent, true);
    }
}
