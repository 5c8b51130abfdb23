using System.Numerics;
using System.Text;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;

namespace Zavrin.Engine.UI.Typography;

/// <summary>What happens to a line wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>It wraps at spaces.</summary>
    Wrap,
    /// <summary>It runs past the rectangle.</summary>
    Overflow,
}

/// <summary>What happens to lines below the rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>They are left out.</summary>
    Truncate,
    /// <summary>They show past the rectangle.</summary>
    Overflow,
}

/// <summary>One placed character. X and Y are the top-left of its em box relative to the text rectangle's top-left.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1051", Justification = "A plain record of the layout's hot loop, filled and read in place.")]
public struct PlacedGlyph
{
    /// <summary>The character.</summary>
    public int Codepoint;
    /// <summary>Left of its em box.</summary>
    public float X;
    /// <summary>Top of its em box.</summary>
    public float Y;
    /// <summary>How far the pen moves after it.</summary>
    public float Advance;
    /// <summary>Its font size.</summary>
    public float Size;
    /// <summary>Its style.</summary>
    public FontStyle Style;
    /// <summary>Its run's colour; null uses the text's.</summary>
    public Color? Color;
    /// <summary>Its index in the plain text.</summary>
    public int CharIndex;
    /// <summary>Its line.</summary>
    public int Line;
}

/// <summary>One laid-out line.</summary>
/// <param name="FirstGlyph">Index of its first glyph.</param>
/// <param name="GlyphCount">Glyphs on it.</param>
/// <param name="Top">Its top relative to the rectangle's top.</param>
/// <param name="Height">Its height.</param>
/// <param name="Width">Its width.</param>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Top, float Height, float Width);

/// <summary>What a text layout depends on besides the text.</summary>
public readonly record struct TextSettings(
    Font Font,
    float FontSize,
    FontStyle Style,
    TextAnchor Alignment,
    HorizontalWrapMode HorizontalOverflow,
    VerticalWrapMode VerticalOverflow,
    float LineSpacing);

/// <summary>
/// Lines and glyph positions of a text in a rectangle: word wrapping (long words break by
/// character), explicit new lines, alignment, truncation of lines that do not fit. Reused between
/// layouts so that a steady text costs nothing per frame.
/// </summary>
public sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();

    /// <summary>The placed characters in text order.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    /// <summary>The lines, top first.</summary>
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Width of the widest line and height of all lines, before truncation.</summary>
    public Vector2 ContentSize { get; private set; }

    /// <summary>Number of characters of the plain text the layout was made from.</summary>
    public int TextLength { get; private set; }

    /// <summary>How many times the layout was built; tells a reader whether the glyphs changed since it last looked.</summary>
    public int Builds { get; private set; }

    /// <summary>Lays the plain text and its runs out in a rectangle of that size.</summary>
    public void Build(string plain, IReadOnlyList<TextRun> runs, in TextSettings settings, IFontMetrics metrics, Vector2 rectSize)
    {
        Builds++;
        _glyphs.Clear();
        _lines.Clear();
        TextLength = plain.Length;
        var wrap = settings.HorizontalOverflow == HorizontalWrapMode.Wrap;
        var width = rectSize.X;
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        var lineIndex = 0;
        var runIndex = 0;

        var i = 0;
        while (i < plain.Length)
        {
            var rune = Rune.GetRuneAt(plain, i);
            while (runIndex < runs.Count - 1 && i >= runs[runIndex].Start + runs[runIndex].Length)
                runIndex++;
            var run = runs.Count > 0 ? runs[runIndex] : default;
            var size = run.Size ?? settings.FontSize;
            var style = settings.Style | run.Style;
            var codepoint = rune.Value;
            if (codepoint == '\n')
            {
                _glyphs.Add(new PlacedGlyph { Codepoint = '\n', X = x, Size = size, Style = style, CharIndex = i, Line = lineIndex });
                EndLine(_glyphs.Count, ref lineStart, ref x, ref lineIndex);
                lastBreak = -1;
                i += rune.Utf16SequenceLength;
                continue;
            }
            var advance = metrics.Advance(settings.Font, style, size, codepoint);
            if (wrap && codepoint != ' ' && x + advance > width + 0.01f && _glyphs.Count > lineStart && advance > 0)
            {
                var breakAt = lastBreak > lineStart ? lastBreak : _glyphs.Count;
                EndLine(breakAt, ref lineStart, ref x, ref lineIndex);
                lastBreak = -1;
            }
            _glyphs.Add(new PlacedGlyph
            {
                Codepoint = codepoint,
                X = x,
                Advance = advance,
                Size = size,
                Style = style,
                Color = run.Color,
                CharIndex = i,
                Line = lineIndex,
            });
            x += advance;
            if (codepoint == ' ')
                lastBreak = _glyphs.Count;
            i += rune.Utf16SequenceLength;
        }
        FinishLine(_glyphs.Count, lineStart);
        Place(settings, metrics, rectSize);
    }

    // Ends the line before glyph `breakAt`; glyphs from there on start the next line at x = 0.
    private void EndLine(int breakAt, ref int lineStart, ref float x, ref int lineIndex)
    {
        FinishLine(breakAt, lineStart);
        lineIndex++;
        var shift = breakAt < _glyphs.Count ? _glyphs[breakAt].X : x;
        for (var g = breakAt; g < _glyphs.Count; g++)
        {
            var glyph = _glyphs[g];
            glyph.X -= shift;
            glyph.Line = lineIndex;
            _glyphs[g] = glyph;
        }
        x -= shift;
        lineStart = breakAt;
    }

    private void FinishLine(int end, int start)
    {
        // Trailing spaces do not count towards the width, so wrapped lines align cleanly.
        var width = 0f;
        for (var g = end - 1; g >= start; g--)
        {
            if (_glyphs[g].Codepoint is ' ' or '\n')
                continue;
            width = _glyphs[g].X + _glyphs[g].Advance;
            break;
        }
        _lines.Add(new TextLine(start, end - start, 0, 0, width));
    }

    private void Place(in TextSettings settings, IFontMetrics metrics, Vector2 rectSize)
    {
        var top = 0f;
        var widest = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var size = settings.FontSize;
            if (line.GlyphCount > 0)
            {
                size = 0;
                for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                    size = MathF.Max(size, _glyphs[g].Size);
            }
            var height = metrics.LineHeight(settings.Font, size) * settings.LineSpacing;
            _lines[l] = line with { Top = top, Height = height };
            top += height;
            widest = MathF.Max(widest, line.Width);
        }
        ContentSize = new Vector2(widest, top);

        var visibleLines = _lines.Count;
        if (settings.VerticalOverflow == VerticalWrapMode.Truncate)
        {
            while (visibleLines > 0 && _lines[visibleLines - 1].Top + _lines[visibleLines - 1].Height > rectSize.Y + 0.01f)
                visibleLines--;
        }
        var shownHeight = visibleLines > 0 ? _lines[visibleLines - 1].Top + _lines[visibleLines - 1].Height : 0;
        var offsetY = (rectSize.Y - shownHeight) * settings.Alignment.Alignment(1);
        var alignX = settings.Alignment.Alignment(0);
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var lineTop = line.Top + offsetY;
            _lines[l] = line with { Top = lineTop };
            var lineOffsetX = (rectSize.X - line.Width) * alignX;
            var lineSize = 0f;
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                lineSize = MathF.Max(lineSize, _glyphs[g].Size);
            var baseline = lineTop + metrics.Ascent(settings.Font, lineSize == 0 ? settings.FontSize : lineSize);
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var glyph = _glyphs[g];
                glyph.X += lineOffsetX;
                glyph.Y = baseline - metrics.Ascent(settings.Font, glyph.Size);
                _glyphs[g] = glyph;
            }
        }
        if (visibleLines < _lines.Count)
        {
            var firstHidden = _lines[visibleLines].FirstGlyph;
            _glyphs.RemoveRange(firstHidden, _glyphs.Count - firstHidden);
            _lines.RemoveRange(visibleLines, _lines.Count - visibleLines);
        }
    }

    /// <summary>Where a caret before the character at <paramref name="charIndex"/> goes: top-left and line height, rectangle-relative.</summary>
    public (Vector2 Position, float Height) CaretAt(int charIndex, float fallbackHeight, float alignedEmptyX, float alignedEmptyY)
    {
        for (var g = 0; g < _glyphs.Count; g++)
        {
            if (_glyphs[g].CharIndex >= charIndex)
            {
                var line = _lines[_glyphs[g].Line];
                return (new Vector2(_glyphs[g].X, line.Top), line.Height);
            }
        }
        if (_glyphs.Count == 0)
            return (new Vector2(alignedEmptyX, alignedEmptyY), _lines.Count > 0 ? _lines[0].Height : fallbackHeight);
        var last = _glyphs[^1];
        var lastLine = _lines[last.Line];
        if (last.Codepoint == '\n' && last.Line + 1 < _lines.Count)
        {
            var next = _lines[last.Line + 1];
            return (new Vector2(alignedEmptyX, next.Top), next.Height);
        }
        return (new Vector2(last.X + last.Advance, lastLine.Top), lastLine.Height);
    }

    /// <summary>The character index a caret goes to for a rectangle-relative point: the nearest glyph edge on the nearest line.</summary>
    public int CharIndexAt(Vector2 point)
    {
        if (_lines.Count == 0)
            return 0;
        var lineIndex = _lines.Count - 1;
        for (var l = 0; l < _lines.Count; l++)
        {
            if (point.Y < _lines[l].Top + _lines[l].Height)
            {
                lineIndex = l;
                break;
            }
        }
        var line = _lines[lineIndex];
        for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
        {
            var glyph = _glyphs[g];
            if (glyph.Codepoint == '\n' || point.X < glyph.X + glyph.Advance / 2)
                return glyph.CharIndex;
        }
        var end = line.FirstGlyph + line.GlyphCount;
        return end < _glyphs.Count ? _glyphs[end].CharIndex : TextLength;
    }
}
