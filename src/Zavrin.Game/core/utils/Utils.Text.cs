/*
 * Cleans, tests and masks player-visible text, and makes the random picks. The clean-ups and tests
 * work on their arguments alone, mostly through regular expressions. Masking goes through
 * ReplaceWordCurse, which builds a pattern from the word list that LoadBlockedWords reads from a
 * JSON file on first use and that is then kept for the life of the process. Weighted picks draw a
 * number in RandomChest and choose the index in PickByWeight. Unreadable word files, bad versions
 * and bad formats are logged and answered with a fallback instead of an exception.
 */
using System.Globalization;
using System.Net.Mail;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zavrin.Engine.Logging;

namespace Zavrin.Common;

// Text clean-ups and tests, blocked-word masking, score formulas and weighted random picks.
public static partial class Utils
{
    /// <summary>The data file of the chat's blocked words, beside the other data files.</summary>
    public const string BlockedWordsFileName = "BlockedWords.json";

    /// <summary>
    /// Pasted inside the brackets of the ReplaceWordCurse pattern, so it must not hold characters
    /// with a meaning there, such as ] or -. Lower case is enough because that pattern ignores
    /// case.
    /// </summary>
    private const string VietnameseLetterClass = "àáảãạăằắẳẵặâầấẩẫậèéẻẽẹêềếểễệòóỏõọơờớởỡợôộốồổỗùúủũụưừứửữựìíỉĩịỳýỷỹỵ";

    // Each precomposed lower-case Vietnamese letter with a diacritic, and its base letter.
    private static readonly (string Letters, char Base)[] DiacriticTable =
    [
        ("àáảãạăằắẳẵặâầấẩẫậ", 'a'),
        ("èéẻẽẹêềếểễệ", 'e'),
        ("ìíỉĩị", 'i'),
        ("òóỏõọôồốổỗộơờớởỡợ", 'o'),
        ("ùúủũụưừứửữự", 'u'),
        ("ỳýỷỹỵ", 'y'),
        ("đ", 'd'),
    ];

    /// <summary>
    /// Limits the blocked-word replacement; when it runs out, Regex.Replace throws
    /// RegexMatchTimeoutException, which ReplaceWordCurse passes on to its caller.
    /// </summary>
    private static readonly TimeSpan PatternTimeout = TimeSpan.FromSeconds(1);

    /// <summary>The generator of the random picks.</summary>
    public static readonly Random random = Random.Shared;

    /// <summary>
    /// Loaded once, at the first read of list. A failed load yields an empty array, which is kept
    /// too, so a file repaired later is not seen until a restart.
    /// </summary>
    private static readonly Lazy<string[]> BlockedWords = new(LoadBlockedWords);

    public static IReadOnlyList<string> list => BlockedWords.Value;

    /// <summary>
    /// Replaces the letters of DiacriticTable in both cases: "Đường" becomes "Duong". A base letter
    /// followed by a separate combining mark is not matched and stays as it is.
    /// </summary>
    public static string RemoveUnicode(string text)
    {
        var builder = new StringBuilder(text);
        foreach (var (letters, baseLetter) in DiacriticTable)
        {
            foreach (var letter in letters)
            {
                builder.Replace(letter, baseLetter);
                builder.Replace(char.ToUpperInvariant(letter), char.ToUpperInvariant(baseLetter));
            }
        }
        return builder.ToString();
    }

    /// <summary>
    /// Keeps ASCII letters and digits, so spaces go and accented letters are dropped, not
    /// converted: "Tên_1" becomes "Tn_1". Run RemoveUnicode first to keep their base letters.
    /// </summary>
    public static string RemoveSpecialCharactersExceptUnderscore(string input) => Regex.Replace(input, "[^0-9A-Za-z_]", string.Empty).Trim();

    /// <summary>
    /// The lazy match ends at the nearest "&gt;", so text between two tags survives. The dot does
    /// not match a line feed, so a tag split by one stays.
    /// </summary>
    public static string RemoveHtmlTags(string input) => Regex.Replace(input, "<.*?>", string.Empty);

    /// <summary>A partly revealed rich text made safe to show: an unfinished tag dropped, an open bold run closed.</summary>
    public static string GetTextWithoutTag(string text)
    {
        // A last "<" after the last ">" means the text stops inside a tag. With neither present
        // both are -1 and nothing is cut.
        var open = text.LastIndexOf('<');
        var close = text.LastIndexOf('>');
        if (close < open)
            text = text[..open];
        // Must follow the cut, which may have removed a half-written closing tag: "Hi <b>bo</" is
        // cut to "Hi <b>bo" and then closed.
        if (text.LastIndexOf("<b>", StringComparison.Ordinal) > text.LastIndexOf("</b>", StringComparison.Ordinal))
            text += "</b>";
        return text;
    }

    /// <summary>
    /// Also reduces inner runs of spaces to one; tabs and line breaks inside the text stay. Null
    /// and empty input come back unchanged.
    /// </summary>
    public static string? GetTrimText(string? input)
    {
        if (string.IsNullOrEmpty(input))
            return input;
        return string.Join(' ', input.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Adds whole words until one does not fit and stops there, even if a later word is shorter. A
    /// first word longer than the limit gives an empty text, as does null.
    /// </summary>
    public static string CutString(string? text, int MaxLength)
    {
        if (text is null)
            return string.Empty;
        var builder = new StringBuilder();
        foreach (var word in text.Split(' '))
        {
            if (builder.Length + word.Length > MaxLength)
                break;
            builder.Append(' ').Append(word);
        }
        return builder.ToString();
    }

    /// <summary>
    /// Lower-cases everything, then capitalises the first character and each one after a space:
    /// "hello WORLD" becomes "Hello World". Other separators, such as a hyphen, start no new word.
    /// </summary>
    public static string ToCamelCase(string text)
    {
        var chars = text.ToLowerInvariant().ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (i == 0 || chars[i - 1] == ' ')
                chars[i] = char.ToUpperInvariant(chars[i]);
        }
        return new string(chars);
    }

    /// <summary>
    /// \w covers Unicode letters, digits and the underscore, so accented letters and "_" stay,
    /// while symbols such as "$" go along with the punctuation.
    /// </summary>
    public static string RemovePunctuation(string input) => Regex.Replace(input, @"[^\w\s]", string.Empty);

    public static string RemoveSpecificPunctuation(string input) => Regex.Replace(input, @"[^\w\s'-_]", string.Empty);

    /// <summary>
    /// Symbols count as well as punctuation; a single letter, digit or space makes it false, as
    /// does null or empty input.
    /// </summary>
    public static bool IsAllPunctuation(string? input) => !string.IsNullOrEmpty(input) && Regex.IsMatch(input, @"^[\p{P}\p{S}]+$");

    /// <summary>
    /// Equality apart from case, independent of culture; accents still count, so "a" and "á"
    /// differ.
    /// </summary>
    public static bool CheckSimmilarWord(string s1, string s2) => string.Equals(s1, s2, StringComparison.OrdinalIgnoreCase);

    public static bool CheckSimmilarCharacter(char c1, char c2) => CheckSimmilarWord(c1.ToString(), c2.ToString());

    /// <summary>
    /// Removes the suffix once, even when it is repeated, and matches case exactly.
    /// </summary>
    public static string RemoveFromEnd(string s, string suffix) => s.EndsWith(suffix, StringComparison.Ordinal) ? s[..^suffix.Length] : s;

    public static string ConvertToSmallObject(string property, string value) => "{\"" + property + "\" : \"" + value + "\"}";

    /// <summary>A version of 2 to 4 parts; a pre-release tag between parts is dropped (1.2-beta3-4 reads as 1.2.4).</summary>
    public static Version? ParseVersion(string version)
    {
        try
        {
            // The tag must start with a letter and have a separator on both sides. "1.2-beta"
            // therefore stays whole, Version.Parse rejects it, and the result is null.
            return Version.Parse(Regex.Replace(version, @"[\-_ ]+(?=[a-zA-Z])[a-zA-Z1-9]+[\-_ ]+", "."));
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
        {
            EngineLog.Error(e, $"'{version}' is not a version");
            return null;
        }
    }

    public static bool IsValidEmail(string? email)
    {
        if (email is null)
            return false;
        try
        {
            // The parser also accepts a display name around the address; comparing the parsed
            // Address with the input admits just the bare form.
            return new MailAddress(email).Address == email;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// Judges by the URL's text alone, without fetching anything; case is ignored and a query after
    /// the extension is allowed.
    /// </summary>
    public static bool IsAudioUrl(string? url) => ExtensionMatches(url, @"\.(mp3|wav|ogg|aac|wma|flac)(\?.*)?$");

    public static bool IsVideoLink(string? url) => ExtensionMatches(url, @"\.(mp4|avi|mov|mkv|flv|wmv|webm)(\?.*)?$");

    /// <summary>
    /// Uses key itself as the format and looks up no translation, so callers pass text that is
    /// already translated. A text that asks for {1} cannot be filled and comes back as it was.
    /// </summary>
    public static string LocalizeWithFormat(string key, object? param)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, key, param);
        }
        catch (FormatException e)
        {
            EngineLog.Error(e, $"'{key}' is not a format of one value");
            return key;
        }
    }

    /// <summary>Evaluates a filled-in score formula through the restricted arithmetic evaluator.</summary>
    public static int ConverstStringToInt(string expression) => ScoreFormula.Evaluate(expression);

    /// <summary>Masks each blocked word, with the one character after it, as "*** ".</summary>
    public static string ReplaceWordCurse(string word)
    {
        var words = list;
        // Without this return the empty alternation would match before any non-letter and mask
        // ordinary spaces and punctuation.
        if (words.Count == 0)
            return word;
        // Words are escaped so that their characters match literally. Demanding a non-letter
        // afterwards spares longer words that merely begin with a blocked one.
        var pattern = "(?i)(" + string.Join("|", words.Select(Regex.Escape)) + ")[^a-zA-Z" + VietnameseLetterClass + "{1}]";
        // The added dot gives a blocked word at the very end the following character that the
        // pattern needs.
        var masked = Regex.Replace(word + ".", pattern, "*** ", RegexOptions.None, PatternTimeout);
        // The dot is still there unless a final blocked word consumed it. With "foo" blocked, "a
        // foo b" gives "a *** b", and "a foo" gives "a *** ".
        return masked.EndsWith('.') ? masked[..^1] : masked;
    }

    /// <summary>
    /// Reads the master data, not the JSON file behind list, and throws when no data manager is
    /// set.
    /// </summary>
    public static List<string> GetBlockedWordsName()
        => (MasterManager.DataManager ?? throw new InvalidOperationException("No master asset is loaded.")).GetBlockWordsName();

    /// <summary>
    /// Rounded to one decimal, so value itself can come up although the draw stays below 1.
    /// </summary>
    public static float RandomFloat(float value) => (float)Math.Round(random.NextDouble() * value, 1, MidpointRounding.ToEven);

    /// <summary>
    /// From 0 to value - 1; 0 gives 0 and a negative value throws.
    /// </summary>
    public static int RandomInteger(int value) => random.Next(value);

    /// <summary>An index picked by weight; the last weight is whatever remains of <paramref name="sum"/>.</summary>
    public static int RandomChest(float[] rate, float sum) => PickByWeight(rate, sum, random.NextDouble());

    /// <summary>
    /// The draw, from 0 up to but not including 1, is an argument, so a given draw repeats its
    /// pick. Weights 50, 30, 20 with sum 100 and draw 0.65 give t = 65: not below 50, but below 80,
    /// so index 1. No weights give -1.
    /// </summary>
    internal static int PickByWeight(float[] rate, float sum, double draw)
    {
        if (rate.Length == 0)
            return -1;
        var t = (float)(draw * sum);
        var total = 0f;
        for (var i = 0; i < rate.Length - 1; i++)
        {
            total += rate[i];
            // The strict comparison means that a zero weight before the last is not picked, even
            // at t = 0.
            if (t < total)
                return i;
        }
        return rate.Length - 1;
    }

    public static bool GetRandomBool() => Random.Shared.NextSingle() > 0.5f;

    private static bool ExtensionMatches(string? url, string pattern)
    {
        if (url is null)
            return false;
        // The last dot counts as an extension just when it follows the last slash; in
        // "folder.v2/clip" it belongs to the folder, so the answer is false.
        var slash = Math.Max(url.LastIndexOf('/'), url.LastIndexOf('\\'));
        var dot = url.LastIndexOf('.');
        if (dot < 0 || dot < slash)
            return false;
        return Regex.IsMatch(url[dot..], pattern, RegexOptions.IgnoreCase);
    }

    /// <summary>
    /// A missing or malformed file is logged and gives no words, so ReplaceWordCurse then returns
    /// texts unmasked. A file holding JSON null also gives none, without a log entry.
    /// </summary>
    private static string[] LoadBlockedWords()
    {
        var path = Path.Combine(DataAssetLoader.DefaultFolder, BlockedWordsFileName);
        try
        {
            return JsonSerializer.Deserialize<string[]>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Error(e, $"The blocked words could not be read from '{path}'");
            return [];
        }
    }
}
