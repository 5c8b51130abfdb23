namespace Zavrin.Engine.Storage.Secrets;

/// <summary>
/// Keeps short secrets (saved passwords) out of plain files. <see cref="Protect"/> gives the text to keep in a
/// record in place of the secret; only <see cref="Reveal"/> of the same store on the same install turns it back.
/// </summary>
public interface ISecretStore
{
    /// <summary>The protected form of <paramref name="secret"/>, filed under <paramref name="name"/>.</summary>
    string Protect(string name, string secret);

    /// <summary>The secret behind a protected form, or null when it cannot be read (another install, a damaged value).</summary>
    string? Reveal(string name, string protectedValue);

    /// <summary>Drops what the store keeps for <paramref name="name"/>; nothing when it keeps nothing.</summary>
    void Forget(string name);

    /// <summary>Whether a stored text is a protected form of this store (rather than an old clear value).</summary>
    bool IsProtected(string value);
}
