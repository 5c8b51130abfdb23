using Zavrin.Common;
using Zavrin.Login.Profile;

namespace Zavrin;

/// <summary>The ways out of the parents' area that its screens share.</summary>
internal static class ParentArea
{
    /// <summary>Removes the scene; the head-up display and the house controls come back unless the profile screen is open below.</summary>
    public static void Leave()
    {
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.PARENT);
        if (SceneGameManager.Instance.ContainSceneSystem(ProfileMainPresenter.SceneName))
            return;
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
    }

    /// <summary>Asks the play-time limit again, as the child goes back to play.</summary>
    public static void RecheckPlayTime() => GameManager.Instance.GetRemainingTime(ParentNotices.Show, null);

    /// <summary>Closes the area when there is no internet (with its notice); true when there is.</summary>
    public static bool OnlineOrClose()
    {
        if (GameManager.Instance.HasInternet(true))
            return true;
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.PARENT);
        return false;
    }

    public static void Sound() => SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
}
