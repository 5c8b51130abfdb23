using Zavrin.LocalServer.Quests;

namespace Zavrin.LocalServer.Events.Sessional;

internal sealed record SeedSessionalAnswer(string Content, bool IsCorrect);

/// <summary>One question of the event; Kind is the question's content kind (0 text, 1 picture, 4 text and picture).</summary>
internal sealed record SeedSessionalQuestion(string Id, int Kind, string Title, string Content, string? Picture, List<SeedSessionalAnswer> Answers);

/// <summary>A gift bought with event points.</summary>
internal sealed record SeedSessionalGift(string ItemId, int Quantity, int Price);

internal sealed record SeedRankReward(int Rank, List<SeedQuestReward> Rewards);

/// <summary>A seeded row of the leaderboard: another player's points.</summary>
internal sealed record SeedRankRow(string UserId, string UserName, int Point);

/// <summary>
/// The sessional event of the world: drops, the daily limit, questions, gifts, the seeded leaderboard, and the
/// picture that falls over the event screen while the event is shown (a content key, or none).
/// </summary>
internal sealed record SessionalSeed(
    string EventId,
    int MaxQuestionsPerDay,
    int ItemDropInterval,
    int ItemExistenceTime,
    int NumberItemDrop,
    int PointsPerRightAnswer,
    List<SeedQuestReward> AnswerRewards,
    int LimitUserInRank,
    List<SeedSessionalQuestion> Questions,
    List<SeedSessionalGift> Gifts,
    List<SeedRankReward> RankRewards,
    List<SeedRankRow> Ranking,
    string? DropPicture = null)
{
    public static SessionalSeed Load(string folder)
    {
        var seed = EventSeedFile.Read<SessionalSeed>(folder, "sessional-event.json");
        if (seed.Questions.Count == 0 || seed.Questions.Any(q => q.Answers.Count(a => a.IsCorrect) != 1)
            || seed.NumberItemDrop < 1 || seed.ItemDropInterval < 1 || seed.ItemExistenceTime < 1)
            throw new InvalidDataException("sessional-event.json: questions need exactly one right answer each, and drops a count, an interval and a lifetime.");
        return seed;
    }

    public SeedSessionalQuestion? Question(string? id) => Questions.FirstOrDefault(q => q.Id == id);

    public SeedSessionalGift? Gift(string? itemId) => Gifts.FirstOrDefault(g => g.ItemId == itemId);
}
