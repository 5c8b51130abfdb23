using System.Globalization;
using Zavrin.Engine.Tweening;
using Zavrin.Model;

namespace Zavrin.Chat;

// The ban views: a notice until the child has read it, then a bar counting down to the end of the ban.
public sealed partial class MessageChatScreen
{
    private const float BanBarRoom = 66;

    private DateTime _banEndsUtc;
    private float _listHeight;

    /// <summary>The ban bar stands under the list, not over its newest rows: the list gives up its height meanwhile.</summary>
    private void FitListToBanBar()
    {
        var rect = scrollerContent.GameObject.RectTransform!;
        if (_listHeight <= 0)
            _listHeight = rect.SizeDelta.Y;
        var height = banChatObject.ActiveSelf ? _listHeight - BanBarRoom : _listHeight;
        if (Math.Abs(rect.SizeDelta.Y - height) < 0.5f)
            return;
        rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
        ResizeScroller();
        ResetSpacer();
    }

    /// <summary>Shows the ban in force (its notice or its bar) or hides both.</summary>
    public void SetTimeExpireBanChat(bool canBanChat, UserBanChatDTO? userBanChatDto)
    {
        _tweenHideBanChat?.Kill();
        _shownBan = canBanChat && userBanChatDto is { ExpireTime: > 0 } ban ? ban : null;
        if (_shownBan is not { } shown)
        {
            banChatObject.SetActive(false);
            notificationBanChat.SetActive(false);
            FitListToBanBar();
            return;
        }
        _banEndsUtc = DateTime.UtcNow.AddSeconds(shown.ExpireTime);
        notificationBanChat.SetActive(!shown.IsRead);
        banChatObject.SetActive(shown.IsRead);
        FitListToBanBar();
        ShowBanTime();
        _tweenHideBanChat = Tweens.DelayedCall((float)shown.ExpireTime, () => SetTimeExpireBanChat(false, null), ignoreTimeScale: true);
    }

    private void ReadBanNotice()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
        onReadNotificationBanChat?.Invoke();
        notificationBanChat.SetActive(false);
        banChatObject.SetActive(_shownBan is not null);
        FitListToBanBar();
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
