namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// The confusable skeleton of a text for Latin-script readers: Cyrillic, Greek and Cherokee letters, and the digits,
/// that draw like a Latin letter are read as that letter, as Unicode's confusables data (UTS #39) maps them. Only
/// mappings of one code point to one Latin letter are kept, which is what a name or a message typed on a phone can
/// carry. Full-width and other compatibility forms are no concern here: the callers fold them (NFKD) first.
/// </summary>
internal static class ConfusableLetters
{
    // Capitals go before case folding, since several lower-case forms (Greek mu, eta, kappa) look like another letter.
    private static readonly Dictionary<char, char> Capitals = Table(
        "АA", "ВB", "ЕE", "ЅS", "ІI", "ЈJ", "КK", "МM", "НH", "ОO", "РP", "СC", "ТT", "ХX", "УY", "ԌG", "ԚQ", "ԜW", "ӀI",
        "ҮY", "ѴV",
        "ΑA", "ΒB", "ΕE", "ΖZ", "ΗH", "ΙI", "ΚK", "ΜM", "ΝN", "ΟO", "ΡP", "ΤT", "ΥY", "ΧX", "ϹC", "ͿJ", "ϒY", "ϜF",
        "ᎠD", "ᎡR", "ᎢT", "Ꭵi", "ᎩY", "ᎪA", "ᎫJ", "ᎬE", "ᎳW", "ᎷM", "ᎻH", "ᎽY", "ᏀG", "Ꮒh", "ᏃZ", "Ꮟb", "ᏒR", "ᏔW",
        "ᏕS", "ᏙV", "ᏚS", "ᏞL", "ᏟC", "ᏢP", "ᏦK", "Ꮷd", "ᏳG", "ᏴB");

    private static readonly Dictionary<char, char> Smalls = Table(
        "аa", "сc", "ԁd", "еe", "һh", "іi", "јj", "ӏl", "оo", "рp", "ԛq", "ѕs", "ԝw", "хx", "уy", "ѵv", "ɡg", "үy", "ѡw",
        "ҽe", "гr",
        "αa", "ιi", "νv", "οo", "ρp", "ηn", "κk", "γy", "σo", "υu", "ϱp", "ϲc", "ϳj",
        "0o", "1l");

    /// <summary>Capitals that draw like Latin ones made Latin; to run before case folding.</summary>
    public static string Capital(string text) => Map(text, Capitals, cherokeeToCapital: true);

    /// <summary>Small letters and digits that draw like Latin ones made Latin; to run after case folding.</summary>
    public static string Small(string text) => Map(text, Smalls, cherokeeToCapital: false);

    /// <summary>The whole skeleton: capitals mapped, case folded, small letters mapped.</summary>
    public static string Skeleton(string text) => Small(Capital(text).ToLowerInvariant());

    private static string Map(string text, Dictionary<char, char> table, bool cherokeeToCapital) =>
        string.Create(text.Length, (text, table, cherokeeToCapital), static (span, state) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                var c = state.text[i];
                // Cherokee small letters draw as their capitals do, so they are read as the capital first.
                if (state.cherokeeToCapital && c is >= '\uAB70' and <= '\uABBF')
                    c = char.ToUpperInvariant(c);
                span[i] = state.table.GetValueOrDefault(c, c);
            }
        });

    private static Dictionary<char, char> Table(params string[] pairs) => pairs.ToDictionary(pair => pair[0], pair => pair[1]);
}
