/*
 * Defines the JSON bodies and replies of the account calls. Length attributes set outer bounds,
 * while `AccountRules` and `AccountSettings` decide what is accepted, including null members. A
 * password reset runs through three bodies in order: name, mailed code, then the token that the
 * code check returned.
 */
using System.ComponentModel.DataAnnotations;
using System.Text.Json.Serialization;
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Accounts;

/// <summary>Body of "/Account/equipment": worn items, and age and display name (0 and "" leave them unchanged).</summary>
public sealed class ItemSelectModel
{
    /// <summary>
    /// Null counts as an empty list, and `SaveEquipment` stores the list whole instead of merging
    /// it with the old outfit.
    /// </summary>
    [MaxLength(FieldLimits.Entries), EachMaxLength(FieldLimits.Id)]
    public List<string>? ListItem { get; set; }

    /// <summary>
    /// `AccountRules.Age` turns 0 into null, which `COALESCE` skips; 1 to 99 is stored, and 100 or
    /// -1 is refused.
    /// </summary>
    public int Age { get; set; }

    /// <summary>
    /// Only null or "" skips the rename; a lone blank is trimmed to nothing and refused.
    /// </summary>
    [MaxLength(FieldLimits.Name)]
    public string? DisplayName { get; set; }
}

public sealed class UpdateDisplayNameModel
{
    [MaxLength(FieldLimits.Name)]
    public string? DisplayName { get; set; }
}

/// <summary>
/// `RandomName` reserves nothing, so claiming the name later can still fail.
/// </summary>
public sealed class DisplayNameGeneratedModel
{
    public string? DisplayName { get; set; }
}

public sealed class ResetPWUsernameModel
{
    [MaxLength(FieldLimits.Name)]
    [JsonPropertyName("username")]
    public string? Username { get; set; }
}

public sealed class ResetPWOTPModel
{
    /// <summary>
    /// `FindByNameOrEmail` also matches this against linked addresses.
    /// </summary>
    [MaxLength(FieldLimits.Name)]
    [JsonPropertyName("username")]
    public string? Username { get; set; }

    [MaxLength(FieldLimits.Code)]
    [JsonPropertyName("otp")]
    public string? Otp { get; set; }
}

public sealed class ResetPWNewPasswordModel
{
    [MaxLength(FieldLimits.Name)]
    [JsonPropertyName("username")]
    public string? Username { get; set; }

    [MaxLength(FieldLimits.Secret)]
    [JsonPropertyName("token")]
    public string? Token { get; set; }

    [MaxLength(FieldLimits.Secret)]
    [JsonPropertyName("newPassword")]
    public string? NewPassword { get; set; }
}

public sealed class DeleteUserModel
{
    [MaxLength(FieldLimits.Secret)]
    public string? Password { get; set; }
}

/// <summary>
/// The new password's length is checked first, so a bad one is refused before the old one is
/// verified.
/// </summary>
public sealed class ChangePasswordModel
{
    [MaxLength(FieldLimits.Secret)]
    public string? OldPassword { get; set; }

    [MaxLength(FieldLimits.Secret)]
    public string? NewPassword { get; set; }
}

public sealed class LinkedEmailModel
{
    [MaxLength(FieldLimits.Name)]
    [JsonPropertyName("email")]
    public string? Email { get; set; }
}

/// <summary>
/// The address is repeated because its lower-case form is part of the code's purpose: a code issued
/// for one address does not link another.
/// </summary>
public sealed class LinkedEmailOTPModel
{
    [MaxLength(FieldLimits.Name)]
    [JsonPropertyName("email")]
    public string? Email { get; set; }

    [MaxLength(FieldLimits.Code)]
    [JsonPropertyName("otp")]
    public string? Otp { get; set; }
}

public sealed class UnlinkEmailOTPModel
{
    [MaxLength(FieldLimits.Code)]
    [JsonPropertyName("otp")]
    public string? Otp { get; set; }
}

public sealed class LikeProfileModel
{
    [MaxLength(FieldLimits.Id)]
    [JsonPropertyName("userId")]
    public string? UserId { get; set; }
}

/// <summary>Reply of "/account/profile-v2".</summary>
public sealed record GetProfileV2Result(int Level, long TotalExp, bool IsLiked, int LikeCount, int FriendCount, long ExpToNextLevel);

/// <summary>A first-time activity done, by its number.</summary>
public sealed class FirstTimeActionModel
{
    [JsonPropertyName("action")]
    public int Action { get; set; }
}
