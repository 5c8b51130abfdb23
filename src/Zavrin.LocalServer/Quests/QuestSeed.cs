using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;

namespace Zavrin.LocalServer.Quests;

/// <summary>One reward of a quest, a check-in day or an online-time gift.</summary>
internal sealed record SeedQuestReward(int RewardType, string? ItemId, long Amount)
{
    public RewardItem ToReward() => new(RewardType, ItemId, ItemId, Amount);
}

/// <summary>One step of a quest: what the player does (an action of the client's action table), how often, and on what.</summary>
internal sealed record SeedQuestStep(
    string Id,
    LocalizedText Name,
    LocalizedText Description,
    int Action,
    int Target,
    string? TargetId,
    string? NpcId,
    string? Icon,
    JsonObject? Messages,
    JsonObject? ActionMetadata);

internal sealed record SeedQuest(string Id, LocalizedText Name, LocalizedText Description, List<SeedQuestReward> Reward, List<SeedQuestStep> Steps);

internal sealed record SeedCheckInDay(int Id, List<SeedQuestReward> Items);

internal sealed record SeedOnlineGift(string Id, List<SeedQuestReward> Items);

/// <summary>
/// A quest of the client's quest board, which the board keeps itself: the world knows its step, which it counts, and
/// what it pays.
/// </summary>
internal sealed record SeedBoardQuest(string Id, SeedBoardStep Step, List<SeedQuestReward> Reward);

/// <summary>A board quest's step as the board gives it: an action (1 play a game, 3 send gifts to friends), its game and its target.</summary>
internal sealed record SeedBoardStep(int Action, int? GameType, int Target)
{
    public const int PlayGame = 1;
    public const int SendGiftFriend = 3;
}

/// <summary>The quests of the world: the main chain in order, the daily quests, the check-in week, the online-time gifts and the quest board's pay.</summary>
internal sealed record QuestSeed(List<SeedQuest> Main, List<SeedQuest> Daily, List<SeedCheckInDay> CheckIn, List<SeedOnlineGift> Online, List<SeedBoardQuest> Board)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static QuestSeed Load(string folder)
    {
        using var file = File.OpenRead(Path.Combine(folder, "quests.json"));
        var seed = JsonSerializer.Deserialize<QuestSeed>(file, Options) ?? throw new InvalidDataException("quests.json is empty.");
        if (seed.Main.Count == 0 || seed.Main.Concat(seed.Daily).Any(quest => quest.Steps.Count == 0 || quest.Steps.Any(step => step.Target < 1)))
            throw new InvalidDataException("quests.json: every quest needs steps, and every step a target of at least 1.");
        if (seed.Board is null || seed.Board.Any(quest => quest.Step is null || quest.Step.Target < 1
                || quest.Step.Action is not (SeedBoardStep.PlayGame or SeedBoardStep.SendGiftFriend)
                || (quest.Step.Action == SeedBoardStep.PlayGame && quest.Step.GameType is null)))
            throw new InvalidDataException("quests.json: the quest board's list is missing, or a board quest has no step the world can count.");
        return seed;
    }

    public SeedQuest? Find(string id) => Main.Concat(Daily).FirstOrDefault(quest => quest.Id == id);

    public bool IsDaily(SeedQuest quest) => Daily.Contains(quest);
}
