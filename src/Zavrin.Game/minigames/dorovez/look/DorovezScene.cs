/*
 * Turns a loaded content scene into the playable game. Register ties DorovezAssembly to a
 * component name; its Awake waits one frame, then Assemble indexes the scene's objects by name and
 * works with the root inactive. It adds the controller, figures, cameras and sounds, calls
 * DorovezLook.Build, fills the HUD that Build created, and activates the root again. Figures and
 * markers that are not found become null, while the cameras and the door row have fallbacks.
 */
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Tweening;
using Zavrin.UIGlobal;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// Turns the content scene "Dorovez" into the game: the scene's figures, markers and cameras are found by name and
/// given their components, the doors' template and the screen are built, and the controller takes over.
/// </summary>
public static class DorovezScene
{
    public const string Component = "DorovezGame";

    public static void Register(ContentService content) => content.SceneComponents[Component] = root => root.AddComponent<DorovezAssembly>();
}

/// <summary>Assembles the game at its first frame, when every object of the scene exists.</summary>
public sealed class DorovezAssembly : Behaviour
{
    private readonly Dictionary<string, GameObject> _named = new(StringComparer.Ordinal);

    public DorovezController? Controller { get; private set; }

    protected override void Awake() => StartRoutine(AssembleNextFrame());

    private System.Collections.IEnumerator AssembleNextFrame()
    {
        yield return null;
        Assemble();
    }

    /// <summary>
    /// Names match by exact case; a missing one gives null.
    /// </summary>
    private GameObject? Named(string name) => _named.GetValueOrDefault(name);

    /// <summary>
    /// Visits a parent before its children. TryAdd keeps the first object of a name, so a later
    /// duplicate is ignored and cannot be found by name.
    /// </summary>
    private void Index(GameObject go)
    {
        _named.TryAdd(go.Name, go);
        foreach (var child in go.Transform.Children)
            Index(child.GameObject);
    }

    public void Assemble()
    {
        foreach (var go in GameObject.Scene.RootObjects)
            Index(go);
        // The world's displays stay out of the game; leaving gives them back.
        UIGlobalScreen.NotifyHideUIGlobal();
        // The game's object waits inactive until every part is in place: the controller's set-up runs as it is enabled.
        GameObject.SetActive(false);
        var game = GameObject.AddComponent<DorovezController>();
        Controller = game;

        var player = Figure("Player", isPlayer: true);
        if (player is not null && Named("Bubble") is { } bubble)
        {
            player.bubble = bubble;
            var size = bubble.Transform.LocalScale;
            player.bubbleTween = new TweenPlayer(() =>
            {
                // Pops from 40% up to the size the scene gave it; that size is read beforehand, so
                // replays do not shrink it step by step.
                bubble.Transform.LocalScale = size * 0.4f;
                return bubble.Transform.ScaleTo(size, 0.3f).SetEase(Ease.OutBack);
            });
            bubble.SetActive(false);
        }
        game.player = player;

        var meow = GameObject.AddComponent<AnimDorovez>();
        (meow.player, meow.dorovez) = (Figure("MeowPlayer", isPlayer: true), Figure("Dorovez", isPlayer: false));
        (meow.posMeet, meow.posEnd) = (Named("MeowPosMeet")?.Transform, Named("MeowPosEnd")?.Transform);
        (meow.posPlayerStart, meow.posDorovezStart) = (Named("MeowPosPlayerStart")?.Transform, Named("MeowPosDorovezStart")?.Transform);
        game.animDorovez = meow;

        var dog = GameObject.AddComponent<AnimDog>();
        dog.player = Figure("DogPlayer", isPlayer: true);
        if (Named("Dog") is { } dogFigure)
        {
            var pet = dogFigure.AddComponent<Pet>();
            pet.animator = DorovezMotions.Animate(dogFigure, DorovezMotions.Dog());
            dog.pet = pet;
        }
        (dog.posMeet, dog.posPlayerStart, dog.posPetStart) = (Named("DogPosMeet")?.Transform, Named("DogPosPlayerStart")?.Transform, Named("DogPosPetStart")?.Transform);
        game.animDog = dog;

        // The main tag makes this the camera that the doors' rays and plates use; if the scene
        // lacks the object, a new one takes its place so Camera.Main can still be found.
        var answerCamera = Camera(Named("AnswerCamera") ?? new GameObject("AnswerCamera"), main: true);
        var camMovement = answerCamera.GameObject.AddComponent<CamMovement>();
        (camMovement.cam, camMovement.posCamDf) = (answerCamera, Named("CamDefault")?.Transform);
        var reactionCamera = Camera(Named("CamAnim") ?? new GameObject("CamAnim"), main: false);
        reactionCamera.GameObject.SetActive(false);

        game._sound = MiniGamePieces.Sound(GameObject, playMusic: false);
        LoadSounds(game._sound);
        dog.WokeUp += () => game._sound?.PlaySoundEffect(DorovezSounds.Bark, 1, null, false, false);

        // Build creates the HUD, so it has to come before the lines that fill game.hud.
        DorovezLook.Build(game, Named("DoorRow")?.Transform ?? Transform, camMovement, reactionCamera);
        var hud = game.hud!;
        (hud.objectNormal, hud.objectAnimMeow, hud.objectAnimDog) = (Named("ObjectNormal"), Named("AnimMeow"), Named("AnimDog"));
        hud.objectAnimMeow?.SetActive(false);
        hud.objectAnimDog?.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Returns null when the scene lacks the figure, and the callers pass that null on, so the game
    /// is assembled without it.
    /// </summary>
    private DorovezPlayer? Figure(string name, bool isPlayer)
    {
        if (Named(name) is not { } figure)
            return null;
        var character = figure.AddComponent<DorovezPlayer>();
        character.isPlayer = isPlayer;
        character._animator = DorovezMotions.Animate(figure, DorovezMotions.Figure());
        return character;
    }

    private static Camera Camera(GameObject holder, bool main)
    {
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.BackgroundColor = new Color(0.75f, 0.91f, 1f);
        // The method here is also called Camera, so the type's constant needs the longer name.
        if (main)
            holder.Tag = Engine.Rendering.Camera.MainCameraTag;
        return camera;
    }

    private static void LoadSounds(MiniGameSound sound)
    {
        // Loads one clip after another without holding up the game; an effect is not registered
        // until its clip has arrived, and a clip that comes back null is skipped.
        async Task Load()
        {
            foreach (var name in DorovezSounds.All)
            {
                // IsDestroyed is checked after the await, as the game may be closed while a clip
                // loads.
                if (await ContentController.Instance.GetAudioContent(DorovezSounds.Folder + name) is { } clip && !sound.IsDestroyed)
                    sound.AddSoundEffect(name, clip);
            }
        }
        Engine.Async.TaskExtensions.Forget(Load(), "The Dorovez sounds");
    }
}
