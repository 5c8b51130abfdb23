using System.Text.Json.Serialization;

namespace Zavrin.SslSocket.Response
{
    /// <summary>What a score row's metadata carries in the typing race: the points of the last answer and its time bonus.</summary>
    public sealed class TypingRaceScoreMetaData
    {
        public int LastScore { get; set; }
        public int LastScoreBonus { get; set; }
    }
}

namespace Zavrin.SslSocket.Request
{
    /// <summary>The end of a race against bots: the room the player was in and every runner's place and points.</summary>
    public sealed class DoneRoomWithBotCommand : RequestDTO
    {
        public string? RoomId { get; set; }
        public List<CompetitionUserTypingRace>? Users { get; set; }
        public double Duration { get; set; }
        public int GameType { get; set; }
    }

    public sealed class CompetitionUserTypingRace
    {
        public string? UserId { get; set; }
        public int Rank { get; set; }
        public int InvidualScore { get; set; }
        public int NumberAnswerCorrect { get; set; }

        [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
        public List<AnswerHistory>? AnswerHistories { get; set; }
    }

    public sealed class AnswerHistory
    {
        public string? QuestionExId { get; set; }
        public bool Result { get; set; }
        public int AnswerTime { get; set; }
        public string? Answer { get; set; }
    }

    /// <summary>The world's outcome of a race against bots.</summary>
    public sealed class DoneRoomWithBotResult
    {
        public List<CompetitionUser> UserResponses { get; set; } = [];
    }

    /// <summary>One player's outcome of a race.</summary>
    public sealed class CompetitionUser
    {
        public string? DisplayName { get; set; }
        public string? UserId { get; set; }
        public bool IsViewer { get; set; }
        public string UserName { get; set; } = string.Empty;
        public int Level { get; set; }
        public int Rank { get; set; }
        public int InvidualScore { get; set; }
        public int Time { get; set; }
        public int CharactersPerMinute { get; set; }
        public int WPM { get; set; }
        public string? RoomId { get; set; }
        public List<Zavrin.RewardItemModel>? RewardItems { get; set; }
        public bool IsLoser { get; set; }
        public bool IsExit { get; set; }
        public int NumberAnswerCorrect { get; set; }
        public List<AnswerHistory>? AnswerHistories { get; set; }
        public long GoldReward { get; set; }
        public long ExpReward { get; set; }
        public long StarReward { get; set; }
        public int PlayStatus { get; set; }
    }
}

namespace Zavrin
{
    /// <summary>How a typing race room came to be: quick play with its start time-out, or a friend's room.</summary>
    public enum RoomType
    {
        QuickPlay = 1,
        PlayWithFriend = 2,
    }
}
