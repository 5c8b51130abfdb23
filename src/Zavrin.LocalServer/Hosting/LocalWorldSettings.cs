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
    public const int DefaultPagesPort = 47807;

    /// <summary>
    /// The options; without a DataFolder setting the world lives in "localworld" inside
    /// <paramref name="gameDataFolder"/>, the game's own data folder, as it does when the app starts it.
    /// </summary>
    public static LocalWorldOptions Read(IConfiguration settings, string gameDataFolder) => new()
    {
        DataFolder = settings["DataFolder"] is { Length: > 0 } folder ? folder : Path.Combine(gameDataFolder, "localworld"),
        SeedFolder = settings["SeedFolder"] is { Length: > 0 } seed ? seed : null,
        CorePort = settings.GetValue("CorePort", DefaultCorePort),
        MasterPort = settings.GetValue("MasterPort", DefaultMasterPort),
        ContentPort = settings.GetValue("ContentPort", DefaultContentPort),
        RealtimePort = settings.GetValue("RealtimePort", DefaultRealtimePort),
        GamePort = settings.GetValue("GamePort", DefaultGamePort),
        UdpPort = settings.GetValue("UdpPort", DefaultUdpPort),
        PagesPort = settings.GetValue("PagesPort", DefaultPagesPort),
        StartingGold = settings.GetValue("StartingGold", LocalWorldOptions.DefaultStartingGold),
        NewAccountTutorials = settings.GetValue("NewAccountTutorials", true),
        NewAccountHouseTutorial = settings.GetValue("NewAccountHouseTutorial", true),
        RandomSeed = int.TryParse(settings["RandomSeed"], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var randomSeed)
            ? randomSeed
            : null,
        MinClientVersion = settings["MinClientVersion"] is { Length: > 0 } minimum ? minimum : null,
        Maintenance = settings.GetSection("Maintenance") is var maintenance && maintenance["Title"] is { Length: > 0 } title
            ? new Shell.MaintenanceNotice(title, maintenance["Descr"] ?? string.Empty, maintenance["DateTime"] ?? string.Empty)
            : null,
    };
}
