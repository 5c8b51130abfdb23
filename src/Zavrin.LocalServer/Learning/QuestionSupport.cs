namespace Zavrin.LocalServer.Learning;

/// <summary>
/// Which questions the client shows: the kinds it can present, with the answer media each kind takes. The
/// server drops nothing from what it sends (the client filters), but scores only what the child could see.
/// </summary>
internal static class QuestionSupport
{
    public const int MultipleChoice = 0, SingleChoice = 1, FillInBlank = 3, Matching = 6, DragAndDrop = 9, WordArrangement = 10,
        Reading = 11, Listening = 12, Writing = 13, Speaking = 14, FillInBankAll = 20, DragAndDropText = 21, FillInBlanksWithWords = 1000;

    /// <summary>The client shows at most this many cards in a row of a matching question.</summary>
    public const int MaxMatchingCards = 5;

    private const int Text = 0, Image = 1, Audio = 2;

    private static readonly int[] Kinds =
        [MultipleChoice, SingleChoice, FillInBlank, Matching, DragAndDrop, FillInBankAll, Reading, Listening, WordArrangement, DragAndDropText,
         FillInBlanksWithWords, Writing, Speaking];

    public static bool IsShown(SeedQuestion question) =>
        Media(question) && Kinds.Contains(question.QuestionType) && SpeakingParts(question);

    public static bool IsShownPart(SeedQuestion part) => Media(part);

    private static bool Media(SeedQuestion question) => question.QuestionType switch
    {
        MultipleChoice or SingleChoice or Reading or Listening => question.AnswersContentType is Text or Image,
        Matching or DragAndDrop => question.AnswersContentType is Text or Image or Audio,
        FillInBlank or WordArrangement or Writing or Speaking or FillInBankAll or DragAndDropText or FillInBlanksWithWords => question.AnswersContentType == Text,
        _ => true,
    };

    private static bool SpeakingParts(SeedQuestion question)
    {
        if (question.QuestionType != Speaking)
            return true;
        var parts = question.SubQuestions;
        return parts.Count > 0 && (parts.TrueForAll(p => p.QuestionType is 15 or 16) || parts.TrueForAll(p => p.QuestionType is 17 or 18));
    }
}
