using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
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
    private string? _strangerId;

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

    /// <summary>Arms the press gate with the button and its correct press only: a press beside it does nothing.</summary>
    public static void StepClickButton(PopupMasking? popupMasking, RaycastButtonTutorial? raycastButtonTutorial, Button? button, Action? clickCorrectButton)
    {
        if (button is not null)
            popupMasking?.SetPositionAtTransform(button.Transform);
        raycastButtonTutorial?.Init(button, clickCorrectButton, null);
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

    // The list rebuilds its records when the realtime directory changes, so the stranger is followed by id, and
    // another is chosen if they leave the suggestions. The list may fill a moment after it is shown: the guide
    // waits a little for a stranger before it gives up.
    private void FindStranger()
    {
        if (suggestScroller is not { } scroller)
        {
            StopTutorial();
            return;
        }
        var giveUpAt = Time.RealtimeSinceStartup + StrangerWait;
        var asked = false;
        WaitUntil(() =>
        {
            // Following the stranger puts its own test in this one's place.
            if (StrangerIndex(scroller) >= 0)
            {
                FollowStranger(scroller);
                return false;
            }
            if (!asked)
            {
                asked = true;
                FriendMainPresenter?.EnsureTutorialStranger().Forget("Tutorial stranger");
            }
            if (Time.RealtimeSinceStartup < giveUpAt)
                return false;
            Debugger.Log("AddFriendTutorial: no stranger among " + scroller.FriendsSorted.Count + " suggestions (table "
                + scroller.friendTableSO.Data.Count + ", tab " + FriendMainPresenter?.CurrentTab + ", list shown " + scroller.Scroller.GameObject.ActiveSelf + ")", LogLevel.WARNING);
            StopTutorial();
            return true;
        }, null);
    }

    private const float StrangerWait = 3f;

    private void FollowStranger(FriendScrollerView scroller)
    {
        WaitUntil(() =>
        {
            var index = StrangerIndex(scroller);
            if (index < 0)
            {
                StopTutorial();
                return false;
            }
            // The guide stays on the stranger's row (reused rows change hands) until the press moves the run on; the
            // list is brought to the row again while it is not shown, as a late layout can scroll it away.
            var id = _strangerId;
            var row = scroller.Rows.FirstOrDefault(r => r.Data?.Value.UserId == id);
            if (row?.btnSendRequest is not { } send || !Shown(send))
            {
                JumpTo(scroller.Scroller.ScrollRect, index, scroller.FriendsSorted.Count);
                return false;
            }
            if (popupMasking is not { } mask || ReferenceEquals(RaycastButtonTutorial?.ButtonTarget, send))
                return false;
            mask.SetMoveToTransform(send.Transform);
            Spotlight(mask, send.Transform);
            Arm(send, null, Outside);
            return false;
        }, null);
    }

    // Where the chosen stranger stands in the suggestions, choosing the first one when they are not there; -1 when no stranger is left.
    private int StrangerIndex(FriendScrollerView scroller)
    {
        var users = scroller.FriendsSorted;
        var first = -1;
        for (var i = 0; i < users.Count; i++)
        {
            if (users[i].Value.GetRelationship() != ERelationshipType.NotFriend)
                continue;
            if (users[i].Value.UserId == _strangerId)
                return i;
            if (first < 0)
                first = i;
        }
        _strangerId = first < 0 ? null : users[first].Value.UserId;
        return first;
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
