/*
 * Defines the JSON bodies of the minigame routes, as requests that bind to settable properties and
 * replies that are immutable records. Request numbers are the device's claims: MinigameRuns bounds
 * them before anything is recorded or paid. EndMultipleRequest is turned into an EndGameRequest by
 * the API, so both kinds of end follow one path.
 */
using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Minigames;

// The minigame wire models under the member names the client reads.

internal sealed class StartGameRequest
{
    [JsonPropertyName("gameType")]
    public int GameType { get; set; }
}

/// <summary>
/// A field missing from the JSON keeps its default, so 0 can also mean that the device sent
/// nothing.
/// </summary>
internal sealed class EndGameRequest
{
    /// <summary>
    /// Carries the run id that the start handed out; null is looked up as an empty id.
    /// </summary>
    [JsonPropertyName("roomId")]
    public string? RoomId { get; set; }

    /// <summary>
    /// 0 stands for the run's own game; another value must equal the stored game when the check is
    /// on.
    /// </summary>
    [JsonPropertyName("gameType")]
    public int GameType { get; set; }

    [JsonPropertyName("correctAnswerCount")]
    public int CorrectAnswerCount { get; set; }

    [JsonPropertyName("score")]
    public int Score { get; set; }

    /// <summary>
    /// Seconds, clamped to between 0 and the time since the run started: 90 reported after 60
    /// seconds is kept as 60.
    /// </summary>
    [JsonPropertyName("timePlay")]
    public double TimePlay { get; set; }

    // The device's "isWinGame" is not read: the world decides a run's win from its own counts.

    [JsonPropertyName("levelEndGame")]
    public int LevelEndGame { get; set; }

    [JsonPropertyName("results")]
    [System.ComponentModel.DataAnnotations.MaxLength(Models.FieldLimits.Entries)]
    public List<Learning.QuizResult>? Results { get; set; }

    /// <summary>The game's own record of the play: basketball's throw powers, one a level.</summary>
    [JsonPropertyName("UserPlayData")]
    [System.ComponentModel.DataAnnotations.MaxLength(MaxPlayData)]
    public string? UserPlayData { get; set; }

    /// <summary>Ten powers of a few digits each fit many times over.</summary>
    public const int MaxPlayData = 512;
}

internal sealed class EndMultipleRequest
{
    [JsonPropertyName("roomId")]
    public string? RoomId { get; set; }

    [JsonPropertyName("timePlay")]
    public int TimePlay { get; set; }

    /// <summary>
    /// May be null; the API takes the first line whose user id is the caller's.
    /// </summary>
    [JsonPropertyName("results")]
    public List<PlayerResult>? Results { get; set; }
}

internal sealed class PlayerResult
{
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }

    [JsonPropertyName("correctAnswerCount")]
    public int CorrectAnswerCount { get; set; }

    [JsonPropertyName("score")]
    public int Score { get; set; }
}

/// <summary>
/// Type 0 is gold and type 1 experience, both with a null item id. A score of 250 earns 250 / 20 =
/// 12 gold before the day's allowance is applied.
/// </summary>
internal sealed record RewardModel(
    [property: JsonPropertyName("rewardType")] int RewardType,
    [property: JsonPropertyName("itemId")] string? ItemId,
    [property: JsonPropertyName("amount")] int Amount);

/// <summary>
/// Also stored as JSON with the ended run and read back to answer a repeated end, so renaming a
/// member affects replies already saved. A newbie end has currentRank -1, and both correct counts
/// hold the same kept value.
/// </summary>
internal sealed record EndGameReply(
    [property: JsonPropertyName("listReward")] List<RewardModel> ListReward,
    [property: JsonPropertyName("correctAnswerCount")] int CorrectAnswerCount,
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("timePlay")] double TimePlay,
    [property: JsonPropertyName("currentRank")] int CurrentRank,
    [property: JsonPropertyName("oldRank")] int OldRank,
    [property: JsonPropertyName("correctCount")] int CorrectCount,
    [property: JsonPropertyName("isPass")] bool IsPass,
    [property: JsonPropertyName("congratulationContent")] string? CongratulationContent);

/// <summary>
/// The boards leave updatedAt null, and expiredAddedValue is 0 unless the entry has a title.
/// </summary>
internal sealed record RankingEntry(
    [property: JsonPropertyName("userId")] string UserId,
    [property: JsonPropertyName("score")] int Score,
    [property: JsonPropertyName("rank")] int Rank,
    [property: JsonPropertyName("correctAnswerCount")] int CorrectAnswerCount,
    [property: JsonPropertyName("timePlay")] double TimePlay,
    [property: JsonPropertyName("displayName")] string? DisplayName,
    [property: JsonPropertyName("updatedAt")] string? UpdatedAt,
    [property: JsonPropertyName("avatarFrameUniqueName")] string? AvatarFrameUniqueName,
    [property: JsonPropertyName("equipments")] List<string>? Equipments,
    [property: JsonPropertyName("level")] int Level,
    [property: JsonPropertyName("title")] string? Title,
    [property: JsonPropertyName("expiredAddedValue")] int ExpiredAddedValue);

/// <summary>
/// currentInfo is filled even when the player is also listed or has no score.
/// </summary>
internal sealed record LeaderBoardReply(
    [property: JsonPropertyName("leaderBoard")] List<RankingEntry> LeaderBoard,
    [property: JsonPropertyName("currentInfo")] RankingEntry CurrentInfo);
