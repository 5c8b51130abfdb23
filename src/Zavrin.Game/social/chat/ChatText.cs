using System.Text;
using System.Text.RegularExpressions;

namespace Zavrin.Chat;

/// <summary>
/// What a received chat text may be: plain words, or exactly one emoji as the picker writes it, from a known sheet
/// and of a small size. Anything else loses its markup and its excess length before it is shown.
/// </summary>
public static partial class ChatText
{
    public const int MaxLength = 200;
    public const int MaxEmojiSize = 3;

    [GeneratedRegex("""^<size=(\d)00%><sprite="([A-Za-z]+)" index=(\d{1,2})>$""", RegexOptions.CultureInvariant)]
    private static partial Regex EmojiPattern();

    [GeneratedRegex("<[^<>]*>", RegexOptions.CultureInvariant)]
    private static partial Regex Tag();

    /// <summary>The emoji text the picker sends.</summary>
    public static string Emoji(int size, string sheet, int index) => $"<size={size}00%><sprite=\"{sheet}\" index={index}>";

    /// <summary>The sheet and index of a text that is one known emoji.</summary>
    public static bool TryEmoji(string? text, out string sheet, out int index) => TryEmoji(text, out sheet, out index, out _);

    /// <summary>The sheet, index and size (in hundreds of percent) of a text that is one known emoji.</summary>
    public static bool TryEmoji(string? text, out string sheet, out int index, out int size)
    {
        sheet = string.Empty;
        index = -1;
        size = 0;
        if (text is null || EmojiPattern().Match(text) is not { Success: true } match)
            return false;
        size = match.Groups[1].Value[0] - '0';
        var found = int.Parse(match.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        if (size is < 1 or > MaxEmojiSize || EmojiSheets.Picture(match.Groups[2].Value, found) is null)
            return false;
        (sheet, index) = (match.Groups[2].Value, found);
        return true;
    }

    /// <summary>The text as shown: a known emoji unchanged, anything else without tags, control characters and excess length.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        if (TryEmoji(text, out _, out _))
            return text;
        var builder = new StringBuilder(Math.Min(text.Length, MaxLength));
        foreach (var c in Tag().Replace(text, string.Empty))
        {
            if (builder.Length == MaxLength)
                break;
            if (!char.IsControl(c))
                builder.Append(c);
        }
        return builder.ToString().Trim();
    }
}

/// <summary>The emoji sheets: each emoji is one of the interface's drawn pictures, in its own colour.</summary>
public static class EmojiSheets
{
    public static readonly IReadOnlyList<(string Name, (UiKit.UiIcon Icon, Engine.Core.Color Tint)[] Emoji)> Sheets =
    [
        ("Smiles", [(UiKit.UiIcon.Heart, UiKit.UiTheme.Red.Fill), (UiKit.UiIcon.Star, UiKit.UiTheme.Gold), (UiKit.UiIcon.Trophy, UiKit.UiTheme.Gold),
            (UiKit.UiIcon.Gift, UiKit.UiTheme.Pink.Fill), (UiKit.UiIcon.Bulb, UiKit.UiTheme.Yellow.Fill), (UiKit.UiIcon.Hand, UiKit.UiTheme.Orange.Fill)]),
        ("Things", [(UiKit.UiIcon.Book, UiKit.UiTheme.Blue.Fill), (UiKit.UiIcon.Game, UiKit.UiTheme.Purple.Fill), (UiKit.UiIcon.Pet, UiKit.UiTheme.Orange.Fill),
            (UiKit.UiIcon.House, UiKit.UiTheme.Teal.Fill), (UiKit.UiIcon.Coin, UiKit.UiTheme.Gold), (UiKit.UiIcon.Bell, UiKit.UiTheme.Green.Fill)]),
    ];

    /// <summary>The picture of emoji <paramref name="index"/> of the sheet, or none.</summary>
    public static (UiKit.UiIcon Icon, Engine.Core.Color Tint)? Picture(string sheet, int index) =>
        Sheets.FirstOrDefault(s => s.Name == sheet) is { Emoji: { } emoji } && index >= 0 && index < emoji.Length ? emoji[index] : null;
}
