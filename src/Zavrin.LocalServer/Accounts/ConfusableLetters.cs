namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// The confusable skeleton of a name for Latin-script readers: Cyrillic and Greek letters, and the digits, that draw
/// like a Latin letter are read as that letter, as Unicode's confusables data (UTS #39) maps them. Only mappings of
/// one code point to one Latin letter are kept, which is what a name typed on a phone can carry.
/// </summary>
internal static class ConfusableLetters
{
    // Capitals go before case folding, since several lower-case forms (Greek mu, eta, kappa) look like another letter.
    private static readonly Dictionary<char, char> Capitals = Table(
        "АA", "ВB", "ЕE", "ЅS", "ІI", "ЈJ", "КK", "МM", "НH", "ОO", "РP", "СC", "ТT", "ХX", "УY", "ԌG", "ԚQ", "ԜW", "ӀI",
        "ΑA", "ΒB", "ΕE", "ΖZ", "ΗH", "ΙI", "ΚK", "ΜM", "ΝN", "ΟO", "ΡP", "ΤT", "ΥY", "ΧX");

    private static readonly Dictionary<char, char> Smalls = Table(
        "аa", "сc", "ԁd", "еe", "һh", "іi", "јj", "ӏl", "оo", "рp", "ԛq", "ѕs", "ԝw", "хx", "уy", "ѵv", "ɡg",
        "αa", "ιi", "νv", "οo", "ρp", "0o", "1l");

    /// <summary>Capitals that draw like Latin ones made Latin; to run before case folding.</summary>
    public static string Capital(string text) => Map(text, Capitals);

    /// <summary>Small letters and digits that draw like Latin ones made Latin; to run after case folding.</summary>
    public static string Small(string text) => Map(text, Smalls);

    private static string Map(string text, Dictionary<char, char> table) =>
        string.Create(text.Length, (text, table), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = state.table.GetValueOrDefault(state.text[i], state.text[i]);
        });

    private static Dictionary<char, char> Table(params string[] pairs) => pairs.ToDictionary(pair => pair[0], pair => pair[1]);
}
