using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>What both race screens do with a sentence: the sentence card, the strip of typed cells and the keyboard.</summary>
internal static class TypingRaceSentence
{
    /// <summary>Empties the card, the strip and the typed text before the next sentence.</summary>
    public static void Clear(TypingRaceQuestion? question, TypingRaceStrip? strip, KeyBoard.KeyBoard? keyBoard)
    {
        question?.HideContent();
        strip?.Clear();
        keyBoard?.ClearText();
    }

    /// <summary>Shows the sentence on the card and lets the keyboard type as many characters; gives the sentence.</summary>
    public static string Show(TypingRaceQuestion? question, KeyBoard.KeyBoard? keyBoard, MiniGameQuestionDTO dto)
    {
        var content = dto.content ?? string.Empty;
        question?.SetContent(dto);
        question?.ShowContent();
        keyBoard?.SetLimitCharacter(content.Length);
        return content;
    }
}
