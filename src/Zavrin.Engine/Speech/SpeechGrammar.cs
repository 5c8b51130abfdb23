using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zavrin.Engine.Speech;

/// <summary>
/// The grammar a line is heard through: one of the sentences the child is expected to say, or as many words
/// as such a sentence has where each is its own word or another everyday word. A wrong word is thus heard as
/// wrong, in its place, rather than forced onto the expected sentence. Words shorter than three letters stay
/// out of the free words: the decoder would take every short sound for one of them.
/// </summary>
public static partial class SpeechGrammar
{
    /// <summary>Everyday words a young learner says; with the expected sentences' own words they make the free loop.</summary>
    public static readonly IReadOnlyList<string> FreeWords =
    [
        "a", "an", "the", "i", "you", "he", "she", "it", "we", "they", "me", "my", "your", "his", "her", "our", "this",
        "that", "these", "those", "is", "am", "are", "was", "be", "do", "does", "have", "has", "can", "like", "love",
        "want", "see", "go", "come", "eat", "drink", "play", "run", "jump", "sing", "read", "write", "draw", "swim",
        "sleep", "look", "say", "hello", "hi", "bye", "goodbye", "yes", "no", "not", "please", "thank", "thanks",
        "sorry", "good", "morning", "night", "big", "small", "red", "blue", "green", "yellow", "pink", "black", "white",
        "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "cat", "dog", "bird", "fish",
        "cow", "duck", "pig", "horse", "apple", "apples", "banana", "bananas", "orange", "milk", "water", "cake",
        "book", "pen", "ball", "doll", "car", "bus", "house", "school", "mother", "father", "sister", "brother",
        "friend", "teacher", "boy", "girl", "name", "what", "where", "who", "how", "old", "happy", "sad", "hot", "cold",
        "sun", "moon", "star", "tree", "flower", "and", "or", "with", "in", "on", "at", "to", "of", "for", "up", "down",
    ];

    /// <summary>
    /// The JSGF text for <paramref name="expected"/>, keeping only the words <paramref name="knows"/> can say; a
    /// sentence with a word it cannot say is left out, and with no sentence left any free words are heard.
    /// </summary>
    public static string Build(IEnumerable<string> expected, Func<string, bool> knows)
    {
        var sentences = expected.Select(Words).Where(w => w.Count > 0 && w.All(knows)).DistinctBy(w => string.Join(' ', w)).ToList();
        var own = sentences.SelectMany(w => w).ToHashSet(StringComparer.Ordinal);
        var free = FreeWords.Where(w => w.Length >= 3 && !own.Contains(w) && knows(w)).ToList();
        var grammar = new StringBuilder("#JSGF V1.0;\ngrammar line;\n");
        if (sentences.Count == 0)
            return grammar.Append("public <utterance> = <free>+;\n<free> = ").AppendJoin(" | ", free).Append(";\n").ToString();
        grammar.Append("public <utterance> = <expected> | <heard>;\n");
        grammar.Append("<expected> = ").AppendJoin(" | ", sentences.Select(w => "(" + string.Join(' ', w) + ")")).Append(";\n");
        grammar.Append("<heard> = ").AppendJoin(" | ", sentences.Select(w => "(" + string.Join(' ', w.Select(word => "(" + word + " | <free>)")) + ")")).Append(";\n");
        grammar.Append("<free> = ").AppendJoin(" | ", free).Append(";\n");
        return grammar.ToString();
    }

    /// <summary>The words of a sentence as the dictionary spells them: lower case, letters and inner apostrophes.</summary>
    public static List<string> Words(string sentence) =>
        WordPattern().Matches(sentence.ToLower(CultureInfo.InvariantCulture)).Select(m => m.Value).ToList();

    [GeneratedRegex("[a-z]+(?:'[a-z]+)*")]
    private static partial Regex WordPattern();
}
