/*
 * Builds the playable claw machine out of a loaded scene. Register puts Build in the content
 * service's component table, Build adds the assembly behaviour, and that behaviour waits one frame
 * before it runs Assemble. Assemble first indexes the objects by name, and every later step looks
 * its parts up in that index, so indexing has to stay first. Pictures and sounds load in the
 * background and are filled in after the game has started. ClawLid then moves the chute lid's body
 * in and out of place as its object is switched on and off.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// Turns the content scene "ClawMachine" into the game: the scene's objects are found by name and given their
/// bodies, joints and components, the head-up display is built over them and the controller takes over.
/// </summary>
public static class ClawMachineScene
{
    public const string Component = "ClawToyController";
    public const string SoundFolder = "minigames/sounds/";
    public const string ToyPictureFolder = "minigames/claw/";

    /// <summary>The clips the claw machine plays, by the names its sound calls use.</summary>
    public static readonly string[] Clips =
    [
        "SFX_PouringStuffedAnimals", "SFX_Hook_Move", "SFX_Hook_Pick", "SFX_Drop", "SFX_Yeah", "SFX_MagicCorrect_CLM_2",
        "SFX_MagicCorrect_CLM", "EndGame", "ClawMachineMusic",
    ];

    public static void Register(ContentService content) => content.SceneComponents[Component] = Build;

    /// <summary>Builds the game on the scene's root object once every object of the scene exists.</summary>
    public static void Build(GameObject root) => root.AddComponent<ClawMachineAssembly>();
}

/// <summary>Assembles the claw machine at its first frame, when the whole scene has been made.</summary>
public sealed class ClawMachineAssembly : Behaviour
{
    /// <summary>
    /// Filled by Index at the start of Assemble; until then every lookup by name gives null. Names
    /// are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, GameObject> _named = new(StringComparer.Ordinal);

    public ClawToyController? Controller { get; private set; }

    /// <summary>
    /// Holds a lesson named before the controller exists, so that Assemble can pass it on. It stays
    /// null when no lesson was opened, and the controller is then not told of one.
    /// </summary>
    private string? _lessonId;

    protected override void Awake()
    {
        // The learning area names the lesson as soon as the scene is loaded, before the game is put together.
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, NoteLesson);
        // The objects after this one are made in the same pass; the game is put together on the next frame.
        StartRoutine(AssembleNextFrame());
    }

    /// <summary>
    /// Assemble removes the listener itself; this covers an object destroyed before that frame
    /// came.
    /// </summary>
    protected override void OnDestroy() => EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, NoteLesson);

    private void NoteLesson(string? lesson) => _lessonId = lesson;

    private System.Collections.IEnumerator AssembleNextFrame()
    {
        yield return null;
        Assemble();
    }

    private GameObject? Named(string name) => _named.GetValueOrDefault(name);

    /// <summary>
    /// The fallback serves twice: GetFloat takes it for the key, and the last ?? uses it when the
    /// object or its properties component is absent.
    /// </summary>
    private float Prop(string objectName, string key, float fallback) =>
        Named(objectName)?.GetComponent<SceneObjectProperties>()?.GetFloat(key, fallback) ?? fallback;

    public void Assemble()
    {
        // Objects created after this walk, such as a camera made below for want of one in the
        // scene, are not in the index.
        foreach (var go in GameObject.Scene.RootObjects)
            Index(go);
        var world = GameObject.AddComponent<DynamicsWorld>();
        foreach (var (name, go) in _named)
        {
            // Only objects whose "body" property is exactly "static" become fixed obstacles here;
            // the claw's moving bodies are made in BuildClaw.
            if (go.GetComponent<SceneObjectProperties>()?.Get("body") == "static")
                StaticBox(world, go);
        }

        var controller = GameObject.AddComponent<ClawToyController>();
        Controller = controller;
        var sound = GameObject.AddComponent<MiniGameSound>();
        LoadSounds(sound);
        controller._sound = sound;

        var machine = GameObject.AddComponent<ClawMachine>();
        controller.clawMachine = machine;
        machine.sound = sound;
        BuildClaw(world, machine);

        var spawn = GameObject.AddComponent<SpawnToy>();
        spawn.world = world;
        controller.spawnToy = spawn;
        // The numbering must start at 0 and have no gaps: with DropPoint_0, DropPoint_1 and
        // DropPoint_3 the loop stops at 2 and uses two points.
        for (var i = 0; Named("DropPoint_" + i) is { } point; i++)
            spawn.positionSpawn.Add(point.Transform);
        // One zero for each spawn point, so both lists have the same length and share their
        // indexes.
        spawn.positionYSpawn.AddRange(spawn.positionSpawn.Select(_ => 0f));
        spawn.delaPosYSpawn = 0.7f;
        LoadToyTemplates(spawn);

        if (Named("Chute") is { } chute)
        {
            var trigger = chute.AddComponent<ClawToyTrigger>();
            trigger._controller = controller;
            trigger.halfSize = new Vector3(Prop("Chute", "halfX", 0.45f), Prop("Chute", "halfY", 0.5f), Prop("Chute", "halfZ", 0.45f));
        }
        if (Named("ChuteLid") is { } lid)
        {
            // ClawLid moves the DynamicBody on this object, so the lid needs one from the static
            // pass above to block anything.
            controller.collider = lid;
            lid.AddComponent<ClawLid>();
        }
        if (Named("ConfettiSpot") is { } spot)
            controller.confetti = spot.AddComponent<ClawConfetti>();

        var cameraObject = Named("GameCamera") ?? new GameObject("GameCamera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Tag = Camera.MainCameraTag;
        camera.FieldOfView = 50;
        var clawCamera = cameraObject.AddComponent<ClawCamera>();
        clawCamera.Cam = camera;
        controller.clawCamera = clawCamera;

        // The position in this array is the view number the display passes back: 0 the game
        // camera, 1 left, 2 right. The side cameras are only poses to copy; a missing one leaves
        // the view as it was.
        var views = new[] { cameraObject.Transform, Named("SideCameraLeft")?.Transform, Named("SideCameraRight")?.Transform };
        ClawMachineLooks.BuildHud(controller, machine, spawn, view =>
        {
            if (view == 0)
                clawCamera.ResetCamera();
            else if (views[view] is { } side)
            {
                cameraObject.Transform.Position = side.Position;
                cameraObject.Transform.Rotation = side.Rotation;
            }
        });
        // Without a ClockAnchor object the anchor stays null and ClockWorldPosition uses the
        // clock's own position.
        if (controller.Timer is ClawTime clock)
            clock.clockAnchor = Named("ClockAnchor")?.Transform;
        // The controller's set-up runs as it is enabled: once every part is in place.
        controller.Enabled = false;
        controller.Enabled = true;
        controller.ClawToyUI?.ShowIntro();
        // From here on this object no longer notes lessons; the one already noted is replayed to
        // the controller just below.
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, NoteLesson);
        if (_lessonId is { } lesson)
            controller.OpenLearningGame(lesson);
    }

    /// <summary>
    /// Walks the tree depth first, parent before children. TryAdd keeps the first object met under
    /// a name, so a later duplicate can't be found by name.
    /// </summary>
    private void Index(GameObject go)
    {
        _named.TryAdd(go.Name, go);
        foreach (var child in go.Transform.Children)
            Index(child.GameObject);
    }

    private static void StaticBox(DynamicsWorld world, GameObject go)
    {
        // The world scale is taken as the box's size, which fits a mesh one unit wide. The floor
        // of 0.01 keeps flat objects solid: a scale of (2, 0, 2) gives a box of 2 by 0.01 by 2.
        var size = go.Transform.LossyScale;
        world.AddBody(go, MotionType.Static, new BoxShape(Math.Max(0.01f, size.X), Math.Max(0.01f, size.Y), Math.Max(0.01f, size.Z)));
    }

    /// <summary>
    /// Works in two stages: transforms, settings and the screen are set whatever the scene holds,
    /// then the physics is built only if the anchor, palm and centre all exist. Otherwise rope,
    /// cursor and hook are left unassigned.
    /// </summary>
    private void BuildClaw(DynamicsWorld world, ClawMachine machine)
    {
        machine.clawHolder = Named("ClawHolder")?.Transform;
        machine.clawBox = Named("ClawBox")?.Transform;
        machine.controlBar = Named("ControlBar")?.Transform;
        machine.lazerTransform = Named("Beam")?.Transform;
        machine.buttonClawTP = Named("HintButton")?.Transform;
        machine.joyStickTP = Named("HintJoystick")?.Transform;
        var config = "ClawMachineGame";
        machine.speedHorizontal = Prop(config, "speedHorizontal", 1.2f);
        machine.speedVertical = Prop(config, "speedVertical", 1.2f);
        machine.minClawHorizontal = Prop(config, "minX", -1.2f);
        machine.maxClawHorizontal = Prop(config, "maxX", 1.2f);
        // The "vertical" steering limits come from the Z settings, so they bound the claw's depth,
        // not its height.
        machine.minClawVertical = Prop(config, "minZ", -1.2f);
        machine.maxClawVertical = Prop(config, "maxZ", 1.2f);
        machine.speedDown = Prop(config, "speedDown", 0.9f);
        machine.speedUp = Prop(config, "speedUp", 1.2f);
        machine.maxTimeInBot = Prop(config, "maxTimeInBot", 3f);
        if (Named("Screen") is { } screenObject)
        {
            var screen = screenObject.AddComponent<ClawScreen>();
            screen.face = screenObject.GetComponent<MeshRenderer>();
            screen.idleMouth = Named("MouthIdle");
            screen.happyMouth = Named("MouthHappy");
            machine.screen = screen;
            // Has to follow the assignments above, since SetTrigger recolours the face and
            // switches the mouths at once and skips those that are null.
            screen.SetTrigger(ClawScreen.Idle);
        }
        if (Named("ClawAnchor") is not { } anchorObject || Named("ClawPalm") is not { } palmObject || Named("ClawCenter") is not { } center)
            return;
        // A kinematic body goes where code moves it and ignores gravity and the pull of the rope,
        // so the palm hangs from it without dragging it down.
        var anchor = world.AddBody(anchorObject, MotionType.Kinematic, new SphereShape(0.05f));
        anchor.Group = 1;
        // In the mass call below, setAsInverse makes both values inverses: a zero inverse inertia
        // means no torque can turn the palm, and an inverse mass of 1 is a mass of 1.
        var palm = world.AddBody(palmObject, MotionType.Dynamic, new BoxShape(0.5f, 0.25f, 0.5f));
        palm.Group = 1;
        // The claw swings on its rope but does not spin.
        palm.Body!.SetMassInertia(Jitter2.LinearMath.JSymmetricMatrix.Zero, 1f, setAsInverse: true);
        palm.Body.Damping = (0.02f, 0.05f);
        // The rope takes its first length from where the two bodies stand now, so the scene's
        // layout decides how high the claw hangs at the start.
        var rope = new ClawRope(world, anchor, palm);
        // Both fields hold the same rope, so a length set through one is seen through the other.
        machine.rope = machine.cursor = rope;
        var hook = palmObject.AddComponent<Hook>();
        hook.palm = palm;
        hook.center = center.Transform;
        hook.distanceOpen = Prop("ClawPalm", "distanceOpen", 0.6f);
        hook.distanceClose = Prop("ClawPalm", "distanceClose", 0.02f);
        hook.distanceDefault = Prop("ClawPalm", "distanceDefault", 0.25f);
        hook.force = Prop("ClawPalm", "force", 60f);
        var fingers = new List<DynamicBody>();
        var tips = new List<Transform>();
        // Fingers are numbered from 0 without gaps, like the drop points.
        for (var i = 0; Named("Finger_" + i) is { } fingerObject; i++)
        {
            var finger = world.AddBody(fingerObject, MotionType.Dynamic, new BoxShape(0.14f, 0.7f, 0.08f));
            finger.Group = 1;
            finger.Body!.SetMassInertia(0.15f);
            finger.Body.Damping = (0.02f, 0.3f);
            // The box is 0.7 tall, so a local y of 0.35 is its upper end at scale 1. The finger
            // hinges there about its own right axis, up to 40 degrees either way, and the joint
            // has no motor, so something else must push it.
            var pivot = fingerObject.Transform.TransformPoint(new Vector3(0, 0.35f, 0));
            var axis = fingerObject.Transform.Right;
            _ = new Jitter2.Dynamics.Constraints.HingeJoint(world.World, palm.Body, finger.Body, DynamicsMath.ToJitter(pivot),
                DynamicsMath.ToJitter(axis), Jitter2.Dynamics.Constraints.AngularLimit.FromDegree(-40, 40), Jitter2.Dynamics.Constraints.JointDrive.None);
            fingers.Add(finger);
            // A finger without a tip object adds nothing, so the endpoints can be fewer than the
            // fingers.
            if (Named("Finger_" + i + "Tip") is { } tip)
                tips.Add(tip.Transform);
        }
        hook.clawGrippers = [.. fingers];
        hook.endpoints = [.. tips];
        machine.hook = hook;
    }

    private void LoadToyTemplates(SpawnToy spawn)
    {
        // Counts words, not templates: a toy with the words "cat|gato" takes 0 and 1, and the next
        // toy starts at 2. Sorting by name keeps the numbers the same from run to run; it is
        // ordinal, so "10" comes before "2".
        var index = 0;
        foreach (var (name, go) in _named.Where(pair => pair.Key.StartsWith("ToyTemplate_", StringComparison.Ordinal)).OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var properties = go.GetComponent<SceneObjectProperties>();
            // The rest of the name is both the picture's file name and the toy's word when no
            // "words" property is given.
            var id = name["ToyTemplate_".Length..];
            var template = new ToyTemplate { look = go, radius = properties?.GetFloat("radius", 0.3f) ?? 0.3f, picture = new ToyPicture(id, null) };
            // The template only lends its look, so it is hidden and doesn't stand in the scene as
            // a toy.
            go.SetActive(false);
            // Not awaited: the template keeps a picture without a sprite until loading ends, or
            // for good if there is no such file.
            LoadPicture(template, id).Forget("A toy's picture");
            // A toy answers to its word in every language the run may come in.
            foreach (var word in (properties?.Get("words") ?? id).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                spawn.listSpawnToyData.Add(new SpawnToyData { ToyPrefab = template, InDex = index++, toyName = word });
        }
    }

    private static async Task LoadPicture(ToyTemplate template, string id)
    {
        if (ContentController.Catalogue is not { } content || content.Locate(ClawMachineScene.ToyPictureFolder + id) is null)
            return;
        var texture = await content.LoadAsync<Texture2D>(ClawMachineScene.ToyPictureFolder + id);
        // The picture object is replaced, not changed, so code should read it from the template
        // when needed; a reference kept from before still has no sprite.
        template.picture = new ToyPicture(id, new Sprite(texture));
    }

    private void LoadSounds(MiniGameSound sound)
    {
        sound.soundEffect = [.. Enumerable.Range(0, 4).Select(_ => GameObject.AddComponent<AudioSource>())];
        sound.soundItem = GameObject.AddComponent<AudioSource>();
        sound.soundBG = GameObject.AddComponent<AudioSource>();
        sound.soundBG.Loop = true;
        Load(sound).Forget("The claw machine's sounds");
    }

    /// <summary>
    /// Clips load one after another, so the effect list follows the order of Clips, less any the
    /// catalogue lacks.
    /// </summary>
    private static async Task Load(MiniGameSound sound)
    {
        if (ContentController.Catalogue is not { } content)
            return;
        foreach (var name in ClawMachineScene.Clips)
        {
            if (content.Locate(ClawMachineScene.SoundFolder + name) is null)
                continue;
            var clip = await content.LoadAsync<AudioClip>(ClawMachineScene.SoundFolder + name);
            // The component may have been destroyed while the clip was loading.
            if (sound.IsDestroyed)
                return;
            // The music goes to its own looping source and not into the effect list. As it is last
            // in Clips, it starts after the effects have loaded.
            if (name == "ClawMachineMusic")
            {
                sound.soundBG!.Clip = clip;
                sound.PlaySoundBG();
            }
            else
                sound.listSoundEffect.Add(clip);
        }
        // Called only when the effect list is complete.
        sound.InitializeMultiPlayer();
    }
}

/// <summary>The lid over the chute while the toys settle: present while its object is active, gone once the claw first moves.</summary>
public sealed class ClawLid : Behaviour
{
    private Vector3 _home;

    /// <summary>
    /// Until this has run _home is zero, which OnEnable takes to mean that there is no place to
    /// return to yet.
    /// </summary>
    protected override void Start() => _home = Transform.Position;

    protected override void OnEnable()
    {
        if (GetComponent<DynamicBody>() is { } body && _home != Vector3.Zero)
            body.Teleport(_home, Transform.Rotation);
    }

    protected override void OnDisable()
    {
        // The body is moved 100 units below its home, not removed, so that toys can fall through
        // the chute; OnEnable brings it back.
        if (GetComponent<DynamicBody>() is { } body)
            body.Teleport(_home + new Vector3(0, -100, 0), Transform.Rotation);
    }
}
