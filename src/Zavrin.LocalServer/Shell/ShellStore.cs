using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Shell;

/// <summary>
/// What the app shell asks of the local world beyond the configuration and the play time: the device registered
/// for push messages, and the rating each user gave. Kept in the database, so a restart forgets neither and the
/// account's erasure takes both.
/// </summary>
internal sealed class ShellStore(Database database)
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS shell_devices (
            user_id TEXT PRIMARY KEY,
            platform_id INTEGER NOT NULL,
            device_id TEXT NOT NULL,
            token TEXT NOT NULL,
            device_name TEXT NOT NULL
        );
        CREATE TABLE IF NOT EXISTS shell_ratings (
            user_id TEXT PRIMARY KEY,
            stars INTEGER NOT NULL
        );
        """;

    public void RegisterDevice(string userId, DeviceRegistration device) => database.Transact(tx => tx.Execute("""
        INSERT INTO shell_devices (user_id, platform_id, device_id, token, device_name) VALUES ($user, $platform, $device, $token, $name)
        ON CONFLICT (user_id) DO UPDATE SET platform_id = excluded.platform_id, device_id = excluded.device_id,
            token = excluded.token, device_name = excluded.device_name
        """, ("$user", userId), ("$platform", device.PlatformId), ("$device", device.DeviceId), ("$token", device.Token),
        ("$name", device.DeviceName)));

    public void Rate(string userId, int stars) => database.Transact(tx => tx.Execute("""
        INSERT INTO shell_ratings (user_id, stars) VALUES ($user, $stars) ON CONFLICT (user_id) DO UPDATE SET stars = excluded.stars
        """, ("$user", userId), ("$stars", stars)));

    public int? Rating(string userId) => database.Read(tx =>
        tx.Scalar("SELECT stars FROM shell_ratings WHERE user_id = $user", ("$user", userId)) is long stars ? (int)stars : (int?)null);
}

/// <summary>The device record of a push-token registration.</summary>
internal sealed record DeviceRegistration(int PlatformId, string DeviceId, string Token, string DeviceName);
