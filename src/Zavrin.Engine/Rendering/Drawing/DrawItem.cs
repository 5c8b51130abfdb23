using System.Numerics;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>One mesh part of a visible renderer, with where its vertices go in the frame's batch buffers.</summary>
internal struct DrawItem
{
    public MeshPart Part;
    public Matrix4x4 World;
    public Vector4 Albedo;
    public bool Unlit;
    public Texture2D? Texture;
    public Vector2 TextureOffset;
    public bool Cutout;

    /// <summary>The runs of the batcher's left-out indices that apply to this part: <see cref="HiddenCount"/> of them from <see cref="HiddenFirst"/>.</summary>
    public int HiddenFirst;
    public int HiddenCount;

    public float Depth;
    public int Buffer;
    public int VertexOffset;
    public int IndexOffset;

    /// <summary>The part's kept lit vertices this item reads (<see cref="Relight"/> false) or fills.</summary>
    public LitVertices? Lit;
    public bool Relight;
}
