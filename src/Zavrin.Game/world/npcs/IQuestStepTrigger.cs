namespace Zavrin;

/// <summary>
/// Moves the player's current main-quest step on at the end of a quest talk. The quest service gives it once
/// the quests trigger their steps on the server; until then a build has none and the talk only ends.
/// </summary>
public interface IQuestStepTrigger
{
    Task TriggerCurrentStepMainQuest();
}
