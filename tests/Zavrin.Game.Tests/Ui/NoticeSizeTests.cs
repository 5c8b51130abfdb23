using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The friend and house notice takes the height of its message: a long one grows the card, a short one keeps it small.</summary>
public class NoticeSizeTests : GameTest
{
    private float Show(string message)
    {
        PopupManager.Instance.ShowPopupNoticeWithoutButtonConfrim("t", message, isSuccess: true);
        Host.Step(2);
        var notice = PopupManager.Instance.popupNoticeFriend.Cache!;
        var card = notice.mapper!.panels.Single();
        // The card is the message's box and what lies above and below it.
        Assert.Equal(notice.txtContent!.RectTransform.Size.Y + notice.mapper.bonusY, card.SizeDelta.Y, 1);
        return card.SizeDelta.Y;
    }

    [Fact]
    public void The_notice_card_follows_its_messages_height()
    {
        var brief = Show("Đã gửi.");
        var lengthy = Show(string.Join(" ", Enumerable.Repeat("Bạn ấy đã nhận được lời mời kết bạn của con.", 6)));
        Assert.True(lengthy > brief + 60, $"{lengthy} after {brief}");
        Assert.Equal(brief, Show("Đã gửi."), 1);
    }
}
