using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The house scene's root: builds the room of the house shown with its furniture on the grid, the player at the door
/// with the camera behind, the house's pet following, the house screen and the decoration tools, and keeps the
/// walking area (the floor minus the standing furniture) up to date.
/// </summary>
public sealed class MyHouseControl : Behaviour
{
    public static readonly Color Sky = new(0.62f, 0.83f, 0.98f);

    public BuildHouseSystem Placement { get; private set; } = null!;

    public UIMyHouse Screen { get; private set; } = null!;

    public MainPlayer Player { get; private set; } = null!;

    /// <summary>The house model's place and its swap on a change of house.</summary>
    public MyHouseMap Map { get; private set; } = null!;

    public FollowCamera Camera { get; private set; } = null!;

    /// <summary>The pet in the house now (it changes with the home pet chosen).</summary>
    public Pet? Pet => PetController.Instance?.Pets.FirstOrDefault(p => p.IsAlive());

    /// <summary>The land in front of the house.</summary>
    public BuildingAdventure Land { get; private set; } = null!;

    /// <summary>Active while the player is inside the house.</summary>
    public OpenInsideHomeRaise Inside { get; private set; } = null!;

    public static MyHouseControl? Current { get; private set; }

    /// <summary>Fills when every piece of the house stands in its place.</summary>
    public Task Furnished { get; private set; } = Task.CompletedTask;

    private float _halfX, _halfZ;
    private InputManager _input = null!;

    protected override void Awake()
    {
        Current = this;
        RenderSettings.SkyColor = Sky;
        RenderSettings.AmbientLight = new Color(0.55f, 0.55f, 0.6f);
        RenderSettings.Fog = FogSettings.Off;
        var sun = new GameObject("Sun", Transform).AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.Intensity = 1f;

        var house = MyHouseData.Instance.CurrentHouseData ?? new HouseModel();
        var cache = GameObject.AddComponent<CacheAPIMyHouse>();
        var placementRoot = new GameObject("BuildHouseSystem", Transform);
        Placement = placementRoot.AddComponent<BuildHouseSystem>();
        Placement.cacheAPIMyHouse = cache;
        Placement.contentGround = new GameObject("ItemGroundInHouse", placementRoot.Transform).Transform;
        Placement.contentWall = new GameObject("ItemWallInHouse", placementRoot.Transform).Transform;
        Furnished = Placement.Init(house);
        var half = Placement.myHouseConfigSo.CellSize * 0.5f;
        (_halfX, _halfZ) = (Placement.sizeX * half, Placement.sizeZ * half);
        var height = Placement.sizeY * 2 * half + 0.4f;
        HouseRoom.Build(Transform, Placement, _halfX, _halfZ, height);
        Map = GameObject.AddComponent<MyHouseMap>();
        (Map.transHouse, Map.halfX, Map.halfZ, Map.height) = (new GameObject("House", Transform).Transform, _halfX, _halfZ, height);
        (Map.contentObject, Map.contentGroundObject, Map.contentWallObject) = (placementRoot.Transform, Placement.contentGround, Placement.contentWall);
        Inside = new GameObject("Inside", Transform).AddComponent<OpenInsideHomeRaise>();
        Land = BuildingAdventure.Create(Transform, _halfZ);

        Camera = FollowCamera.Create();
        Camera.Transform.SetParent(Transform);
        Camera.Distance = 6.5f;
        Camera.Pitch = 24f;
        Player = PlayerCharacter.CreateMine();
        Player.Transform.SetParent(Transform);
        // The city keeps its own place for the player; the house does not overwrite it.
        if (Player.GetComponent<MainPlayerPosition>() is { } cityPlace)
            cityPlace.SavesPlace = false;
        Player.PlaceAt(new Vector3(0, 0, _halfZ - 0.8f));
        Player.Transform.Rotation = Quaternion.Identity;
        Camera.Target = Player.Transform;
        Camera.BehindTarget();
        HouseShell.HideWallsFacing(Transform, Camera.Transform, Placement.sizeY * 2 * half + 0.4f, "BackWall", "LeftWall", "RightWall");
        var zoom = Camera.GameObject.AddComponent<global::MyHouse.CameraMyhouse>();
        zoom.Enabled = false;

        new GameObject("Pets", Transform).AddComponent<PetController>();
        NamePlateLayer.Create().Transform.SetParent(Transform);
        _input = MobileControls.Create(Transform);

        Screen = UIMyHouse.Create(Transform);
        Screen.buildHouseSystem = Placement;
        Screen.followCamera = Camera;
        Screen.cameraMyhouse = zoom;
        Screen.inTheWay = () => Pet is null ? [Player.GameObject] : [Player.GameObject, Pet.GameObject];
        if (Screen.panel is { } panel)
            panel.buildHouseSystem = Placement;
        Map.likeHouse = Screen.likeHouse;
        Placement.uiMyHouse = Screen;
        Placement.uIBuildHouseSystem = UIBuildHouseSystem.Create(Transform);
        Placement.mainCamera = Camera.GameObject.GetComponent<Camera>();
        AddToolTip(Screen.Transform);
        var input = GameObject.AddComponent<BuildHouseInput>();
        input.cameraBuild = Placement.mainCamera;
        input.buildHouseSystem = Placement;

        RebuildNavigation();
        Placement.FurnitureChanged += RebuildNavigation;
    }

    private void AddToolTip(Transform parent)
    {
        var tip = UiFactory.Sliced(parent, "ToolTip", UiSprites.Pill, UiTheme.Yellow.Fill);
        UiFactory.Place(tip.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(640, 56));
        UiFactory.Label(tip.Transform, HouseTerms.HOUSE_drag_hint, UiTheme.BodyText, UiTheme.Yellow.Text, bold: true);
        Placement.toolTip = tip.GameObject;
        Placement.canvasToolTip = tip.GameObject.AddComponent<CanvasGroup>();
        tip.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        var game = GameManager.Instance;
        game.playerInHouse = true;
        // The walk to the guard that led here is over: back in the city he does not start talking again.
        game.isMovingtoNPC = false;
        game.moveToNPCid = string.Empty;
        var data = MasterManager.DataManager;
        var house = MyHouseData.Instance.CurrentHouseData;
        if (data?.UserDataVariable.Value is { } me)
        {
            Player.Init(me);
            // The house's pet is the owner's pet in use; in the own house it also becomes the player's.
            if (MyHouseData.Instance.IsOwnHouse && house?.PetId is { Length: > 0 } own)
                data.UserDataVariable.PetId.Value = own;
        }
        // The own house's pet counts its health down here; a visited house's pet only walks along.
        if (MyHouseData.Instance.IsOwnHouse && Player.UserId is { } owner)
        {
            if (house?.PetId is { Length: > 0 } petId)
                PetController.Instance?.SpawnerPetInHouse(petId, owner, false);
            // From now on the pet here follows the home pet chosen.
            new GameObject("MyHousePet", Transform).AddComponent<MyHousePet>().Init();
        }
        else if (house?.PetId is { Length: > 0 } visitedPet)
            PetController.Instance?.SpawnerPet(visitedPet, Player, false, false);
        // The stick, the keys and the camera drive this player now; the trip here held the input.
        _input.DefineTarget(Player);
        EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        EventManager.Instance.Notify(EventName.ReceiveInputChange, true);
        SaveDataUserActivity.Instance.TrackingTime.SetStartAtUTCNow(HouseExit.TimeInMyHouse);
        Furnished.Forget("Furniture");
        Map.Init().Forget("House model");
    }

    protected override void OnDestroy()
    {
        Placement.FurnitureChanged -= RebuildNavigation;
        GameManager.Instance.playerInHouse = false;
        MyHouseData.Instance.IsShowUIBuilder = false;
        MyHouseData.Instance.IsCanBack = true;
        if (Current == this)
            Current = null;
    }

    /// <summary>The floor to walk on, less the boxes of the standing furniture (rugs are walked over, lamps hang above).</summary>
    public void RebuildNavigation()
    {
        var half = Placement.myHouseConfigSo.CellSize * 0.5f;
        var source = new NavMeshSource().AddQuad(Vector3.Zero, new Vector2(_halfX * 2, _halfZ * 2));
        foreach (var item in Placement.Items.Values)
        {
            if (item.data is not { } d || item.GetPositionSetFurniture() != PositionSetFurnitureEnum.PUT)
                continue;
            var centre = new Vector3(d.MinX + d.MaxX, 0, d.MinZ + d.MaxZ) * 0.5f * half;
            source.AddObstacle(centre with { Y = d.SizeY * half * 0.5f }, new Vector3(d.SizeX, d.SizeY, d.SizeZ) * half);
        }
        if (!Inside.Enabled)
            Land.AddWalkable(source, _halfZ);
        NavigationSystem.Current.Active = NavMesh.Build(source, new NavMeshBuildSettings { CellSize = 0.2f, AgentRadius = 0.3f });
    }

    /// <summary>Takes the player out to the land in front of the house, or back in at the door.</summary>
    public void GoOutside(bool outside)
    {
        Inside.Enabled = !outside;
        RebuildNavigation();
        Player.PlaceAt(new Vector3(-2, 0, outside ? _halfZ + BuildingAdventure.Gap + 1.5f : _halfZ - 0.8f));
        // Outside the player faces the land, inside the room.
        Player.Transform.Rotation = outside ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        Camera.BehindTarget();
    }
}
