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

    /// <summary>Changes whenever a gather finds the lighting different from the one before.</summary>
    public int Version { get; private set; }

    public void Gather(RenderWorld world)
    {
        var ambient = world.AmbientLight;
        var changed = SetIfChanged(ref _ambient, new Vector3(ambient.R, ambient.G, ambient.B));
        var count = 0;
        var lights = world.Lights;
        for (var i = 0; i < lights.Count && count < MaxLights; i++)
        {
            var light = lights[i];
            if (!light.IsActiveAndEnabled)
                continue;
            changed |= SetIfChanged(ref _towardsLight[count], -light.Transform.Forward);
            changed |= SetIfChanged(ref _lightColor[count], new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity);
            count++;
        }
        if (changed || count != _count)
            Version++;
        _count = count;
    }

    private static bool SetIfChanged(ref Vector3 field, Vector3 value)
    {
        if (field == value)
            return false;
        field = value;
        return true;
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
