using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;

namespace Zavrin.World;

/// <summary>Assembles the characters of the city: the local player's and other users' (and bots' bodies).</summary>
public static class PlayerCharacter
{
    /// <summary>The local player: joystick mover, position keeper, tag "Player" on layer 8.</summary>
    public static MainPlayer CreateMine(string name = "My player") => CreateMine<MainPlayer>(name);

    /// <summary>The local player's character as a scene's own kind of player (the house's).</summary>
    public static T CreateMine<T>(string name = "My player") where T : MainPlayer, new()
    {
        var player = Assemble<T>(name, mine: true, MainPlayer.PlayerLayer);
        var go = player.GameObject;
        go.GetComponent<CharacterBody>()!.KeepNear = true;
        go.Tag = MainPlayer.PlayerTag;
        var movement = go.AddComponent<MainPlayerMovement>();
        movement.playerAnimation = go.GetComponent<PlayerAnimation>();
        player.vInput = movement;
        player.mainPlayerAgent!.mainPlayerMovement = movement;
        player.mainPlayerAgent.navmeshAgent!.Enabled = false;
        player.vehicleManager!.mainPlayerMovement = movement;
        player.objName!.IsMine = true;
        go.AddComponent<MainPlayerPosition>();
        go.AddComponent<PlayerSoundRun>().animator = go.GetComponent<PlayerAnimation>()!.animator;
        go.SetActive(true);
        return player;
    }

    /// <summary>Another user's character: walked by the navigation mesh, tappable, with vehicle speeds.</summary>
    public static MainPlayer CreateOther(string name = "Other player")
    {
        var player = Assemble<MainPlayer>(name, mine: false, WorldLayers.OtherPlayer);
        var go = player.GameObject;
        var info = go.AddComponent<OtherInfo>();
        info.mainPlayer = player;
        info.playerAnimation = go.GetComponent<PlayerAnimation>();
        info.navMeshAgent = player.mainPlayerAgent!.navmeshAgent;
        info.mainPlayerAgent = player.mainPlayerAgent;
        player.vehicleManager!.otherInfo = info;
        // Other players must end exactly where their owner stands.
        player.mainPlayerAgent.distanceMin = 0.02f;
        go.SetActive(true);
        return player;
    }

    /// <summary>A walking bot's body under the scene it walks in: the same look, tappable as another player.</summary>
    public static Bot CreateBot(Transform parent)
    {
        var body = CharacterBody.Create("Bot", parent, WorldLayers.OtherPlayer);
        var go = body.GameObject;
        var animation = go.AddComponent<PlayerAnimation>();
        animation.animator = body.Animator;
        animation.playerBody = body.Model;
        go.AddComponent<NavMeshAgent>();
        var bot = go.AddComponent<Bot>();
        var info = go.AddComponent<OtherInfo>();
        info.bot = bot;
        info.playerAnimation = animation;
        info.navMeshAgent = go.GetComponent<NavMeshAgent>();
        go.AddComponent<BotLocomotion>().animation = animation;
        var plate = new GameObject("Name", go.Transform).AddComponent<NamePlate>();
        plate.Transform.LocalPosition = body.HeadPlate.LocalPosition;
        plate.head = body.Head;
        go.AddComponent<BotPlateName>().plate = plate;
        return bot;
    }

    /// <summary>The character's parts, set up while its object is off so that it starts as a whole.</summary>
    private static T Assemble<T>(string name, bool mine, int layer) where T : MainPlayer, new()
    {
        var body = CharacterBody.Create(name, layer: layer);
        var go = body.GameObject;
        go.SetActive(false);
        var animation = go.AddComponent<PlayerAnimation>();
        animation.animator = body.Animator;
        animation.playerBody = body.Model;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.StoppingDistance = 0.1f;
        agent.AngularSpeed = 540f;
        var player = go.AddComponent<T>();
        player.isMine = mine;
        player.skin = body.Look;
        var walker = go.AddComponent<MainPlayerAgent>();
        go.AddComponent<MoveByNavmesh>();
        walker.mainPlayer = player;
        walker.navmeshAgent = agent;
        walker.playerAnimation = animation;
        player.mainPlayerAgent = walker;
        var plate = body.HeadPlate.GameObject.AddComponent<NamePlate>();
        plate.head = body.Head;
        player.objName = plate;
        var vehicles = go.AddComponent<VehicleManager>();
        vehicles.mainPlayer = player;
        vehicles.mainPlayerAgent = walker;
        vehicles.squareTitleTransform = body.HeadPlate;
        vehicles.defaultSquarePos = body.HeadPlate.LocalPosition;
        player.vehicleManager = vehicles;
        return player;
    }
}

/// <summary>A bot's run and idle follow its speed on the navigation mesh.</summary>
public sealed class BotLocomotion : Behaviour
{
    public PlayerAnimation? animation;
    private NavMeshAgent? _agent;

    protected override void Awake() => _agent = GetComponent<NavMeshAgent>();

    protected override void Update()
    {
        if (animation is null || _agent is null)
            return;
        if (_agent.Velocity.LengthSquared() > 0.04f)
            animation.Run();
        else
            animation.Idle();
    }
}

/// <summary>Shows a bot's display name on its plate once the bot manager has named it.</summary>
public sealed class BotPlateName : Behaviour
{
    public NamePlate? plate;
    private string? _shown;
    private Bot? _bot;

    protected override void Awake() => _bot = GetComponent<Bot>();

    protected override void Update()
    {
        var name = _bot?.DisplayName;
        if (plate is null || name == _shown)
            return;
        _shown = name;
        plate.SetName(name);
    }
}
