using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin.World;

/// <summary>
/// The components the map scenes of the content name, and the set-up of a loaded map: the camera, the local
/// player, the other players' and bots' controllers, the input with its on-screen controls, the name plates
/// and the guide line.
/// </summary>
public static class CityScene
{
    /// <summary>Fills a content service's table of scene components with the world's.</summary>
    public static void Register(ContentService content)
    {
        WorldContent.Service = content;
        if (MasterManager.DataManager is { } data)
            VehicleCatalog.AddDefaults(data.vehicles);
        var table = content.SceneComponents;
        table["NPCFactory"] = go => go.AddComponent<NPCFactory>().mapId = go.GetComponent<SceneObjectProperties>()?.Get("mapId") ?? string.Empty;
        table["AreaDetectChangeUserStatus"] = go =>
            go.AddComponent<AreaDetectChangeUserStatus>().status = (UserStatusEnum)(go.GetComponent<SceneObjectProperties>()?.GetInt("status") ?? 0);
        table["TrafficLight"] = go => go.AddComponent<SceneTrafficLight>();
        table["Waypoint"] = go => go.AddComponent<Waypoint>().width = go.GetComponent<SceneObjectProperties>()?.GetFloat("width", 1f) ?? 1f;
        table["Car"] = go => go.AddComponent<SceneCar>();
        table["SpawnPoint"] = _ => { };
        table["Anchor"] = _ => { };
        table["MapCorner"] = _ => { };
        table["ItemAreaBasketballInMap"] = go => go.AddComponent<ItemAreaBasketballInMap>();
        table[nameof(LODController)] = go => go.AddComponent<LODController>();
        table[nameof(CityMapManager)] = go =>
        {
            var holder = go.AddComponent<CityMapManager>();
            holder.settingSO = MasterManager.SettingGeneralSO;
            var properties = go.GetComponent<SceneObjectProperties>();
            holder.highSettingsPrefab.AddRange(Names(properties?.Get("high")));
            holder.lowSettingsPrefab.AddRange(Names(properties?.Get("low")));
        };
        table[nameof(FlagNPC)] = go => go.AddComponent<FlagNPC>();
        table[nameof(SwapMaterialTransparent)] = go => go.AddComponent<SwapMaterialTransparent>();
        table["CityMap"] = go => go.AddComponent<CitySetup>();
        table[nameof(ScenePartLoader)] = go => ScenePartLoader.Place(go);
    }

    private static string[] Names(string? list) => list?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
}

/// <summary>Links a scene's traffic light to its lamps by name once the scene is built.</summary>
public sealed class SceneTrafficLight : Behaviour
{
    protected override void Start()
    {
        var light = GameObject.AddComponent<TrafficLight>();
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name.Contains("Lamp_Red", StringComparison.Ordinal))
                light.redObjects.Add(child.GameObject);
            else if (child.GameObject.Name.Contains("Lamp_Yellow", StringComparison.Ordinal))
                light.yellowObjects.Add(child.GameObject);
            else if (child.GameObject.Name.Contains("Lamp_Green", StringComparison.Ordinal))
                light.greenObjects.Add(child.GameObject);
        }
    }
}

/// <summary>Links a scene's car to its first waypoint and the waypoints to their next ones, then lets it drive.</summary>
public sealed class SceneCar : Behaviour
{
    protected override void Start()
    {
        var roots = GameObject.Scene.RootObjects;
        var waypoints = new Dictionary<string, Waypoint>(StringComparer.Ordinal);
        foreach (var root in roots)
        {
            if (root.GetComponent<Waypoint>() is { } point)
                waypoints[root.Name] = point;
        }
        foreach (var (_, point) in waypoints)
        {
            if (point.nextWaypoints.Count == 0 && point.GetComponent<SceneObjectProperties>()?.Get("next") is { } next && waypoints.TryGetValue(next, out var after))
            {
                point.nextWaypoints.Add(after);
                after.previousWaypoints.Add(point);
            }
        }
        var car = GameObject.AddComponent<Car>();
        var properties = GetComponent<SceneObjectProperties>();
        car.speed = properties?.GetFloat("speed", 6f) ?? 6f;
        car.startWaypoint = properties?.Get("start") is { } start ? waypoints.GetValueOrDefault(start) : null;
    }
}

/// <summary>The map's own controller: builds what the map needs around the player when the scene starts.</summary>
public sealed class CitySetup : Behaviour
{
    public FollowCamera Camera { get; private set; } = null!;

    public MainPlayer Player { get; private set; } = null!;

    public MainController Players { get; private set; } = null!;

    public InputManager Input { get; private set; } = null!;

    public MinimapCaculator? Corners { get; private set; }

    public UIMiniMapManager? MiniMap { get; private set; }

    public MapSelectionScreen? MapSelection { get; private set; }

    public Minimap.MinimapLifetimeScope CameraMinimap { get; private set; } = null!;

    /// <summary>The map picture of this scene's map, from the content ("maps/" + scene + "_minimap").</summary>
    private async Task LoadMapPicture()
    {
        var picture = await WorldContent.LoadPictureAsync("maps/" + GameObject.Scene.Name + "_minimap");
        if (picture is not null && MiniMap.IsAlive())
            MiniMap!.uIMiniMapRender.miniMapDisplay.GameObject.GetComponent<Image>()!.Sprite = new Sprite(picture);
    }

    public static CitySetup? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<CitySetup?> CurrentSlot = new();

    /// <summary>Other characters the city may show (real players and bots together).</summary>
    public static int CharacterCap { get => CharacterCapSlot.Value; set => CharacterCapSlot.Value = value; }
    private static readonly RuntimeLocal<int> CharacterCapSlot = new(20);

    protected override void Awake()
    {
        Current = this;
        var roots = GameObject.Scene.RootObjects;
        // The town's id is known from its NPC factory before anything of the town is built: the panels below name it.
        if (roots.Select(r => r.GetComponent<NPCFactory>()).FirstOrDefault(f => f is { mapId.Length: > 0 }) is { } factory)
            MasterManager.DataManager?.UserDataVariable.SetCurrentMapId(factory.mapId);
        var spawnPoints = roots.Where(r => r.Name.StartsWith("SpawnPoint_", StringComparison.Ordinal)).Select(r => r.Transform).ToList();
        var spawns = spawnPoints.Select(p => p.Position).ToList();

        Camera = FollowCamera.Create();
        Camera.Transform.SetParent(Transform);
        Player = PlayerCharacter.CreateMine();
        Player.Transform.SetParent(Transform);
        // A first entry starts beside the first spawn point, facing the way it faces; a later one where the
        // player left. Either way the camera starts behind the player.
        if (!Engine.Storage.DevicePrefs.HasKey(PlayerPrefsConst.SET_POS) && spawnPoints.Count > 0)
        {
            Player.PlaceAt(FirstEntrySpot.For(spawnPoints[0].Position, MasterManager.DataManager?.UserDataVariable.Value?.Id));
            Player.Transform.Rotation = spawnPoints[0].Rotation;
        }
        Camera.Target = Player.Transform;
        Camera.BehindTarget();

        var controllers = new GameObject("City controllers", Transform);
        var ram = controllers.AddComponent<RAMInfo>();
        ram.botConfig = [new ConfigBotNumber(0, 0, CharacterCap)];
        Players = controllers.AddComponent<MainController>();
        Players.myPlayer = Player;
        Players.Init(() => spawns, () => PlayerCharacter.CreateOther());
        var bots = controllers.AddComponent<BotManager>();
        // The bots belong to the city and go when it unloads.
        bots.Init(() => PlayerCharacter.CreateBot(controllers.Transform));
        bots.roomManager = Players;
        bots.spawnPositions.AddRange(spawns);
        WorldApp.Current.AddPets(controllers);
        var spawner = controllers.AddComponent<SpawnManager>();
        spawner.playerSpawner = Players;
        spawner.botSpawner = bots;
        spawner.ramInfo = ram;
        MasterManager.DataManager?.myFriend.SetMainController(Players);
        // The movement channel: the player's sampled position goes out, the others' come in to the controller.
        var movement = controllers.AddComponent<UDPInitialized>();
        movement.mainController = Players;
        movement.positionListener = Player.GameObject.AddComponent<PositionListener>();

        NamePlateLayer.Create().Transform.SetParent(Transform);
        var line = NavigationLine.Create(Player.Transform);
        line.Transform.SetParent(Transform);
        line.GameObject.AddComponent<NavigationLineManager>().navigationLine = line;

        Input = MobileControls.Create(Transform);
        if (roots.FirstOrDefault(r => r.Name == "MapCorner_TopLeft") is not null)
        {
            Corners = controllers.AddComponent<MinimapCaculator>();
            Corners.topLeftPosition = roots.First(r => r.Name == "MapCorner_TopLeft");
            Corners.topRightPosition = roots.First(r => r.Name == "MapCorner_TopRight");
            Corners.bottomLeftPosition = roots.First(r => r.Name == "MapCorner_BottomLeft");
            Corners.bottomRightPosition = roots.First(r => r.Name == "MapCorner_BottomRight");
            MiniMap = UIMiniMapManager.Create(Transform, Corners, null);
            LoadMapPicture().Forget("Map picture");
        }
        MapSelection = MapSelectionScreen.Create(Transform);
        CameraMinimap = Minimap.CameraMinimapPanel.Create(Transform);
        WorldApp.Current.FurnishCity(this, controllers.Transform, spawns,
            roots.Where(r => r.Name.StartsWith("Anchor_", StringComparison.Ordinal) || r.Name.StartsWith("SpawnPoint_", StringComparison.Ordinal))
                .Select(r => (r.Name, r.Transform.Position)).ToList());
        GameObject.AddComponent<TrackingCityMap>();
    }

    protected override void Start()
    {
        if (MasterManager.DataManager?.UserDataVariable.Value is { } me)
        {
            Player.Init(me);
            Player.LinkPet(MasterManager.DataManager.UserDataVariable.GetCurrentPetId(), true);
        }
        EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        SoundManager.Instance.PlayMainCityBGM();
        if (MasterManager.DataManager?.SetFogEnvironmentSo is { } fog)
        {
            fog.SceneFog = RenderSettings.Fog;
            fog.SetSceneFog(GameObject.Scene.Name, RenderSettings.Fog.Enabled);
        }
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }
}

/// <summary>
/// The on-screen controls that drive the input manager. Under the head-up display they are its movement pad
/// and jump button, and its own buttons open the minimap and the map selection; a map shown without it (the
/// showcase, tests) gets a joystick, a jump button and the two map buttons of its own.
/// </summary>
public static class MobileControls
{
    public static InputManager Create(Transform parent)
    {
        var input = new GameObject("InputManager", parent).AddComponent<InputManager>();
        input.area = DragArea(parent);
        if (UIGlobalScreen.Instance is { MovePad: { } pad, JumpButton: { } hudJump })
        {
            Bind(input, pad, hudJump);
            return input;
        }
        var canvas = UiFactory.Canvas("MobileInput", sortingOrder: 5, edgeAnchored: true);
        canvas.Transform.SetParent(parent);
        var stick = Joystick.Create(canvas.Transform, new Vector2(150, 150), 190, UiSprites.CircleButton, UiSprites.CircleButton);
        stick.GameObject.Layer = Layers.MobileInput;
        var jump = UiFactory.IconButton(canvas.Transform, UiIcon.Up, UiTheme.Yellow, null, 116, Utils.GetLocalize("WORLD_jump"));
        UiFactory.Place(jump.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-64, -92), new Vector2(116, 116));
        jump.GameObject.Layer = Layers.MobileInput;
        var button = jump.GameObject.AddComponent<DynamicButton>();
        var map = UiFactory.IconButton(canvas.Transform, UiIcon.Map, UiTheme.Blue, () => EventManager.Instance.Notify(EventName.ShowMiniMap),
            caption: Utils.GetLocalize("WORLD_map"));
        UiFactory.Place(map.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-36, 24), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        map.GameObject.Layer = Layers.MobileInput;
        var maps = UiFactory.Button(canvas.Transform, Utils.GetLocalize("MAP_SELECT_title"), UiTheme.Green,
            () => EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP), new Vector2(200, UiTheme.ButtonHeight));
        UiFactory.Place(maps.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-150, 30), new Vector2(200, UiTheme.ButtonHeight));
        maps.GameObject.Layer = Layers.MobileInput;
        Bind(input, stick, button);
        return input;
    }

    private static void Bind(InputManager input, Joystick stick, DynamicButton jump)
    {
        input.joystick = stick;
        input.jumpButton = jump;
        // The head-up display's pad outlives the map: each map's input manager takes over the same relays.
        input.pointerDownElementUIMove = stick.GameObject.GetComponent<PointerDownElementUI>() ?? stick.GameObject.AddComponent<PointerDownElementUI>();
        input.pointerDownElementUIJump = jump.GameObject.GetComponent<PointerDownElementUI>() ?? jump.GameObject.AddComponent<PointerDownElementUI>();
    }

    /// <summary>The first newbie step's drag area: the right two thirds of the screen, under every button; hidden until that step.</summary>
    private static DynamicCamera DragArea(Transform parent)
    {
        var canvas = UiFactory.Canvas("DragArea", sortingOrder: 1);
        canvas.Transform.SetParent(parent);
        var rect = UiFactory.Group(canvas.Transform, "Area");
        rect.AnchorMin = new Vector2(1f / 3f, 0);
        rect.AnchorMax = Vector2.One;
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        var area = rect.GameObject.AddComponent<DynamicCamera>();
        rect.GameObject.SetActive(false);
        return area;
    }
}
