using System.Numerics;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>
/// The world positions and lit colours (before fog) of a big mesh part as last placed, kept while its
/// placement, colour and the scene's lighting stay the same: the town's merged cells never move, so each
/// frame only fogs and copies them instead of transforming and lighting them again.
/// </summary>
internal sealed class LitVertices(int vertexCount)
{
    /// <summary>Parts at least this big are worth keeping; characters' small parts move every frame anyway.</summary>
    public const int MinVertices = 512;

    public Vector3[] Positions { get; } = new Vector3[vertexCount];

    /// <summary>Lit colour and opacity per vertex.</summary>
    public Vector4[] Colors { get; } = new Vector4[vertexCount];

    private Matrix4x4 _world;
    private Vector4 _albedo;
    private bool _unlit;
    private int _lighting = -1;
    private int _claimedBy = -1;

    /// <summary>
    /// Claims the kept vertices for one item of a build. Null when another item of the same build uses the
    /// part (a shared mesh placed twice); otherwise whether they still hold or must be filled again.
    /// </summary>
    public bool? Claim(int build, in Matrix4x4 world, Vector4 albedo, bool unlit, int lighting)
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
