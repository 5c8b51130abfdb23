using Zavrin.LocalServer.Minigames.QuizArena;

namespace Zavrin.LocalServer.Minigames.TypingRace;

// The typing race's match bodies as the client reads them (names as declared).

/// <summary>A question notice: the level record as JSON text, the question's id and the milliseconds left.</summary>
internal sealed record RaceQuestionNotice(string Question, int Index, string Id, int TimeExpire);

/// <summary>What a row's metadata carries: the points of the player's last answer and its time bonus.</summary>
internal sealed record RaceScoreMetadata(int LastScore, int LastScoreBonus);

internal sealed record RaceScoreRow(
    string UserId,
    string? Metadata,
    int InvidualScore,
    int Rank,
    int NumberAnswerCorrect,
    bool IsConnected,
    long GoldReward,
    long ExpReward,
    List<QuizRewardModel>? RewardItems);

internal sealed record RaceRoomUser(int Role, string UserId, bool IsBot, bool IsConnected, int Index);

/// <summary>The match as a connection finds it: the players, the question under way, what this player typed, the wait before the start.</summary>
internal sealed record RaceSnapshot(
    List<RaceRoomUser> UserRooms,
    string? OwnerId,
    List<RaceScoreRow> ScoreState,
    RaceQuestionNotice? CurrentQuestion,
    int NumberOfQuestion,
    string? Answered,
    bool IsSubmit,
    int TimeWaitStart,
    int Status);

internal sealed record RaceQuestionResult(List<RaceScoreRow> ScoreBoardCurrentState, string Id);

internal sealed record RaceEnd(List<RaceScoreRow> ScoreBoard);
