using Zavrin.Engine.Core;

namespace Zavrin.Engine.Rendering;

/// <summary>A directional light shining along its transform's forward axis (-Z), the same everywhere in the scene.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The light's strength.</summary>
    public float Intensity { get; set; } = 1f;

    internal override void OnAttached()
    {
        RenderWorld.Current.Lights.Add(this);
        base.OnAttached();
    }

    internal override void RunDestroyHooks()
    {
        base.RunDestroyHooks();
        RenderWorld.Current.Lights.Remove(this);
    }
}
