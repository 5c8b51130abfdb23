using Zavrin.Engine.Scenes;

namespace Zavrin.Login.Profile;

/// <summary>The profile scene "ProfileUpdate", opened over the world for the user of <see cref="ProfileDataInitSO.Shared"/>.</summary>
public static class ProfileScene
{
    public static void Register(SceneManager scenes) => scenes.Register(ProfileMainPresenter.SceneName, _ => ProfileMainPresenter.Build());
}
