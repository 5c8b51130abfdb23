using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Storage;

/// <summary>
/// The runtime's device preferences and save files, in the data folder, saved when the runtime shuts down.
/// </summary>
public sealed class StorageSystem : EngineSystem
{
    /// <summary>Storage in the data folder.</summary>
    public StorageSystem() : this(DataFolder.Path)
    {
    }

    /// <summary>Storage in <paramref name="folder"/>.</summary>
    public StorageSystem(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Preferences = new PreferenceStore(Path.Combine(Folder, PreferenceStore.DefaultFileName));
        SaveFiles = new SaveFileLibrary(Path.Combine(Folder, SaveFileLibrary.DefaultFolderName));
    }

    /// <summary>The folder everything is kept in.</summary>
    public string Folder { get; }

    /// <summary>The preferences.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>The save files.</summary>
    public SaveFileLibrary SaveFiles { get; }

    /// <summary>The current runtime's storage, created on first use.</summary>
    public static StorageSystem Current => EngineRuntime.Current.GetOrAddSystem<StorageSystem>();

    /// <summary>Writes the preferences and every open save file.</summary>
    public void SaveAll()
    {
        Preferences.Save();
        SaveFiles.SaveAll();
    }

    /// <inheritdoc/>
    public override void Shutdown()
    {
        try
        {
            SaveAll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error(e, "Saving local data at shutdown failed");
        }
    }
}
