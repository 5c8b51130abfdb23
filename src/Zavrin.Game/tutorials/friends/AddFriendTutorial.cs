using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The friends screen's first tutorial: open the suggestions, send a request to a suggested stranger (through the
/// request dialog), and close the notice that says it went.
/// </summary>
public sealed class AddFriendTutorial : FriendFeatureTutorial
{
    public Button? buttonAddFriend;
    public FriendScrollerView? suggestScroller;
    public AddFriendScreen? addFriendScreen;
    public PopupMasking? popupMasking3D;
    public bool isShowDoneSuggestScroller, isShowDoneNoticeConfrimAddFriend;
    private FriendDataVariable? _stranger;

    protected override FirstTimeUserActivityTrackingEnum Activity => FirstTimeUserActivityTrackingEnum.SEND_ADD_FRIEND_REQUEST;

    protected override Action Outside => ClickOutsideTheButtonTarget;

    public override bool IsReadyTutorial() => Flags?.IsAddFriend == true;

    protected override void ClearFlag(TutorialFeatureConfigSO flags) => flags.IsAddFriend = false;

    public void SetEvent()
    {
        if (FriendMainPresenter is not { } presenter)
            return;
        presenter.OnShowDoneSuggestScroller = () => isShowDoneSuggestScroller = true;
        presenter.OnShowDoneNoticeConfrimAddFriend = () => isShowDoneNoticeConfrimAddFriend = true;
    }

    /// <summary>Success first, then stop.</summary>
    public void ClickOutsideTheButtonTarget()
    {
        SuccessTutorial();
        StopTutorial();
    }

    public override void StopTutorial()
    {
        base.StopTutorial();
        if (popupMasking3D.IsAlive())
            popupMasking3D!.GameObject.SetActive(false);
    }

    public override void OnStart() => Run(OpenSuggestions, FindStranger, ConfirmRequest, CloseNotice, () =>
    {
        StopTutorial();
        SuccessTutorial();
    });

    private void OpenSuggestions()
    {
        if (popupMasking is not { } mask || buttonAddFriend is not { } button)
            return;
        mask.SetActiveBackground();
        mask.SetZeroAlphaImageBackground();
        Guide(mask, button, () => WaitUntil(() => isShowDoneSuggestScroller, Next));
    }

    private void FindStranger()
    {
        var users = suggestScroller?.FriendsSorted ?? [];
        var index = -1;
        for (var i = 0; i < users.Count && index < 0; i++)
        {
            if (users[i].Value.GetRelationship() == ERelationshipType.NotFriend)
                index = i;
        }
        if (index < 0 || suggestScroller is null)
        {
            StopTutorial();
            return;
        }
        _stranger = users[index];
        JumpTo(suggestScroller.Scroller.ScrollRect, index, users.Count);
        WaitUntil(() =>
        {
            var row = suggestScroller.Rows.FirstOrDefault(r => ReferenceEquals(r.Data, _stranger));
            if (row?.btnSendRequest is not { } send || !Shown(send) || popupMasking is not { } mask)
                return false;
            mask.SetMoveToTransform(send.Transform);
            Spotlight(mask, send.Transform);
            Arm(send, null, Outside);
            return true;
        }, null);
    }

    // The screen asks for a few words with each request: the guide points at the dialog's send button.
    private void ConfirmRequest() => WaitUntil(() => Shown(addFriendScreen) && Shown(addFriendScreen!.btnAccept), () =>
    {
        if (popupMasking is { } mask)
            Guide(mask, addFriendScreen!.btnAccept);
    });

    private void CloseNotice()
    {
        popupMasking?.SetDeactiveHand();
        popupMasking?.SetDeactiveMasking();
        WaitUntil(() => isShowDoneNoticeConfrimAddFriend && ShownNotice() is not null, () =>
        {
            SuccessTutorial();
            var notice = ShownNotice()!;
            popupMasking3D = PopupManager.Instance.GetPopupMasking();
            if (popupMasking3D is not { } mask)
                return;
            // A notice may draw on a layer of its own: the mask goes just over it.
            if (notice.canvas is { } layer)
            {
                var over = mask.GameObject.GetComponent<Canvas>() ?? mask.GameObject.AddComponent<Canvas>();
                over.OverrideSorting = true;
                over.SortingOrder = (layer.OverrideSorting ? layer.SortingOrder : PopupManager.CanvasOrder) + 1;
            }
            var close = notice.btnConfirm!;
            mask.SetActiveBackground();
            mask.SetZeroAlphaImageBackground();
            Guide(mask, close);
        });
    }

    private static NoticePopup? ShownNotice() =>
        EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => Shown(n) && Shown(n.btnConfirm));
}
