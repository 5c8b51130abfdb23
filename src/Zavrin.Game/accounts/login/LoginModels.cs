namespace Zavrin.Model;

/// <summary>Body of "/Auth/Login"; the login fills the user name and password only.</summary>
public class UserLoginModel
{
    public string UserName { get; set; } = string.Empty;
    public string Password { get; set; } = string.Empty;
    public string First_name { get; set; } = string.Empty;
    public string Last_name { get; set; } = string.Empty;
    public string Address { get; set; } = string.Empty;
    public string School_name { get; set; } = string.Empty;
    public string Email { get; set; } = string.Empty;
    public string Grade_id { get; set; } = string.Empty;
    public string AccessToken { get; set; } = string.Empty;
    public int Provider { get; set; }
}

/// <summary>Body of "/Auth/QuickLogin": the install's id and the install's secret that proves it.</summary>
public class LoginInfoModel
{
    public string ImeiId { get; set; } = string.Empty;
    public string SessionId { get; set; } = string.Empty;
}

/// <summary>Reply of "/account/users/get-login-data".</summary>
public class LoginDataResult
{
    public System.Text.Json.JsonElement? UserBanChat { get; set; }
    public System.Text.Json.JsonElement? NPCs { get; set; }
    public System.Text.Json.JsonElement? Locations { get; set; }
    public System.Text.Json.JsonElement? FeatureStatus { get; set; }
}

/// <summary>The slot of a saved account.</summary>
public enum TypeLogin : short
{
    QUICK = 0,
    NORMAL = 1,
    SECOND_NORMAL = 2,
}

/// <summary>One account saved on the device. <see cref="Password"/> is the clear password in memory only.</summary>
public class BaseInfoModel
{
    public TypeLogin Type { get; set; }
    public string UserName { get; set; } = string.Empty;
    public string Password { get; set; } = string.Empty;
    public UserModel UserModel { get; set; } = new();
    public int SaveIndex { get; set; }
}
