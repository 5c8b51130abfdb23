/*
 * Splits a word into characters that are each shown or blank, and reads it back whole, with gaps,
 * or as its shown characters alone. Generate must run on Content first, because the other instance
 * methods work on the Characters list, which is empty until it is filled. A sentence is a plain
 * list of such words.
 */
using System.Text.RegularExpressions;

namespace Zavrin.Learning.CompleteSentence;

/// <summary>One character of a word: shown, or a blank to fill.</summary>
[Serializable]
public sealed class CharacterData
{
    public string Word = string.Empty;
    public bool IsComplete;

    public CharacterData()
    {
    }

    public CharacterData(string word, bool isComplete)
    {
        Word = word;
        IsComplete = isComplete;
    }
}

/// <summary>A word as characters, each shown or blank; <see cref="Count"/> copies of it when it is an answer tile.</summary>
[Serializable]
public sealed partial class WordsData
{
    public string Content = string.Empty;
    public bool IsComplete;
    public int Count;
    public List<CharacterData> Characters = [];

    [GeneratedRegex(@"^[\p{P}\p{S}]+$")]
    private static partial Regex PunctuationOnly();

    public WordsData Generate()
    {
        // Spaces and punctuation start as shown, the rest as blanks: "it's" gives two blanks, a
        // shown apostrophe and a blank.
        Characters = Content.Select(c => new CharacterData(c.ToString(), c == ' ' || IsAllPunctuation(c.ToString()))).ToList();
        return this;
    }

    public WordsData UnCompleteAll()
    {
        // Spaces and punctuation are skipped, so they keep the flag they have.
        foreach (var c in Characters.Where(c => c.Word != " " && !IsAllPunctuation(c.Word)))
            c.IsComplete = false;
        return this;
    }

    public WordsData CompleteAll()
    {
        foreach (var c in Characters)
            c.IsComplete = true;
        return this;
    }

    public string GetContent() => string.Concat(Characters.Select(c => c.Word));

    /// <summary>
    /// A blank keeps its place as a space: "cat" with a blank "a" reads "c t", where
    /// GetContentCurrentInput gives "ct".
    /// </summary>
    public string GetDisplayContent() => string.Concat(Characters.Select(c => c.IsComplete ? c.Word : " "));

    public string GetContentCurrentInput() => string.Concat(Characters.Where(c => c.IsComplete).Select(c => c.Word));

    public static bool IsAllPunctuation(string? input) => !string.IsNullOrEmpty(input) && PunctuationOnly().IsMatch(input);

    public void ValidatePunctuation()
    {
        foreach (var c in Characters.Where(c => IsAllPunctuation(c.Word)))
            c.IsComplete = true;
    }

    /// <summary>
    /// The counts are compared first because Zip stops at the shorter list, so "cat" would
    /// otherwise match "cats". Case and the shown flags play no part.
    /// </summary>
    public bool IsSimmilar(WordsData data) =>
        data.Characters.Count == Characters.Count
        && Characters.Zip(data.Characters).All(p => string.Equals(p.First.Word, p.Second.Word, StringComparison.OrdinalIgnoreCase));
}

/// <summary>One sentence of a question: its words in order.</summary>
[Serializable]
public sealed class SentenceData
{
    public List<WordsData> Words = [];
}
