namespace Zavrin.Engine.Storage.Secrets;

/// <summary>The secret store of this install: the desktop keyring where there is one, otherwise the encrypted file store.</summary>
public static class SecretStores
{
    private static string _application = "";
    private static bool _hasSessionBus;

    private static ISecretStore? _current;

    /// <summary>Chosen on first use for the data folder in use; tests may replace it.</summary>
    public static ISecretStore Current
    {
        get => _current ??= Create(DataFolder.Path);
        set => _current = value;
    }

    /// <summary>
    /// Files secrets under <paramref name="application"/> in the keyring, when the app found a session bus;
    /// until then, and without one, the encrypted file store serves.
    /// </summary>
    public static void Configure(string application, bool hasSessionBus)
    {
        _application = application;
        _hasSessionBus = hasSessionBus;
        _current = null;
    }

    /// <summary>The keyring when it answers, otherwise the encrypted file store of <paramref name="folder"/>.</summary>
    public static ISecretStore Create(string folder)
        => SecretServiceStore.IsAvailable(_application, _hasSessionBus) ? new SecretServiceStore(_application) : new AesGcmSecretStore(folder);

    /// <summary>Forgets the chosen store, so the next use chooses again (after the data folder changed).</summary>
    public static void Reset() => _current = null;
}
