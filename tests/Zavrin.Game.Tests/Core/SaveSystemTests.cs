/*
 * Checks that saved values survive a restart, which file format and names they get, and how
 * missing, mistyped or damaged records read. Save is the system under test, while ReadData
 * decrypts a file without it, so a mistake made equally in writing and reading still shows.
 * WritePlain and WriteRaw go the other way and plant records that the setters would not produce. A
 * new PersistentDataMethod over the same folder plays the part of a restarted game.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Storage;

namespace Zavrin.Game.Tests.Core;

public class SaveSystemTests : GameTest
{
    /// <summary>
    /// Used only to turn a key into its file path.
    /// </summary>
    private static readonly PersistentDataMethod Files = new();

    private static SaveSystem Save => SaveSystem.Instance;

    // An independent reading of the file format: Base64 of AES-256-CBC, PKCS#7, zero IV, over {"data": ...}.
    private static JsonElement ReadData(string key)
    {
        var cipher = Convert.FromBase64String(File.ReadAllText(Files.GetPath(key), Encoding.ASCII));
        using var aes = Aes.Create();
        // Only files written under the default key can be read here.
        aes.Key = Encoding.UTF8.GetBytes(AesCrypto.DefaultServerKey);
        var plain = aes.DecryptCbc(cipher, new byte[16], PaddingMode.PKCS7);
        using var document = JsonDocument.Parse(plain);
        // The record must hold this one property and nothing else.
        Assert.Equal(["data"], document.RootElement.EnumerateObject().Select(p => p.Name));
        // The clone outlives the document, which is disposed when the method returns.
        return document.RootElement.GetProperty("data").Clone();
    }

    /// <summary>
    /// Encrypts the JSON properly, so what a test sees comes from the record's content and not from
    /// a failed decryption.
    /// </summary>
    private static void WritePlain(string key, string json) => WriteRaw(key, AesCrypto.EncryptString(json, true));

    private static void WriteRaw(string key, string content)
    {
        // A test may plant a file before anything was saved, when the folder might not exist; an
        // existing folder is left as it is.
        Directory.CreateDirectory(PersistentDataMethod.Folder);
        File.WriteAllText(Files.GetPath(key), content);
    }

    [Fact]
    public void Values_survive_a_restart_in_the_documented_file_format()
    {
        Save.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        Save.SetInt(PlayerPrefsConst.TIME_CLICK_START, 1_700_000_000);
        Save.SetBool(PlayerPrefsConst.FIRST_OPEN_LOGIN, true);
        Save.SetFloat("F", 0.1f);
        Save.SetObject("O", new Dictionary<string, int> { ["a"] = 1 });

        // A second start: a fresh method over the same folder.
        var restarted = new PersistentDataMethod();
        Assert.Equal("token-1", restarted.GetString(PlayerPrefsConst.ACCESSTOKEN, null));
        Assert.Equal(1_700_000_000, restarted.GetInt(PlayerPrefsConst.TIME_CLICK_START, 0));
        Assert.True(restarted.GetBool(PlayerPrefsConst.FIRST_OPEN_LOGIN, false));
        Assert.Equal(0.1f, restarted.GetFloat("F", 0));
        Assert.Equal(1, restarted.GetObject("O", new Dictionary<string, int>())["a"]);

        Assert.Equal("token-1", ReadData(PlayerPrefsConst.ACCESSTOKEN).GetString());
        // Booleans are stored as the number 1 or 0, not as JSON true or false.
        Assert.Equal(1, ReadData(PlayerPrefsConst.FIRST_OPEN_LOGIN).GetInt32());
        Assert.Equal(JsonValueKind.Number, ReadData("F").ValueKind);
        Assert.Equal(0.1f, ReadData("F").GetSingle());
    }

    [Fact]
    public void Files_are_user_only_named_after_a_plain_key_and_an_unsafe_key_is_encoded()
    {
        Save.SetString("LAST_USER_ID", "u");
        Save.SetString("ab12-cd" + PlayerPrefsConst.FIRST_OPEN_MYHOUSE, "v");
        Save.SetBool("ab12-cd../../evil" + PlayerPrefsConst.FIRST_OPEN_MYHOUSE, true);
        Save.SetBool("con", true);

        var folder = PersistentDataMethod.Folder;
        var names = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Plain keys are used as they are. Others are percent-encoded: a slash becomes %2F, so the
        // key cannot lead out of the folder, and "con", a reserved device name on Windows, gets
        // its first letter written as %63. The list follows the ordinal sort above, in which %
        // comes before letters.
        Assert.Equal(["%63on.dat", "LAST_USER_ID.dat", "ab12-cd..%2F..%2Fevil%46%49%52%53%54_%4F%50%45%4E_%4D%59%48%4F%55%53%45.dat",
            "ab12-cd" + PlayerPrefsConst.FIRST_OPEN_MYHOUSE + ".dat"], names);
        Assert.True(Save.HasKey("ab12-cd../../evil" + PlayerPrefsConst.FIRST_OPEN_MYHOUSE));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
            Assert.All(Directory.GetFiles(folder), f => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(f)));
        }
    }

    [Fact]
    public void A_value_saved_under_the_encoded_name_of_a_plain_key_is_still_found_and_moves_to_the_plain_name()
    {
        Save.SetInt("OLD_KEY", 42);
        var plain = Files.GetPath("OLD_KEY");
        // SafePath gives the encoded name even for a plain key. Moving the file there recreates a
        // save stored under that name.
        var escaped = Zavrin.Engine.Storage.SafePath.Combine(PersistentDataMethod.Folder, "OLD_KEY", PersistentDataMethod.Extension);
        File.Move(plain, escaped);

        var restarted = new PersistentDataMethod();
        Assert.True(restarted.HasKey("OLD_KEY"));
        Assert.Equal(42, restarted.GetInt("OLD_KEY", 0));
        // By now the lookups have renamed the file, so only the plain name is left.
        Assert.True(File.Exists(plain));
        Assert.False(File.Exists(escaped));
    }

    [Fact]
    public void Reading_a_missing_key_writes_its_default()
    {
        Assert.False(Save.HasKey("X"));

        Assert.True(Save.GetBool("X", true));

        Assert.True(Save.HasKey("X"));
        // The default was written by the read itself, as the number 1.
        Assert.Equal(1, ReadData("X").GetInt32());
    }

    [Fact]
    public void Only_one_reads_as_true_and_a_null_string_reads_back_as_null()
    {
        // Any number but 1 reads as false, even when the caller's default is true.
        WritePlain("B", """{"data":2}""");
        Save.SetString("S", null);

        Assert.False(Save.GetBool("B", true));
        // A stored null counts as a value, so the default "d" is not used.
        Assert.Null(Save.GetString("S", "d"));
    }

    [Fact]
    public void A_value_of_another_type_gives_the_default_and_keeps_the_stored_value()
    {
        WritePlain("X", """{"data":"abc"}""");

        // Unlike a missing key, a value of the wrong type does not cause the default to be
        // written. The text stays readable for a caller that asks for the right type.
        Assert.Equal(5, Save.GetInt("X", 5));
        Assert.Equal("abc", ReadData("X").GetString());
        Assert.Equal("abc", Save.GetString("X", null));
    }

    [Fact]
    public void A_record_without_data_reads_as_the_zero_value()
    {
        WritePlain("X", "{}");

        // The record exists but has no data property, so the result is int's zero value and not
        // the caller's 5.
        Assert.Equal(0, Save.GetInt("X", 5));
    }

    /// <summary>
    /// The first text fails as Base64. The second decodes to 16 bytes, one whole AES block, and so
    /// fails only at a later step.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_corrupt_file_gives_defaults_and_stays_until_the_next_set(string content)
    {
        WriteRaw("X", content);

        Assert.Equal(7, Save.GetInt("X", 7));
        Assert.True(Save.GetBool("X", true));
        // Neither read replaced the damaged file with its default; only the SetInt below does.
        Assert.Equal(content, File.ReadAllText(Files.GetPath("X")));
        Assert.Equal(["fallback"], Save.GetObject("X", new List<string> { "fallback" }));

        Save.SetInt("X", 3);
        Assert.Equal(3, Save.GetInt("X", 7));
    }

    [Fact]
    public void A_file_written_with_another_key_does_not_read()
    {
        // The keys are static and shared by the whole process, so they are put back in the finally
        // block even if saving throws. Otherwise later tests would read and write under the wrong
        // key.
        var saved = AesCrypto.SERVER_KEY;
        try
        {
            AesCrypto.UseKeys("another-key-of-thirty-two-bytes!", AesCrypto.CLIENT_KEY);
            Save.SetInt("X", 42);
        }
        finally
        {
            AesCrypto.UseKeys(saved, AesCrypto.CLIENT_KEY);
        }

        // The file is there but cannot be decrypted with the restored key, so the default comes
        // back.
        Assert.Equal(-1, Save.GetInt("X", -1));
    }

    [Fact]
    public void Deleting_a_key_removes_its_file_and_keys_differ_by_case()
    {
        // Deleting a key that has no file must not throw.
        Save.DeleteKey("never-written");
        Save.SetInt("Key", 1);
        Save.SetInt("key", 2);

        Assert.Equal((1, 2), (Save.GetInt("Key", 0), Save.GetInt("key", 0)));
        Save.DeleteKey("Key");
        Assert.False(Save.HasKey("Key"));
        Assert.Equal(9, Save.GetInt("Key", 9));
        // Deleting "Key" must leave the file of "key" alone.
        Assert.Equal(2, Save.GetInt("key", 0));
    }

    [Fact]
    public void The_preference_store_method_keeps_its_keys_apart_from_the_save_files()
    {
        var prefs = new PlayerPrefsMethod();
        prefs.SetBool(PlayerPrefsConst.FIRST_CLICK_BUTTON, true);

        Assert.True(prefs.HasKey(PlayerPrefsConst.FIRST_CLICK_BUTTON));
        // Each method keeps its own storage, so a key set in one is unknown to the other.
        Assert.False(Save.HasKey(PlayerPrefsConst.FIRST_CLICK_BUTTON));
        Assert.Equal(["d"], prefs.GetObject("L", new List<string> { "d" }));
        // As with the save files, reading a missing key stores its default, here as JSON text
        // under the key itself.
        Assert.Equal("[\"d\"]", DevicePrefs.GetString("L"));
    }
}
