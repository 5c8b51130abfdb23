/*
 * Ties the movement socket to the component's life and to the network events. Start hooks the
 * position listener to the socket and connects with the server address from the master reply.
 * Outgoing positions run from the listener through OnChangePosition to the socket, while received
 * payloads go through MainThreadQueue. StopUDP is the common path for destruction, lost internet
 * and a login elsewhere.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket;

namespace Zavrin;

/// <summary>
/// The city's movement channel: connects when the city starts, sends the local player's position on change, and
/// stops (removing every other player) when the city goes, internet is lost or the account logs in elsewhere.
/// When internet comes back the channel starts again.
/// </summary>
public sealed class UDPInitialized : Behaviour
{
    private static ILogger Log => EngineLog.For("UDP");

    public MainController? mainController { get; set; }

    public PositionListener? positionListener { get; set; }

    /// <summary>
    /// The callback runs on the socket's receive thread, so it only queues the payload for the main
    /// thread; without a queue the payload is dropped.
    /// </summary>
    public UDPSocket socket { get; } = new(payload => MainThreadQueue.Instance?.StartReceiveSyncAction(payload));

    /// <summary>
    /// Subscribed until OnDestroy, so a login elsewhere stops the channel even while this component
    /// is disabled; the internet events count only while it is enabled.
    /// </summary>
    protected override void Awake() => EventManager.Instance.AddEvent(EventName.OTHERLOGIN, HasOtherLogin);

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.HAS_INTERNET, OnHasInternet);
        EventManager.Instance.AddEvent(EventName.NO_INTERNET, OnNoInternet);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.HAS_INTERNET, OnHasInternet);
        EventManager.Instance.RemoveEvent(EventName.NO_INTERNET, OnNoInternet);
    }

    protected override void Start()
    {
        if (positionListener is not null)
        {
            positionListener.OnChangePosition = OnChangePosition;
        }
        ConnectUDP().Forget("ConnectUDP");
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.OTHERLOGIN, HasOtherLogin);
        StopUDP();
    }

    public async Task ConnectUDP()
    {
        try
        {
            var server = await GetAsyncSocketConfig();
            socket.StartConnect(server.Ip!, server.Port);
        }
        catch (Exception failure)
        {
            // Each level puts its name in front, so a failed lookup reads "ConnectUDP
            // GetAsyncSocketConfig ..." with the cause kept as inner exception.
            throw new InvalidOperationException("ConnectUDP " + failure.Message, failure);
        }
    }

    public async Task<SocketConfigModel> GetAsyncSocketConfig()
    {
        try
        {
            // The stored master reply is preferred; a new one is requested only when that is null.
            // A reply whose server has a null or empty Ip ends in the exception.
            var reply = NetApp.Current.ConnectMaster;
            reply ??= await TcpInitialized.Instance.Collaborators.GetConnect();
            return reply?.UdpServer is { Ip.Length: > 0 } server
                ? server
                : throw new InvalidOperationException("the master reply names no movement server");
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException("GetAsyncSocketConfig " + failure.Message, failure);
        }
    }

    public void StopUDP()
    {
        socket.CloseSocket();
        mainController?.DeleteAllPlayer();
    }

    public bool OnChangePosition(Vector3 position)
    {
        var userId = MasterManager.DataManager?.UserDataVariable.Value?.Id;
        // Returns false without a user id or when the send fails, and PositionListener then keeps
        // the change for its next check.
        return userId is not null && socket.SendToServer(SyncInput.ConvertFromVector3(userId, position));
    }

    private void OnHasInternet()
    {
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.UdpInternetBack(socket.IsClientConnected);
        // A client that has not sent yet is unbound and counts as not connected; connecting again
        // is possible because StartConnect closes the previous socket first.
        if (!socket.IsClientConnected)
        {
            ConnectUDP().Forget("ConnectUDP");
        }
    }

    private void OnNoInternet()
    {
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.UdpInternetLost(socket.IsClientConnected);
        StopUDP();
    }

    private void HasOtherLogin() => StopUDP();
}
