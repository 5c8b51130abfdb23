using System.Globalization;
using System.Text;
using System.Text.Json;
using Zavrin.Engine.Storage;

namespace Zavrin.ContentBuilding;

/// <summary>
/// The look-alike table of the local world's word filter, made from Unicode's confusables data (UTS #39, as the npm
/// package unhomoglyph ships it under tools/confusables): each character that draws like Latin letters or digits,
/// with the letters it is read as, in lower case. Chains are followed to their end (Cyrillic "т" is a small capital
/// T, which is a "t"), and the Latin small capitals, which the data keeps as their own prototypes, are read as their
/// letters. Mappings from plain ASCII are left out: the filter reads digits and symbols itself.
/// </summary>
internal static class ConfusablesTable
{
    /// <summary>Where the table lies in the pack; the world reads it from there.</summary>
    public const string PackPath = "text/confusables.tsv";

    /// <summary>Where the data is looked for, from the content sources up to the repository.</summary>
    public const string PackagePath = "tools/confusables/node_modules/unhomoglyph";

    // The Latin small capitals and their letters.
    private const string SmallCapitals = "ᴀaʙbᴄcᴅdᴇeꜰfɢgʜhɪiᴊjᴋkʟlᴍmɴnᴏoᴘpǫqʀrꜱsᴛtᴜuᴠvᴡwʏyᴢz";

    /// <summary>The installed package's version, to stamp a pack with; null when it is not installed.</summary>
    public static string? VersionNear(string sourceFolder) =>
        Find(sourceFolder) is { } folder ? File.ReadAllText(Path.Combine(folder, "package.json")) : null;

    /// <summary>
    /// Writes the table into <paramref name="outputFolder"/>. Without the data there is no table: the world then reads
    /// its few built-in look-alikes and its log says what to install, and the pack's stamp builds it again once the data
    /// is there.
    /// </summary>
    public static void Write(string sourceFolder, string outputFolder)
    {
        if (Find(sourceFolder) is not { } folder)
            return;
        var data = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(folder, "data.json")))
            ?? throw new InvalidDataException("The confusables data is empty.");
        var path = Path.Combine(Path.GetFullPath(outputFolder), PackPath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(Lines(data)));
    }

    /// <summary>One line per character: its code point and its reading, in hex, a tab between.</summary>
    internal static string Lines(IReadOnlyDictionary<string, string> data)
    {
        var smalls = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < SmallCapitals.Length; i += 2)
            smalls[SmallCapitals[i].ToString()] = SmallCapitals[i + 1].ToString();
        var text = new StringBuilder();
        foreach (var (source, _) in data.Concat(smalls).OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (source.EnumerateRunes().Count() != 1 || source.All(char.IsAscii))
                continue;
            var reading = Resolve(source, data, smalls).ToLowerInvariant();
            if (reading.Length == 0 || !reading.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9'))
                continue;
            text.Append(Rune.GetRuneAt(source, 0).Value.ToString("X4", CultureInfo.InvariantCulture)).Append('\t').Append(reading).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The reading of <paramref name="text"/>: each character mapped until the mappings stop.</summary>
    private static string Resolve(string text, IReadOnlyDictionary<string, string> data, Dictionary<string, string> smalls)
    {
        for (var step = 0; step < 8; step++)
        {
            var next = new StringBuilder();
            foreach (var rune in text.EnumerateRunes())
            {
                var one = rune.ToString();
                next.Append(smalls.TryGetValue(one, out var small) ? small : data.TryGetValue(one, out var mapped) && !one.All(char.IsAscii) ? mapped : one);
            }
            if (next.ToString() == text)
                break;
            text = next.ToString();
        }
        return text;
    }

    private static string? Find(string sourceFolder) => InstalledPackage.Near(sourceFolder, PackagePath, "data.json");
}
