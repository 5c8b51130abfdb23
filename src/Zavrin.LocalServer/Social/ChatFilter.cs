using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Seed;

namespace Zavrin.LocalServer.Social;

/// <summary>
/// The blocked words of chat, from the list the game configuration sends. A blocked word or phrase is masked with
/// stars wherever it stands as a word of its own (case ignored), also when it holds punctuation; an allowed word that
/// covers the place keeps it. The check is on the text as the receiver will read it.
/// </summary>
internal sealed class ChatFilter
{
    // The word kinds the configuration uses: a word applies to all texts or to chat, and blocks or allows.
    private const int AllTexts = 0;
    private const int Chat = 2;
    private const int Block = 0;
    private const int Allow = 1;

    private readonly List<string> _blocked;
    private readonly List<string> _allowed;

    public ChatFilter(IEnumerable<string> blocked, IEnumerable<string> allowed)
    {
        _blocked = blocked.Select(Fold).Where(w => w.Length > 0).OrderByDescending(w => w.Length).ToList();
        _allowed = allowed.Select(Fold).Where(w => w.Length > 0).ToList();
    }

    public static ChatFilter From(SeedData seed)
    {
        var words = (seed.Config["BanChatConfig"]?["BlockWordDtos"] as JsonArray ?? [])
            .Where(dto => (int?)dto?["Type"] is AllTexts or Chat)
            .Select(dto => ((int?)dto!["ModeType"], (string?)dto["Word"] ?? string.Empty))
            .ToList();
        return new ChatFilter(words.Where(w => w.Item1 == Block).Select(w => w.Item2), words.Where(w => w.Item1 == Allow).Select(w => w.Item2));
    }

    /// <summary>The text with every blocked word masked; true when something was.</summary>
    public bool Mask(string text, out string masked)
    {
        var folded = Fold(text);
        // Folding keeps one character per character, so positions in the folded text are positions in the text.
        var result = text.ToCharArray();
        var shielded = new bool[text.Length];
        foreach (var word in _allowed)
        {
            foreach (var at in Occurrences(folded, word))
                Array.Fill(shielded, true, at, word.Length);
        }
        var found = false;
        foreach (var word in _blocked)
        {
            foreach (var at in Occurrences(folded, word))
            {
                if (Enumerable.Range(at, word.Length).Any(i => shielded[i] || result[i] == '*'))
                    continue;
                for (var i = at; i < at + word.Length; i++)
                    result[i] = char.IsWhiteSpace(result[i]) ? result[i] : '*';
                found = true;
            }
        }
        masked = new string(result);
        return found;
    }

    /// <summary>Where <paramref name="word"/> stands in <paramref name="text"/> with no letter or digit glued to either end.</summary>
    private static IEnumerable<int> Occurrences(string text, string word)
    {
        for (var at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            var before = at == 0 || !char.IsLetterOrDigit(text[at - 1]);
            var end = at + word.Length;
            var after = end == text.Length || !char.IsLetterOrDigit(text[end]);
            if (before && after)
                yield return at;
        }
    }

    /// <summary>Lower case, one character for one: accents stay, so "đồ ngu" and "đỗ ngu" are different words.</summary>
    private static string Fold(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
            builder.Append(char.ToLower(c, CultureInfo.InvariantCulture));
        return builder.ToString();
    }
}
