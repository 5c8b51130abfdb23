namespace Zavrin;

/// <summary>The device record of the push-token registration; this part: which platform the client runs on.</summary>
public partial class UserDeviceModel
{
    /// <summary>The running platform: a desktop (Windows, Linux, macOS) is <see cref="DeviceType.PC"/>.</summary>
    public static DeviceType GetPlatformId() => PlatformOf(
        OperatingSystem.IsAndroid(), OperatingSystem.IsIOS(), OperatingSystem.IsWindows() || OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

    internal static DeviceType PlatformOf(bool android, bool ios, bool desktop) =>
        android ? DeviceType.ANDROID : ios ? DeviceType.IOS : desktop ? DeviceType.PC : DeviceType.OTHERS;
}
