using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Models;

/// <summary>The user record as the client reads it (login replies, "/account/users", realtime user notices).</summary>
public sealed class UserModel
{
    public string? Id { get; set; }
    public string? AccessToken { get; set; }
    public string? Username { get; set; }
    public string? AvatarFrameUniqueName { get; set; }

    /// <summary>The worn title's id and its name (a term key); none when no title is worn.</summary>
    public string? TitleId { get; set; }
    public string? Title { get; set; }
    public int Role { get; set; }
    public string? DisplayName { get; set; }
    public string? LastSelectedMapId { get; set; }
    public int TotalGold { get; set; }
    public long TotalExp { get; set; }
    public long ExpToNextLevel { get; set; }
    public bool IsCreatedNewAccount { get; set; }
    public List<string> Equipments { get; set; } = [];
    public int Level { get; set; }
    public int Age { get; set; }

    [JsonPropertyName("accountType")]
    public int AccountType { get; set; }

    public string? ImeiId { get; set; }

    /// <summary>The linked e-mail address; only in the user's own record.</summary>
    public string? Email2 { get; set; }

    /// <summary>The parent e-mail (the account's e-mail); only in the user's own record.</summary>
    public string? Email { get; set; }

    /// <summary>The parents have created their PIN; only in the user's own record.</summary>
    public bool IsSetPin { get; set; }

    /// <summary>What the parents allow; only in the user's own record.</summary>
    public Dictionary<Parents.FeatureLimitationForChild, bool>? LimitationFeature { get; set; }
    public int CurrentStepNewbie { get; set; }
    public bool IsCompleteNewbie { get; set; }
    public int CurrentStepHouse { get; set; }
    public bool HouseCompleted { get; set; }
    public bool IsLinkedAccount { get; set; }
    public string? UserId { get; set; }
    public int Status { get; set; }
    public string? ChannelId { get; set; }
    public string? MapId { get; set; }
    public bool IsOnline { get; set; }
    public int UserRole { get; set; } = 1;

    /// <summary>The words of this user's request waiting for the reader's answer; sent only then.</summary>
    [JsonPropertyName("sentRequestAddFriendMessage")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? SentRequestAddFriendMessage { get; set; }

    /// <summary>The vehicle item the user rides in the city, or null on foot.</summary>
    [JsonPropertyName("vehicleId")]
    public string? VehicleId { get; set; }

    /// <summary>The pet item that follows the user, or null.</summary>
    public string? PetId { get; set; }

    /// <summary>Play time left today under the parents' limit (in a login reply), or null for no limit.</summary>
    public TimeSpan? RemainingTime { get; set; }

    /// <summary>The first-time activities done (their numbers); only in a login reply.</summary>
    public List<int>? FirstTimeUserActivityDone { get; set; }
}
