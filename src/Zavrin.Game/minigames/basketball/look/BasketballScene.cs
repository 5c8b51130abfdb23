/*
 * Registers the court with the content service and builds the playable match round the scene's
 * objects. When the content makes an object with the registered component, BasketballAssembly
 * waits one frame and then Assemble indexes the scene by name, adds the physics, makes the ball
 * pool, cameras, characters and match components, and connects them. The order matters: later
 * steps use objects made by earlier ones, and the gameplay, matching and end objects stay inactive
 * until the screens are built. Activating the matching's object is the last step and starts the
 * game.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;
using Zavrin.MiniGame;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// Turns the content scene "Basketball" into the game: the court's solid parts get their bodies, the rim its
/// ring, the two characters, the ball pool, the cameras and the three screens are made, and the matching begins.
/// </summary>
public static class BasketballScene
{
    public const string Component = "BasketballGame";
    /// <summary>
    /// Joins the template made in RegisterBall to the pool, which names it as its prefab; both must
    /// use this one constant.
    /// </summary>
    public const string BallTemplate = "BasketballBall";

    /// <summary>
    /// Sets the entry by key, so registering again replaces it and does not throw.
    /// </summary>
    public static void Register(ContentService content) => content.SceneComponents[Component] = root => root.AddComponent<BasketballAssembly>();
}

/// <summary>Puts the court together on its first frame, when every object of the scene exists.</summary>
public sealed class BasketballAssembly : Behaviour
{
    /// <summary>
    /// Filled by Index at the start of Assemble. Names are compared by exact case.
    /// </summary>
    private readonly Dictionary<string, GameObject> _named = new(StringComparer.Ordinal);

    public BasketballGamePlay? GamePlay { get; private set; }
    public BasketballMatching? Matching { get; private set; }
    public BasketballEndGame? EndGame { get; private set; }
    public DynamicsWorld? World { get; private set; }

    protected override void Awake() => StartRoutine(AssembleNextFrame());

    private System.Collections.IEnumerator AssembleNextFrame()
    {
        yield return null;
        Assemble();
    }

    /// <summary>
    /// Null for a name the scene lacks, and the callers cope: the rim and the intro camera are made
    /// new, a missing solid part is skipped, and the net's look and the platform stay null.
    /// </summary>
    private GameObject? Named(string name) => _named.GetValueOrDefault(name);

    public void Assemble()
    {
        foreach (var go in GameObject.Scene.RootObjects)
            Index(go);
        var data = BasketballCourt.Default();
        // A fault is only logged; the match is still assembled with the same data.
        if (data.Problem() is { } problem)
            Engine.Logging.EngineLog.Error("Basketball: the court's configuration is faulty: " + problem);
        var world = GameObject.AddComponent<DynamicsWorld>();
        World = world;
        var floorTop = Solids(world);
        var rim = Named("Rim")?.Transform ?? new GameObject("Rim", Transform).Transform;
        Ring(world, rim.Position);

        // The matching camera first: while it is shown it is the one that draws.
        var introObject = Named("CameraIntro") ?? new GameObject("CameraIntro");
        introObject.Tag = Camera.MainCameraTag;
        var intro = introObject.AddComponent<Camera>();
        intro.FieldOfView = 45;
        // Aims at chest height midway between the two matching places, x -1.1 and 1.1 at z 6.3.
        // The rotation is worked out from the camera's present position, so a later move would
        // need a new one.
        introObject.Transform.Rotation = BasketballCameraController.LookRotation(introObject.Transform.Position, new Vector3(0, 1.75f, 6.3f));
        var renderObject = new GameObject("GameCamera");
        renderObject.Tag = Camera.MainCameraTag;
        var render = renderObject.AddComponent<Camera>();
        render.FieldOfView = 50;

        var balls = GameObject.AddComponent<BallController>();
        var pool = new GameObject("Balls", Transform).Transform;
        // Comes before the pool, which knows its balls only by the template's name.
        RegisterBall(world);
        // The pool's own checks are off; BallController.ReleaseBall already ignores a ball that is
        // not out, so a second release does nothing.
        balls.pooler = new Pooler<Ball> { parent = pool, itemPrefab = BasketballScene.BallTemplate, maxPoolSize = 6, collectionChecks = false };
        balls.ballMaterialMyPlayer = new Material(new Color(1f, 0.45f, 0.1f));
        balls.ballMaterialOtherPlayer = new Material(new Color(1f, 0.55f, 0.15f));

        var cameras = GameObject.AddComponent<BasketballCameraController>();
        cameras.render = render;
        cameras.cameraIntro = intro;
        cameras.cameraPlayer = new GameObject("PlayerView", Transform).Transform;
        cameras.cameraBall = new GameObject("BallView", Transform).AddComponent<BasketballFollowView>();
        cameras.lookAt = new GameObject("LookAt", Transform).Transform;
        cameras.lookAt.Position = new Vector3(0, 2.3f, 0.5f);

        var player = Character("Player", balls, rim, isBot: false);
        var other = Character("Opponent", balls, rim, isBot: true);

        var gameplayObject = new GameObject("GamePlay", Transform);
        // Made inactive before its component is added, as are the matching and the end objects
        // below. Their OnEnable then waits until the fields are connected, and their screens start
        // hidden.
        gameplayObject.SetActive(false);
        var gameplay = gameplayObject.AddComponent<BasketballGamePlay>();
        GamePlay = gameplay;
        gameplay.basketballData = data;
        (gameplay.ballController, gameplay.cameraController, gameplay.player, gameplay.otherPlayer) = (balls, cameras, player, other);
        gameplay.positionBasket = rim;
        gameplay.speed = 0.9f;
        gameplay.isPlayingWithBot = true;
        var sound = MiniGamePieces.Sound(GameObject, playMusic: true);
        BasketballLooks.Art.StartLoading(sound, BasketballSound.Effects, null, "music", null);
        gameplay.Sound = new BasketballSound(sound);
        // Takes its scores, combos and level from the gameplay, so the gameplay has to exist
        // first.
        var score = GameObject.AddComponent<BasketballScore>();
        (score.scoreMyPlayer, score.scoreOtherPlayer, score.comboMyPlayer, score.comboOtherPlayer, score.level, score.dataConfig) =
            (gameplay.scoreMyPlayer, gameplay.scoreOtherPlayer, gameplay.comboMyPlayer, gameplay.comboOtherPlayer, gameplay.level, data);
        gameplay.Score = score;

        var matchingObject = new GameObject("Matching", Transform);
        matchingObject.SetActive(false);
        var matching = matchingObject.AddComponent<BasketballMatching>();
        Matching = matching;
        (matching.player, matching.otherPlayer, matching.gameplay, matching.basketballData, matching.cameraIntro) = (player, other, gameplay, data, intro);
        gameplay.matchingGame = matching;

        var endObject = new GameObject("EndGame", Transform);
        endObject.SetActive(false);
        var end = endObject.AddComponent<BasketballEndGame>();
        EndGame = end;
        (end.basketballMatching, end.scoreMyPlayer, end.scoreOtherPlayer, end.basketballData) = (matching, gameplay.scoreMyPlayer, gameplay.scoreOtherPlayer, data);
        end.platformOB = Named("Platform");
        end.platformOB?.SetActive(false);
        gameplay.endGame = end;

        // Sits on the rim's own object because the volume is measured down from its transform, the
        // rim's centre.
        var net = rim.GameObject.AddComponent<BasketballNet>();
        net.Transform.Position = rim.Position;
        (net.balls, net.gamePlay, net.basketballScore, net.cameraController) = (balls, gameplay, score, cameras);
        // 0.3 - 0.12 * 0.6 = 0.228. It is narrower than the rim, so a ball whose centre is only
        // just inside the ring does not count yet.
        net.radius = BasketballCourt.RimRadius - BasketballCourt.BallRadius * 0.6f;
        net.netAnim = Named("Net")?.AddComponent<BasketballNetLook>();
        net.netParticles = Confetti(rim);
        net.Watch(world);
        var floor = GameObject.AddComponent<BasketballPlane>();
        (floor.balls, floor.gamePlay, floor.cameraController, floor.floorHeight, floor.ballRadius) = (balls, gameplay, cameras, floorTop, BasketballCourt.BallRadius);
        // With the floor's top at 0, a ball counts as landed once its centre is at 0.15 or lower:
        // the radius of 0.12 plus the volume's margin of 0.03.
        floor.Watch(world);

        BasketballLooks.Build(this, gameplay, matching, end, net);
        // The court is the whole screen: the city's head-up display goes until the child is back in town.
        UIGlobal.UIGlobalScreen.NotifyHideUIGlobal();
        // Must stay last: it starts the matching and, through ShowWith, shows its screen, so
        // everything above has to be connected by now.
        matchingObject.SetActive(true);
    }

    /// <summary>
    /// Walks depth first, parent before children. TryAdd keeps the first object of a name, so a
    /// later namesake is ignored without an error.
    /// </summary>
    private void Index(GameObject go)
    {
        _named.TryAdd(go.Name, go);
        foreach (var child in go.Transform.Children)
            Index(child.GameObject);
    }

    /// <summary>The floor, the board and the pole are solid; the floor's top is returned.</summary>
    private float Solids(DynamicsWorld world)
    {
        // Stays 0 when the scene has no floor.
        var top = 0f;
        foreach (var name in new[] { "Floor", "Board", "Pole", "Wall" })
        {
            if (Named(name) is not { } go)
                continue;
            // Takes the world scale as the part's full size, which holds for parts made from unit
            // cubes. A floor centred at y -0.1 with a height of 0.2 has its top at 0.
            var size = go.Transform.LossyScale;
            // The lower limit of 0.01 keeps a part that is flat on one axis from giving a box with
            // no thickness.
            var body = world.AddBody(go, MotionType.Static, new BoxShape(Math.Max(0.01f, size.X), Math.Max(0.01f, size.Y), Math.Max(0.01f, size.Z)));
            body.Body!.Restitution = name == "Floor" ? 0.55f : 0.4f;
            if (name == "Floor")
                top = go.Transform.Position.Y + size.Y / 2;
        }
        return top;
    }

    /// <summary>The rim's solid ring: small static balls round its circle, which a ball can hit and bounce off.</summary>
    private static void Ring(DynamicsWorld world, Vector3 centre)
    {
        // A circle of radius 0.3 is about 1.885 round, so 24 pieces lie some 0.079 apart. Each is
        // 0.05 across, which leaves gaps near 0.03, far too small for a ball of 0.24.
        const int pieces = 24;
        for (var i = 0; i < pieces; i++)
        {
            var a = i * MathF.PI * 2 / pieces;
            var piece = new GameObject("RimSolid_" + i);
            piece.Transform.Position = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * BasketballCourt.RimRadius;
            var body = world.AddBody(piece, MotionType.Static, new SphereShape(0.025f));
            body.Body!.Restitution = 0.5f;
        }
    }

    /// <summary>
    /// Registers how a ball is built; the steps run when one is made from the template. They keep
    /// hold of this world, so each new ball's body goes into it.
    /// </summary>
    private static void RegisterBall(DynamicsWorld world)
    {
        var templates = EngineRuntime.Current.Templates;
        // The template is made again per court: its balls live in this court's simulation.
        templates.Register(BasketballScene.BallTemplate, go =>
        {
            var look = Primitive.Create(PrimitiveType.Sphere, "Look", go.Transform, new Color(1f, 0.5f, 0.12f));
            look.Transform.LocalScale = Vector3.One * (BasketballCourt.BallRadius * 2);
            foreach (var (turn, name) in new[] { (Vector3.Zero, "SeamA"), (new Vector3(0, 90, 0), "SeamB"), (new Vector3(90, 0, 0), "SeamC") })
            {
                var seam = Primitive.Create(PrimitiveType.Cylinder, name, look.Transform, new Color(0.2f, 0.1f, 0.05f));
                // The sizes are relative to the ball's look, so 1.02 lets each disc stand out 1%
                // of the diameter all round and show as a thin line.
                seam.Transform.LocalScale = new Vector3(1.02f, 0.02f, 1.02f);
                seam.Transform.LocalRotation = MathUtil.FromEulerDegrees(turn.X + 90, turn.Y, turn.Z);
            }
            // A see-through shell 0.384 across, 1.6 times the ball, hidden until the ball's effect
            // is switched on.
            var vfx = Primitive.Create(PrimitiveType.Sphere, "Fire", go.Transform, new Color(1f, 0.85f, 0.2f, 0.45f));
            vfx.Transform.LocalScale = Vector3.One * (BasketballCourt.BallRadius * 3.2f);
            vfx.SetActive(false);
            // Kinematic to begin with, so gravity and hits do not move a ball that is still held.
            var body = world.AddBody(go, MotionType.Kinematic, new SphereShape(BasketballCourt.BallRadius));
            body.Body!.SetMassInertia(BasketballCourt.BallMass);
            body.Body.Restitution = 0.7f;
            body.Body.Friction = 0.4f;
            // No air drag: the throw's speed is worked out for a free flight.
            body.Damping = (0f, 0.01f);
            var ball = go.AddComponent<Ball>();
            (ball.look, ball.vfx) = (look, vfx);
            ball._positionB = 1.0f;
        });
    }

    /// <summary>
    /// Builds a character under a spot object of its own. The spot is what gets handed over as
    /// positionPlayer, so a change of place moves the parent and leaves the character's local pose
    /// alone.
    /// </summary>
    private BasketballPlayer Character(string name, BallController balls, Transform rim, bool isBot)
    {
        var anchor = new GameObject(name + "Spot", Transform);
        var go = new GameObject(name, anchor.Transform);
        var skin = CharacterDresser.Ensure(go);
        var character = go.AddComponent<BasketballPlayer>();
        (character.skin, character.ballController, character.isBot, character.positionPlayer) = (skin, balls, isBot, anchor.Transform);
        var animator = go.AddComponent<BasketballPlayerAnimator>();
        var body = skin.Transform.Find("Body");
        // The whole look leans and bobs, clothes with it; only the arms move on their own.
        animator.body = skin.Transform;
        var arms = body?.Children.Where(c => c.Name == "Arm").ToList() ?? [];
        // The arms are set only when exactly two are found, the first as the left; otherwise both
        // stay unset.
        if (arms.Count == 2)
            (animator.leftArm, animator.rightArm) = (arms[0], arms[1]);
        character.animator = animator;
        character.posHandleBall = Spot(go, "Hand", new Vector3(0.38f, 0.5f, 0.25f));
        // RightStrength reckons with the same two constants. On the first level the hoop is sqrt(3
        // * 3 + 0.75 * 0.75) = 3.09 away, less 0.35 forward, so 2.74 from the release. This holds
        // only while the character faces the rim.
        character.posThrowBall = Spot(go, "Release", new Vector3(0, BasketballCourt.ReleaseHeight, BasketballCourt.ReleaseForward));
        character.SetTargetLookAt(rim);
        return character;
    }

    /// <summary>
    /// Makes an empty marker in the parent's own coordinates, so it turns and moves with the
    /// parent.
    /// </summary>
    private static Transform Spot(GameObject parent, string name, Vector3 local)
    {
        var spot = new GameObject(name, parent.Transform).Transform;
        spot.LocalPosition = local;
        return spot;
    }

    private static BasketballParticles Confetti(Transform rim)
    {
        var holder = new GameObject("NetConfetti", rim);
        holder.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var particles = holder.AddComponent<BasketballParticles>();
        Color[] colours = [new(1f, 0.3f, 0.4f), new(1f, 0.85f, 0.2f), new(0.3f, 0.85f, 1f), new(0.45f, 0.95f, 0.45f), new(0.8f, 0.5f, 1f)];
        // The colours repeat every five pieces, so pieces 0, 5, 10 and 15 share one. All are made
        // now and stay hidden; the net plays them on a hit.
        for (var i = 0; i < 18; i++)
        {
            var piece = Primitive.Create(PrimitiveType.Cube, "Piece", holder.Transform, colours[i % colours.Length]);
            piece.Transform.LocalScale = new Vector3(0.08f, 0.08f, 0.02f);
            piece.SetActive(false);
            particles.pieces.Add(piece.Transform);
        }
        return particles;
    }
}
