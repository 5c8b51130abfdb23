namespace Zavrin;

/// <summary>The device platform.</summary>
public enum DeviceType
{
    PC = 0,
    ANDROID = 1,
    IOS = 2,
    WEB = 3,
    OTHERS = 10,
}
