namespace Zavrin;

/// <summary>One main-quest slot: its quest, none until a load fills it. Its quest action is <see cref="DoQuest"/>.</summary>
public partial class MainQuestItemVariable : QuestVariable<MainQuestResponse?>
{
    public MainQuestItemVariable()
        : base(null)
    {
    }
}

/// <summary>The main-quest slots; the current main quest is always the first.</summary>
public class MainQuestVariables : QuestVariable<List<MainQuestItemVariable>>
{
    public MainQuestVariables(int slots = 1)
        : base(Enumerable.Range(0, slots).Select(_ => new MainQuestItemVariable()).ToList())
    {
    }

    /// <summary>The first slot, added empty when there is none yet.</summary>
    public MainQuestItemVariable GetCurrentMainQuestVariable()
    {
        if (Value is not { Count: > 0 })
            Value = [new MainQuestItemVariable()];
        return Value[0];
    }
}

/// <summary>One daily quest. Its quest action is <see cref="DoQuest"/>.</summary>
public partial class DailyQuestItemVariable : QuestVariable<DailyQuestResponse?>
{
    private DailyQuestItemVariable(DailyQuestResponse response)
        : base(response)
    {
    }

    public static DailyQuestItemVariable Create(DailyQuestResponse response) => new(response);
}

/// <summary>The daily quests, kept in <see cref="DailyQuestItemVariables"/>; its own value is not used.</summary>
public class DailyQuestVariables : QuestVariable<object?>
{
    public DailyQuestVariables()
        : base(null)
    {
    }

    public List<DailyQuestItemVariable> DailyQuestItemVariables { get; } = new();

    /// <summary>Replaces the daily quests in the given order, without notifying.</summary>
    public void Create(IEnumerable<DailyQuestResponse> responses)
    {
        DailyQuestItemVariables.Clear();
        DailyQuestItemVariables.AddRange(responses.Select(DailyQuestItemVariable.Create));
    }
}

/// <summary>One check-in day, and whether it is the week's current day (the last one that can be or was checked in).</summary>
public class DailyCheckinItemVariable : QuestVariable<DailyCheckInRewardDto?>
{
    public DailyCheckinItemVariable(DailyCheckInRewardDto? day)
        : base(day)
    {
    }

    public bool isCurrentDay;
}

/// <summary>The check-in days, ordered by day number.</summary>
public class DailyCheckinVariables : QuestVariable<List<DailyCheckinItemVariable>>
{
    public DailyCheckinVariables()
        : base(new List<DailyCheckinItemVariable>())
    {
    }
}
