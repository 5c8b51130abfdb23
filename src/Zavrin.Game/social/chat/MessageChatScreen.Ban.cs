using System.Globalization;
using Zavrin.Engine.Tweening;
using Zavrin.Model;

namespace Zavrin.Chat;

// The ban views: a notice until the child has read it, then a bar counting down to the end of the ban.
public sealed partial class MessageChatScreen
{
    private DateTime _banEndsUtc;

    /// <summary>Shows the ban in force (its notice or its bar) or hides both.</summary>
    public void SetTimeExpireBanChat(bool canBanChat, UserBanChatDTO? userBanChatDto)
    {
        _tweenHideBanChat?.Kill();
        _shownBan = canBanChat && userBanChatDto is { ExpireTime: > 0 } ban ? ban : null;
        if (_shownBan is not { } shown)
        {
            banChatObject.SetActive(false);
            notificationBanChat.SetActive(false);
            return;
        }
        _banEndsUtc = DateTime.UtcNow.AddSeconds(shown.ExpireTime);
        notificationBanChat.SetActive(!shown.IsRead);
        banChatObject.SetActive(shown.IsRead);
        ShowBanTime();
        _tweenHideBanChat = Tweens.DelayedCall((float)shown.ExpireTime, () => SetTimeExpireBanChat(false, null), ignoreTimeScale: true);
    }

    private void ReadBanNotice()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        onReadNotificationBanChat?.Invoke();
        notificationBanChat.SetActive(false);
        banChatObject.SetActive(_shownBan is not null);
    }

    /// <summary>The time left, counted down every frame while a ban view shows.</summary>
    private void ShowBanTime()
    {
        if (_shownBan is null)
            return;
        var left = _banEndsUtc - DateTime.UtcNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        var clock = ((int)left.TotalMinutes).ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
        titleBanChat.Value = ChatTerms.Format(ChatTerms.CHAT_ban_bar, clock);
        expireBanChatInNotification.Value = ChatTerms.Format(ChatTerms.CHAT_ban_notice, clock);
    }

    protected override void LateUpdate() => ShowBanTime();
}
