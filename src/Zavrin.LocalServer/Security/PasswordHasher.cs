/*
 * Turns a secret into text that carries its own salt and iteration count, and later checks a
 * secret against such text. Verify derives again with the stored count, not the configured one, so
 * raising the setting leaves existing hashes usable. The asynchronous forms queue the same work on
 * threads this object owns, and a full queue comes back as a failed task.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zavrin.LocalServer.Security;

/// <summary>
/// Salted PBKDF2-SHA256 hashes in the form "pbkdf2-sha256$iterations$salt$hash". The asynchronous forms run on the
/// hashing threads, off the request threads.
/// </summary>
internal sealed class PasswordHasher : IDisposable
{
    public const int MinimumIterations = 100_000;
    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    private readonly int _iterations;
    private readonly HashingWorkers _workers = new(HashingWorkers.DefaultThreads);

    public PasswordHasher(int iterations)
    {
        // Raised to the minimum because Verify refuses lower counts: 50,000 becomes 100,000, while
        // 200,000 stays.
        _iterations = Math.Max(iterations, MinimumIterations);
    }

    public Task<string> HashAsync(string secret) => _workers.Run(() => Hash(secret));

    public Task<bool> VerifyAsync(string secret, string stored) => _workers.Run(() => Verify(secret, stored));

    public void Dispose() => _workers.Dispose();

    public string Hash(string secret)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(secret, salt, _iterations);
        return string.Join('$', Scheme, _iterations.ToString(CultureInfo.InvariantCulture),
            Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public bool Verify(string secret, string stored)
    {
        var parts = stored.Split('$');
        // Base64 has no '$', so a well-formed text splits into exactly four parts.
        // NumberStyles.None takes digits only, so a sign or space gives false.
        if (parts.Length != 4 || parts[0] != Scheme
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations)
            || iterations < MinimumIterations)
        {
            return false;
        }
        var salt = Convert.FromBase64String(parts[2]);
        var expected = Convert.FromBase64String(parts[3]);
        var actual = Derive(secret, salt, iterations);
        // The comparison's time does not show where the first difference lies.
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    private static byte[] Derive(string secret, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
