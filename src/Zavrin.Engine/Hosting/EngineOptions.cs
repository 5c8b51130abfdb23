using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Hosting;

/// <summary>What the engine needs to know of the application that runs it, given once at start-up.</summary>
public sealed record EngineOptions
{
    /// <summary>The application's name: the window's title and the name of its data folder by default.</summary>
    public required string ApplicationName { get; init; }

    /// <summary>The per-user folder for preferences, save files and caches.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A TrueType file for all text; null looks in the usual places.</summary>
    public string? FontPath { get; init; }

    /// <summary>Whether the desktop session has a message bus, so its keyring can hold the secrets.</summary>
    public bool HasSessionBus { get; init; }

    /// <summary>How speech is recorded and recognized.</summary>
    public Speech.SpeechOptions Speech { get; init; } = new();

    /// <summary>Makes these options the process's: the data folder, the font, the secret store and the speech options are used from now on.</summary>
    public void Apply()
    {
        Zavrin.Engine.Speech.SpeechDevice.Configure(Speech);
        Storage.DataFolder.Use(DataFolder);
        FontLocator.Use(FontPath);
        Storage.Secrets.SecretStores.Configure(ApplicationName, HasSessionBus);
    }
}
