/*
 * Turns events of the realtime connections into log entries, through extension methods on ILogger.
 * The logging source generator writes each partial body from its attribute: it tests the level,
 * then fills the placeholders from parameters matched by name, ignoring case, so a placeholder and
 * its parameter must be renamed together. A parameter typed Exception is left out of the text and
 * attached to the entry, where a sink can print its stack. The class holds no state, and a
 * caller's arguments are still evaluated when the level is off.
 */
using Microsoft.Extensions.Logging;

namespace Zavrin.Common;

/// <summary>The realtime side's log lines (connections, notices, datagrams), written through generated delegates that build nothing when their level is off.</summary>
internal static partial class RealtimeLog
{
    /// <summary>
    /// The level is written in full because a bare LogLevel here would bind to the client's own
    /// type, the one with ERROR and NORMAL, before the imported one.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "--- exception xử lí nhận dữ liệu UDP. message:  {Message} ")]
    public static partial void UdpReceiveFailed(this ILogger logger, Exception exception, string? message);

    /// <summary>
    /// Takes an object, so even an Exception passed here is only formatted into the text and not
    /// attached to the entry.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "TIMER EXCEPTION: {Failure}")]
    public static partial void TimerFailed(this ILogger logger, object? failure);

    /// <summary>
    /// {StandIn} follows MB with no space between, so text passed there must bring its own
    /// separator.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Device {Name}, {Os}, {Cpu}, memory {System} MB, graphics {Device} ({Type}), graphics memory {Graphics} MB{StandIn}")]
    public static partial void DeviceInfo(this ILogger logger, string? name, OperatingSystem? os, System.Runtime.InteropServices.Architecture cpu, int system, string? device, string? type, int graphics, string? standIn);

    /// <summary>
    /// Gives the frame's length and not its bytes, so the template itself prints no payload.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Log-TCP - Receive - Id: {Connection} - undecodable frame of {Length} bytes skipped: {Reason}")]
    public static partial void FrameUndecodable(this ILogger logger, Exception exception, string? connection, int length, string? reason);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Log-TCP - Receive - Id: {Connection} - empty envelope skipped")]
    public static partial void EnvelopeEmpty(this ILogger logger, string? connection);

    /// <summary>
    /// At Debug, so a log kept at Information shows none of these per-notice lines.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Debug, Message = "Log-TCP - Receive - Id: {Connection} - {Type}")]
    public static partial void NoticeReceived(this ILogger logger, string? connection, Zavrin.SslSocket.NotifyType type);

    /// <summary>
    /// Says closing where FrameUndecodable says skipped, which tells a reader whether the
    /// connection was given up or only one frame.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Log-TCP - Receive - Id: {Connection} - closing: {Reason}")]
    public static partial void ReceiveClosing(this ILogger logger, Exception exception, string? connection, string? reason);

    /// <summary>
    /// Prints the body as the caller built it, so whatever is in it reaches the log at Information.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendJoinRoomMultiplayer {Body}")]
    public static partial void SendJoinRoomMultiplayer(this ILogger logger, string? body);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "OnPlayerJoinRoomFromInvite")]
    public static partial void PlayerJoinRoomFromInvite(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendJoinRoomMultiplayerFromInvite {Body}")]
    public static partial void SendJoinRoomMultiplayerFromInvite(this ILogger logger, string? body);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendInvitePlayers {Body}")]
    public static partial void SendInvitePlayers(this ILogger logger, string? body);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendQuickJoinRoomMultiplayer {Body}")]
    public static partial void SendQuickJoinRoomMultiplayer(this ILogger logger, string? body);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendQuickJoinRoomTimeOut {Body}")]
    public static partial void SendQuickJoinRoomTimeOut(this ILogger logger, string? body);

    /// <summary>
    /// The message name and number are literal text, so they don't follow a change of the message
    /// type.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendLeaveRoomMultiplayer R_GAME_LEAVE_ROOM 3002")]
    public static partial void SendLeaveRoomMultiplayer(this ILogger logger);

    /// <summary>
    /// Literal here too: 3006 has to be edited by hand if the start message is renumbered.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendStartGameMultiplayer R_GAME_START 3006")]
    public static partial void SendStartGameMultiplayer(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "R_GAME_KICK {Body}")]
    public static partial void SendKick(this ILogger logger, string? body);

    /// <summary>
    /// Records a request that was held back; the reason is the only clue to why, as no exception is
    /// attached.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Join map {MapId} not sent: {Reason}")]
    public static partial void JoinMapNotSent(this ILogger logger, string? mapId, string? reason);

    /// <summary>
    /// Gives the flags and the length only; the chat text goes through SendChatInGameBody, which a
    /// log kept at Information leaves out.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "SendChatInGame bad {IsBadMessage} sticker {IsSticker} length {Length}")]
    public static partial void SendChatInGame(this ILogger logger, bool isBadMessage, bool isSticker, int length);

    /// <summary>
    /// Raising this to Information would put the chat text beside the SendChatInGame line in the
    /// ordinary log.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Debug, Message = "SendChatInGame {Body}")]
    public static partial void SendChatInGameBody(this ILogger logger, string? body);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "TcpInitialized CloseSocket")]
    public static partial void CloseSocket(this ILogger logger);

    /// <summary>
    /// The reason puts a short cause in the text, while the attached exception keeps the type and
    /// stack.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "TCP - ConnectTcpAsync exception - {Reason}")]
    public static partial void ConnectFailed(this ILogger logger, Exception exception, string? reason);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "exception when get config server! {Reason}")]
    public static partial void ServerConfigFailed(this ILogger logger, Exception exception, string? reason);

    /// <summary>
    /// Has no exception to attach: it reports a missing configuration, where ServerConfigFailed
    /// reports one whose fetching threw.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "TCP - Config socket null")]
    public static partial void ServerConfigMissing(this ILogger logger);

    /// <summary>
    /// The inner text is nullable since an exception need not wrap another.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "TCP - GetConfigMasterAndConnectAsync exception - {Reason} - inner exception - {Inner}")]
    public static partial void ConfigAndConnectFailed(this ILogger logger, Exception exception, string? reason, string? inner);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "UserJoinRoom {GameType}")]
    public static partial void UserJoinRoom(this ILogger logger, GameType gameType);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "--- Not exist in list friend - {UserId}")]
    public static partial void NotAFriend(this ILogger logger, string? userId);

    /// <summary>
    /// SocketDataManager.GetImmediately writes the same text through Debugger.Log, so a search for
    /// it can find either source.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "User {UserId} not found")]
    public static partial void UserNotFound(this ILogger logger, string? userId);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Game notice {Type} not decoded: {Reason}")]
    public static partial void GameNoticeUndecodable(this ILogger logger, Exception exception, Zavrin.SslSocket.NotifyType type, string? reason);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Socket --- TCP game connected")]
    public static partial void GameConnected(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Socket --- TCP game disconnected")]
    public static partial void GameDisconnected(this ILogger logger);

    /// <summary>
    /// At Warning, so it survives a filter that drops the Information lines for connecting and
    /// disconnecting.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Warning, Message = "Lost internet")]
    public static partial void InternetLost(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "ShowpopupOutOfTime USER_EXPIRED_TIME")]
    public static partial void PlayTimeOver(this ILogger logger);

    /// <summary>
    /// Names both the handler and the notice type, so a failure can be traced to the pair that
    /// caused it.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Handler {Handler} failed on {Type}")]
    public static partial void HandlerFailed(this ILogger logger, Exception exception, string? handler, Zavrin.SslSocket.NotifyType type);

    /// <summary>
    /// The seconds may be null; the entry is then still written, without a number.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Identify success, play time expires after {Seconds} s")]
    public static partial void IdentifySucceeded(this ILogger logger, int? seconds);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "HandleOtherLogin failed")]
    public static partial void OtherLoginFailed(this ILogger logger, Exception exception);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "OnClickQuit failed")]
    public static partial void QuitFailed(this ILogger logger, Exception exception);

    /// <summary>
    /// The flag is printed as given, so True means closing without the end-of-connection message.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "OnLogout -with send end connect - {NotSend}")]
    public static partial void LogoutClosing(this ILogger logger, bool notSend);

    /// <summary>
    /// SocketManager.CloseAllSocket writes the same text through Debugger.Log; True again means
    /// that no end message goes out.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Close all socket - {NotSend}")]
    public static partial void ClosingAll(this ILogger logger, bool notSend);

    /// <summary>
    /// The flag joins the label directly: connected true gives nointernet_True.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "nointernet_{Connected}")]
    public static partial void UdpInternetLost(this ILogger logger, bool connected);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "OnHasInternet _{Connected}")]
    public static partial void UdpInternetBack(this ILogger logger, bool connected);

    /// <summary>
    /// Reports the length that failed the check: 3 gives "datagram of 3 bytes is too short".
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Is valid msg err: datagram of {Length} bytes is too short")]
    public static partial void DatagramTooShort(this ILogger logger, int length);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "buffer wrong")]
    public static partial void DatagramWrongBuffer(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Sync Close Error{Message}")]
    public static partial void UdpCloseFailed(this ILogger logger, Exception exception, string? message);

    /// <summary>
    /// The stack goes into the text besides the attached exception, so the trace is readable even
    /// where a sink prints only messages.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Error receive data: {Message} {Stack}")]
    public static partial void UdpReceiveError(this ILogger logger, Exception exception, string? message, string? stack);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "Start connect UDP with ip: {Host}, port {Port}")]
    public static partial void UdpConnecting(this ILogger logger, string? host, int port);

    /// <summary>
    /// Ties the failed send to a player, where UdpSendError prints the message and stack instead.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "SendToServer Error data = {Player}")]
    public static partial void UdpSendFailed(this ILogger logger, Exception exception, string? player);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Send UPD ERR: {Message} stacktrace: {Stack}")]
    public static partial void UdpSendError(this ILogger logger, Exception exception, string? message, string? stack);

    /// <summary>
    /// Takes a Guid as MainDisconnected does, which lets a connect be paired with its disconnect by
    /// id.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "TCP main connected - {Id}")]
    public static partial void MainConnected(this ILogger logger, Guid id);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "TCP main disconnected - {Id}")]
    public static partial void MainDisconnected(this ILogger logger, Guid id);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "TCP - Reconnect - Has internet again")]
    public static partial void ReconnectInternetBack(this ILogger logger);

    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "Error during reconnect - {Reason}")]
    public static partial void ReconnectFailed(this ILogger logger, Exception exception, string? reason);

    /// <summary>
    /// At Debug like NoticeReceived, its receiving counterpart; the type is printed, not the body.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Debug, Message = "Log-TCP - Send - Id: {Id} - {Type}")]
    public static partial void MessageSent(this ILogger logger, Guid id, Zavrin.SslSocket.MessageType type);

    /// <summary>
    /// An end with a reason but no exception, at Information; TlsFailed is the Error counterpart.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Information, Message = "TLS connection {Id} ended: {Reason}")]
    public static partial void TlsEnded(this ILogger logger, Guid id, string? reason);

    /// <summary>
    /// The cause is not in the text, only in the attached exception.
    /// </summary>
    [LoggerMessage(Level = Microsoft.Extensions.Logging.LogLevel.Error, Message = "TLS connection {Id} failed")]
    public static partial void TlsFailed(this ILogger logger, Exception exception, Guid id);
}
