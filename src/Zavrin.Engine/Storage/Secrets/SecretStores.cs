using Zavrin.Engine.Locals;

namespace Zavrin.Engine.Storage.Secrets;

/// <summary>The secret store of this install: the desktop keyring where there is one, otherwise the encrypted file store.</summary>
public static class SecretStores
{
    private static readonly RuntimeLocal<string> ApplicationSlot = RuntimeLocal.Setting<string>("");
    private static readonly RuntimeLocal<bool> HasSessionBusSlot = RuntimeLocal.Setting<bool>();

    private static readonly RuntimeLocal<ISecretStore?> CurrentSlot = new();

    /// <summary>Chosen on first use for the data folder in use; tests may replace it.</summary>
    public static ISecretStore Current
    {
        get => CurrentSlot.Value ??= Create(DataFolder.Path);
        set => CurrentSlot.Value = value;
    }

    /// <summary>
    /// Files secrets under <paramref name="application"/> in the keyring, when the app found a session bus;
    /// until then, and without one, the encrypted file store serves.
    /// </summary>
    public static void Configure(string application, bool hasSessionBus)
    {
        ApplicationSlot.Value = application;
        HasSessionBusSlot.Value = hasSessionBus;
        CurrentSlot.Value = null;
    }

    /// <summary>The keyring when it answers, otherwise the encrypted file store of <paramref name="folder"/>.</summary>
    public static ISecretStore Create(string folder)
        => SecretServiceStore.IsAvailable(ApplicationSlot.Value, HasSessionBusSlot.Value) ? new SecretServiceStore(ApplicationSlot.Value) : new AesGcmSecretStore(folder);

    /// <summary>Forgets the chosen store, so the next use chooses again (after the data folder changed).</summary>
    public static void Reset() => CurrentSlot.Value = null;
}
