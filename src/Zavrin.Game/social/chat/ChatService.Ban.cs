using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.SslSocket;
using Zavrin.Model;

namespace Zavrin.Chat;

// The chat ban: taken from the ban notice or the login data, counted down off the main thread, lifted at its end.
public sealed partial class ChatService
{
    private UserBanChatDTO? _ban;
    private CancellationTokenSource? _banCountdown;

    /// <summary>The current ban; read and replaced whole, also by the countdown.</summary>
    public UserBanChatDTO? userBanChatDto
    {
        get => Volatile.Read(ref _ban);
        set => Volatile.Write(ref _ban, value);
    }

    public bool IsBanned => userBanChatDto is { ExpireTime: > 0 };

    public void BanChat(UserBanChatDTO? ban)
    {
        userBanChatDto = ban;
        if (userBanChatDto is not { } taken)
            return;
        taken.ExpireAt = Utils.RoundToNearestMinute(taken.ExpireAt);
        OnBanChat?.Invoke();
        if (taken.ExpireTime > 0)
            CountDownTimeBanChat((int)taken.ExpireTime);
    }

    /// <summary>Replaces a running countdown: the old one never reaches its end.</summary>
    public void CountDownTimeBanChat(int timeSecond)
    {
        _banCountdown?.Cancel();
        _banCountdown = new CancellationTokenSource();
        var token = _banCountdown.Token;
        Task.Run(() => StartCountDownTimeBanChat(timeSecond, token), token).Forget("Chat ban countdown");
    }

    /// <summary>Ticks once a second off the main thread; at the end drops the ban and tells the main thread.</summary>
    private async Task StartCountDownTimeBanChat(int timeSecond, CancellationToken token)
    {
        for (var left = timeSecond; left >= 1; left--)
            await Task.Delay(TimeSpan.FromSeconds(1), token);
        token.ThrowIfCancellationRequested();
        userBanChatDto = null;
        RealtimeMainThread.Post(() => EventManager.Instance.Notify(EventNameNet.BanChat, null));
    }

    /// <summary>The player read the ban notice: marked at once, told to the server.</summary>
    public void ReadNotificationBanChat()
    {
        if (userBanChatDto is not { } ban)
            return;
        ban.IsRead = true;
        APIMasterCall.ReadBanChat().Forget("Ban read mark");
    }
}
