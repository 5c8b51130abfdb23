using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Rendering.Transitions;

/// <summary>The screen-transition effects of one runtime; in a window, their pass draws them after the interface.</summary>
internal sealed class ScreenTransitions : EngineSystem
{
    // The cover is drawn as a grid of cells, each shaded between its corners.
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
        Raylib_cs.Color At(int column, int row) => new(Core.Color.ToByte(color.R), Core.Color.ToByte(color.G), Core.Color.ToByte(color.B),
            Core.Color.ToByte(color.A * effect.CoverAt(new Vector2((float)column / Columns, (float)row / Rows))));
        for (var row = 0; row < Rows; row++)
        {
            var top = row * height / Rows;
            var bottom = (row + 1) * height / Rows;
            for (var column = 0; column < Columns; column++)
            {
                var left = column * width / Columns;
                var right = (column + 1) * width / Columns;
                // Each cell blends its corners' opacities, so the edge is smooth rather than stepped.
                var (topLeft, topRight) = (At(column, row), At(column + 1, row));
                var (bottomLeft, bottomRight) = (At(column, row + 1), At(column + 1, row + 1));
                if (topLeft.A == 0 && topRight.A == 0 && bottomLeft.A == 0 && bottomRight.A == 0)
                    continue;
                Raylib.DrawRectangleGradientEx(new Rectangle(left, top, right - left, bottom - top), topLeft, bottomLeft, bottomRight, topRight);
            }
        }
    }
}
