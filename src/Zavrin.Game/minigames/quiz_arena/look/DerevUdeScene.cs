/*
 * Assembles the arena's object tree and wires every part into the DerevUdeController on its root.
 * Register ties Build to the scene name, and each Build call makes a fresh tree. Build keeps the
 * root inactive while it adds components and fills their fields, and activates it as the last
 * step, so a new part has to be wired before that point.
 */
using Zavrin.DerevUde;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.Video;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The built-in quiz-arena scene "DerevUdeNew": the controller with its waiting room and stages, play screen, end screens,
/// media loader and speaking voice. Everything is made asleep and wakes together, with its parts in place.
/// </summary>
public static class DerevUdeScene
{
    public static void Register(SceneManager scenes) => scenes.Register(DerevUdeController.SceneName, _ => Build());

    public static GameObject Build()
    {
        var canvas = UiFactory.Canvas(DerevUdeController.SceneName, 20);
        var root = canvas.GameObject;
        root.SetActive(false);
        var sky = root.AddComponent<Image>();
        sky.Color = ArenaLook.Sky;
        var controller = root.AddComponent<DerevUdeController>();
        var frame = UiFactory.LayoutFrame(canvas.Transform, "Frame");

        var stages = UiFactory.Group(frame, "Stages");
        // The normal stage comes first because the arena camera is attached to its preview below;
        // its view and preview must exist by then.
        controller.playerPositionNormal = ArenaStageLook.Normal(stages);
        // Has to exist before the play screen, which receives it as an argument.
        controller.playerPositionEvent = ArenaStageLook.KnockOut(stages);
        var camera = controller.playerPositionNormal.view!.preview!.GameObject.AddComponent<DerevUdeCamera>();
        camera.Use(controller.playerPositionNormal.view.preview.Camera);
        controller.camera = camera;

        controller.derevUdeWaitingUI = ArenaWaitingLook.Build(frame);
        controller.derevUdeGamePlay = ArenaPlayLook.Build(frame, controller.playerPositionEvent);
        controller.derevudeEndGame = ArenaEndLook.Build(frame);
        // Readable only after ArenaWaitingLook.Build has run, since that call creates the button.
        controller.btBack = ArenaWaitingLook.Back;

        controller.derevudeSO = new DerevudeSO { rankIcons = ArenaSprites.RankIcons };
        controller.iconRewards = [UiIcons.Get(UiIcon.Coin), UiIcons.Get(UiIcon.Star), UiIcons.Get(UiIcon.Gift)];
        controller.matUnderMine = new Material(new Color(1f, 0.78f, 0.2f));
        controller.matUnderOther = new Material(new Color(0.45f, 0.85f, 0.55f));
        controller.audioSourceSpeaking = root.AddComponent<AudioSource>();
        controller.adapter = MediaHolders(root);
        root.SetActive(true);
        return root;
    }

    /// <summary>The loader and the hidden holders a downloaded sound or video waits in until its view takes it.</summary>
    private static DerevudeAdapter MediaHolders(GameObject root)
    {
        var holders = new GameObject("MediaHolders", root.Transform);
        var adapter = holders.AddComponent<DerevudeAdapter>();
        var voice = new GameObject("VoiceHolder", holders.Transform).AddComponent<DerevUdeQuestionVoice>();
        voice.audioSource = voice.GameObject.AddComponent<AudioSource>();
        voice.isBindingAtStart = false;
        var video = new GameObject("VideoHolder", holders.Transform).AddComponent<DerevUdeQuestionVideo>();
        video.videoPlayer = video.GameObject.AddComponent<VideoPlayer>();
        // The flag is true by default and is read in OnEnable, so it must be cleared before the
        // root wakes; otherwise this holder would subscribe to its player's end and error events
        // like a visible view.
        video.isBindingAtStart = false;
        adapter.voice = voice;
        adapter.video = video;
        return adapter;
    }
}
