using Zavrin.SslSocket;

namespace Zavrin;

/// <summary>What the main realtime connection asks of the rest of the game, given to <see cref="TcpInitialized.Init"/>.</summary>
/// <param name="GetConnect">The master service's server list call (which also keeps the reply in the game's data storage).</param>
/// <param name="HasInternet">Whether the device is online; asked every few seconds after an unexpected drop, from a worker thread.</param>
/// <param name="CreateContext">Source of the TLS context, built on the first attempt and kept.</param>
public sealed record TcpCollaborators(
    Func<Task<ConnectMasterResponseModel?>> GetConnect,
    Func<bool> HasInternet,
    Func<TlsContext> CreateContext)
{
    /// <summary>The game's own: the master service, the app-lifetime object's internet flag and the process's TLS settings.</summary>
    public static TcpCollaborators ForGame(INetApp app) => new(
        async () => await APIMasterCall.GetConnect(UserDeviceModel.GetPlatformId()),
        () => app.HasInternet,
        () => RealtimeSettings.Default.CreateContext());
}
