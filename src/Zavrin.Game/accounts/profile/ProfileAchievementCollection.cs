using Zavrin.Common;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin.Login.Profile;

/// <summary>The kinds of achievement the server works out.</summary>
public enum AchievementType
{
    LEVEL = 0,
    NUMBER_ADD_FRIEND = 1,
    NUMBER_EARN_GOLD = 2,
    NUMBER_CLOTHES_ITEM_OWNER = 3,
    NUMBER_PET_ITEM_OWNER = 4,
    NUMBER_LESSION_COMPLETED = 5,
    NUMBER_OF_FURNITURE_ITEM_OWNER = 6,
}

/// <summary>The pictures of one achievement kind: one icon per level.</summary>
public sealed class IconAchievementSO : DataAsset
{
    public AchievementType Type;
    public List<Sprite> listIcon = new();

    /// <summary>
    /// The icon of a level. A level past the end of the list shows the last icon, a negative one the first;
    /// none when the kind has no icons.
    /// </summary>
    public static Sprite? IconOf(IReadOnlyList<Sprite>? icons, int level) =>
        icons is null || icons.Count == 0 ? null : icons[Math.Clamp(level, 0, icons.Count - 1)];

    /// <summary>The built-in icon sets: each kind's pictogram, the same for each of its levels.</summary>
    public static List<IconAchievementSO> Defaults() =>
    [
        Set(AchievementType.LEVEL, UiIcon.Star),
        Set(AchievementType.NUMBER_ADD_FRIEND, UiIcon.Friends),
        Set(AchievementType.NUMBER_EARN_GOLD, UiIcon.Coin),
        Set(AchievementType.NUMBER_CLOTHES_ITEM_OWNER, UiIcon.Bag),
        Set(AchievementType.NUMBER_PET_ITEM_OWNER, UiIcon.Pet),
        Set(AchievementType.NUMBER_LESSION_COMPLETED, UiIcon.Book),
        Set(AchievementType.NUMBER_OF_FURNITURE_ITEM_OWNER, UiIcon.House),
    ];

    private const int LevelsDrawn = 4;

    private static IconAchievementSO Set(AchievementType type, UiIcon icon) => new()
    {
        name = type.ToString(),
        Type = type,
        listIcon = Enumerable.Repeat(UiIcons.Get(icon), LevelsDrawn).ToList(),
    };
}

/// <summary>The typed change event of one achievement cell.</summary>
public sealed class ProfileAchievementItemEvent : TypedEvent<AchievementDto?>;

/// <summary>One cell's achievement with its kind's icons; without a value it stands for an empty cell.</summary>
public sealed class ProfileAchievementItemVariable : BaseVariableCreateInstance<AchievementDto?, ProfileAchievementItemEvent>
{
    public IReadOnlyList<Sprite> listIcon { get; private init; } = [];

    public ProfileAchievementItemVariable() => InitEvent();

    /// <summary>The record with the icons of the first icon set of its kind (none when no set has that kind).</summary>
    public static ProfileAchievementItemVariable Create(AchievementDto data, IEnumerable<IconAchievementSO> icons) => new()
    {
        Value = data,
        listIcon = icons.FirstOrDefault(set => (int)set.Type == data.Type)?.listIcon ?? [],
    };
}

/// <summary>The cells of the achievement grid, in order: the user's records, then empty cells up to a full grid.</summary>
public sealed class ProfileAchievementCollection
{
    public List<IconAchievementSO> Icons { get; } = IconAchievementSO.Defaults();

    public List<ProfileAchievementItemVariable> ProfileAchievementItemVariables { get; } = new();

    public void Create(IEnumerable<AchievementDto> data)
    {
        ProfileAchievementItemVariables.Clear();
        foreach (var dto in data)
            ProfileAchievementItemVariables.Add(ProfileAchievementItemVariable.Create(dto, Icons));
    }

    /// <summary>Empty cells appended until the list holds <paramref name="count"/>; a longer list keeps all its records.</summary>
    public void PadTo(int count)
    {
        while (ProfileAchievementItemVariables.Count < count)
            ProfileAchievementItemVariables.Add(new ProfileAchievementItemVariable());
    }
}
