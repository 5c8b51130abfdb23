using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Input;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Platform;

/// <summary>Mouse, keyboard and clipboard of the window; made once the window is open.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly HashSet<int> KnownCodes = AllKeys.Select(k => (int)k).ToHashSet();

    public RaylibInput()
    {
        if (!GlfwButtonQueue.TryInstall(out var why))
            EngineLog.Warning($"Mouse presses are read once a frame: a press and release within one frame is not seen ({why}).");
    }

    public void Poll(InputFrame frame)
    {
        frame.PointerPosition = Raylib.GetMousePosition();
        frame.ButtonsHeld[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ButtonsHeld[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.ButtonsHeld[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        GlfwButtonQueue.Drain(frame.ButtonChanges);
        var wheel = Raylib.GetMouseWheelMoveV();
        frame.Wheel = new Vector2(wheel.X, wheel.Y);
        ReadKeys(frame, Raylib.GetKeyPressed, code => Raylib.IsKeyDown((KeyboardKey)code), code => Raylib.IsKeyPressedRepeat((KeyboardKey)code));
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c <= 0xFFFF)
                frame.Characters.Add((char)c);
            else
                frame.Characters.AddRange(char.ConvertFromUtf32(c));
        }
        // Reading the clipboard costs a round trip to the display server: only when a paste is likely.
        frame.Clipboard = frame.KeysPressed.Contains(Key.V) && (frame.KeysHeld.Contains(Key.LeftControl) || frame.KeysHeld.Contains(Key.RightControl))
            ? Raylib.GetClipboardText_()
            : null;
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    /// <summary>
    /// The keys held, then every press of the frame in the order the platform queued them (<paramref name="nextPressed"/>
    /// gives 0 once the queue is empty), then the keys repeating: four quick Backspaces between two slow frames are
    /// four presses, where asking each key whether it went down this frame gives one.
    /// </summary>
    internal static void ReadKeys(InputFrame frame, Func<int> nextPressed, Func<int, bool> isDown, Func<int, bool> isRepeating)
    {
        frame.KeysHeld.Clear();
        foreach (var key in AllKeys)
        {
            if (isDown((int)key))
                frame.KeysHeld.Add(key);
        }
        for (var code = nextPressed(); code != 0; code = nextPressed())
        {
            if (KnownCodes.Contains(code))
                frame.KeysPressed.Add((Key)code);
        }
        foreach (var key in AllKeys)
        {
            if (isRepeating((int)key))
                frame.KeysPressed.Add(key);
        }
    }
}
