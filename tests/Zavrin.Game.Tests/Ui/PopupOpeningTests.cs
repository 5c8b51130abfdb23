/*
 * Opens popups of three kinds and follows the scale of their Card child over time. Open turns a
 * name from the test data into the matching PopupManager call and returns the popup, found in the
 * scene for the queued notice and in its cache for the others. The scale is read once before time
 * moves, to catch the starting size.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

/// <summary>Popups grow in from six tenths of their size whenever they come on screen, fresh or shown again.</summary>
public class PopupOpeningTests : GameTest
{
    private static PopupManager Popups => PopupManager.Instance;

    private static Transform CardOf(Component popup) => popup.Transform.Find("Card")!;

    private static Component Open(string opening)
    {
        switch (opening)
        {
            case "queued notice":
                Popups.ShowNotice("t", "queued", "ok", null, false);
                return EngineObject.FindObjectsByType<NoticePopup>().Single();
            case "friend notice":
                Popups.ShowPopupNoticeWithoutButtonConfrim("t", "friend", isSuccess: true);
                return Popups.popupNoticeFriend.Cache!;
            case "choice":
                Popups.ShowNoticeExitQuestion(null);
                return Popups.popupChoice.Cache!;
            default:
                throw new ArgumentOutOfRangeException(nameof(opening));
        }
    }

    [Theory]
    [InlineData("queued notice")]
    [InlineData("friend notice")]
    [InlineData("choice")]
    public void A_popup_opens_from_six_tenths_of_its_size_and_grows_to_its_full_size(string opening)
    {
        var card = CardOf(Open(opening));

        Assert.Equal(0.6f, card.LocalScale.X, 3);
        Host.StepSeconds(0.1);
        // The range goes up to 1.2, so the card may swing past its full size on the way; only the
        // end must be 1.
        Assert.InRange(card.LocalScale.X, 0.61f, 1.2f);
        Host.StepSeconds(0.5);
        Assert.Equal(1f, card.LocalScale.X, 3);
    }

    [Fact]
    public void A_popup_closed_by_a_tap_and_shown_again_opens_from_six_tenths_again()
    {
        var notice = (PopupNoticeWithoutButtonConfrim)Open("friend notice");
        Host.StepSeconds(0.5);

        Host.Input.Click(notice.btnsClose[0].GameObject.RectTransform!.WorldRect.Center);
        Host.StepSeconds(0.6);
        Assert.False(notice.GameObject.ActiveSelf);

        // The tap switched the notice off without destroying it, so the same object is shown
        // again. Its card must be set back to 0.6 at once, whatever scale the closing left.
        notice.popup!.Show();
        Assert.Equal(0.6f, CardOf(notice).LocalScale.X, 3);
        Host.StepSeconds(0.6);
        Assert.Equal(1f, CardOf(notice).LocalScale.X, 3);
    }
}
