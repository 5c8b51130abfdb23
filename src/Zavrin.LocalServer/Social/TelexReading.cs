using System.Text;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// A text as Vietnamese Telex typing would have made it: a child whose keyboard did not turn the keys into letters
/// sends "ddoof ngu" for "đồ ngu". Letter pairs become the letter they type ("dd" đ, "aa" â, "aw" ă, "ee" ê, "oo" ô,
/// "ow" ơ, "uw" ư) and a tone letter ending a word (s f r x j) becomes the tone on the vowel it belongs to. Only words
/// of plain letters are read so; each letter of the reading keeps the span of the keys that typed it.
/// </summary>
internal static class TelexReading
{
    private static readonly Dictionary<string, char> Pairs = new(StringComparer.Ordinal)
    {
        ["dd"] = 'đ', ["aa"] = 'â', ["aw"] = 'ă', ["ee"] = 'ê', ["oo"] = 'ô', ["ow"] = 'ơ', ["uw"] = 'ư',
    };

    private static readonly Dictionary<char, char> Tones = new() { ['s'] = '\u0301', ['f'] = '\u0300', ['r'] = '\u0309', ['x'] = '\u0303', ['j'] = '\u0323' };

    private const string Vowels = "aăâeêioôơuưy";
    private const string Shaped = "ăâêôơư";

    /// <summary>The reading and, for each of its characters, the span of the text it stands for; null when no word reads otherwise.</summary>
    public static (string Text, (int Start, int End)[] Spans)? Of(string text)
    {
        var output = new StringBuilder(text.Length);
        var spans = new List<(int, int)>(text.Length);
        var changed = false;
        for (var i = 0; i < text.Length;)
        {
            var end = i;
            while (end < text.Length && char.IsAsciiLetter(text[end]))
                end++;
            if (end == i)
            {
                output.Append(text[i]);
                spans.Add((i, i + 1));
                i++;
                continue;
            }
            changed |= Word(text, i, end, output, spans);
            i = end;
        }
        return changed ? (output.ToString(), spans.ToArray()) : null;
    }

    /// <summary>Appends the reading of the word text[start..end); true when it differs from the keys.</summary>
    private static bool Word(string text, int start, int end, StringBuilder output, List<(int Start, int End)> spans)
    {
        var letters = new List<(char Letter, int Start, int End)>();
        for (var i = start; i < end;)
        {
            if (i + 1 < end && Pairs.TryGetValue(char.ToLowerInvariant(text[i]) + "" + char.ToLowerInvariant(text[i + 1]), out var typed))
            {
                // "uow" types "ươ".
                if (typed == 'ơ' && letters.Count > 0 && letters[^1].Letter == 'u')
                    letters[^1] = ('ư', letters[^1].Start, letters[^1].End);
                letters.Add((typed, i, i + 2));
                i += 2;
                continue;
            }
            letters.Add((char.ToLowerInvariant(text[i]), i, i + 1));
            i++;
        }
        var changed = letters.Count != end - start;
        var tone = letters.Count > 1 && Tones.TryGetValue(letters[^1].Letter, out var mark) ? mark : (char?)null;
        var vowel = tone is null ? -1 : ToneVowel(letters.Take(letters.Count - 1).Select(l => l.Letter).ToList());
        if (vowel >= 0)
        {
            // The tone letter's key is masked with the word's last letter.
            var last = letters[^1];
            letters.RemoveAt(letters.Count - 1);
            letters[^1] = (letters[^1].Letter, letters[^1].Start, last.End);
            changed = true;
        }
        for (var k = 0; k < letters.Count; k++)
        {
            var letter = k == vowel ? (letters[k].Letter + tone!.Value.ToString()).Normalize(NormalizationForm.FormC) : letters[k].Letter.ToString();
            foreach (var c in letter)
            {
                output.Append(c);
                spans.Add((letters[k].Start, letters[k].End));
            }
        }
        return changed;
    }

    /// <summary>The index of the vowel a tone goes on, by the spelling rules; -1 when the word has no vowel.</summary>
    private static int ToneVowel(List<char> letters)
    {
        var last = letters.FindLastIndex(c => Vowels.Contains(c));
        if (last < 0)
            return -1;
        var first = last;
        while (first > 0 && Vowels.Contains(letters[first - 1]))
            first--;
        for (var k = last; k >= first; k--)
        {
            if (Shaped.Contains(letters[k]))
                return k;
        }
        var closed = last < letters.Count - 1;
        if (closed || first == last)
            return last;
        var ending = new string([letters[last - 1], letters[last]]);
        return ending is "oa" or "oe" or "uy" ? last : last - 1;
    }
}
