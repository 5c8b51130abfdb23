/*
 * Answers the rating notification by posting a delayed popup to the main thread, and reports it
 * handled without waiting for the popup to show.
 */
using Zavrin.Common;
using Zavrin.Engine.Runtime;
using Zavrin.SslSocket.Request;

namespace Zavrin.SslSocket.Handler;

/// <summary>The server asks for a rating: a second later the rating popup shows.</summary>
[EventMessageHandler(NotifyType.N_SHOW_POPUP_RATING)]
public sealed class TcpRating : BaseHandler
{
    public const double DelaySeconds = 1;

    public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
    {
        Debugger.Log("SEND N_SHOW_POPUP_RATING", LogLevel.NORMAL);
        RealtimeMainThread.Post(() => _ = ShowLater());
        return Task.FromResult(true);
    }

    private static async Task ShowLater()
    {
        // Counts real time, so a paused or slowed game does not stretch the one-second wait.
        await EngineRuntime.Current.Frames.Seconds(DelaySeconds, ignoreTimeScale: true);
        PopupManager.Instance.ShowPopupRating(TextTerms.RATING_popup_title, TextTerms.RATING_popup_text, TextTerms.COMMON_confirm, null);
    }
}
