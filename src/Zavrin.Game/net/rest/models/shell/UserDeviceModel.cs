/*
 * Builds an immutable device record: the caller supplies the identifiers and push token, while the
 * constructor works out the platform itself through GetPlatformId, so the two cannot disagree.
 */
namespace Zavrin;

/// <summary>The device record sent with the push token.</summary>
public class UserDeviceModel
{
    public UserDeviceModel(string deviceId, string token, string deviceName, string mac, string imei)
    {
        // Null is rejected before any property is set; an empty string passes.
        ArgumentNullException.ThrowIfNull(deviceId);
        ArgumentNullException.ThrowIfNull(token);
        ArgumentNullException.ThrowIfNull(deviceName);
        ArgumentNullException.ThrowIfNull(mac);
        ArgumentNullException.ThrowIfNull(imei);
        PlatformId = GetPlatformId();
        DeviceId = deviceId;
        Token = token;
        DeviceName = deviceName;
        MAC = mac;
        IMEI = imei;
    }

    public DeviceType PlatformId { get; }
    public string DeviceId { get; }
    public string Token { get; }
    public string DeviceName { get; }
    public string MAC { get; }
    public string IMEI { get; }

    /// <summary>The platform the client runs on.</summary>
    public static DeviceType GetPlatformId()
    {
        if (OperatingSystem.IsAndroid())
            return DeviceType.ANDROID;
        // macOS counts as IOS, so a Mac client does not reach the OTHERS fallback below, which a
        // Linux client does.
        if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS())
            return DeviceType.IOS;
        return OperatingSystem.IsWindows() ? DeviceType.PC : DeviceType.OTHERS;
    }
}
