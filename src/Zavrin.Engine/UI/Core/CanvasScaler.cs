using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Core;

/// <summary>
/// Scales a root canvas so a layout made for <see cref="ReferenceResolution"/> fits the screen.
/// <see cref="MatchWidthOrHeight"/> 0 follows the width, 1 the height, in between blends them
/// logarithmically (so a half-way match is fair to both axes). <see cref="ScreenMatchMode.Expand"/> keeps the
/// whole reference layout on screen, <see cref="ScreenMatchMode.Shrink"/> fills the screen with it.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 _referenceResolution = new(1920, 1080);
    private float _match;
    private ScreenMatchMode _mode;

    /// <summary>How the scale follows the screen's width and height.</summary>
    public ScreenMatchMode ScreenMatchMode
    {
        get => _mode;
        set
        {
            _mode = value;
            Refresh();
        }
    }

    /// <summary>The size the interface is laid out for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The reference resolution must be positive.");
            _referenceResolution = value;
            Refresh();
        }
    }

    /// <summary>With <see cref="ScreenMatchMode.MatchWidthOrHeight"/>, 0 follows the width, 1 the height, in between a blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    /// <summary>The scale for a screen of that size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
        => ScaleFactor(_mode, _match, _referenceResolution, screenWidth, screenHeight);

    /// <summary>The scale a scaler of that mode, match and reference size gives a screen of that size.</summary>
    public static float ScaleFactor(ScreenMatchMode mode, float match, Vector2 referenceResolution, int screenWidth, int screenHeight)
    {
        var logWidth = MathF.Log2(screenWidth / referenceResolution.X);
        var logHeight = MathF.Log2(screenHeight / referenceResolution.Y);
        return mode switch
        {
            ScreenMatchMode.Expand => MathF.Pow(2f, MathF.Min(logWidth, logHeight)),
            ScreenMatchMode.Shrink => MathF.Pow(2f, MathF.Max(logWidth, logHeight)),
            _ => MathF.Pow(2f, logWidth + (logHeight - logWidth) * match),
        };
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Refresh();

    /// <inheritdoc/>
    protected override void OnDisable() => Refresh();

    private void Refresh() => GetComponent<Canvas>()?.FitToScreen();
}

/// <summary>How a canvas scales with the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Follows the width, the height or a blend.</summary>
    MatchWidthOrHeight,
    /// <summary>Scales so that the reference size fits inside the screen.</summary>
    Expand,
    /// <summary>Scales so that the reference size covers the screen.</summary>
    Shrink,
}
