using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.Engine.Rendering.Detail;

/// <summary>
/// Levels of detail of one object: every frame the first level whose threshold the object's height on the main
/// camera's screen reaches is drawn and the others are hidden; below the last threshold nothing is drawn.
/// Levels run from the most detailed down, their thresholds falling.
/// </summary>
public sealed class LODGroup : Behaviour
{
    private LOD[] _lods = [];

    /// <summary>The world-space size of the object, the largest side of its renderers' box.</summary>
    public float Size { get; private set; }

    /// <summary>The middle of the object's renderers, in the group's own space.</summary>
    public Vector3 LocalReferencePoint { get; private set; }

    /// <summary>How many levels the group has.</summary>
    public int LodCount => _lods.Length;

    /// <summary>The level drawn at the last frame, or -1 when none is (culled, or before the first frame).</summary>
    public int CurrentLOD { get; private set; } = -1;

    /// <summary>A copy of the levels.</summary>
    public LOD[] GetLODs() => (LOD[])_lods.Clone();

    /// <summary>Replaces the levels; the size stays until <see cref="RecalculateBounds"/>.</summary>
    public void SetLODs(IReadOnlyList<LOD> lods)
    {
        ArgumentNullException.ThrowIfNull(lods);
        _lods = lods.ToArray();
    }

    /// <summary>Measures the object again from every level's renderers.</summary>
    public void RecalculateBounds()
    {
        Bounds? box = null;
        foreach (var renderer in _lods.SelectMany(l => l.Renderers).Where(r => !r.IsDestroyed))
            box = box is { } b ? b.Encapsulate(renderer.Bounds) : renderer.Bounds;
        var bounds = box ?? new Bounds(Transform.Position, default);
        Size = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal);
        LocalReferencePoint = Vector3.Transform(bounds.Center, toLocal);
    }

    /// <summary>The level drawn at a height on screen (fraction of the screen's height), or -1 for none.</summary>
    public int LevelAt(float screenHeight)
    {
        for (var i = 0; i < _lods.Length; i++)
        {
            if (screenHeight >= _lods[i].ScreenRelativeTransitionHeight)
                return i;
        }
        return -1;
    }

    /// <summary>The object's height on the camera's screen, as a fraction of the screen's height.</summary>
    public float ScreenHeightOn(Camera camera)
    {
        var center = Vector3.Transform(LocalReferencePoint, Transform.LocalToWorldMatrix);
        var distance = Vector3.Distance(camera.Transform.Position, center);
        var halfView = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return distance <= 0f ? float.MaxValue : Size / (2f * distance * halfView);
    }

    /// <summary>Measures the levels the object was made with.</summary>
    protected override void Awake() => RecalculateBounds();

    /// <summary>After everything has moved, shows the level for the main camera and hides the others.</summary>
    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        CurrentLOD = LevelAt(ScreenHeightOn(camera));
        // A renderer may serve several levels: it is shown when the current level holds it.
        var shown = CurrentLOD < 0 ? new HashSet<MeshRenderer>() : _lods[CurrentLOD].Renderers.ToHashSet();
        foreach (var renderer in _lods.SelectMany(l => l.Renderers).Where(r => !r.IsDestroyed))
            renderer.Enabled = shown.Contains(renderer);
    }
}
