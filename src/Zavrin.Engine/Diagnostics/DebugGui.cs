using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Diagnostics;

/// <summary>
/// Controls of the immediate-mode debug interface, called from <see cref="DebugGuiBehaviour.OnGUI"/>. Rectangles
/// are screen pixels, top-left origin. The controls are drawn over everything; they do not take the pointer from
/// the game's interface.
/// </summary>
public static class DebugGui
{
    internal static DebugGuiSystem System => EngineRuntime.Current.GetOrAddSystem<DebugGuiSystem>();

    /// <summary>A push button: true in the frame the pointer is released over it after being pressed on it.</summary>
    public static bool Button(RectF rect, string label) => System.Button(rect, label);
}

/// <summary>Runs the debug interfaces after the late updates and, in a window, draws their controls last.</summary>
internal sealed class DebugGuiSystem : EngineSystem
{
    private const int FontSize = 20;

    private readonly List<DebugGuiBehaviour> _behaviours = new();
    private readonly List<(RectF Rect, string Label, bool Held)> _controls = new();
    private Vector2? _pressedAt;
    private bool _passAdded;

    // After the layout and tweens of the late phase, so the pointer meets what the frame shows.
    public override int Order => 1000;

    public void Add(DebugGuiBehaviour behaviour)
    {
        if (!_behaviours.Contains(behaviour))
            _behaviours.Add(behaviour);
        var runtime = EngineRuntime.Current;
        if (!_passAdded && !runtime.Headless)
            runtime.AddRenderPass(new Pass(this));
        _passAdded = true;
    }

    public void Remove(DebugGuiBehaviour behaviour) => _behaviours.Remove(behaviour);

    public override void LateUpdate()
    {
        var input = EngineRuntime.Current.Input;
        if (input.GetButtonDown(0))
            _pressedAt = input.PointerPosition;
        _controls.Clear();
        foreach (var behaviour in _behaviours.ToArray())
        {
            try
            {
                behaviour.RunGui();
            }
            catch (Exception e)
            {
                EngineLog.Error(e, $"Debug interface of {behaviour.GameObject.Name} failed");
            }
        }
        if (!input.GetButton(0))
            _pressedAt = null;
    }

    public bool Button(RectF rect, string label)
    {
        var input = EngineRuntime.Current.Input;
        var pressedHere = _pressedAt is { } at && Contains(rect, at);
        _controls.Add((rect, label, pressedHere && input.GetButton(0)));
        return pressedHere && input.GetButtonUp(0) && Contains(rect, input.PointerPosition);
    }

    private static bool Contains(RectF rect, Vector2 point) =>
        point.X >= rect.X && point.X < rect.X + rect.Width && point.Y >= rect.Y && point.Y < rect.Y + rect.Height;

    private sealed class Pass(DebugGuiSystem gui) : IRenderPass
    {
        // Over the interface (100) and the screen transitions (300).
        public int Order => 400;

        public void Render(EngineRuntime runtime)
        {
            foreach (var (rect, label, held) in gui._controls)
            {
                var box = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
                Raylib.DrawRectangleRec(box, held ? new Raylib_cs.Color(70, 70, 80, 230) : new Raylib_cs.Color(30, 30, 36, 200));
                Raylib.DrawRectangleLinesEx(box, 2, new Raylib_cs.Color(230, 230, 240, 255));
                var width = Raylib.MeasureText(label, FontSize);
                Raylib.DrawText(label, (int)(rect.X + (rect.Width - width) / 2), (int)(rect.Y + (rect.Height - FontSize) / 2), FontSize, new Raylib_cs.Color(255, 255, 255, 255));
            }
        }
    }
}
