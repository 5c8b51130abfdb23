namespace Zavrin.LocalServer.Hosting;

/// <summary>Reads <see cref="LocalWorldOptions"/> from configuration keys of the same names.</summary>
public static class LocalWorldSettings
{
    /// <summary>Fixed ports for a stand-alone run, so a client can be pointed at them.</summary>
    public const int DefaultCorePort = 47801;
    public const int DefaultMasterPort = 47802;
    public const int DefaultContentPort = 47803;
    public const int DefaultRealtimePort = 47804;
    public const int DefaultGamePort = 47805;
    public const int DefaultUdpPort = 47806;

    /// <summary>The per-user data folder: $XDG_DATA_HOME (or the platform's local application data)/Zavrin/localworld, beside the game's own data.</summary>
    public static string DefaultDataFolder()
    {
        var root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(root))
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        }
        return Path.Combine(root, "Zavrin", "localworld");
    }

    public static LocalWorldOptions Read(IConfiguration settings) => new()
    {
        DataFolder = settings["DataFolder"] is { Length: > 0 } folder ? folder : DefaultDataFolder(),
        SeedFolder = settings["SeedFolder"] is { Length: > 0 } seed ? seed : null,
        CorePort = settings.GetValue("CorePort", DefaultCorePort),
        MasterPort = settings.GetValue("MasterPort", DefaultMasterPort),
        ContentPort = settings.GetValue("ContentPort", DefaultContentPort),
        RealtimePort = settings.GetValue("RealtimePort", DefaultRealtimePort),
        GamePort = settings.GetValue("GamePort", DefaultGamePort),
        UdpPort = settings.GetValue("UdpPort", DefaultUdpPort),
        StartingGold = settings.GetValue("StartingGold", LocalWorldOptions.DefaultStartingGold),
    };
}
