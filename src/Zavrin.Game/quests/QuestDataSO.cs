using Zavrin.Common;

namespace Zavrin;

/// <summary>Main and daily quests.</summary>
public class QuestDataSO : DataAsset
{
    /// <summary>The main-quest slots.</summary>
    public MainQuestVariables MainQuestVariables { get; } = new();
}
