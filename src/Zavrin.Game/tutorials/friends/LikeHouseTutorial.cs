using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The friends screen's house tutorial, across three scenes: a friend's row, the friend's profile, the visit button
/// there and the like button of the friend's house. It outlives the friends screen, and drives the masks the profile
/// and the house carry for it.
/// </summary>
public sealed class LikeHouseTutorial : FriendFeatureTutorial
{
    public FriendScrollerView? myFriendScroller;
    public PopupFriendInfomation? popupFriendInfomation;
    private MyHouseParameterTutorial? _myHouseParameterTutorial;
    private ProfileScreenParameterTutorial? _profileScreenParameterTutorial;

    protected override FirstTimeUserActivityTrackingEnum Activity => FirstTimeUserActivityTrackingEnum.LIKE_HOUSE;

    public override bool IsReadyTutorial() => Flags?.IsLikeHouse == true && FriendMainPresenter?.IsHaveFriend() == true;

    protected override void ClearFlag(TutorialFeatureConfigSO flags) => flags.IsLikeHouse = false;

    public override void OnStart()
    {
        // The house replaces the scene this lives in.
        if (Transform.Parent is not null)
            Transform.SetParent(null, false);
        EngineObject.DontDestroyOnLoad(GameObject);
        Run(() =>
        {
            popupMasking?.SetActiveBackground();
            popupMasking?.SetZeroAlphaImageBackground();
            Next();
        }, FriendRow, Information, VisitFromProfile, LikeTheHouse, () =>
        {
            StopTutorial();
            SuccessTutorial();
        });
    }

    private void FriendRow()
    {
        if (myFriendScroller?.Rows.FirstOrDefault() is not { btnFriend: { } avatar } || popupMasking is not { } mask)
        {
            StopTutorial();
            return;
        }
        Guide(mask, avatar);
    }

    private void Information()
    {
        var frames = 2;
        WaitUntil(() => --frames <= 0, () =>
        {
            if (popupFriendInfomation?.itemFriendView.btnInfomation is not { } info || popupMasking is not { } mask)
                return;
            mask.SetMoveToTransform(info.Transform);
            Spotlight(mask, info.Transform);
            Arm(info, null, Outside);
        });
    }

    private void VisitFromProfile() => WaitUntil(() =>
    {
        if (EngineObject.FindFirstObjectByType<ProfileScreenParameterTutorial>() is not { btnVisitHouse: { } visit } marker || !Shown(visit))
            return false;
        _profileScreenParameterTutorial = marker;
        popupMasking?.SetDeactiveHand();
        popupMasking?.SetDeactiveMasking();
        // Nothing stays over the screens while the house loads: a house that fails to open leaves the child free.
        Lead(marker.PopupMasking, visit, () =>
        {
            Hide(null, marker.PopupMasking);
            Hide(null, popupMasking);
            Next();
        });
        return true;
    }, null);

    private void LikeTheHouse() => WaitUntil(() =>
    {
        if (EngineObject.FindFirstObjectByType<MyHouseParameterTutorial>() is not { } marker
            || global::Zavrin.MyHouse.MyHouse.Instance?.Map?.likeHouse?.btnLike is not { } like || !Shown(like))
            return false;
        _myHouseParameterTutorial = marker;
        Lead(marker.PopupMasking, like);
        return true;
    }, null);

    // Another scene's mask takes over: shown with only the spotlight and the hand on the button.
    private void Lead(PopupMasking? mask, Button button, Action? onCorrect = null)
    {
        if (mask is null)
            return;
        mask.GameObject.SetActive(true);
        mask.SetActiveBackground();
        mask.SetZeroAlphaImageBackground();
        Guide(mask, button, onCorrect);
    }

    public override void StopTutorial()
    {
        if (popupMasking.IsAlive())
            popupMasking!.GameObject.SetActive(false);
        Hide(_myHouseParameterTutorial, _myHouseParameterTutorial?.PopupMasking);
        Hide(_profileScreenParameterTutorial, _profileScreenParameterTutorial?.PopupMasking);
        DisarmGates();
    }

    private static void Hide(Behaviour? marker, PopupMasking? mask)
    {
        if (marker.IsAlive())
            marker!.GameObject.SetActive(false);
        if (mask.IsAlive())
            mask!.GameObject.SetActive(false);
    }
}
