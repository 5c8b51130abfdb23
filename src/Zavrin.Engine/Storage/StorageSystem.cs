using Zavrin.Engine.Hosting;
using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Storage;

/// <summary>
/// The runtime's device preferences and save files, in the data folder, saved when the runtime shuts down.
/// </summary>
public sealed class StorageSystem : EngineSystem
{
    public StorageSystem() : this(DataFolder.Path)
    {
    }

    public StorageSystem(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Preferences = new PreferenceStore(Path.Combine(Folder, PreferenceStore.DefaultFileName));
        SaveFiles = new SaveFileLibrary(Path.Combine(Folder, SaveFileLibrary.DefaultFolderName));
    }

    public string Folder { get; }

    public PreferenceStore Preferences { get; }

    public SaveFileLibrary SaveFiles { get; }

    /// <summary>The current runtime's storage, created on first use.</summary>
    public static StorageSystem Current => EngineRuntime.Current.GetOrAddSystem<StorageSystem>();

    public void SaveAll()
    {
        Preferences.Save();
        SaveFiles.SaveAll();
    }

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
