using System.Text.Json.Serialization;

namespace Zavrin.LocalServer.Accounts;

/// <summary>Body of "/Account/equipment": worn items, and age and display name (0 and "" leave them unchanged).</summary>
public sealed class ItemSelectModel
{
    public List<string>? ListItem { get; set; }
    public int Age { get; set; }
    public string? DisplayName { get; set; }
}

public sealed class UpdateDisplayNameModel
{
    public string? DisplayName { get; set; }
}

public sealed class DisplayNameGeneratedModel
{
    public string? DisplayName { get; set; }
}

public sealed class ResetPWUsernameModel
{
    [JsonPropertyName("username")]
    public string? Username { get; set; }
}

public sealed class ResetPWOTPModel
{
    [JsonPropertyName("username")]
    public string? Username { get; set; }

    [JsonPropertyName("otp")]
    public string? Otp { get; set; }
}

public sealed class ResetPWNewPasswordModel
{
    [JsonPropertyName("username")]
    public string? Username { get; set; }

    [JsonPropertyName("token")]
    public string? Token { get; set; }

    [JsonPropertyName("newPassword")]
    public string? NewPassword { get; set; }
}

public sealed class DeleteUserModel
{
    public string? Password { get; set; }
}

public sealed class ChangePasswordModel
{
    public string? OldPassword { get; set; }
    public string? NewPassword { get; set; }
}

public sealed class LinkedEmailModel
{
    [JsonPropertyName("email")]
    public string? Email { get; set; }
}

public sealed class LinkedEmailOTPModel
{
    [JsonPropertyName("email")]
    public string? Email { get; set; }

    [JsonPropertyName("otp")]
    public string? Otp { get; set; }
}

public sealed class UnlinkEmailOTPModel
{
    [JsonPropertyName("otp")]
    public string? Otp { get; set; }
}

public sealed class LikeProfileModel
{
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }
}

/// <summary>Reply of "/account/profile-v2".</summary>
public sealed record GetProfileV2Result(int Level, long TotalExp, bool IsLiked, int LikeCount, int FriendCount, long ExpToNextLevel);
