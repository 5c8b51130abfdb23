using Zavrin.Common;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Chat;

/// <summary>Typing into a chat field from code: text goes in at the caret, and the field keeps the keyboard.</summary>
public static class InputFieldExtension
{
    public static void AddText(InputField txt, string msg)
    {
        int caret;
        if (txt.Text.Length == 0)
        {
            txt.Text = msg;
            caret = msg.Length;
        }
        else
        {
            caret = Math.Clamp(txt.CaretPosition, 0, txt.Text.Length);
            txt.Text = txt.Text.Insert(caret, msg);
            caret += msg.Length;
        }
        // Focusing a field that had no keyboard puts its caret at the end: the caret is set after it.
        SetCaretPosition(txt, caret);
    }

    public static void SetCaretPosition(InputField input, int pos)
    {
        try
        {
            Utils.AutoFocusInputField(input);
            input.CaretPosition = pos;
        }
        catch (Exception exception)
        {
            Debugger.LogException(exception, "Caret position");
        }
    }
}
