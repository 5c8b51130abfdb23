using Zavrin.Common;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One daily-quest icon: the key a quest step names and its picture.</summary>
[Serializable]
public sealed class DataIconQuestDaily
{
    public string Name = string.Empty;
    public Sprite? Icon;
}

/// <summary>The daily quests' icon table: a step's <c>Icon</c> key looked up to its picture.</summary>
public sealed class SOIconDailyQuest : DataAsset
{
    public List<DataIconQuestDaily> iconsQuestDaily = new();

    /// <summary>The keys the world's quest steps use, each with the kit's picture of that place.</summary>
    public static SOIconDailyQuest Shared { get; } = new()
    {
        iconsQuestDaily =
        [
            Entry("npc", UiIcon.Profile), Entry("learn", UiIcon.Book), Entry("game", UiIcon.Game), Entry("shop", UiIcon.Shop),
            Entry("bag", UiIcon.Bag), Entry("friend", UiIcon.Friends), Entry("login", UiIcon.Calendar),
        ],
    };

    public DataIconQuestDaily? Get(string name) => iconsQuestDaily.FirstOrDefault(entry => string.Equals(entry.Name, name, StringComparison.Ordinal));

    private static DataIconQuestDaily Entry(string name, UiIcon icon) => new() { Name = name, Icon = UiIcons.Get(icon) };
}
