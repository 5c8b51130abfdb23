using System.Globalization;
using System.Text;
using Zavrin.LocalServer.Accounts;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// What each character that draws like Latin letters is read as by the word filter: the table the content builder
/// makes from Unicode's confusables data (UTS #39) into the content pack. The pack may still be in the making while
/// the world starts, so the table is read on first use once it is there; until then, or on a world without it, the
/// few look-alikes of <see cref="ConfusableLetters"/> stand in.
/// </summary>
internal sealed class LookAlikes(string? tableFile, ILogger? logger = null)
{
    /// <summary>Where the table lies in the content pack.</summary>
    public const string PackPath = "text/confusables.tsv";

    /// <summary>The built-in look-alikes alone, for a filter that has no pack to read.</summary>
    public static LookAlikes BuiltIn { get; } = new(null);

    private readonly Lock _loading = new();
    private IReadOnlyDictionary<int, string>? _table;
    private bool _told;

    /// <summary>The lower-case letters or digits <paramref name="rune"/> (NFKD already) is read as.</summary>
    public string Read(Rune rune)
    {
        if (rune.IsAscii)
            return rune.ToString().ToLowerInvariant();
        if (Table() is { } table)
            return table.TryGetValue(rune.Value, out var reading) ? reading : rune.ToString().ToLowerInvariant();
        return ConfusableLetters.Skeleton(rune.ToString());
    }

    private IReadOnlyDictionary<int, string>? Table()
    {
        if (_table is not null || tableFile is null)
            return _table;
        lock (_loading)
        {
            if (_table is null && File.Exists(tableFile))
                _table = Parse(File.ReadAllLines(tableFile));
            else if (_table is null && !_told)
            {
                _told = true;
                logger?.LogWarning("The look-alike table {File} is not there: the word filter reads its few built-in look-alikes until it is " +
                    "(the content pack holds it once `npm ci --prefix tools/confusables` has installed Unicode's confusables data)", tableFile);
            }
            return _table;
        }
    }

    private static Dictionary<int, string> Parse(string[] lines)
    {
        var table = new Dictionary<int, string>();
        foreach (var line in lines)
        {
            var tab = line.IndexOf('\t');
            if (tab > 0 && int.TryParse(line.AsSpan(0, tab), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
                table[code] = line[(tab + 1)..];
        }
        return table;
    }
}
