namespace Zavrin.Engine.Storage.Secrets;

/// <summary>The secret store of this install: the desktop keyring where there is one, otherwise the encrypted file store.</summary>
public static class SecretStores
{
    /// <summary>The name the secrets are filed under in the keyring.</summary>
    public const string Application = "Zavrin";

    private static ISecretStore? _current;

    /// <summary>Chosen on first use for the data folder in use; tests may replace it.</summary>
    public static ISecretStore Current
    {
        get => _current ??= Create(DataFolder.Path);
        set => _current = value;
    }

    /// <summary>The keyring when it answers, otherwise the encrypted file store of <paramref name="folder"/>.</summary>
    public static ISecretStore Create(string folder)
        => SecretServiceStore.IsAvailable(Application) ? new SecretServiceStore(Application) : new AesGcmSecretStore(folder);

    /// <summary>Forgets the chosen store, so the next use chooses again (after the data folder changed).</summary>
    public static void Reset() => _current = null;
}
