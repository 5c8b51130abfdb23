using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>Scene-wide drawing settings of the current runtime.</summary>
public static class RenderSettings
{
    /// <summary>Light that reaches every surface regardless of direction.</summary>
    public static Color AmbientLight
    {
        get => RenderWorld.Current.AmbientLight;
        set => RenderWorld.Current.AmbientLight = value;
    }

    /// <summary>The smallest render scale: a game's "low graphics" may go this far.</summary>
    public const float MinRenderScale = 0.4f;

    /// <summary>
    /// The 3D view is drawn at this fraction of the window size (<see cref="MinRenderScale"/> to 1, 0.8 unless
    /// set) and stretched to fit; the interface is drawn at full size on top. Lower values trade sharpness for speed.
    /// </summary>
    public static float RenderScale
    {
        get => RenderWorld.Current.RenderScale;
        set => RenderWorld.Current.RenderScale = Math.Clamp(value, MinRenderScale, 1f);
    }

    /// <summary>Linear distance fog applied to every lit and unlit surface; off unless set.</summary>
    public static FogSettings Fog
    {
        get => RenderWorld.Current.Fog;
        set => RenderWorld.Current.Fog = value;
    }

    /// <summary>The colour behind everything; null leaves it to the camera's background colour.</summary>
    public static Color? SkyColor
    {
        get => RenderWorld.Current.SkyColor;
        set => RenderWorld.Current.SkyColor = value;
    }

    /// <summary>What the main camera's view sent to the device in the last frame drawn.</summary>
    public static ViewDrawCounts LastMainView => RenderWorld.Current.LastMainView;

    /// <summary>What the interface sent to the device in the last frame drawn.</summary>
    public static InterfaceDrawCounts LastInterface => RenderWorld.Current.LastInterface;
}

/// <summary>The draws, vertices and triangles (those facing the camera) of one view's frame.</summary>
public readonly record struct ViewDrawCounts(int Draws, int Vertices, int Triangles);

/// <summary>
/// The interface's quads in one frame, those of letters among them, and its draw calls: one a change of texture or
/// clip; the pixels its quads covered, in windows' worth, and how many quads covered half the window or more.
/// </summary>
public readonly record struct InterfaceDrawCounts(int Quads, int GlyphQuads, int Draws, float FilledWindows = 0, int LargeQuads = 0);
