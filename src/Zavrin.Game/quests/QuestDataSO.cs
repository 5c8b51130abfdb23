using Zavrin.Common;

namespace Zavrin;

/// <summary>The player's main and daily quests and check-in days, as the last load from the server left them.</summary>
public class QuestDataSO : DataAsset
{
    /// <summary>The main-quest slots.</summary>
    public MainQuestVariables MainQuestVariables { get; } = new();

    public DailyQuestVariables DailyQuestVariables { get; } = new();

    public DailyCheckinVariables DataDailyCheckinVariable { get; } = new();

    /// <summary>Whether the check-in tab claims today by itself: on where the configuration opens the check-in on entering the city.</summary>
    public ValueAsset<bool> IsAutoClaimCheckin { get; } = new();

    /// <summary>True once a load has finished; false from the start of each load until its end.</summary>
    public bool IsInit { get; set; }

    /// <summary>Whether some daily quest's current step asks for <paramref name="action"/>.</summary>
    public bool CheckAnyDailyQuestActionQuestType2(ActionQuestType2 action) =>
        DailyQuestVariables.DailyQuestItemVariables.Exists(quest => quest.Value?.currentStep is { } step && step.action == action);
}
