using System.Numerics;

namespace Zavrin.Engine.Rendering.Drawing;

/// <summary>The ambient light and the active directional lights of a frame, for per-vertex Lambert shading.</summary>
internal sealed class SceneLighting
{
    private const int MaxLights = 4;
    private readonly Vector3[] _towardsLight = new Vector3[MaxLights];
    private readonly Vector3[] _lightColor = new Vector3[MaxLights];
    private int _count;
    private Vector3 _ambient;

    public void Gather(RenderWorld world)
    {
        var ambient = world.AmbientLight;
        _ambient = new Vector3(ambient.R, ambient.G, ambient.B);
        _count = 0;
        var lights = world.Lights;
        for (var i = 0; i < lights.Count && _count < MaxLights; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled)
                continue;
            _towardsLight[_count] = -light.Transform.Forward;
            _lightColor[_count] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
            _count++;
        }
    }

    /// <summary>The light arriving at a surface with this unit world normal.</summary>
    public Vector3 Irradiance(Vector3 normal)
    {
        var sum = _ambient;
        for (var i = 0; i < _count; i++)
        {
            var lambert = Vector3.Dot(normal, _towardsLight[i]);
            if (lambert > 0)
                sum += _lightColor[i] * lambert;
        }
        return sum;
    }
}
