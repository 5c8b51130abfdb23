namespace Zavrin;

/// <summary>The quest logic of the main scene.</summary>
public interface IQuestService
{
}

public class QuestService : IQuestService
{
}
