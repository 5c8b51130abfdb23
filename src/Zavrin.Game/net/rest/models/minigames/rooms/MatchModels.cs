/*
 * Describes what a running match sends: a question, a player's answer, a question's result, the
 * state for a returning player and the final board. Four of the messages override ConvertData to
 * parse raw bytes into their own type through SocketCommon; ScoreBoardResponse keeps the inherited
 * one. Score rows are shared by the answer, result, state and end messages, and a
 * SingleQuestionResponse also travels nested in the result and the state.
 */
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Response;

namespace Zavrin;

/// <summary>A question of a match; <see cref="Question"/> is the JSON text of the game's own question.</summary>
public class SingleQuestionResponse : ResponseDTO
{
    public string? Question { get; set; }
    public int Index { get; set; }
    public string? Id { get; set; }
    public int TimeExpire { get; set; }
    public List<string>? ListMediaUrl { get; set; }
    public List<string>? ListMediaUrlNext { get; set; }
    public string? PictureConfig { get; set; }
    public int TimeToAnswer { get; set; }

    /// <summary>
    /// Computed on each read from TimeExpire: 1 gives false, 0 or a negative number gives true. A
    /// question that arrives without TimeExpire keeps 0 and so counts as expired.
    /// </summary>
    public bool IsExpired => TimeExpire < 1;

    /// <summary>
    /// Uses this instance only to choose the target type. The parsed message is the return value,
    /// which may be null, and the properties of the current object are not filled.
    /// </summary>
    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<SingleQuestionResponse>(data);
}

/// <summary>
/// Groups a question's texts with its answer choices. Each reference, Answers included, may be null
/// and needs a check before use.
/// </summary>
public class QuestionWrapDTO
{
    public string? Title { get; set; }
    public Dictionary<string, string>? QuestionTitles { get; set; }
    public string? QuestionTitle { get; set; }
    public string? Content { get; set; }
    public List<AnswerDTO>? Answers { get; set; }
}

/// <summary>
/// One answer choice; IsCorrect stays false when the data leaves it out, so a missing flag reads as
/// a wrong answer.
/// </summary>
public class AnswerDTO
{
    public string? Id { get; set; }
    public string? UniqueId { get; set; }
    public string? Content { get; set; }
    public bool IsCorrect { get; set; }
    public string? QuestionId { get; set; }
    public string? FeedBack { get; set; }
    public string? Prompt { get; set; }
}

/// <summary>One row of a score board.</summary>
public class PlayerScoreBoardResponse
{
    public string? UserId { get; set; }
    public string? Metadata { get; set; }
    public int InvidualScore { get; set; }
    public long GoldReward { get; set; }
    public long ExpReward { get; set; }
    public List<RewardItemModel>? RewardItems { get; set; }
    public bool IsViewer { get; set; }
    public int WPM { get; set; }
    public int Rank { get; set; }
    public int Time { get; set; }
    public int NumberAnswerCorrect { get; set; }
    public int AnswerTime { get; set; }
    public int Score { get; set; }
    public bool IsLoser { get; set; }
    /// <summary>
    /// Defaults to PLAY (0) when a row leaves it out, while IsConnected defaults to false, so a row
    /// with neither reads as playing but not connected.
    /// </summary>
    public UserPlayStatusEnum Status { get; set; }
    public bool IsConnected { get; set; }
}

/// <summary>A user answered a question.</summary>
public class SingleAnswerQuestionResponse : ResponseDTO
{
    public string? Id { get; set; }
    public int Score { get; set; }
    public int Index { get; set; }
    public int TotalTime { get; set; }
    public string? UserId { get; set; }
    public List<PlayerScoreBoardResponse>? ScoreBoard { get; set; }

    /// <summary>
    /// Must name its own class as the parse target, because a caller that casts the result to this
    /// message would fail on another type.
    /// </summary>
    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<SingleAnswerQuestionResponse>(data);
}

/// <summary>The end of a match.</summary>
public class ScoreBoardResponse : ResponseDTO
{
    public List<PlayerScoreBoardResponse>? ScoreBoard { get; set; }
    public int TimeShowAnswer { get; set; }
    public string? PreAnswer { get; set; }
    public int TimeShowArena { get; set; }
    public List<string>? AnswerCorrectUserIds { get; set; }
    public List<string>? AnswerIncorrectUserIds { get; set; }
}

/// <summary>The result of a question.</summary>
public class ResultQuestionResponse : ResponseDTO
{
    public List<PlayerScoreBoardResponse>? ScoreBoardCurrentState { get; set; }
    public int TimeShowArena { get; set; }
    public int TimeShowAnswer { get; set; }
    public int TimeCountDown { get; set; }
    public string? Result { get; set; }
    public string? Id { get; set; }
    /// <summary>
    /// Filled, if present, as part of parsing the outer message, so it needs no ConvertData call of
    /// its own; it may be null.
    /// </summary>
    public SingleQuestionResponse? Question { get; set; }
    public List<string>? AnswerCorrectUserIds { get; set; }
    public List<string>? AnswerIncorrectUserIds { get; set; }

    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<ResultQuestionResponse>(data);
}

/// <summary>The match as a player finds it at its start or on returning to it.</summary>
public class GamePlayersReponse : ResponseDTO
{
    public List<RoomUser>? UserRooms { get; set; }
    public string? OwnerId { get; set; }
    public List<string>? QuestionState { get; set; }
    public List<PlayerScoreBoardResponse>? ScoreState { get; set; }
    public SingleQuestionResponse? CurrentQuestion { get; set; }
    public int NumberOfQuestion { get; set; }
    public string? Answered { get; set; }
    public bool IsSubmit { get; set; }
    public List<string>? AnswerCorrectUserIds { get; set; }
    public string? Result { get; set; }
    public int TimeShowArena { get; set; }
    public int TimeShowAnswer { get; set; }
    public int TimeWaitStart { get; set; }
    public List<string>? AnswerIncorrectUserIds { get; set; }
    /// <summary>
    /// RoomStatus and the lobby's RoomGameStatus agree from 0 to 3, but 4 (Pause) and 5 (Ready)
    /// exist only here, so a cast between them can give an undefined value.
    /// </summary>
    public RoomStatus Status { get; set; }

    public override ResponseDTO? ConvertData(byte[]? data) => SocketCommon.ParseObjectSocket<GamePlayersReponse>(data);
}
