namespace Zavrin;

// The bodies of the parents' calls; member names are the wire names.
public sealed class VerifyPINModel
{
    public string pin = string.Empty;
}

public sealed class CreatePINModel
{
    public string pin = string.Empty;
}

public sealed class ChangePINModel
{
    public string oldPin = string.Empty;
    public string newPin = string.Empty;
}

public sealed class SendEmailModel
{
    public string email = string.Empty;
}

public sealed class VerifyOTPModel
{
    public string otp = string.Empty;
}

/// <summary>Today's extension: minutes added, or -1 for no limit for the rest of today.</summary>
public sealed class ExtendTimeModel
{
    public int extentTime;
}

/// <summary>The parents' settings, always sent whole: the age, all seven weekday limits (-1 none) and the chat switches.</summary>
public sealed class UpdateParentManageSettingCommand
{
    public int Age;
    public Dictionary<DayOfWeek, int> LimitationTimeOfWeek = new();
    public Dictionary<FeatureLimitationForChild, bool> LimitationFeature = new();
}
