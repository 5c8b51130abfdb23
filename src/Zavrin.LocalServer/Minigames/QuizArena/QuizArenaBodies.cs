/*
 * Data carriers for the arena's messages: QuizArenaRules fills the notices and hands them to the
 * match host, and QuizAnswerRequest is what it reads from a player's answer. A joining user gets a
 * QuizSnapshot of the match so far, then question, answer and result notices follow until
 * QuizEndNotice closes it. Times are whole milliseconds. The right answer is named in the result
 * notice, and in a snapshot once the result is showing.
 */
namespace Zavrin.LocalServer.Minigames.QuizArena;

// The quiz arena's match bodies as the client reads them (names as declared).

internal sealed record QuizAnswerModel(string UniqueId, string Content);

/// <summary>The question inside a question notice; it never says which answer is right.</summary>
internal sealed record QuizQuestionModel(Dictionary<string, string> QuestionTitles, string Content, List<QuizAnswerModel> Answers);

/// <summary>
/// Question holds a QuizQuestionModel serialized to JSON, so the client has to parse it separately.
/// TimeExpire and TimeToAnswer get the same value, 0 once the result is showing.
/// </summary>
internal sealed record QuizQuestionNotice(
    string Question,
    int Index,
    string Id,
    int TimeExpire,
    List<string> ListMediaUrl,
    List<string> ListMediaUrlNext,
    string? PictureConfig,
    int TimeToAnswer);

internal sealed record QuizRewardModel(int RewardType, string? ItemId, long Amount);

internal sealed record QuizScoreRow(
    string UserId,
    int InvidualScore,
    int Score,
    int Rank,
    int NumberAnswerCorrect,
    int AnswerTime,
    bool IsLoser,
    int Status,
    bool IsConnected,
    bool IsViewer,
    long GoldReward,
    long ExpReward,
    List<QuizRewardModel>? RewardItems);

internal sealed record QuizRoomUser(int Role, string UserId, bool IsLoser, int Status, bool IsBot, bool IsConnected, int Index);

/// <summary>
/// Id is the chosen answer in the copy sent to the one who answered, and null in the copy for the
/// others.
/// </summary>
internal sealed record QuizAnswerNotice(string? Id, string UserId, int Index);

internal sealed record QuizResultNotice(
    List<QuizScoreRow> ScoreBoardCurrentState,
    int TimeShowArena,
    int TimeShowAnswer,
    int TimeCountDown,
    string Result,
    string Id,
    List<string> AnswerCorrectUserIds,
    List<string> AnswerIncorrectUserIds);

internal sealed record QuizSnapshot(
    List<QuizRoomUser> UserRooms,
    string? OwnerId,
    List<string> QuestionState,
    List<QuizScoreRow> ScoreState,
    QuizQuestionNotice CurrentQuestion,
    int NumberOfQuestion,
    string? Answered,
    List<string>? AnswerCorrectUserIds,
    string? Result,
    int TimeShowArena,
    int TimeShowAnswer,
    int TimeWaitStart,
    List<string>? AnswerIncorrectUserIds,
    int Status);

internal sealed record QuizEndNotice(List<QuizScoreRow> ScoreBoard, int TimeShowAnswer, int TimeShowArena);

internal sealed record QuizUserConnect(string UserId, bool IsConnected, bool IsLoser, int Status);

internal sealed record QuizViewerNotice(string UserId);

internal sealed record QuizResumeNotice(int TimeWaitResume);

internal sealed class QuizAnswerRequest
{
    public string? QuestionId { get; set; }
    public string? Answer { get; set; }
}
