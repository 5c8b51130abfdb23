using System.Globalization;
using System.Text;
using Zavrin.Engine.Core;

namespace Zavrin.Engine.UI.Typography;

/// <summary>A stretch of text with one look. Null colour or size means the text component's own.</summary>
public readonly record struct TextRun(int Start, int Length, FontStyle Style, Color? Color, float? Size);

/// <summary>
/// Parses the tags &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB|#RRGGBBAA|name&gt; and &lt;size=N&gt; (each closed by
/// its end tag, nesting allowed) into plain text and runs. Anything that is not a well-formed known
/// tag stays as text, and so does everything between &lt;noparse&gt; and &lt;/noparse&gt;.
/// </summary>
public static class RichText
{
    private const string NoParse = "<noparse>";
    private const string NoParseEnd = "</noparse>";

    /// <summary>
    /// Makes outside text (another player's name or words) show exactly as typed inside rich text:
    /// every '&lt;' is wrapped so that no tag can start, whatever follows it.
    /// </summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains('<') ? text ?? string.Empty : text.Replace("<", NoParse + "<" + NoParseEnd, StringComparison.Ordinal);

    /// <summary>The plain text of rich text, with the styled runs filled into <paramref name="runs"/>.</summary>
    public static string Parse(string source, List<TextRun> runs)
    {
        runs.Clear();
        var plain = new StringBuilder(source.Length);
        var bold = 0;
        var italic = 0;
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var runStart = 0;

        void Flush()
        {
            if (plain.Length > runStart)
            {
                var style = (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
                runs.Add(new TextRun(runStart, plain.Length - runStart, style,
                    colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : null));
            }
            runStart = plain.Length;
        }

        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<' && source.AsSpan(i).StartsWith(NoParse, StringComparison.Ordinal))
            {
                var close = source.IndexOf(NoParseEnd, i + NoParse.Length, StringComparison.Ordinal);
                var stop = close < 0 ? source.Length : close;
                plain.Append(source, i + NoParse.Length, stop - i - NoParse.Length);
                i = close < 0 ? source.Length : close + NoParseEnd.Length;
                continue;
            }
            if (source[i] == '<')
            {
                var end = source.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = source.AsSpan(i + 1, end - i - 1);
                    if (TryApply(tag, ref bold, ref italic, colors, sizes, Flush))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            plain.Append(source[i]);
            i++;
        }
        Flush();
        return plain.ToString();
    }

    private static bool TryApply(ReadOnlySpan<char> tag, ref int bold, ref int italic, Stack<Color> colors, Stack<float> sizes, Action flush)
    {
        switch (tag)
        {
            case "b":
                flush();
                bold++;
                return true;
            case "/b" when bold > 0:
                flush();
                bold--;
                return true;
            case "i":
                flush();
                italic++;
                return true;
            case "/i" when italic > 0:
                flush();
                italic--;
                return true;
            case "/color" when colors.Count > 0:
                flush();
                colors.Pop();
                return true;
            case "/size" when sizes.Count > 0:
                flush();
                sizes.Pop();
                return true;
        }
        if (tag.StartsWith("color="))
        {
            if (!Color.TryParse(tag["color=".Length..].Trim('"').ToString(), out var color))
                return false;
            flush();
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            if (!float.TryParse(tag["size=".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0)
                return false;
            flush();
            sizes.Push(size);
            return true;
        }
        return false;
    }
}
