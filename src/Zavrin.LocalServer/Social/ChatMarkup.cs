using System.Text;
using System.Text.RegularExpressions;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// What a chat text may carry: plain words, or one emoji exactly as the picker writes it. Any other markup a modified
/// client sends is stripped, so no receiver ever draws tags from someone else's message.
/// </summary>
internal static partial class ChatMarkup
{
    public const int MaxLength = 200;
    public const int MaxEmojiSize = 3;

    /// <summary>The emoji sheets and how many emoji each holds.</summary>
    public static readonly IReadOnlyDictionary<string, int> Sheets = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["Smiles"] = 6,
        ["Things"] = 6,
    };

    [GeneratedRegex("""^<size=(\d)00%><sprite="([A-Za-z]+)" index=(\d{1,2})>$""", RegexOptions.CultureInvariant)]
    private static partial Regex EmojiPattern();

    [GeneratedRegex("<[^<>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    /// <summary>True when the whole text is one known emoji of an allowed size.</summary>
    public static bool IsEmoji(string text)
    {
        var match = EmojiPattern().Match(text);
        return match.Success
            && int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) is >= 1 and <= MaxEmojiSize
            && Sheets.TryGetValue(match.Groups[2].Value, out var count)
            && int.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) < count;
    }

    /// <summary>
    /// The text as delivered: a known emoji unchanged, anything else without tags, control characters, bidirectional
    /// controls, marks stacked past two on a letter, and excess length.
    /// </summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        if (IsEmoji(text))
            return text;
        // A tag split by another ("<<b>b>") closes up once the inner one goes, so tags are stripped until none is left.
        var stripped = text;
        for (var before = string.Empty; before != stripped;)
        {
            before = stripped;
            stripped = Tag().Replace(before, string.Empty);
        }
        var builder = new StringBuilder(Math.Min(stripped.Length, MaxLength));
        foreach (var c in stripped)
        {
            if (builder.Length == MaxLength)
                break;
            // A tab or line break still parts two words.
            if (char.IsWhiteSpace(c))
                builder.Append(' ');
            else if (!char.IsControl(c))
                builder.Append(c);
        }
        return Accounts.ShownText.Tame(builder.ToString()).Trim();
    }
}
