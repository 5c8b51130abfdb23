/*
 * Builds the intro stage object by object, hooks the tutorial components into scene loading, and
 * runs the load sequence that puts the tutorial town over the head-up display. Register has to run
 * before either scene is loaded, because it supplies the intro's builder and the factory for the
 * town's guide. BuildIntro places the stage, the canvas and the masks first, then hands them to
 * IntroTimeline and FirstNewbieManager on the same root. The mascot and the music come from tasks
 * that are not awaited, so the stage can be complete before either has arrived.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The tutorials' scenes: the intro "Newbie" (its stage and timeline built here), the guide of the content's
/// "Tutorial" town and the house tutorial's guide; and the way into the tutorial: the head-up display alone, then
/// the tutorial town on top.
/// </summary>
public static class TutorialScenes
{
    public const string IntroScene = "Newbie";
    public const string TutorialScene = "Tutorial";
    public const string IntroMusic = "sounds/bgm_city_2";

    /// <summary>
    /// Localization keys, not texts. Their order becomes the order of the label array given to the
    /// timeline.
    /// </summary>
    private static readonly string[] IntroLines = ["NEWBIE_intro_line1", "NEWBIE_intro_line2", "NEWBIE_intro_line3"];

    public static void Register(EngineRuntime runtime, ContentService content)
    {
        // The key is the class name, so renaming TutorialManager also changes the name that
        // content has to use for it.
        content.SceneComponents[nameof(TutorialManager)] = go => go.AddComponent<TutorialManager>();
        runtime.Scenes.Register(IntroScene, _ => BuildIntro());
        // Removing the handler first keeps a single subscription when Register runs again;
        // removing one that is not there does nothing.
        runtime.Scenes.SceneLoaded -= TutorialUpgradeHouse.Attach;
        runtime.Scenes.SceneLoaded += TutorialUpgradeHouse.Attach;
    }

    /// <summary>
    /// Loads the head-up display alone and the tutorial town on top, in that order so that a minigame's return
    /// reopens both; then the display takes its tutorial layout and the world sets up the player and the camera.
    /// </summary>
    public static async Task LoadTutorial(Action? onLoaded)
    {
        var scenes = SceneGameManager.Instance;
        await scenes.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
        // A failed town load returns with the display already loaded, and skips the callback and
        // both events. The task still completes normally, so onLoaded is the caller's sign of
        // success.
        if (!await scenes.LoadSceneContentWithLoading(TutorialScene + SceneDescription.FileExtension, LoadSceneMode.Additive, null))
            return;
        // Runs before the two events, so whatever the callback prepares is in place when their
        // listeners react.
        onLoaded?.Invoke();
        EventManager.Instance.Notify(EventName.UI_GLOBAL_TUTORIAL);
        EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
    }

    private static void BuildIntro()
    {
        var root = new GameObject(IntroScene);
        // The sky, ambient light and fog are static settings, not children of root, so removing
        // the root does not by itself undo them.
        RenderSettings.SkyColor = new Color(0.55f, 0.78f, 0.98f);
        RenderSettings.AmbientLight = new Color(0.6f, 0.6f, 0.65f);
        RenderSettings.Fog = FogSettings.Off;
        var sun = new GameObject("Sun", root.Transform).AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        var ground = Primitive.Create(PrimitiveType.Plane, "Ground", root.Transform, new Color(0.45f, 0.74f, 0.36f));
        ground.Transform.LocalScale = new Vector3(6, 1, 6);
        var path = Primitive.Create(PrimitiveType.Cube, "Path", root.Transform, new Color(0.93f, 0.86f, 0.7f));
        // Half of the 0.02 height: a unit cube then rests on y = 0 with its top at 0.02, just
        // clear of the ground plane.
        path.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        path.Transform.LocalScale = new Vector3(3, 0.02f, 40);
        for (var i = 0; i < 10; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var tree = Primitive.Create(PrimitiveType.Sphere, "Tree", root.Transform, new Color(0.2f, 0.55f, 0.25f));
            // Even trees go left and odd ones right, 4 to 6 units out and 3 apart along the path.
            // For i = 4, side is -1, x is -(4 + 1) = -5 and z is -12 + 12 = 0. The path reaches
            // only 1.5 to each side, so it stays open.
            tree.Transform.LocalPosition = new Vector3(side * (4 + i % 3), 1.6f, -12 + i * 3);
            tree.Transform.LocalScale = new Vector3(2.4f, 2.4f, 2.4f);
        }

        var rig = new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 50;
        var shot = new GameObject("CameraShot", root.Transform).AddComponent<Camera>();
        shot.FieldOfView = 35;
        shot.Transform.LocalPosition = new Vector3(0, 2, 3);
        // Aimed after the position is set, since the direction depends on where the camera stands.
        shot.Transform.LookAt(new Vector3(0, 1, 0));
        // Starts inactive so that it does not compete with the main camera; FirstNewbieManager
        // receives it as cameraShot.
        shot.GameObject.SetActive(false);

        var child = PlayerCharacter.CreateOther("Intro child");
        child.Transform.SetParent(root.Transform);
        child.Transform.LocalPosition = Vector3.Zero;
        // Without a data manager or a loaded user record the child keeps the look CreateOther gave
        // it.
        if (MasterManager.DataManager?.UserDataVariable.Value is { } me)
            child.Init(me);
        var mascot = new GameObject("Mascot", root.Transform);
        // The empty holder already exists, so the timeline can be given its transform while the
        // model is still loading into it.
        World.WorldContent.InstantiateAsync(ENPCType.NPC_1_ZAVIBOT.ToString(), mascot.Transform).Forget("The intro's mascot");

        var canvas = UiFactory.Canvas("IntroCanvas", sortingOrder: 10);
        canvas.Transform.SetParent(root.Transform);
        var title = UiFactory.Label(canvas.Transform, Utils.GetLocalize("NEWBIE_intro_title"), 56, Color.White, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(1100, 90));
        UiFactory.Shadow(title.RectTransform, 3);
        // The labels share one position, so they overlap whenever more than one is visible.
        // ToArray creates them here and once; a lazy query would build new labels on each
        // enumeration.
        var lines = IntroLines.Select(key =>
        {
            var line = UiFactory.Label(canvas.Transform, Utils.GetLocalize(key), 34, Color.White, bold: true);
            UiFactory.Place(line.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(1200, 70));
            line.HorizontalOverflow = HorizontalWrapMode.Wrap;
            return line;
        }).ToArray();

        var music = root.AddComponent<AudioSource>();
        music.Loop = false;
        LoadMusic(music).Forget("The intro's music");
        // The fields are filled after AddComponent returns, so code that runs inside that call
        // still sees them unset.
        var timeline = root.AddComponent<IntroTimeline>();
        timeline.cameraRig = rig.Transform;
        timeline.mascot = mascot.Transform;
        timeline.child = child.Transform;
        timeline.title = title;
        timeline.lines = lines;
        timeline.music = music;

        var intro = root.AddComponent<FirstNewbieManager>();
        intro.playableDirector = timeline;
        intro.cameraShot = shot;
        (intro.softMask, intro.maskIn, intro.maskOut) = BuildMask(canvas.Transform);
    }

    private static async Task LoadMusic(AudioSource source)
    {
        var clip = await ContentController.Instance.Get<AudioClip>(IntroMusic);
        // The intro may have been torn down during the await, so the source is checked again
        // before it is touched.
        if (clip is null || !source.IsAlive())
            return;
        source.Clip = clip;
        // A clip that arrives after the timeline has started is played from here. Otherwise it is
        // only assigned; a missing manager or director simply fails the pattern.
        if (FirstNewbieManager.Current is { playableDirector.IsPlaying: true })
            source.Play();
    }

    /// <summary>The soft mask: a dark vignette that closes in at 14 s and a full cover that ends the intro.</summary>
    private static (GameObject Soft, GameObject In, GameObject Out) BuildMask(Transform canvas)
    {
        // Parent of both covers, so switching it off hides them together. Its own image is fully
        // transparent, and none of the three images takes presses.
        var soft = UiFactory.Group(canvas, "SoftMask");
        var vignette = soft.GameObject.AddComponent<Image>();
        vignette.Color = new Color(0, 0, 0, 0);
        vignette.RaycastTarget = false;
        var maskIn = UiFactory.Group(soft, "MaskIn");
        var dim = maskIn.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.02f, 0.04f, 0.1f, 0.55f);
        dim.RaycastTarget = false;
        var maskOut = UiFactory.Group(soft, "MaskOut");
        var cover = maskOut.GameObject.AddComponent<Image>();
        cover.Color = new Color(0.02f, 0.04f, 0.1f, 1f);
        cover.RaycastTarget = false;
        return (soft.GameObject, maskIn.GameObject, maskOut.GameObject);
    }
}
