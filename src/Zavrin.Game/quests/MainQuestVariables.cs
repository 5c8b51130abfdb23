using Zavrin.Common;

namespace Zavrin;

/// <summary>One main quest as the server reports it; the quest screens add what they show.</summary>
public class MainQuestResponse
{
    public string? id;
    public int questNumber;
    public int status;
    public MainQuestStep? currentStep;
}

/// <summary>One main-quest slot: its quest, none until a load fills it.</summary>
public class MainQuestItemVariable : ValueAsset<MainQuestResponse?>
{
}

/// <summary>The main-quest slots; the current main quest is always the first.</summary>
public class MainQuestVariables : ValueAsset<List<MainQuestItemVariable>>
{
    public MainQuestVariables()
        : base(new List<MainQuestItemVariable>())
    {
    }

    /// <summary>The first slot, added empty when there is none yet.</summary>
    public MainQuestItemVariable GetCurrentMainQuestVariable()
    {
        if (Value.Count == 0)
            Value.Add(new MainQuestItemVariable());
        return Value[0];
    }
}
