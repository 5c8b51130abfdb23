using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.MyHouse;

/// <summary>
/// The house scene's root: builds the room of the house shown with its furniture on the grid, the player with the
/// camera behind, the house's pet following, the house screen and the decoration tools. The house model comes with its
/// anchors and door; the child starts outside on the house's own ground, goes in and out through the door (or the
/// screen's buttons), and the walking area (the room less its standing furniture, or the ground outside) follows.
/// </summary>
public sealed class MyHouse : Behaviour
{
    public static readonly Color Sky = new(0.62f, 0.83f, 0.98f);

    public BuildHouseSystem Placement { get; private set; } = null!;

    public UIMyHouse Screen { get; private set; } = null!;

    public MyHousePlayer Player { get; private set; } = null!;

    /// <summary>The house model's place and its swap on a change of house.</summary>
    public MyHouseMap Map { get; private set; } = null!;

    public FollowCamera Camera { get; private set; } = null!;

    /// <summary>The pet in the house now (it changes with the home pet chosen).</summary>
    public Pet? Pet => PetController.Instance?.Pets.FirstOrDefault(p => p.IsAlive());

    /// <summary>The land in front of the house.</summary>
    public BuildingAdventure Land { get; private set; } = null!;

    /// <summary>Active while the player is inside the house.</summary>
    public OpenInsideHomeRaise Inside { get; private set; } = null!;

    /// <summary>The butler inside, who takes the child back to the city; shown only inside.</summary>
    public GameObject Butler { get; private set; } = null!;

    public static MyHouse? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<MyHouse?> InstanceSlot = new();

    /// <summary>Fills when the house model stands, every piece in its place, and the player and the pet are out.</summary>
    public Task Furnished { get; private set; } = Task.CompletedTask;

    public MyHouseControl? CurrentHouseControl => Map.CurrentHouseControl;

    private Task _furniture = Task.CompletedTask;
    private float _halfX, _halfZ;
    private InputManager _input = null!;
    private readonly CancellationTokenSource _gone = new();

    private static readonly Func<MyHouse, TopicObserver>[] Topics =
    [
        h => EventName.ON_CLICK_GOHOME.Observer(h.OnClickGoHome),
        h => EventName.ON_CLICK_GOOUTSIDE.Observer(h.OnClickGoOutside),
        h => EventName.LockCamera.Observer(h.TurnOffCam),
        h => EventName.UnlockCamera.Observer(_ => h.TurnOnCam()),
        h => EventName.HideUIMyHouse.Observer(h.HideUIMyHouse),
        h => EventName.ShowUIMyHouse.Observer(h.ShowUIMyHouse),
        h => EventName.ON_OPEN_SELECT_MAP.Observer(h.Screen.HideAllButton),
        h => EventName.ON_CLOSE_SELECT_MAP.Observer(h.Screen.ShowAllButton),
        h => EventName.INIT_PLAYER_AND_CAMERA.Observer(h.InitPlayerAndCamera),
    ];

    private readonly List<TopicObserver> _observers = [];

    protected override void Awake()
    {
        Instance = this;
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
        // The pieces load while the house model does.
        _furniture = Placement.Init(house);
        var half = Placement.myHouseConfigSo.CellSize * 0.5f;
        (_halfX, _halfZ) = (Placement.sizeX * half, Placement.sizeZ * half);
        var height = Placement.sizeY * 2 * half + 0.4f;
        HouseRoom.Build(Transform, Placement, _halfX, _halfZ, height);
        Map = GameObject.AddComponent<MyHouseMap>();
        (Map.transHouse, Map.halfX, Map.halfZ, Map.height) = (new GameObject("House", Transform).Transform, _halfX, _halfZ, height);
        (Map.contentObject, Map.contentGroundObject, Map.contentWallObject) = (placementRoot.Transform, Placement.contentGround, Placement.contentWall);
        // Off until the house model takes it among its inside objects: the child starts outside.
        var inside = new GameObject("Inside", Transform);
        inside.SetActive(false);
        Inside = inside.AddComponent<OpenInsideHomeRaise>();
        Butler = new GameObject("Butler", Transform);
        Map.Loaded = TakeModel;
        Land = BuildingAdventure.Create(Transform, _halfZ);

        Camera = FollowCamera.Create();
        Camera.Transform.SetParent(Transform);
        Camera.Distance = 6.5f;
        Camera.Pitch = 24f;
        Player = PlayerCharacter.CreateMine<MyHousePlayer>();
        Player.Transform.SetParent(Transform);
        Player.vCamera = Camera;
        // The city keeps its own place for the player; the house does not overwrite it.
        if (Player.GetComponent<MainPlayerPosition>() is { } cityPlace)
            cityPlace.SavesPlace = false;
        Player.PlaceAt(new Vector3(0, 0, _halfZ + 1.15f));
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
        MyHouseLifeTimeScope.Attach(Transform, Screen);
        Map.likeHouse = Screen.likeHouse;
        Placement.uiMyHouse = Screen;
        Placement.uIBuildHouseSystem = UIBuildHouseSystem.Create(Transform);
        Placement.mainCamera = Camera.GameObject.GetComponent<Camera>();
        AddToolTip(Screen.Transform);
        var input = GameObject.AddComponent<BuildHouseInput>();
        input.cameraBuild = Placement.mainCamera;
        input.buildHouseSystem = Placement;
        // A press on a door button of the model: it answers when it faces the camera.
        var doors = GameObject.AddComponent<RaycastToWorldPosiition>();
        (doors.layerMask, doors.m_camera) = (1 << HouseModel3D.LayerHouseDoor, Placement.mainCamera);
        doors.OnHits = hits =>
        {
            if (!MyHouseData.Instance.IsShowUIBuilder)
                GetCurrentHouse()?.CheckClickButton(hits);
        };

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

    protected override void OnEnable()
    {
        foreach (var observe in Topics)
        {
            var observer = observe(this);
            _observers.Add(observer);
            EventManager.Instance.AddEvent(observer);
        }
        Placement.lastSelectedVariable.Changed.AddListener(OnSelection);
    }

    protected override void OnDisable()
    {
        Placement.lastSelectedVariable.Changed.RemoveListener(OnSelection);
        foreach (var observer in _observers)
            EventManager.Instance.RemoveEvent(observer);
        _observers.Clear();
        // Furniture calls still waiting for the internet end with the house; what they took from the bag comes back.
        GameManager.Instance.APIBackground?.ClearMyHouseApiQueue();
    }

    protected override void Start() => InitMyhouse();

    /// <summary>The scene's start: the visit recorded, the house model, furniture, player and pet on their way, the screen up.</summary>
    public void InitMyhouse()
    {
        TurnOffCam();
        var game = GameManager.Instance;
        game.playerInHouse = true;
        // The walk to the guard that led here is over: back in the city he does not start talking again.
        game.isMovingtoNPC = false;
        game.moveToNPCid = string.Empty;
        UserTracking();
        Furnished = InitItem();
        Furnished.Forget("The house");
        Screen.Init();
        Screen.Show();
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_HOUSE);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_HOUSE);
        EventManager.Instance.Notify(EventName.INIT_PLAYER_AND_CAMERA);
    }

    /// <summary>The house model, the furniture, then the player at the model's spawn outside and the pet beside.</summary>
    public async Task InitItem()
    {
        await Map.Init(Screen.OnClickGoOutside, Screen.OnClickGoHome);
        await _furniture;
        if (IsDestroyed || GetCurrentHouse() is not { } control)
            return;
        TurnOnCam();
        SetActiveItemInHouse(false);
        RebuildNavigation();
        if (control.PosSpawnPlayer is { } spawn)
            Player.Init(spawn);
        Camera.BehindTarget();
        SpawnPet();
        SpawnButler(control).Forget("The butler");
        // The house of the tutorial is not finished, so its door stays shut: the tutorial is held in the room.
        if (IsTutorial)
        {
            EventManager.Instance.Notify(EventName.ON_CLICK_GOHOME);
            Screen.ShowInHome();
        }
    }

    private bool IsTutorial => GameObject.Scene.Name == MyHouseData.TutorialUpgradeHouseScene;

    private void SpawnPet()
    {
        var data = MasterManager.DataManager;
        var house = MyHouseData.Instance.CurrentHouseData;
        // The house's pet is the owner's pet in use; in the own house it also becomes the player's.
        if (MyHouseData.Instance.IsOwnHouse && house?.PetId is { Length: > 0 } own && data is not null)
            data.UserDataVariable.PetId.Value = own;
        if (MyHouseData.Instance.IsOwnHouse && Player.UserId is { } owner)
        {
            // The own house's pet counts its health down here.
            if (house?.PetId is { Length: > 0 } petId)
                PetController.Instance?.SpawnerPetInHouse(petId, owner, false);
            // From now on the pet here follows the home pet chosen.
            new GameObject("MyHousePet", Transform).AddComponent<MyHousePet>().Init();
        }
        // A visitor's own pet comes along to the friend's house.
        else if (data?.UserDataVariable.GetCurrentPetId() is { Length: > 0 } mine)
            PetController.Instance?.SpawnerPet(mine, Player, false, true);
    }

    private async Task SpawnButler(MyHouseControl control)
    {
        // The tutorial brings its own butler.
        if (IsTutorial || control.PosSpawnNPC is not { } at)
            return;
        var info = new NPCInfo
        {
            uniqueName = ENPCType.NPC_BUTLER_HOUSE.ToString(),
            name = Utils.GetLocalize(ENPCType.NPC_BUTLER_HOUSE + "_NAME"),
            positionX = at.Position.X,
            positionZ = at.Position.Z,
        };
        var butler = await NPCFactory.CreateAlone(info, Butler.Transform, _gone.Token);
        if (butler is not null && this.IsAlive())
            butler.GameObject.AddComponent<NPCMyHouseInHouse>().baseNpc = butler;
    }

    // Each model the map loads takes the scene's inside marker and the butler among what it shows inside.
    private void TakeModel(MyHouseControl control)
    {
        control.objInsides.Add(Inside.GameObject);
        control.objInHouse = Butler;
    }

    /// <summary>The visit's timings and first-time marks on the device and in the activity log.</summary>
    public static void UserTracking()
    {
        var activity = SaveDataUserActivity.Instance;
        var save = SaveSystem.Instance;
        var userId = MasterManager.DataManager?.UserDataVariable.Value?.Id ?? string.Empty;
        activity.TrackingTime.SetStartAtUTCNow(HouseExit.TimeInMyHouse);
        save.SetString(PlayerPrefsConst.TIME_GOTO_MAINGAME, DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
        if (!save.HasKey(userId + PlayerPrefsConst.FIRST_GOTO_MAINGAME))
        {
            var seconds = activity.TrackingTime.GetEndAndClear(KeyAction.TIME_GO_TO_MAIN_GAME_FROM_LOGIN, DateTime.UtcNow, null);
            activity.AddActionCommon(KeyAction.TIME_GO_TO_MAIN_GAME_FROM_LOGIN, ((long)seconds).ToString(CultureInfo.InvariantCulture));
        }
        save.SetBool(PlayerPrefsConst.FIRST_OPEN_LOGIN, false);
        if (!save.HasKey(userId + PlayerPrefsConst.FIRST_OPEN_MYHOUSE))
        {
            save.SetBool(userId + PlayerPrefsConst.FIRST_OPEN_MYHOUSE, true);
            activity.AddActionCommon(KeyAction.FIRST_OPEN_MY_HOUSE, "1");
        }
    }

    private void InitPlayerAndCamera()
    {
        EventManager.Instance.Notify(EventNameNet.DefineInputTarget, Player);
        EventManager.Instance.Notify(EventName.ReceiveInputChange, true);
    }

    protected override void OnDestroy()
    {
        _gone.Cancel();
        _gone.Dispose();
        Placement.FurnitureChanged -= RebuildNavigation;
        GameManager.Instance.playerInHouse = false;
        MyHouseData.Instance.IsShowUIBuilder = false;
        MyHouseData.Instance.IsCanBack = true;
        if (Instance == this)
            Instance = null;
    }

    public MyHouseControl? GetCurrentHouse() => Map.CurrentHouseControl;

    /// <summary>Through the door into the room: the furniture shows, the walking area is the room's, the player stands inside the door.</summary>
    public void OnClickGoHome()
    {
        if (GetCurrentHouse() is not { } control)
            return;
        SetActiveItemInHouse(true);
        control.ShowInHouse();
        if (control.NavMeshSurface is not null)
            RebuildNavigation();
        HidePlayer();
        ResetPlayerPosInHome();
        ShowPlayer();
    }

    /// <summary>
    /// Out onto the house's ground. The display's city button raises this from outside as well, where no house guard
    /// stands to walk to: there it leads back to the city.
    /// </summary>
    public void OnClickGoOutside()
    {
        if (GetCurrentHouse() is not { } control)
            return;
        if (control.IsInOutSide())
        {
            HouseExit.BackToCity();
            return;
        }
        SetActiveItemInHouse(false);
        control.ShowInOutside();
        RebuildNavigation();
        HidePlayer();
        Player.SetRotation(0, 0, 0);
        if (control.PosPlayerInOutside is { } outside)
            Player.SetPosition(outside);
        ShowPlayer();
        Screen.ShowInOutside();
    }

    public void ShowUIMyHouse() => Screen.Show();

    public void HideUIMyHouse() => Screen.Hide();

    public void TurnOnCam() => Player.OnCamera();

    public void TurnOffCam() => Player.OffCamera();

    public void ShowPlayer()
    {
        Player.OnCamera();
        Player.GameObject.SetActive(true);
        Camera.BehindTarget();
    }

    public void HidePlayer()
    {
        Player.OffCamera();
        Player.GameObject.SetActive(false);
    }

    /// <summary>Inside the door, facing into the room (a character faces along minus z).</summary>
    public void ResetPlayerPosInHome()
    {
        Player.SetRotation(0, 0, 0);
        if (GetCurrentHouse()?.PosPlayerInHome is { } home)
            Player.SetPosition(home);
        KeepPlayerClear();
    }

    /// <summary>
    /// A piece may be placed where the child stands (the child is not in the room while it is decorated): the child
    /// then steps to the nearest floor left free, rather than standing inside the piece.
    /// </summary>
    private void KeepPlayerClear()
    {
        if (!Inside.GameObject.ActiveSelf || NavigationSystem.Current.Active is not { } mesh)
            return;
        var here = Player.Transform.Position;
        if (mesh.SamplePosition(here, out var hit, 2 * (_halfX + _halfZ))
            && Vector2.Distance(new Vector2(hit.Position.X, hit.Position.Z), new Vector2(here.X, here.Z)) > 0.01f)
            Player.PlaceAt(hit.Position with { Y = here.Y });
    }

    public void SetCamBuilder(bool isInGround)
    {
        if (isInGround)
            Screen.OnCamInGround();
        else
            Screen.OnCamInWall();
    }

    private void OnSelection(InventoryItemModel? item) => OnShowPreviewItem();

    /// <summary>A piece chosen in the furniture panel goes to the placement, the builder camera on the floor or on the wall for it.</summary>
    public void OnShowPreviewItem()
    {
        // One piece is placed at a time; another chosen meanwhile waits for it.
        if (Placement.lastSelectedVariable is not { IsSelected: true, Value.CategoryType: ItemCategoryEnum.HouseWare, HouseWare: { } record } chosen
            || Placement.Selected is not null)
            return;
        PreviewItem(chosen.Template, record).Forget("New furniture");
    }

    private async Task PreviewItem((Engine.Rendering.Meshes.Mesh Mesh, Engine.Rendering.Texture2D? Texture)? model, UserHouseWareModel record)
    {
        await Placement.AddNewItemFromInventory(model, record);
        if (!IsDestroyed)
            SetCamBuilder(MyHouseData.IsPlaceGround(record));
    }

    public void SetActiveItemGround(bool active) => Placement.contentGround?.GameObject.SetActive(active);

    public void SetActiveItemWall(bool active) => Placement.contentWall?.GameObject.SetActive(active);

    public void SetActiveItemInHouse(bool active)
    {
        SetActiveItemGround(active);
        SetActiveItemWall(active);
    }

    public void SetActiveWall(bool isShow) => Map.SetActiveWall(isShow);

    /// <summary>Inside, the room's floor less the boxes of the standing furniture (rugs are walked over, lamps hang above); outside, the ground.</summary>
    public void RebuildNavigation()
    {
        var source = new NavMeshSource();
        if (Inside.GameObject.ActiveSelf)
        {
            var half = Placement.myHouseConfigSo.CellSize * 0.5f;
            source.AddQuad(Vector3.Zero, new Vector2(_halfX * 2, _halfZ * 2));
            foreach (var item in Placement.Items.Values)
            {
                if (item.data is not { } d || item.GetPositionSetFurniture() != PositionSetFurnitureEnum.PUT)
                    continue;
                var centre = new Vector3(d.MinX + d.MaxX, 0, d.MinZ + d.MaxZ) * 0.5f * half;
                source.AddObstacle(centre with { Y = d.SizeY * half * 0.5f }, new Vector3(d.SizeX, d.SizeY, d.SizeZ) * half);
            }
        }
        else
            Land.AddWalkable(source, _halfZ);
        NavigationSystem.Current.Active = NavMesh.Build(source, new NavMeshBuildSettings { CellSize = 0.2f, AgentRadius = 0.3f });
        KeepPlayerClear();
    }
}
