namespace Zavrin;

/// <summary>
/// One blocked-word filter: masks each blocked word or phrase that starts a word of the text and ends at a word's
/// end, unless an allowed word starts there. Case is ignored; punctuation and extra blanks inside a word of letters
/// are skipped over and masked with it, while a word that holds punctuation of its own must stand as written.
/// </summary>
public sealed class BlockWordsChat
{
    private readonly List<string> blockWords;
    private readonly Dictionary<char, GroupFirstCharBlockWordsSame> groupFirstCharBlockWordsSames = new();
    private readonly Dictionary<char, List<string>> groupFirstCharNonBlockWordsSames = new();

    public BlockWordsChat(IEnumerable<string> blockWords, IEnumerable<string> nonBlockWords)
    {
        this.blockWords = blockWords.ToList();
        foreach (var group in nonBlockWords.Select(word => word.ToLowerInvariant()).Where(word => word.Length > 0).GroupBy(word => word[0]))
            groupFirstCharNonBlockWordsSames[group.Key] = group.OrderByDescending(word => word.Length).ToList();
        foreach (var word in this.blockWords)
        {
            var item = new BlockWordsItemChat(word);
            if (item.blockWords.Length == 0)
                continue;
            if (groupFirstCharBlockWordsSames.TryGetValue(item.firstCharLowerToCompare, out var group))
                group.Add(item);
            else
                groupFirstCharBlockWordsSames[item.firstCharLowerToCompare] = new GroupFirstCharBlockWordsSame(item);
        }
        foreach (var group in groupFirstCharBlockWordsSames.Values)
            group.Sort();
    }

    public List<string> GetBlockWords() => blockWords;

    public bool ReplaceBlockWords(string text, out string textNew)
    {
        var result = text.ToCharArray();
        var lower = text.ToLowerInvariant();
        var (_, mapping, _) = BlockWordsController.NormalizeTextWithMappingChat(lower, isKeepSpecialChar: false);
        var found = false;
        var last = -1;
        MappingChar? prev = null;
        var i = 0;
        while (i < mapping.Count)
        {
            var c = mapping[i];
            // Inside a word already handled, or not at a word's start: matching starts only after a blank.
            if (c.pos <= last || (prev is { } before && !char.IsWhiteSpace(before.valueChar)))
            {
                last = Math.Max(last, c.pos);
                prev = c;
                i++;
                continue;
            }
            if (Allowed(lower, c) is { } shield)
            {
                // The character after the allowed word is consumed too, so the rest of a longer word is not a word start.
                last = c.pos + shield.Length;
                prev = c;
                i++;
                continue;
            }
            var matched = false;
            if (groupFirstCharBlockWordsSames.TryGetValue(c.valueChar, out var group))
            {
                foreach (var item in group.blockWordsItems)
                {
                    if (item.compareTextType == CompareTextType.NonExactly && MatchNonExactly(text, mapping, i, item) is { } end)
                    {
                        Mask(result, c.pos, end.pos);
                        last = end.pos;
                        prev = end;
                        matched = true;
                        break;
                    }
                    if (item.compareTextType == CompareTextType.Exactly && MatchExactly(lower, c.pos, item))
                    {
                        var n = item.blockWordsLowerToCompareExactly.Length;
                        Mask(result, c.pos, c.pos + n - 1);
                        last = c.pos + n - 1;
                        i++;
                        matched = true;
                        break;
                    }
                }
            }
            if (matched)
            {
                found = true;
                continue;
            }
            last = c.pos;
            prev = c;
            i++;
        }
        textNew = new string(result);
        return found;
    }

    private string? Allowed(string lower, MappingChar c) => groupFirstCharNonBlockWordsSames.TryGetValue(c.valueChar, out var words)
        ? words.FirstOrDefault(word => c.pos + word.Length <= lower.Length && string.CompareOrdinal(lower, c.pos, word, 0, word.Length) == 0)
        : null;

    /// <summary>The word's letters are the next kept characters and a blank (or the text's end) follows; gives the last of them.</summary>
    private static MappingChar? MatchNonExactly(string text, List<MappingChar> mapping, int start, BlockWordsItem item)
    {
        var chars = item.GetChars();
        var n = chars.Length;
        if (mapping.Count - start < n)
            return null;
        var end = mapping[start + n - 1];
        if (end.pos + 1 < text.Length && mapping.Count - start > n && !char.IsWhiteSpace(mapping[start + n].valueChar))
            return null;
        for (var k = 0; k < n; k++)
        {
            if (mapping[start + k].valueCharNormalize != chars[k])
                return null;
        }
        return end;
    }

    /// <summary>The word stands in the text as written, and no letter or digit follows it.</summary>
    private static bool MatchExactly(string lower, int p, BlockWordsItem item)
    {
        var word = item.blockWordsLowerToCompareExactly;
        var n = word.Length;
        if (p + n > lower.Length || (p + n < lower.Length && char.IsLetterOrDigit(lower[p + n])))
            return false;
        return string.CompareOrdinal(lower, p, word, 0, n) == 0;
    }

    private static void Mask(char[] result, int from, int to)
    {
        for (var p = from; p <= to; p++)
            result[p] = '*';
    }
}
