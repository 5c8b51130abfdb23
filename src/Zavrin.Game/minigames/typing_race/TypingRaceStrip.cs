using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Pooling;

namespace Zavrin;

/// <summary>
/// The answer strip: one cell per character of the content, showing the hint until typed, then each typed
/// character in the colour of right or wrong, with a blinking cursor at the next character. The strip scrolls so
/// that the cursor stays in its viewport. The race alone and the race with others share it.
/// </summary>
public sealed class TypingRaceStrip
{
    private readonly ObjectPool<TypingRaceCell> _pool;
    private readonly List<TypingRaceCell> _cells = [];
    private TypingRaceCell? _blinkCell;

    public TypingRaceStrip(RectTransform strip, RectTransform viewport, Func<RectTransform, char, TypingRaceCell> makeCell)
    {
        Strip = strip;
        Viewport = viewport;
        _pool = new ObjectPool<TypingRaceCell>(() => makeCell(strip, ' '), cell => cell.GameObject.SetActive(true), cell => cell.Hide(),
            cell => EngineObject.Destroy(cell.GameObject), false, 32, 256);
    }

    public RectTransform Strip { get; }

    public RectTransform Viewport { get; }

    public Color colorDefault = Color.Black;
    public Color colorCorrect = new(0.1f, 0.65f, 0.25f);
    public Color colorWrong = Color.Red;

    /// <summary>A hint letter still to type: faint, so it does not read as typed already.</summary>
    public Color ToTypeColour => colorDefault.WithAlpha(0.3f);

    public IReadOnlyList<TypingRaceCell> Cells => _cells;

    public TypingRaceCell? BlinkCell => _blinkCell;

    public int AnswerLength { get; private set; }

    /// <summary>Width of a cell showing <paramref name="c"/>: spaces are narrower than letters.</summary>
    public static float CellWidth(char c) => c == ' ' ? 22 : 40;

    /// <summary>Returns every cell to the pool, the last first.</summary>
    public void Clear()
    {
        SetCursor(null);
        for (var i = _cells.Count - 1; i >= 0; i--)
            _pool.Release(_cells[i]);
        _cells.Clear();
        AnswerLength = 0;
    }

    /// <summary>Builds the cells of <paramref name="content"/> showing <paramref name="hint"/>.</summary>
    public void Build(string content, string hint, object owner)
    {
        Clear();
        AnswerLength = content.Length;
        for (var i = 0; i < hint.Length && i < content.Length; i++)
        {
            var cell = _pool.Get();
            cell.Initialize(i, owner);
            cell.Transform.SetAsLastSibling();
            var width = CellWidth(content[i]);
            if (cell.rectTransform is { } rect)
                rect.SizeDelta = rect.SizeDelta with { X = width };
            cell.SetDataAndShow(hint[i], content[i], hint[i] == ' ' ? Color.Black.WithAlpha(0) : ToTypeColour);
            _cells.Add(cell);
        }
        UpdateLayoutAnswer(0);
    }

    /// <summary>
    /// Colours every cell for the typed text and moves the cursor after it; true when every character is typed right.
    /// </summary>
    public bool Check(string typed, Action? onRightLetter)
    {
        var allRight = true;
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            char shown;
            Color colour;
            if (i < typed.Length && TypingRaceRules.SameLetter(typed[i], cell.CorrectChar))
            {
                shown = cell.CorrectChar;
                colour = colorCorrect;
                onRightLetter?.Invoke();
            }
            else if (i < typed.Length)
            {
                shown = typed[i];
                colour = colorWrong;
                allRight = false;
            }
            else
            {
                shown = cell.HintWord;
                colour = ToTypeColour;
                allRight = false;
            }
            // A space typed right or not typed yet stays invisible; one typed where a letter belongs shows as a bar.
            if (shown != ' ' || colour == colorWrong)
                cell.SetCellText(shown, colour);
            else
                cell.SetCellText(' ', Color.Black.WithAlpha(0));
        }
        FocusAt(typed.Length);
        return allRight && _cells.Count > 0;
    }

    /// <summary>The cursor on the cell at <paramref name="typedLength"/>, or on the last cell once the text fills the strip.</summary>
    public void FocusAt(int typedLength)
    {
        if (_cells.Count == 0)
        {
            SetCursor(null);
            return;
        }
        var index = Math.Min(typedLength, _cells.Count - 1);
        SetCursor(_cells[index]);
        UpdateLayoutAnswer(index);
    }

    public void SetCursor(TypingRaceCell? cell)
    {
        _blinkCell?.SetBlink(false);
        _blinkCell = cell;
        _blinkCell?.SetBlink(true);
    }

    /// <summary>Lays the cells out side by side and scrolls the strip so that cell <paramref name="cursor"/> is in view.</summary>
    public void UpdateLayoutAnswer(int cursor)
    {
        var widths = _cells.Select(cell => cell.GetCellWith()).ToList();
        var total = widths.Sum();
        var x = -total / 2;
        for (var i = 0; i < _cells.Count; i++)
        {
            if (_cells[i].rectTransform is { } rect)
            {
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
                rect.AnchoredPosition = new Vector2(x + widths[i] / 2, 0);
            }
            x += widths[i];
        }
        Strip.SizeDelta = Strip.SizeDelta with { X = total };
        Strip.AnchoredPosition = new Vector2(TypingRaceRules.StripOffset(widths, cursor, Viewport.SizeDelta.X), 0);
    }
}
