/*
 * Holds the JSON bodies of the account requests: password reset, linking and unlinking an e-mail,
 * deletion and password change. JsonPropertyName fixes a field's key in the JSON, so such a
 * property can be renamed in C# without changing what is sent. Strings start empty, so a field
 * left unset goes out as an empty string and not as null.
 */
using System.Text.Json.Serialization;

namespace Zavrin.Login.Security;

public class ResetPWUsernameModel
{
    [JsonPropertyName("username")]
    public string username { get; set; } = string.Empty;
}

public class ResetPWOTPModel
{
    [JsonPropertyName("username")]
    public string username { get; set; } = string.Empty;

    [JsonPropertyName("otp")]
    public string otp { get; set; } = string.Empty;
}

public class ResetPWNewPasswordModel
{
    [JsonPropertyName("username")]
    public string username { get; set; } = string.Empty;

    [JsonPropertyName("token")]
    public string token { get; set; } = string.Empty;

    [JsonPropertyName("newPassword")]
    public string newPassword { get; set; } = string.Empty;
}

public class LinkedEmailModel
{
    [JsonPropertyName("email")]
    public string email { get; set; } = string.Empty;
}

public class LinkedEmailOTPModel
{
    [JsonPropertyName("email")]
    public string email { get; set; } = string.Empty;

    [JsonPropertyName("otp")]
    public string otp { get; set; } = string.Empty;
}

/// <summary>
/// Has no fields, so it serialises to an empty object; PopupRemoveEmail posts it to ask for the
/// removal code.
/// </summary>
public class UnLinkEmailModel
{
}

public class UnlinkEmailOTPModel
{
    [JsonPropertyName("otp")]
    public string otp { get; set; } = string.Empty;
}

public class DeleteUserModel
{
    /// <summary>
    /// Without JsonPropertyName the key comes from the property's name and the serializer's naming
    /// options, so renaming it changes the request.
    /// </summary>
    public string Password { get; set; } = string.Empty;
}

public class ChangePasswordModel
{
    public string OldPassword { get; set; } = string.Empty;
    public string NewPassword { get; set; } = string.Empty;
}
