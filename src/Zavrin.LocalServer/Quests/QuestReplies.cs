/*
 * Turns quest state into the JSON the client reads, only reading what it is given and leaving the
 * database alone. The quest list nests a quest object per state, and each of those nests its
 * current step; an NPC-talk trigger answers with the step object alone. The reward array is shared
 * by quests, claims and check-in days. Status decides which step fields are filled, so states must
 * come from QuestBook, which keeps step, value and status consistent.
 */
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Shop;

namespace Zavrin.LocalServer.Quests;

/// <summary>The quest records as the client reads them, in the player's language.</summary>
internal static class QuestReplies
{
    private const int MainType = 0;
    private const int DailyType = 24;

    public static JsonObject Processing(QuestBook book, QuestState main, List<QuestState> daily, string? language) => new()
    {
        ["main"] = new JsonArray(Quest(book, main, language)),
        ["daily"] = new JsonArray(daily.Select(state => (JsonNode)Quest(book, state, language)).ToArray()),
    };

    public static JsonObject Quest(QuestBook book, QuestState state, string? language)
    {
        var quest = state.Quest;
        var daily = book.Seed.IsDaily(quest);
        // Position in the whole seed list, counted from 1: the third main quest gets 3 even though
        // only the current one is sent.
        var index = (daily ? book.Seed.Daily : book.Seed.Main).IndexOf(quest) + 1;
        return new JsonObject
        {
            ["id"] = quest.Id,
            ["index"] = index,
            ["name"] = quest.Name.Pick(language),
            ["imageUrl"] = string.Empty,
            ["imageUrlSmall"] = string.Empty,
            ["description"] = quest.Description.Pick(language),
            ["status"] = state.Status,
            ["stepCount"] = quest.Steps.Count,
            ["reward"] = Rewards(quest.Reward.Select(reward => reward.ToReward())),
            ["type"] = daily ? DailyType : MainType,
            ["currentStep"] = Step(state, language),
        };
    }

    /// <summary>
    /// QuestBook leaves a finished quest on its last step with the value at its target, so a
    /// completed three-step quest whose last target is 5 reports step index 3 and 5 of 5.
    /// </summary>
    public static JsonObject Step(QuestState state, string? language)
    {
        var step = state.CurrentStep;
        return new JsonObject
        {
            ["currentStepId"] = step.Id,
            ["currentValue"] = state.Value,
            ["targetValue"] = step.Target,
            ["questStepIndex"] = Math.Min(state.Step, state.Quest.Steps.Count - 1) + 1,
            ["name"] = step.Name.Pick(language),
            ["description"] = step.Description.Pick(language),
            // Once every step is done the quest waits for its claim, which the client knows by this action.
            ["action"] = state.Status == QuestStatus.InProgress ? step.Action : 0,
            ["targetId"] = step.TargetId,
            // Only a step still to do sends the player to its NPC; otherwise the NPC would keep its quest mark.
            ["messages"] = state.Status == QuestStatus.InProgress ? step.Messages?.ToJsonString() : null,
            ["actionMetadata"] = step.ActionMetadata?.ToJsonString(),
            ["Icon"] = step.Icon,
            ["NpcId"] = state.Status == QuestStatus.InProgress ? step.NpcId : null,
        };
    }

    /// <summary>
    /// Keeps the order given; no rewards make an empty array, not null.
    /// </summary>
    public static JsonArray Rewards(IEnumerable<RewardItem> rewards) => new(rewards.Select(reward => (JsonNode)new JsonObject
    {
        ["RewardType"] = reward.RewardType,
        ["ItemId"] = reward.ItemId,
        ["DataId"] = reward.DataId,
        ["Amount"] = reward.Amount,
    }).ToArray());
}
