using System.Numerics;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The friends screen's gift tutorial: to the gifts tab, a friend's send-gift button, a gift and the dialog's send
/// button, then the notice that says it went; the spotlight opens up and the run is recorded.
/// </summary>
public sealed class SendGiftTutorial : FriendFeatureTutorial
{
    /// <summary>How far the spotlight opens at the end.</summary>
    public const float ZoomOutScale = 20;

    public Button? buttonGiftTab;
    public FriendScrollerView? myFriendScroller;
    public ChooseGiftScreen? chooseGiftScreen;
    public SendGiftSuccessScreen? sendGiftSuccessScreen;
    public bool isShowDoneNoticeConfrimSendGift;

    protected override FirstTimeUserActivityTrackingEnum Activity => FirstTimeUserActivityTrackingEnum.SEND_GIFT_FRIEND;

    /// <summary>Due while its flag is set, the player has a friend and no friend has sent a gift; a gift already received counts as done.</summary>
    public override bool IsReadyTutorial()
    {
        if (Flags?.IsSendGift != true || FriendMainPresenter is not { } presenter)
            return false;
        if (presenter.IsHaveAnyFriendSentGift())
        {
            SuccessTutorial();
            return false;
        }
        return presenter.IsHaveFriend();
    }

    protected override void ClearFlag(TutorialFeatureConfigSO flags) => flags.IsSendGift = false;

    public void SetEvent()
    {
        if (FriendMainPresenter is not { } presenter)
            return;
        presenter.OnShowDoneNoticeConfrimSendGift = () => isShowDoneNoticeConfrimSendGift = true;
        presenter.OnErrorSendGiftFriend = ClickOutsideButtonTarget;
    }

    public override void OnStart() => Run(
        () =>
        {
            popupMasking?.SetActiveBackground();
            popupMasking?.SetZeroAlphaImageBackground();
            Next();
        },
        OpenGiftTab, FriendToGift, PickGift, Send, CloseNotice,
        () => popupMasking?.Animation_ZoomOut(new Vector3(ZoomOutScale), ExitTutorial));

    // The send-gift buttons live in the gifts tab's rows.
    private void OpenGiftTab()
    {
        if (popupMasking is { } mask && buttonGiftTab is { } tab)
            Guide(mask, tab);
    }

    private void FriendToGift()
    {
        var rows = myFriendScroller?.Rows.ToList() ?? [];
        var index = rows.FindIndex(row => row.btnSendGift is { } send && Shown(send) && send.Interactable);
        if (index < 0 || popupMasking is not { } mask)
        {
            StopTutorial();
            return;
        }
        JumpTo(myFriendScroller!.Scroller.ScrollRect, index, rows.Count);
        Guide(mask, rows[index].btnSendGift!);
    }

    private void PickGift() => WaitUntil(() => Shown(chooseGiftScreen) && chooseGiftScreen!.Items.Count > 0 && Shown(chooseGiftScreen.Items[0].btnItem), () =>
    {
        if (popupMasking is { } mask)
            Guide(mask, chooseGiftScreen!.Items[0].btnItem);
    });

    private void Send()
    {
        if (popupMasking is { } mask && chooseGiftScreen is { } dialog)
            Guide(mask, dialog.btnSendGift);
    }

    private void CloseNotice() => WaitUntil(() => isShowDoneNoticeConfrimSendGift && Shown(sendGiftSuccessScreen), () =>
    {
        SuccessTutorial();
        if (popupMasking is { } mask)
            Guide(mask, sendGiftSuccessScreen!.btnClose);
    });
}
