/*
 * Tests the key-value preferences at two levels: through the static DevicePrefs, backed by a
 * StorageSystem in a running host, and directly on a PreferenceStore file. Values live in memory
 * until a save, which writes a temporary file and then replaces the real one. A second store
 * opened on the same path shows what actually reached the disk. The AtomicFile.BeforeReplace hook
 * simulates a crash between those two steps.
 */
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Tests.Storage;

public class PreferenceStoreTests : EngineTest
{
    private readonly TempFolder _folder = new();

    public override void Dispose()
    {
        // The hook is static, so one left behind by a failed assertion would break saves in other
        // tests.
        AtomicFile.BeforeReplace = null;
        base.Dispose();
        _folder.Dispose();
    }

    private string PrefsPath => Path.Combine(_folder.Path, PreferenceStore.DefaultFileName);

    [Fact]
    public void Values_survive_a_restart_through_shutdown_and_keep_their_types()
    {
        Host.Runtime.AddSystem(new StorageSystem(_folder.Path));
        DevicePrefs.SetInt("LAST_USER", 42);
        DevicePrefs.SetFloat("GRAPHIC_DEVICE", 1f);
        // JSON has no number for NaN, so this value needs special care in the file. It is checked
        // with IsNaN below because NaN does not equal itself.
        DevicePrefs.SetFloat("weird", float.NaN);
        DevicePrefs.SetString("LANGUAGE", "vi");
        DevicePrefs.SetString("gone", "x");
        DevicePrefs.DeleteKey("gone");
        Assert.False(File.Exists(PrefsPath)); // nothing written before a save
        // No Save has been called, so shutting the host down is what writes the file.
        Host.Dispose();

        using var restarted = new HeadlessHost();
        restarted.Runtime.AddSystem(new StorageSystem(_folder.Path));
        Assert.Equal(42, DevicePrefs.GetInt("LAST_USER"));
        Assert.Equal(1f, DevicePrefs.GetFloat("GRAPHIC_DEVICE"));
        Assert.True(float.IsNaN(DevicePrefs.GetFloat("weird")));
        Assert.Equal("vi", DevicePrefs.GetString("LANGUAGE"));
        Assert.False(DevicePrefs.HasKey("gone"));
        // A key holds one type: asking for another gives the default.
        Assert.Equal(7, DevicePrefs.GetInt("GRAPHIC_DEVICE", 7));
        Assert.Equal("none", DevicePrefs.GetString("LAST_USER", "none"));

        DevicePrefs.DeleteAll();
        DevicePrefs.Save();
        // Read through a new store, so the check is on the saved file and not on the values in
        // memory.
        Assert.False(new PreferenceStore(PrefsPath).HasKey("LAST_USER"));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_and_the_next_save_retries()
    {
        var store = new PreferenceStore(PrefsPath);
        store.SetInt("coins", 1);
        store.Save();

        store.SetInt("coins", 2);
        AtomicFile.BeforeReplace = temp =>
        {
            // Leave the temporary file cut short, as a crash mid-write would.
            File.WriteAllText(temp, "{\"ints\":{\"coi");
            throw new IOException("power lost");
        };
        // The hook runs when the temporary file exists but has not yet taken the real file's
        // place, so the exception leaves the old value 1 on disk.
        Assert.Throws<IOException>(store.Save);
        AtomicFile.BeforeReplace = null;

        Assert.Equal(1, new PreferenceStore(PrefsPath).GetInt("coins"));
        // The real file is the only one left: a failed save also removes its temporary file.
        Assert.Equal(new[] { PrefsPath }, Directory.GetFiles(_folder.Path));

        // Nothing was set again, so this passes only if the failed save left the change marked as
        // unsaved.
        store.Save();
        Assert.Equal(2, new PreferenceStore(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void Temporary_files_left_by_a_real_crash_are_removed_on_the_next_load()
    {
        // Leftovers are recognised by the GUID in their name. The ".backup.tmp" file has the same
        // start and ending but no GUID, and must survive.
        var leftover = $"{PrefsPath}.{Guid.NewGuid():N}.tmp";
        var unrelated = $"{PrefsPath}.backup.tmp";
        File.WriteAllText(leftover, "{\"ints\":");
        File.WriteAllText(unrelated, "keep");

        _ = new PreferenceStore(PrefsPath);

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(unrelated));
    }

    /// <summary>
    /// The cases are JSON cut short, a root that is not an object, a value of the wrong type, and
    /// text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"coins\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"ints\":{\"coins\":\"many\"}}")]
    [InlineData("\u0000\u0001garbage")]
    public void An_unreadable_file_gives_defaults_and_one_error(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var log = new CapturedLog();

        var store = new PreferenceStore(PrefsPath);

        Assert.Equal(5, store.GetInt("coins", 5));
        Assert.Single(log.Errors);
        Assert.Equal(content, File.ReadAllText(PrefsPath)); // kept until something is saved
    }

    [Fact]
    public void Files_and_folders_are_for_the_user_only()
    {
        if (OperatingSystem.IsWindows())
            return;
        // Neither folder exists yet, so saving has to create them, with access for the owner
        // alone: 0600 on the file and 0700 on the folder that holds it.
        var path = Path.Combine(_folder.Path, "nested", "deeper", PreferenceStore.DefaultFileName);
        var store = new PreferenceStore(path);
        store.SetString("token", "secret");
        store.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Path.GetDirectoryName(path)!));
    }
}
