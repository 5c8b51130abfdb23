/*
 * Holds the request bodies for registering, password login and quick login, and the numbers of the
 * account kinds. MaxLength accepts null, so a missing field passes validation and the code reading
 * these models has to expect null.
 */
using System.ComponentModel.DataAnnotations;
namespace Zavrin.LocalServer.Models;

public sealed class RegisterModel
{
    [MaxLength(FieldLimits.Name)]
    public string? Username { get; set; }

    [MaxLength(FieldLimits.Secret)]
    public string? Password { get; set; }
}

public sealed class UserLoginModel
{
    [MaxLength(FieldLimits.Name)]
    public string? UserName { get; set; }

    [MaxLength(FieldLimits.Secret)]
    public string? Password { get; set; }
}

/// <summary>Quick-login body: <see cref="ImeiId"/> names the device, <see cref="SessionId"/> carries the device's secret.</summary>
public sealed class LoginInfoModel
{
    [MaxLength(FieldLimits.Id)]
    public string? ImeiId { get; set; }

    [MaxLength(FieldLimits.Secret)]
    public string? SessionId { get; set; }
}

public enum AccountType
{
    Normal = 0,
    QuickLogin = 1,
}
