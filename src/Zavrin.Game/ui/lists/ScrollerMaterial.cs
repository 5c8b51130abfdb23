using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>Scrolls a material's texture sideways without end, <see cref="scrollSpeed"/> texture widths a second.</summary>
public class ScrollerMaterial : Behaviour
{
    public float scrollSpeed;
    public float offset;
    public Material? material;

    protected override void Update()
    {
        offset += Time.DeltaTime * scrollSpeed;
        if (material is not null)
            material.TextureOffset = new Vector2(offset, 0);
    }
}
