using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Still;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The start-up scene: the splash card for a moment, then the loading screen with the content check, the
/// configuration and the way to "Login".
/// </summary>
public static class ContentLoadingScene
{
    public const float SplashSeconds = 1.2f;
    public const float SplashFade = 0.4f;

    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.CONTENT, _ => Build());

    private static void Build()
    {
        // The app-lifetime services exist from the start-up scene on.
        _ = GameManager.Instance;
        _ = AnalyticsManager.Instance;
        _ = SaveDataUserActivity.Instance;
        _ = SoundManager.Instance;
        var loading = LoadingProcess.Instance;
        loading.SetActive(true);
        var card = SplashCard();
        _ = ContentController.Instance;
        HideSplashWhenReady(card).Forget("Splash");
    }

    /// <summary>The game's picture, name and motto over everything, for a moment.</summary>
    internal static CanvasGroup SplashCard()
    {
        var canvas = UiFactory.Canvas("SplashCard", 1000);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        StillPicture.Build(canvas.Transform, SplashPieces());
        return group;
    }

    /// <summary>The splash card as a still picture, for the window's first frame before the card itself is built.</summary>
    internal static StillPicture SplashPicture() => new(UiTheme.ReferenceResolution, SplashPieces());

    private static List<StillPiece> SplashPieces()
    {
        var pieces = LoadingLook.BackgroundPieces();
        pieces.Add(new StillText("Motto", StillPlace.At(new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(1000, 60)), TextTerms.SPLASH_tagline, 34, UiTheme.Cream)
        {
            LineSpacing = UiFactory.LabelLineSpacing,
        });
        return pieces;
    }

    private static async Task HideSplashWhenReady(CanvasGroup card)
    {
        var frames = EngineRuntime.Current.Frames;
        // The splash counts from when it first showed, which may be before this scene (the window's first frame).
        var until = (GameShell.SplashShownAt ?? Time.RealtimeSinceStartup) + SplashSeconds;
        GameShell.SplashShownAt = null;
        var retry = LoadingProcess.Instance.RetryPopup;
        // A retry question never waits behind the splash. Nor does the content check: the catalogue's answer and
        // a first download follow within a moment, and the loading screen shows them, with its bar.
        await frames.Until(() => retry.IsShown || Time.RealtimeSinceStartup >= until);
        if (!card.IsAlive())
            return;
        await Tweens.To(() => card.Alpha, a => card.Alpha = a, 0f, SplashFade).SetTarget(card).WaitForCompletion();
        if (card.IsAlive())
            EngineObject.Destroy(card.GameObject);
    }
}
