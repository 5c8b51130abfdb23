using System.Collections.Concurrent;

namespace Zavrin.LocalServer.Shell;

/// <summary>
/// What the app shell asks of the local world beyond the configuration and the play time: the device registered
/// for push messages, and the rating each user gave.
/// Kept for the run of the world.
/// </summary>
internal sealed class ShellStore
{
    private readonly ConcurrentDictionary<string, DeviceRegistration> _devices = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _ratings = new(StringComparer.Ordinal);

    public void RegisterDevice(string userId, DeviceRegistration device) => _devices[userId] = device;

    public DeviceRegistration? Device(string userId) => _devices.GetValueOrDefault(userId);

    public void Rate(string userId, int stars) => _ratings[userId] = stars;

    public int? Rating(string userId) => _ratings.TryGetValue(userId, out var stars) ? stars : null;
}

/// <summary>The device record of a push-token registration.</summary>
internal sealed record DeviceRegistration(int PlatformId, string DeviceId, string Token, string DeviceName);
