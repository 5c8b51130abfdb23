namespace Zavrin;

/// <summary>
/// The kind of a question, as <see cref="LearningQuestionModel.questionType"/> carries it. The gaps are the server's:
/// there is no 19, and 15 to 18 are the parts of a speaking question.
/// </summary>
public enum QuestionType
{
    MultipleChoice = 0,
    SingleChoice = 1,
    YesOrNo = 2,
    FillInBlank = 3,
    Rating = 4,
    Text = 5,
    Matching = 6,
    IndicateMistake = 7,
    Essay = 8,
    DragAndDrop = 9,
    WordArrangement = 10,
    Reading = 11,
    Listening = 12,
    Writing = 13,
    FillInBankAll = 20,
    Speaking = 14,
    SpeakConversation = 15,
    SpeakConversationAll = 16,
    SpeakSentence = 17,
    SpeakSentenceAll = 18,
    DragAndDropText = 21,
    FillInBlanksWithWords = 1000,
}
