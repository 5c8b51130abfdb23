using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Engine.Rendering.Impostors;

/// <summary>
/// Draws an <see cref="Impostor"/> at its object's transform: one quad facing each camera that draws it, showing
/// the picture taken from the direction nearest the camera's. A camera looking down on it more steeply than
/// <see cref="OverheadAngle"/> (a map's, high above) sees <see cref="OverheadMesh"/> instead, since pictures
/// taken from the side read poorly from above. Nothing is drawn until the pictures are ready.
/// </summary>
public sealed class ImpostorRenderer : Component
{
    /// <summary>The pictures drawn.</summary>
    public Impostor? Impostor { get; set; }

    /// <summary>Which of the impostor's poses is shown: 0 the first; one past the last shows the last.</summary>
    public int Pose { get; set; }

    /// <summary>Degrees above the horizon beyond which a camera sees <see cref="OverheadMesh"/>.</summary>
    public const float OverheadAngle = 60f;

    /// <summary>Drawn at the object's transform for cameras high above; none draws nothing for them.</summary>
    public Mesh? OverheadMesh { get; set; }

    /// <summary>How <see cref="OverheadMesh"/> is coloured.</summary>
    public Material OverheadMaterial { get; set; } = new();

    /// <summary>Whether it is drawn.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it is drawn now: enabled, ready, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => Enabled && Impostor is { IsReady: true } && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnAttached() => RenderWorld.Current.Impostors.Add(this);

    internal override void RunDestroyHooks() => RenderWorld.Current.Impostors.Remove(this);
}
