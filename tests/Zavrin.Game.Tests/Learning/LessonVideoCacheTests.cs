/*
 * Checks how lesson videos are encrypted, named, stored and admitted for download. The encryption
 * tests work on byte arrays in memory, while the plain-copy test writes a real file and deletes it
 * again. The address test first sets the allowed hosts and then asks about one address per row.
 */
using System.Security.Cryptography;
using Zavrin.Game.Tests.Core;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

public sealed class LessonVideoCacheTests : GameTest
{
    /// <summary>
    /// PKCS7 padding adds 1 to 16 bytes, even to full blocks: 0 bytes become 16, 32 become 48, and
    /// 1000 become 1008, which is 63 blocks.
    /// </summary>
    [Theory]
    [InlineData(0, 16)]
    [InlineData(31, 32)]
    [InlineData(32, 48)]
    [InlineData(1000, 1008)]
    public void A_video_is_stored_as_whole_aes_blocks_and_decrypts_to_exactly_its_bytes(int length, int stored)
    {
        var video = RandomNumberGenerator.GetBytes(length);
        var encrypted = LearningVideoController.Encrypt(video, LessonVideoSettings.DefaultPassword);

        Assert.Equal(stored, encrypted.Length);
        Assert.Equal(video, LearningVideoController.Decrypt(encrypted, LessonVideoSettings.DefaultPassword));
        // The format: AES-256-CBC, key SHA-256 and IV MD5 of the password, no header.
        using var aes = Aes.Create();
        aes.Key = SHA256.HashData("KTP@907#"u8);
#pragma warning disable CA5351 // The lesson videos' key is the MD5 of their password: the stored format's own.
        Assert.Equal(video, aes.DecryptCbc(encrypted, MD5.HashData("KTP@907#"u8), PaddingMode.PKCS7));
#pragma warning restore CA5351
        // Key and IV depend only on the password, so equal input gives equal bytes and the two
        // Encrypt methods can be compared directly.
        Assert.Equal(encrypted, VideoDownloadManager.Encrypt(video, LessonVideoSettings.DefaultPassword));
    }

    [Fact]
    public void A_file_written_under_another_password_or_cut_short_does_not_decrypt()
    {
        var encrypted = LearningVideoController.Encrypt(RandomNumberGenerator.GetBytes(100), "another password");
        Assert.ThrowsAny<CryptographicException>(() => LearningVideoController.Decrypt(encrypted, LessonVideoSettings.DefaultPassword));
        // 100 bytes encrypt to 112. The first 50 are not a multiple of 16, so decryption fails
        // even with the right password.
        Assert.ThrowsAny<CryptographicException>(() => LearningVideoController.Decrypt(encrypted[..50], "another password"));
    }

    [Fact]
    public void Cache_names_follow_the_whole_address_so_addresses_ending_alike_never_share_a_file()
    {
        // The same file name under two folders, then the same path with a query: a name built from
        // the last segment or without the query would collide.
        var names = new[] { "https://cdn.test/a/lesson.mp4", "https://cdn.test/b/lesson.mp4", "https://cdn.test/a/lesson.mp4?v=2" }
            .Select(LessonVideoCache.FileName).ToList();

        Assert.Equal(3, names.Distinct().Count());
        // The same address must give the same name again, or a stored video would not be found.
        Assert.Equal(names[0], LessonVideoCache.FileName("https://cdn.test/a/lesson.mp4"));
        Assert.All(names, n => Assert.Matches("^[0-9a-f]{64}\\.mp4$", n));
        Assert.StartsWith(Path.Combine(DataFolderPath, LessonVideoCache.FolderName), LessonVideoCache.EncryptedPath(names[0]), StringComparison.Ordinal);
    }

    [Fact]
    public void The_plain_copy_is_readable_by_the_user_only_and_goes_when_deleted()
    {
        var name = LessonVideoCache.FileName("https://cdn.test/plain.mp4");
        Host.Run(() => LessonVideoCache.WritePlainAsync(name, [1, 2, 3]));
        var path = LessonVideoCache.PlainPath(name);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        // GetUnixFileMode is not supported on Windows, so this test needs a Unix system. The
        // folder also carries the execute bit, without which its owner could not open files inside
        // it.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
        LessonVideoCache.DeletePlain(name);
        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("https://127.0.0.1:4000/files/v.mp4", true)]
    [InlineData("http://localhost/v.mp4", true)]
    [InlineData("https://evil.test/v.mp4", false)]
    [InlineData("ftp://127.0.0.1/v.mp4", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/tmp/v.mp4", false)]
    public void Only_http_addresses_on_the_allowed_hosts_are_downloaded(string url, bool allowed)
    {
        // Hosts are listed without a port, yet the first row with port 4000 passes. The ftp row
        // names a listed host and is refused for its scheme alone.
        LessonVideoSettings.Use(LessonVideoSettings.DefaultPassword, ["127.0.0.1", "localhost"]);
        Assert.Equal(allowed, LessonVideoSettings.IsAllowed(url));
    }
}
