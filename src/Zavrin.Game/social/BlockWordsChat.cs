namespace Zavrin;

/// <summary>
/// One blocked-word filter: masks each blocked word or phrase that starts a word of the text and ends at a word's end,
/// unless an allowed word starts there. Case is ignored; punctuation and extra blanks inside a word are skipped over
/// and masked with it.
/// </summary>
public sealed class BlockWordsChat
{
    private readonly List<string> blockWords;
    private readonly List<string> blocked;
    private readonly List<string> allowed;

    public BlockWordsChat(IEnumerable<string> blockWords, IEnumerable<string> nonBlockWords)
    {
        this.blockWords = blockWords.ToList();
        // Longest first, so a phrase wins over a word it begins with.
        blocked = this.blockWords.Select(Normalized).Where(w => w.Length > 0).OrderByDescending(w => w.Length).ToList();
        allowed = nonBlockWords.Select(w => w.ToLowerInvariant()).Where(w => w.Length > 0).OrderByDescending(w => w.Length).ToList();
    }

    public List<string> GetBlockWords() => blockWords;

    public bool ReplaceBlockWords(string text, out string textNew)
    {
        var lower = text.ToLowerInvariant();
        var kept = Mapping(lower);
        var result = text.ToCharArray();
        var found = false;
        var last = -1;
        for (var i = 0; i < kept.Count; i++)
        {
            var pos = kept[i];
            if (pos <= last || char.IsWhiteSpace(lower[pos]) || (i > 0 && !char.IsWhiteSpace(lower[kept[i - 1]])))
                continue;
            if (allowed.FirstOrDefault(w => pos + w.Length <= lower.Length && string.CompareOrdinal(lower, pos, w, 0, w.Length) == 0) is { } shield)
            {
                last = pos + shield.Length;
                continue;
            }
            foreach (var word in blocked)
            {
                var end = i + word.Length - 1;
                if (end >= kept.Count || (end + 1 < kept.Count && !char.IsWhiteSpace(lower[kept[end + 1]])))
                    continue;
                if (!Enumerable.Range(0, word.Length).All(k => Same(lower[kept[i + k]], word[k])))
                    continue;
                for (var p = pos; p <= kept[end]; p++)
                    result[p] = '*';
                found = true;
                last = kept[end];
                break;
            }
        }
        textNew = new string(result);
        return found;
    }

    /// <summary>The indexes of the letters and digits of <paramref name="text"/>, with the first blank of each run between them.</summary>
    private static List<int> Mapping(string text)
    {
        var kept = new List<int>();
        var afterBlank = true;
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsLetterOrDigit(text[i]))
            {
                kept.Add(i);
                afterBlank = false;
            }
            else if (char.IsWhiteSpace(text[i]) && !afterBlank)
            {
                kept.Add(i);
                afterBlank = true;
            }
        }
        if (kept.Count > 0 && char.IsWhiteSpace(text[kept[^1]]))
            kept.RemoveAt(kept.Count - 1);
        return kept;
    }

    private static bool Same(char text, char word) => text == word || (char.IsWhiteSpace(text) && word == ' ');

    private static string Normalized(string word)
    {
        var lower = word.ToLowerInvariant();
        return string.Concat(Mapping(lower).Select(i => char.IsWhiteSpace(lower[i]) ? ' ' : lower[i]));
    }
}
