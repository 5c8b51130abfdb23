using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>A cube of the land's grid check: green over a free cell, red over a taken one.</summary>
public sealed class TestCube : Behaviour
{
    public MeshRenderer? _renderer;

    public void OnEmpty() => Paint(new Color(0, 1, 0, 1));

    public void OnHasData() => Paint(new Color(1, 0, 0, 1));

    public void OnDemoHasData() => Paint(new Color(1, 0, 0, 1));

    private void Paint(Color color)
    {
        if (_renderer is not null)
            _renderer.Material.Color = color;
    }
}
