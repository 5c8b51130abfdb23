namespace Zavrin.Login.Profile;

/// <summary>Closing the profile scene.</summary>
public static class ProfileMainService
{
    public static void OnClickBack()
    {
        SceneGameManager.Instance.RemoveScene(ProfileMainPresenter.SceneName);
        TcpInitialized.Instance.SendStatusOnRemoveScene();
    }
}
