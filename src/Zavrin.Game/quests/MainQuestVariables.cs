using Zavrin.Common;

namespace Zavrin;

/// <summary>The typed change event of the main-quest slots.</summary>
public sealed class MainQuestEvent : TypedEvent<List<MainQuestItemVariable>>;

/// <summary>The typed change event of one main-quest slot.</summary>
public sealed class MainQuestItemEvent : TypedEvent<MainQuestResponse?>;

/// <summary>The typed change event of today's daily quests.</summary>
public sealed class DailyQuestEvent : TypedEvent<List<DailyQuestItemVariable>>;

/// <summary>The typed change event of one daily quest.</summary>
public sealed class DailyQuestItemEvent : TypedEvent<DailyQuestResponse?>;

/// <summary>The typed change event of the check-in week.</summary>
public sealed class DailyCheckinEvent : TypedEvent<List<DailyCheckinItemVariable>>;

/// <summary>The typed change event of one check-in day.</summary>
public sealed class DailyCheckinItemEvent : TypedEvent<DailyCheckInRewardDto?>;

/// <summary>One main-quest slot: its quest, none until a load fills it. Its quest action is <see cref="DoQuest"/>.</summary>
public partial class MainQuestItemVariable : QuestVariable<MainQuestResponse?, MainQuestItemEvent>
{
    public MainQuestItemVariable()
        : base(null)
    {
    }
}

/// <summary>The main-quest slots; the current main quest is always the first.</summary>
public class MainQuestVariables : QuestVariable<List<MainQuestItemVariable>, MainQuestEvent>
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
public partial class DailyQuestItemVariable : QuestVariable<DailyQuestResponse?, DailyQuestItemEvent>
{
    private DailyQuestItemVariable(DailyQuestResponse response)
        : base(response)
    {
    }

    public static DailyQuestItemVariable Create(DailyQuestResponse response) => new(response);
}

/// <summary>Today's daily quests, in the order the quest service keeps them.</summary>
public class DailyQuestVariables : QuestVariable<List<DailyQuestItemVariable>, DailyQuestEvent>
{
    public DailyQuestVariables()
        : base(new List<DailyQuestItemVariable>())
    {
    }

    public List<DailyQuestItemVariable> DailyQuestItemVariables => Value;

    /// <summary>Replaces the daily quests in the given order, without notifying.</summary>
    public void Create(IEnumerable<DailyQuestResponse> responses)
    {
        DailyQuestItemVariables.Clear();
        DailyQuestItemVariables.AddRange(responses.Select(DailyQuestItemVariable.Create));
    }
}

/// <summary>One check-in day, and whether it is the week's current day (the last one that can be or was checked in).</summary>
public class DailyCheckinItemVariable : QuestVariable<DailyCheckInRewardDto?, DailyCheckinItemEvent>
{
    public DailyCheckinItemVariable(DailyCheckInRewardDto? day)
        : base(day)
    {
    }

    public bool isCurrentDay;
}

/// <summary>The check-in days, ordered by day number.</summary>
public class DailyCheckinVariables : QuestVariable<List<DailyCheckinItemVariable>, DailyCheckinEvent>
{
    public DailyCheckinVariables()
        : base(new List<DailyCheckinItemVariable>())
    {
    }
}
