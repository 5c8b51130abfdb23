using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_ERROR)]
public sealed class ErrorHandler : BaseHandler
{
    private static readonly ILogger Log = EngineLog.For("TCP");

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        RealtimeMainThread.Post(() => React(SocketCommon.ParseObjectSocket<ErrorMessage>(message.Data)));
        return Task.FromResult(true);
    }

    private static void React(ErrorMessage? error)
    {
        switch (error?.Code)
        {
            case null:
                return;
            case ErrorCode.JOIN_ROOM_WRONG_PASSWORD:
                MultiplayerGamesControler.Instance?.OnPlayerJoinRoomPasswordFail();
                break;
            case ErrorCode.START_GAME_DO_NOT_ENOUGH_READY_USER:
                MultiplayerGameBase.instance?.OnDoNotEnoughReadyUser(error.Message);
                break;
            case ErrorCode.USER_MUST_LOGIN_BEFORE:
                RealtimeMainThread.Post(() =>
                {
                    if (!SocketManager.IsUserSendEndConnect)
                    {
                        EventManager.Instance.Notify(EventName.HANDLE_CONNECT_TCP);
                    }
                });
                break;
            default:
                Log.LogError("Realtime error {Code}: {Message}", error.Code, error.Message);
                break;
        }
    }
}
