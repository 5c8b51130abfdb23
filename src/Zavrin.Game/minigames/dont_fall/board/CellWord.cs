/*
 * Common base of the board's cells: a subclass's Init sets CellCharacter and its own state, then
 * draws through the two setters here.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.DontFall;

/// <summary>A cell of the letter board: a letter over a background.</summary>
public abstract class CellWord : Behaviour
{
    public Text? txtChar;
    public Image? background;

    public char CellCharacter { get; protected set; }

    public abstract void Init(char c);

    public void SetText(string text)
    {
        if (txtChar is null)
            return;
        // Empty text switches the label's object off, and the next non-empty text switches it on
        // again.
        txtChar.GameObject.SetActive(text.Length > 0);
        txtChar.Value = text;
    }

    public void SetBackGroundAndColorText(Sprite? sprite, Color textColour)
    {
        // A null sprite keeps the present background; the text colour still changes.
        if (background is not null && sprite is not null)
            background.Sprite = sprite;
        if (txtChar is not null)
            txtChar.Color = textColour;
    }
}
