namespace Zavrin.LocalServer.Models;

public sealed class RegisterModel
{
    public string? Username { get; set; }
    public string? Password { get; set; }
}

public sealed class UserLoginModel
{
    public string? UserName { get; set; }
    public string? Password { get; set; }
}

/// <summary>Quick-login body: <see cref="ImeiId"/> names the device, <see cref="SessionId"/> carries the device's secret.</summary>
public sealed class LoginInfoModel
{
    public string? ImeiId { get; set; }
    public string? SessionId { get; set; }
}

public enum AccountType
{
    Normal = 0,
    QuickLogin = 1,
}
