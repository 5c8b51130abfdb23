using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Destroys another object when this one goes (screens made outside a scene that belong to it).</summary>
public sealed class DestroyWith : Behaviour
{
    public GameObject? other;

    protected override void OnDestroy()
    {
        if (other is { IsDestroyed: false })
            Destroy(other);
    }
}
