using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Hosting;

namespace Zavrin.Engine.Rendering;

/// <summary>The screen-transition effects of one runtime; in a window, their pass draws them after the interface.</summary>
internal sealed class ScreenTransitions : EngineSystem
{
    // The cover is drawn as a grid of flat cells, fine enough for a soft edge to look smooth in motion.
    private const int Columns = 48;
    private const int Rows = 27;

    private ScreenTransitions(EngineRuntime runtime)
    {
        if (!runtime.Headless)
            runtime.AddRenderPass(new Pass(this));
    }

    public ComponentList<SoftDisplacementTransition> Effects { get; } = new();

    public static ScreenTransitions Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            return runtime.GetSystem<ScreenTransitions>() ?? runtime.AddSystem(new ScreenTransitions(runtime));
        }
    }

    private sealed class Pass(ScreenTransitions transitions) : IRenderPass
    {
        // After the interface, which draws at 100.
        public int Order => 300;

        public void Render(EngineRuntime runtime)
        {
            var effects = transitions.Effects;
            for (var i = 0; i < effects.Count; i++)
            {
                if (effects[i].IsShown)
                    Draw(effects[i], runtime.Screen.Width, runtime.Screen.Height);
            }
        }
    }

    private static void Draw(SoftDisplacementTransition effect, int width, int height)
    {
        var color = effect.Color;
        for (var row = 0; row < Rows; row++)
        {
            var top = row * height / Rows;
            var bottom = (row + 1) * height / Rows;
            for (var column = 0; column < Columns; column++)
            {
                var left = column * width / Columns;
                var right = (column + 1) * width / Columns;
                var cover = effect.CoverAt(new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows));
                if (cover <= 0f)
                    continue;
                var alpha = Core.Color.ToByte(color.A * cover);
                Raylib.DrawRectangle(left, top, right - left, bottom - top,
                    new Raylib_cs.Color(Core.Color.ToByte(color.R), Core.Color.ToByte(color.G), Core.Color.ToByte(color.B), alpha));
            }
        }
    }
}
