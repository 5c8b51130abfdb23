using System.Numerics;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// The world positions and lit colours (before fog) of a mesh part as last placed, kept while its
/// placement, colour and the scene's lighting stay the same: the town's merged cells and a room's furniture never
/// move, so each frame only fogs and copies them instead of transforming and lighting them again. A part placed
/// several times (a shared mesh: four chairs of one kind) keeps a set for each placement, in a chain.
/// </summary>
internal sealed class LitVertices(int vertexCount, int placement = 0)
{
    /// <summary>Parts at least this big are worth keeping: a chair's box legs and seat are, a quad is not.</summary>
    public const int MinVertices = 64;

    /// <summary>The most placements of one part kept; those beyond are lit every frame.</summary>
    public const int MaxPlacements = 16;

    /// <summary>The set for the part's next placement in a build, once one was needed.</summary>
    public LitVertices? Next { get; private set; }

    /// <summary>
    /// Claims a set for one placement of the part in a build, the first not claimed yet, made when there is none
    /// and fewer than <see cref="MaxPlacements"/> are kept. Placements come in the same order each frame, so each
    /// set sees the same placement again. Null when every kept set is taken; otherwise the set and whether it still
    /// holds or must be filled again.
    /// </summary>
    public (LitVertices Set, bool Holds)? ClaimForPlacement(int build, in Matrix4x4 world, Vector4 albedo, bool unlit, int lighting)
    {
        for (var set = this; set is not null; set = set.NextMade())
        {
            if (set.Claim(build, world, albedo, unlit, lighting) is { } holds)
                return (set, holds);
        }
        return null;
    }

    private LitVertices? NextMade() => Next ??= placement + 1 < MaxPlacements ? new LitVertices(vertexCount, placement + 1) : null;

    public Vector3[] Positions { get; } = new Vector3[vertexCount];

    /// <summary>Lit colour and opacity per vertex.</summary>
    public Vector4[] Colors { get; } = new Vector4[vertexCount];

    private Matrix4x4 _world;
    private Vector4 _albedo;
    private bool _unlit;
    private int _lighting = -1;
    private int _claimedBy = -1;

    /// <summary>
    /// Claims this set for one placement of a build. Null when another placement of the same build has it;
    /// otherwise whether it still holds or must be filled again.
    /// </summary>
    private bool? Claim(int build, in Matrix4x4 world, Vector4 albedo, bool unlit, int lighting)
    {
        if (_claimedBy == build)
            return null;
        _claimedBy = build;
        if (_lighting == lighting && _unlit == unlit && _albedo == albedo && _world == world)
            return true;
        (_world, _albedo, _unlit, _lighting) = (world, albedo, unlit, lighting);
        return false;
    }
}
