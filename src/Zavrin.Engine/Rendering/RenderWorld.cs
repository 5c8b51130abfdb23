using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering.Drawing;
using Zavrin.Engine.Rendering.Impostors;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Rendering;

/// <summary>
/// The cameras, lights and renderers of one runtime and its lighting settings. In a window it adds the
/// 3D drawing pass the first time anything visual appears.
/// </summary>
internal sealed class RenderWorld : EngineSystem
{
    // Per thread: runtimes side by side in one process each keep their own.
    [ThreadStatic]
    private static EngineRuntime? _cachedRuntime;
    [ThreadStatic]
    private static RenderWorld? _cachedWorld;

    private readonly List<Camera> _cameras = new();
    private readonly ComponentList<Light> _lights = new();
    private readonly ComponentList<MeshRenderer> _renderers = new();
    private readonly ComponentList<MeshRenderer>[] _renderersByLayer = Enumerable.Range(0, 32).Select(_ => new ComponentList<MeshRenderer>()).ToArray();
    private SceneRenderPass? _pass;

    private RenderWorld(EngineRuntime runtime)
    {
        if (!runtime.Headless)
        {
            _pass = new SceneRenderPass(this);
            runtime.AddRenderPass(_pass);
        }
    }

    /// <summary>In creation order, which decides <see cref="Camera.Main"/>.</summary>
    public List<Camera> Cameras => _cameras;

    public ComponentList<Light> Lights => _lights;

    public ComponentList<MeshRenderer> Renderers => _renderers;

    /// <summary>The renderers whose object is on <paramref name="layer"/>: for passes that look at a few layers among many renderers.</summary>
    public ComponentList<MeshRenderer> RenderersOn(int layer) => _renderersByLayer[layer];

    public ComponentList<LineRenderer> Lines { get; } = new();

    public ComponentList<ImpostorRenderer> Impostors { get; } = new();

    public ComponentList<ParticleBillboards> Particles { get; } = new();

    public ComponentList<WorldCover> Covers { get; } = new();

    /// <summary>Whether a screen now hides the main camera's whole view.</summary>
    public bool WorldHidden
    {
        get
        {
            for (var i = 0; i < Covers.Count; i++)
            {
                if (Covers[i].IsActiveAndEnabled)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Whether this frame's interface hides the whole window, set before the 3D pass draws.</summary>
    public bool InterfaceHidesWindow { get; set; }

    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    public float RenderScale { get; set; } = 0.8f;

    public FogSettings Fog { get; set; }

    public Color? SkyColor { get; set; }

    public ViewDrawCounts LastMainView { get; set; }

    public InterfaceDrawCounts LastInterface { get; set; }

    public static RenderWorld For(EngineRuntime runtime)
    {
        if (_cachedRuntime != runtime || _cachedWorld is null)
        {
            _cachedWorld = runtime.GetSystem<RenderWorld>() ?? runtime.AddSystem(new RenderWorld(runtime));
            _cachedRuntime = runtime;
        }
        return _cachedWorld;
    }

    public static RenderWorld Current => For(EngineRuntime.Current);

    public override void Shutdown()
    {
        _pass?.Dispose();
        _pass = null;
    }
}
