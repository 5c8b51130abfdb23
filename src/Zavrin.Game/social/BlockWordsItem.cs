namespace Zavrin;

/// <summary>How a blocked word is looked for: letter by letter in the text as written, or over its letters alone.</summary>
public enum CompareTextType
{
    /// <summary>The word holds punctuation of its own ("đ.m"): it must stand in the text exactly so.</summary>
    Exactly = 0,

    /// <summary>A word of letters, digits and spaces: punctuation and extra blanks in the text between its letters are skipped.</summary>
    NonExactly = 1,
}

/// <summary>One kept character of a normalized text and where it stood in the text.</summary>
public readonly record struct MappingChar(int pos, char valueChar, char valueCharNormalize);

/// <summary>One blocked word in the forms the filter compares.</summary>
public class BlockWordsItem
{
    public BlockWordsItem(string word)
    {
        blockWords = string.Join(' ', word.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();
        blockWordsLowerToCompareExactly = blockWords;
        var (normalized, _, hasSpecialChar) = BlockWordsController.NormalizeTextWithMappingChat(blockWords, isKeepSpecialChar: true);
        blockWordsLowerToCompareNonExactly = normalized;
        firstCharLowerToCompare = blockWords.Length > 0 ? blockWords[0] : '\0';
        compareTextType = hasSpecialChar ? CompareTextType.Exactly : CompareTextType.NonExactly;
    }

    /// <summary>White space collapsed to single spaces, trimmed, lower case.</summary>
    public readonly string blockWords;
    public readonly string blockWordsLowerToCompareExactly;
    public readonly string blockWordsLowerToCompareNonExactly;
    public readonly char firstCharLowerToCompare;
    public readonly CompareTextType compareTextType;

    public int GetLenghtCharsLowerAndNormalize() => blockWordsLowerToCompareNonExactly.Length;

    public ReadOnlySpan<char> GetChars() => blockWordsLowerToCompareNonExactly;
}

/// <summary>The blocked word of a chat or name filter.</summary>
public sealed class BlockWordsItemChat(string word) : BlockWordsItem(word);

/// <summary>The blocked words that begin with one character, longest first, so a phrase wins over a word it begins with.</summary>
public sealed class GroupFirstCharBlockWordsSame
{
    public GroupFirstCharBlockWordsSame(BlockWordsItem first)
    {
        firstCharLowerAndNormalize = first.firstCharLowerToCompare;
        blockWordsItems.Add(first);
    }

    public readonly char firstCharLowerAndNormalize;
    public readonly List<BlockWordsItem> blockWordsItems = new();

    /// <summary>False for a word of another first character.</summary>
    public bool Add(BlockWordsItem item)
    {
        if (item.firstCharLowerToCompare != firstCharLowerAndNormalize)
            return false;
        blockWordsItems.Add(item);
        return true;
    }

    /// <summary>Longest first; words of one length keep the configured order.</summary>
    public void Sort()
    {
        var sorted = blockWordsItems.OrderByDescending(item => item.GetLenghtCharsLowerAndNormalize()).ToList();
        blockWordsItems.Clear();
        blockWordsItems.AddRange(sorted);
    }
}
