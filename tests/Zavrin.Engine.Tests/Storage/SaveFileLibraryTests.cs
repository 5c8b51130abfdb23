/*
 * Tests named save files kept by a SaveFileLibrary in one folder. Open gives a file object whose
 * typed values stay in memory until Save, so the tests open the same name through a new library to
 * see what is on disk. Failed writes are simulated with the static AtomicFile.BeforeReplace hook,
 * and damaged content is written over the file directly.
 */
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Tests.Storage;

public class SaveFileLibraryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // Reset here because the hook is static and would otherwise make saves in other tests
        // fail.
        AtomicFile.BeforeReplace = null;
        _folder.Dispose();
    }

    private sealed record Room(string Mode, int Players, List<string> Tags);

    [Fact]
    public void Typed_values_round_trip_through_a_new_library()
    {
        var library = new SaveFileLibrary(_folder.Path);
        var file = library.Open("LumoSetting");
        // Opening a name twice gives the same object, so callers share unsaved values instead of
        // overwriting each other's.
        Assert.Same(file, library.Open("LumoSetting"));
        file.SetFloat("SOUND_MUSIC_ON", 0.5f);
        file.SetFloat("FPS_DEVICE", 60f);
        file.SetInt("count", 3);
        file.SetBool("notify", true);
        file.SetString("name", "Bé Na");
        file.Set("room", new Room("quiz", 4, ["a", "b"]));
        Assert.False(library.Exists("LumoSetting"));
        file.Save();
        Assert.True(library.Exists("LumoSetting"));

        var again = new SaveFileLibrary(_folder.Path).Open("LumoSetting");
        Assert.Equal(0.5f, again.GetFloat("SOUND_MUSIC_ON"));
        Assert.Equal(60f, again.GetFloat("FPS_DEVICE"));
        Assert.Equal(3, again.GetInt("count"));
        Assert.True(again.GetBool("notify"));
        Assert.Equal("Bé Na", again.GetString("name"));
        var room = again.Get<Room>("room")!;
        Assert.Equal(("quiz", 4), (room.Mode, room.Players));
        Assert.Equal(["a", "b"], room.Tags);
        // Missing keys and values of another type give the default.
        Assert.Equal(1f, again.GetFloat("missing", 1f));
        Assert.Equal(9, again.GetInt("name", 9));
        // "count" holds the number 3, which is not converted to true.
        Assert.False(again.GetBool("count"));
    }

    [Fact]
    public void Delete_removes_the_file_and_the_open_values()
    {
        var library = new SaveFileLibrary(_folder.Path);
        var file = library.Open("slot");
        file.SetInt("level", 2);
        file.Save();

        library.Delete("slot");

        Assert.False(library.Exists("slot"));
        // The object opened earlier is emptied too. Otherwise a later Save on it could bring the
        // deleted values back.
        Assert.False(file.HasKey("level"));
        Assert.False(new SaveFileLibrary(_folder.Path).Open("slot").HasKey("level"));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_a_corrupt_file_gives_defaults_with_one_error()
    {
        var library = new SaveFileLibrary(_folder.Path);
        // The name tries to climb out of the folder. Finding exactly one file inside after the
        // save shows that it was turned into a plain file name.
        var file = library.Open("../escape");
        file.SetInt("level", 1);
        file.Save();
        Assert.Single(Directory.GetFiles(_folder.Path));

        file.SetInt("level", 2);
        AtomicFile.BeforeReplace = _ => throw new IOException("disk full");
        Assert.Throws<IOException>(file.Save);
        AtomicFile.BeforeReplace = null;
        // The open file still holds 2 in memory, so a new library is needed to read the 1 that
        // stayed on disk.
        Assert.Equal(1, new SaveFileLibrary(_folder.Path).Open("../escape").GetInt("level"));

        File.WriteAllText(file.FilePath, "{\"level\": 1");
        // Capturing starts just before the damaged file is opened, so the single error counted is
        // the one from loading it.
        using var log = new CapturedLog();
        Assert.Equal(-1, new SaveFileLibrary(_folder.Path).Open("../escape").GetInt("level", -1));
        Assert.Single(log.Errors);
    }
}
