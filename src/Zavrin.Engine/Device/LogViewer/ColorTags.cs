/*
 * Turns marked-up text into coloured runs in one left-to-right scan. Parse gathers plain
 * characters in a buffer and keeps the open colours on a stack; each recognised tag flushes the
 * buffer under the colour in force, then changes the stack. TryColor decides whether a colour
 * value is usable, and Strip joins the texts of Parse's runs, so both treat tags alike.
 */
using System.Globalization;

namespace Zavrin.Engine.Device.LogViewer;

/// <summary>A colour as red, green, blue and alpha bytes.</summary>
public readonly record struct TagColor(byte R, byte G, byte B, byte A = 255);

/// <summary>A stretch of text drawn in one colour; null means the default colour.</summary>
public readonly record struct ColoredRun(string Text, TagColor? Color);

/// <summary>
/// Splits text marked with colour tags — &lt;color=red&gt;…&lt;/color&gt; or &lt;color=#RRGGBB[AA]&gt; — into
/// runs. Tags nest; an unknown or malformed tag stays as plain text, and a stray closing tag is dropped.
/// </summary>
public static class ColorTags
{
    private static readonly Dictionary<string, TagColor> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = new(255, 255, 255),
        ["black"] = new(0, 0, 0),
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 128, 0),
        ["lime"] = new(0, 255, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0),
        ["orange"] = new(255, 165, 0),
        ["cyan"] = new(0, 255, 255),
        ["magenta"] = new(255, 0, 255),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
    };

    /// <summary>
    /// For example, "a&lt;color=red&gt;b&lt;/color&gt;c" gives "a" with null, "b" in red and "c"
    /// with null. A colour left open lasts to the end of the text.
    /// </summary>
    public static IReadOnlyList<ColoredRun> Parse(string text)
    {
        var runs = new List<ColoredRun>();
        var stack = new Stack<TagColor>();
        var current = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                if (close > 0)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush();
                        stack.TryPop(out _);
                        i = close + 1;
                        continue;
                    }
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..].Trim('"'), out var color))
                    {
                        // Flushing must come before the push, or the text ahead of the tag would
                        // take the new colour.
                        Flush();
                        stack.Push(color);
                        i = close + 1;
                        continue;
                    }
                }
            }
            // An unrecognised tag gives up only its '<' here; scanning resumes at the next
            // character, so a valid tag further in is still found.
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            // Adjacent tags leave the buffer empty, and no run is made for them.
            if (current.Length == 0)
                return;
            runs.Add(new ColoredRun(current.ToString(), stack.Count > 0 ? stack.Peek() : null));
            current.Clear();
        }
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryColor(ReadOnlySpan<char> value, out TagColor color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
                return false;
            // Each byte cast keeps the low eight bits after the shift: FF8000 gives 255, 128, 0
            // with alpha 255, while FF800080 also sets alpha to 128.
            color = hex.Length == 6
                ? new TagColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
                : new TagColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return Named.TryGetValue(value.ToString(), out color);
    }
}
