using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Models;

/// <summary>Body of "/account/users/get-list".</summary>
public sealed class GetUsersRequest
{
    [JsonPropertyName("userIds")]
    [MaxLength(FieldLimits.Entries), EachMaxLength(FieldLimits.Id)]
    public List<string>? UserIds { get; set; }
}

/// <summary>How a history entry's sentence is filled: 0 without arguments, 1 from the JSON array in <c>MetaData</c>.</summary>
public enum ParseContentTypeEnum : short
{
    None = 0,
    HasMetadata = 1,
}

public sealed class UserHistoryResultDTO
{
    public ParseContentTypeEnum Type { get; set; }
    public string? MetaData { get; set; }
    public string? Action { get; set; }
    public string? Content { get; set; }
    public int GoldReceived { get; set; }
    public int ExpReceived { get; set; }
    public List<object> ListItemReceived { get; set; } = [];
    public DateTimeOffset CreatedAt { get; set; }
}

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

/// <summary>One entry of the achievement catalogue: one level of one kind.</summary>
public sealed record Achievement(string Id, AchievementType Type, string Name, int Level);

/// <summary>One achievement kind of a user: the level reached and the way to the next.</summary>
public sealed class AchievementDto
{
    public string? AchievementId { get; set; }
    public string? LastAchievementId { get; set; }
    public string? UserAchievementId { get; set; }
    public string? Name { get; set; }
    public string? NextAchievementName { get; set; }
    public string? Description { get; set; }
    public string? ImageURL { get; set; }
    public AchievementType Type { get; set; }
    public int Level { get; set; }
    public int NextLevel { get; set; }
    public double MileStone { get; set; }
    public double NextMileStone { get; set; }
    public double CurrentPoint { get; set; }
    public bool RedDot { get; set; }
}

public enum AvatarFrameType
{
    LEVEL = 0,
    EVENT = 1,
    VIP = 2,
    GIFT = 3,
}

public sealed record AvatarFrameModel(
    string Id,
    string UniqueName,
    string Name,
    string Description,
    AvatarFrameType AvatarFrameType,
    bool IsOwner,
    bool RedDot);

/// <summary>The ids of the users in a relationship with the player, by kind of relationship.</summary>
public sealed class GetChatFriendIdsModel
{
    public List<string> FriendIds { get; set; } = [];
    public List<string> RequestFriendIds { get; set; } = [];
    public List<string> RequestMeIds { get; set; } = [];
    public List<string> FriendNotReceiveGiftIds { get; set; } = [];
    public List<string> FriendReceiveGiftIds { get; set; } = [];
    public List<string> NotReceiveGiftIds { get; set; } = [];
    public List<string> ReceiveGiftIds { get; set; } = [];
    public List<string> FriendWaitMessageIds { get; set; } = [];
}

/// <summary>Body of "/notification/seen-red-dot-v2": the thing looked at and the feature (a number) it belongs to.</summary>
public sealed class SeenRedDotCommand
{
    [MaxLength(FieldLimits.Id)]
    public string? ReferId { get; set; }

    public int Type { get; set; }
}
