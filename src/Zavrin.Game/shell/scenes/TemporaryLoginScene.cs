using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;

namespace Zavrin;

/// <summary>
/// A stand-in "Login" scene, registered only while the game has no login screens of its own: a greeting and
/// the way to the settings. The accounts feature's scene replaces it.
/// </summary>
public static class TemporaryLoginScene
{
    public static void RegisterUnlessPresent(SceneManager scenes)
    {
        if (!scenes.IsRegistered(SceneNameConfig.LOGIN))
            scenes.Register(SceneNameConfig.LOGIN, _ => Build());
    }

    private static void Build()
    {
        var canvas = ShellLook.Canvas(null, "LoginCanvas", 0);
        LoadingLook.Background(canvas.Transform);
        var welcome = GameObject.CreateUI("Welcome", canvas.Transform).RectTransform!;
        welcome.AnchorMin = welcome.AnchorMax = welcome.Pivot = new Vector2(0.5f, 0.56f);
        welcome.SizeDelta = new Vector2(1000, 60);
        ShellLook.Label(welcome, TextTerms.LOGIN_welcome, 34, ShellLook.Cream);
        var (_, caption) = ShellLook.Button(canvas.Transform, "Settings", ShellLook.Primary, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(300, 70), () =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
            SceneGameManager.Instance.LoadScene(SceneNameConfig.SETTING, LoadSceneMode.Additive, null, false);
        });
        caption.Value = TextTerms.LOGIN_open_settings;
    }
}
