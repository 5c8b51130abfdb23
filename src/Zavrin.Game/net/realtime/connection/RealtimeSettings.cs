using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Security;

namespace Zavrin.SslSocket;

/// <summary>
/// TLS settings of the realtime and game connections. The client certificate's password is a setting, never a
/// value built into the app.
/// </summary>
public sealed record RealtimeSettings
{
    /// <summary>A PKCS#12 file presented in the handshakes; null presents none.</summary>
    public string? ClientCertificatePath { get; init; }

    /// <summary>The password of <see cref="ClientCertificatePath"/>.</summary>
    public string ClientCertificatePassword { get; init; } = "";

    /// <summary>The TLS versions allowed.</summary>
    public SslProtocols Protocols { get; init; } = SslProtocols.Tls12;

    /// <summary>A certificate file of the one authority to trust; null trusts the system's store.</summary>
    public string? TrustedAuthorityPath { get; init; }

    /// <summary>The one authority to trust, given in code rather than as a file; wins over the file.</summary>
    public X509Certificate2? TrustedAuthority { get; init; }

    /// <summary>The settings new connection owners use, given once by <see cref="Zavrin.Common.GameOptions"/>.</summary>
    public static RealtimeSettings Default { get => DefaultSlot.Value; private set => DefaultSlot.Value = value; }
    private static readonly RuntimeLocal<RealtimeSettings> DefaultSlot = RuntimeLocal.Setting<RealtimeSettings>(new());

    /// <summary>Makes <paramref name="settings"/> the default; disposing the result puts the previous default back.</summary>
    internal static Swap Use(RealtimeSettings settings) => Swap.In(() => Default, s => Default = s, settings);

    /// <summary>The check against the authority to trust alone, loaded from the file when it was given as one; null when none is set.</summary>
    public PinnedAuthority? LoadTrust()
    {
        var authority = TrustedAuthority ?? (TrustedAuthorityPath is null ? null : X509CertificateLoader.LoadCertificateFromFile(TrustedAuthorityPath));
        return authority is null ? null : new PinnedAuthority(authority);
    }

    /// <summary>
    /// The process's TLS context. Without a trusted authority the platform's normal validation decides; with one,
    /// the chain must end at that authority and the host name must still match.
    /// </summary>
    public TlsContext CreateContext()
    {
        var certificate = ClientCertificatePath is null
            ? null
            : X509CertificateLoader.LoadPkcs12FromFile(ClientCertificatePath, ClientCertificatePassword);
        return new TlsContext(certificate, Protocols, LoadTrust()?.Callback);
    }
}
