namespace Zavrin.Engine.Storage;

/// <summary>
/// Named save files in one folder, such as the player settings file "LumoSetting". Each name maps to
/// one file through <see cref="SafeFileName"/>; opening a name twice gives the same <see cref="SaveFile"/>.
/// </summary>
public sealed class SaveFileLibrary
{
    /// <summary>The folder's name in the data folder.</summary>
    public const string DefaultFolderName = "saves";
    private const string Extension = ".json";

    private readonly object _gate = new();
    private readonly Dictionary<string, SaveFile> _open = new(StringComparer.Ordinal);

    /// <summary>A library of the save files in <paramref name="folder"/>.</summary>
    public SaveFileLibrary(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The folder of the save files.</summary>
    public string Folder { get; }

    /// <summary>The save file of that name, opened once and shared.</summary>
    public SaveFile Open(string name)
    {
        lock (_gate)
        {
            if (!_open.TryGetValue(name, out var file))
                _open[name] = file = new SaveFile(name, PathOf(name));
            return file;
        }
    }

    /// <summary>True when the named file is on disk.</summary>
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Removes the file and forgets its values, also in an open <see cref="SaveFile"/>.</summary>
    public void Delete(string name)
    {
        lock (_gate)
        {
            if (_open.TryGetValue(name, out var file))
                file.Reset();
            File.Delete(PathOf(name));
        }
    }

    /// <summary>Writes every open save file.</summary>
    public void SaveAll()
    {
        SaveFile[] files;
        lock (_gate)
            files = _open.Values.ToArray();
        foreach (var file in files)
            file.Save();
    }

    private string PathOf(string name) => SafePath.Combine(Folder, name, Extension);
}
