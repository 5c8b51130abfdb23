/*
 * Turns an error notice from the server into one reaction, chosen by its code: a message to the
 * player, a reconnect, a logout prompt or a play-time check. NoticeHandler parses the body and
 * calls Apply on the main thread, which is why React can touch popups directly. An exception
 * thrown in React is logged there and ends only this notice.
 */
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.Engine.Logging;
using Zavrin.SslSocket.Response;

namespace Zavrin.SslSocket.Handler;

[EventMessageHandler(NotifyType.N_ERROR)]
public sealed class ErrorHandler : NoticeHandler<ErrorMessage>
{
    private const string LoadingKey = "Loading";
    private static ILogger Log => EngineLog.For("TCP");

    protected override ValueTask Apply(ErrorMessage error)
    {
        React(error);
        return default;
    }

    private static void React(ErrorMessage error)
    {
        switch (error.Code)
        {
            case ErrorCode.JOIN_ROOM_WRONG_PASSWORD:
                NetNews.Current.TellRoomPasswordRefused();
                break;
            case ErrorCode.START_GAME_DO_NOT_ENOUGH_READY_USER:
                NetNews.Current.TellNotEnoughReadyPlayers(error.Message);
                break;
            case ErrorCode.USER_MUST_LOGIN_BEFORE:
                RealtimeMainThread.Post(() =>
                {
                    // Read when the posted action runs, not when the notice arrives: if
                    // OtherLoginHandler has set the flag by then, no reconnect starts.
                    if (!SocketManager.IsUserSendEndConnect)
                    {
                        EventManager.Instance.Notify(EventName.HANDLE_CONNECT_TCP);
                    }
                });
                break;
            case ErrorCode.USER_AUTHEN_FAIL:
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize("AUTHEN_FAIL"),
                    TextTerms.Localize("COMMON_quit"), () => EventManager.Instance.Notify(EventName.ON_LOGOUT_GAME, false), true);
                break;
            case ErrorCode.USER_EXPIRED_TIME:
                // The parents' area shows its own time; elsewhere one play-time check opens the out-of-time popup when it is up.
                if (NetApp.Current.IsSceneOpen(SceneNameConfig.PARENT))
                    break;
                Log.PlayTimeOver();
                NetApp.Current.CheckPlayTime();
                break;
            default:
                // Hides only the popup under this key; the "wait reconnect" one stays until
                // IdentifySuccessHandler hides it.
                if (PopupManager.Instance.IsLoading(LoadingKey))
                {
                    PopupManager.Instance.HideLoading(LoadingKey);
                }
                // Here the server's message serves as a localization key, unlike the
                // not-enough-players case, which passes it on unchanged.
                PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(error.Message),
                    TextTerms.COMMON_button_close, null, true);
                break;
        }
    }
}
