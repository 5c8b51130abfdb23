using System.Text.Json;
using Zavrin.Common;

namespace Zavrin;

/// <summary>The kind of an individual notice for the player, which selects its payload and its popup.</summary>
public enum RealtimeIndividualNotificationType
{
    NONE = 0,
    ACHIEVEMENT = 1,
    AVATAR_FRAME = 2,
    LEVEL_UP = 3,
}

/// <summary>One individual notice for the player (a reward, an achievement, a frame, a level-up); its payload is JSON text in <see cref="Data"/>.</summary>
public class PlayerNotification
{
    public RealtimeIndividualNotificationType Type;
    public string? UserId;
    public string? Data;
    public bool IsShown;
    public string? Id;
    public DateTime CreatedAt;

    public AchievementDTO? GetAchievementDTO() => Read<AchievementDTO>();

    public AvatarFrameModel? GetAvatarFrameModel() => Read<AvatarFrameModel>();

    public LevelUpModel? GetLevelUpModel() => Read<LevelUpModel>();

    public PlayerNotification? GetPlayerNotification() => Read<PlayerNotification>();

    public RealtimeIndividualNotificationType GetNotificationType() => Type;

    /// <summary>The payload read as <typeparamref name="T"/>; none for a null payload. A notice without payload throws.</summary>
    private T? Read<T>() where T : class =>
        Data is null ? throw new ArgumentException("The notice " + Id + " carries no payload.") : JsonSerializer.Deserialize<T>(Data, GameJson.Options);
}

/// <summary>An achievement level the player reached, with its rewards (a plain reward notice carries only the rewards).</summary>
public class AchievementDTO
{
    public string? AchievementId;
    public int Type;
    public List<RewardItemModel>? Rewards;
    public string? Name;
    public int Level;
    public string? NextAchievementName;
}

/// <summary>A level-up: the new level, its rewards and the games played per minigame type.</summary>
public class LevelUpModel
{
    public string? UserId;
    public int NewLevel;
    public List<RewardItemModel>? ListRewards;
    public Dictionary<int, int>? GamePlayedCount;
}

/// <summary>The body of the gold-or-exp notice: what was just credited.</summary>
public class AddGoldAndLevelDto
{
    public RewardItemModel? RewardItem;
    public long CurrentAmount;
    public int CurrentLevel;
}
