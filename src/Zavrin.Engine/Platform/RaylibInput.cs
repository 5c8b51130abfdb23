using System.Numerics;
using Raylib_cs;
using Zavrin.Engine.Input;

namespace Zavrin.Engine.Platform;

/// <summary>Mouse, keyboard and clipboard of the window.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    public void Poll(InputFrame frame)
    {
        frame.PointerPosition = Raylib.GetMousePosition();
        frame.ButtonsHeld[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.ButtonsHeld[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.ButtonsHeld[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        var wheel = Raylib.GetMouseWheelMoveV();
        frame.Wheel = new Vector2(wheel.X, wheel.Y);
        frame.KeysHeld.Clear();
        foreach (var key in AllKeys)
        {
            var code = (KeyboardKey)(int)key;
            if (Raylib.IsKeyDown(code))
                frame.KeysHeld.Add(key);
            if (Raylib.IsKeyPressed(code) || Raylib.IsKeyPressedRepeat(code))
                frame.KeysPressed.Add(key);
        }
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
}
