using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Navigation;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The land in front of the house shown: loads its plots and the objects on them, hands the grid's operations to the
/// plots, the obstacles and the material spawners, and on the player's own land sets up the grid, the spawners and the
/// player's reach. It hides while the inside of the house is open and moves the camera to a view over the plots and back.
/// </summary>
public sealed class BuildingAdventure : Behaviour
{
    /// <summary>How far in front of the house's open side the land begins.</summary>
    public const float Gap = 1.5f;

    public const string CubeTemplate = "LandInspectionCube";

    public BuildingAdventureSO data = new();
    public GridMultiplication? gridMultiplication;
    public PopupBuidingAdventure? popupBuidingAdventure;
    public LandReferenceInScene landReferenceInScene = new();
    public CameraMovement? cameraMovement;
    public BuyingLandManager? buyingLandManager;
    public CleanHouseManager? cleanHouseManager;
    public PickUpIngredients? pickUpIngredients;

    /// <summary>The marks of the inspection views, one on each fine cell they show.</summary>
    public Pooler<MeshRenderer> poolerCube = new() { itemPrefab = CubeTemplate, maxPoolSize = 512 };
    private readonly GridData gridData = new();
    private Canvas? _canvas;
    private (Vector3, Quaternion)? _playerView;

    public static BuildingAdventure? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<BuildingAdventure?> CurrentSlot = new();

    public MyHouseInitSO? MyHouseInitSO => MasterManager.DataManager?.MyHouseInitSO;

    public Camera? cameraPlayer => landReferenceInScene.CameraPlayer;

    public GridData GridData => gridData;

    /// <summary>Fills when the start has run to its end (or stopped at a failed load).</summary>
    public Task Loaded { get; private set; } = Task.CompletedTask;

    /// <summary>The land's rectangle on the ground: its near-left corner and its size.</summary>
    public (Vector3 Corner, Vector2 Size) Ground { get; private set; }

    /// <summary>Builds the land in front of a house whose open side is at <paramref name="frontZ"/>.</summary>
    public static BuildingAdventure Create(Transform parent, float frontZ)
    {
        var root = new GameObject("BuildingAdventure", parent);
        var land = root.AddComponent<BuildingAdventure>();
        land.gridMultiplication = root.AddComponent<GridMultiplication>();
        RegisterCube(EngineRuntime.Current.Templates);
        land.poolerCube.parent = root.Transform;
        var side = land.gridMultiplication.Size * GridMultiplication.SizeX;
        var corner = new Vector3(-side / 2, 0, frontZ + Gap);
        land.gridMultiplication.grid = new LandGridLayout(corner, new Vector3(0.5f, 0, 0.5f));
        land.Ground = (corner, new Vector2(side, side));
        land._canvas = UiFactory.Canvas("LandUI", 7, root.Transform, edgeAnchored: true);
        var canvas = land._canvas.Transform;
        var contacts = land.landReferenceInScene.triggerCollectionPlayer;
        land.buyingLandManager = new GameObject("Plots", root.Transform).AddComponent<BuyingLandManager>();
        land.buyingLandManager.SingleSelectQueueCollison.SingleItems.Adds([.. LandScenery.Build(land.buyingLandManager.Transform, canvas, land.gridMultiplication, contacts)]);
        land.cleanHouseManager = new GameObject("Obstacles", root.Transform).AddComponent<CleanHouseManager>();
        land.cleanHouseManager.template = (at, itemId) =>
        {
            var item = ObstaclesItem.Create(at, canvas, itemId);
            LandArea.Track(item.triggerDetectMainPlayer!, contacts);
            return item;
        };
        land.cleanHouseManager.poolGift = at => CleanHouseGift.Create(at, canvas);
        land.pickUpIngredients = new GameObject("Materials", root.Transform).AddComponent<PickUpIngredients>();
        ItemPickUp Pick(Transform at, PickUpType type)
        {
            var item = ItemPickUp.Create(at, canvas, type);
            LandArea.Track(item.triggerDetectPlayer!, contacts);
            return item;
        }
        foreach (var name in new[] { "Wood", "Stone", "Steel" })
        {
            var spawner = new GameObject("Spawner" + name, land.pickUpIngredients.Transform).AddComponent<MaterialSpawner>();
            spawner.pooler = Pick;
            _ = name switch
            {
                "Wood" => land.pickUpIngredients.materialSpawnerWood = spawner,
                "Stone" => land.pickUpIngredients.materialSpawnerStone = spawner,
                _ => land.pickUpIngredients.materialSpawnerSteel = spawner,
            };
        }
        land.popupBuidingAdventure = PopupBuidingAdventure.Create(canvas);
        var view = new GameObject("PlotsView", root.Transform).Transform;
        view.Position = corner + new Vector3(side / 2, 24, -8);
        // Aimed past the middle so the plots and their buy buttons sit mid-screen, under the display's top row and reward clock.
        view.LookAt(corner + new Vector3(side / 2, 0, side * 0.75f));
        land.landReferenceInScene.positionCameraBuyingLand = view;
        land.cameraMovement = root.AddComponent<CameraMovement>();
        return land;
    }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.OpenInsideHomeRaise, OnTopic);
        if (Current == this)
            Current = null;
    }

    protected override void Start() => Loaded = StartLand();

    private async Task StartLand()
    {
        PopupManager.Instance.HideLoading("OpenMyHouse");
        // The camera that follows the player is the one that moves to the view over the plots and back.
        landReferenceInScene.cameraPlayer ??= Camera.Main;
        if (cameraMovement is not null)
            cameraMovement.model ??= landReferenceInScene.cameraPlayer?.Transform;
        EventManager.Instance.AddEvent(EventName.OpenInsideHomeRaise, OnTopic);
        // A land made while the inside is open hides until it closes. One already shown keeps the areas the player
        // stands in: they were reported before this start, and the physics reports an area once, on entering it.
        if (OpenInsideHomeRaise.IsOpen)
            HandleOpenInsideHome(true);
        HandOut();
        SetReferenceInScene();
        try
        {
            await GetData();
            if (IsDestroyed || buyingLandManager is null || cleanHouseManager is null)
                return;
            buyingLandManager.Data = data;
            buyingLandManager.SetDataToLandItems();
            await cleanHouseManager.SetData(data.ObjectOnLands);
            if (MyHouseInitSO?.IsMine != true)
            {
                cleanHouseManager.IgnorePlayer();
                buyingLandManager.IgnorePlayer();
                return;
            }
            gridData.InitializedEmpty(gridData.GetIndexs(60, 60));
            gridData.SetIndexsMultiplication(gridData.GetIndexs(30, 30));
            data.LandItems = await APIMasterCall.GetAllLand(MyHouseInitSO.UserId ?? string.Empty, APIMasterCall.OnErrorCallAPIDefault);
            if (IsDestroyed)
                return;
            pickUpIngredients?.SetData();
            cleanHouseManager.DetectPlayer();
            buyingLandManager.DetectPlayer();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // The error notice is up; what was not loaded stays unset.
            Debugger.Log("Land load stopped: " + e.Message, LogLevel.WARNING);
        }
    }

    private void HandOut()
    {
        if (cleanHouseManager is { } clean)
        {
            clean.OnAddItemToLand = OnAddItemOnLand;
            clean.OnRemoveItemToLand = OnRemoveItemToLand;
            clean.GetIndex = GetIndex;
            clean.GetPositon = GetPositionMutil;
        }
        if (buyingLandManager is not null)
            buyingLandManager.OnAddItemToLand = OnAddItemOnLand;
        if (pickUpIngredients is { } pick)
        {
            pick.GetIndexToRandom = GetIndexToRandom;
            pick.GetPositon = GetPositionMutil;
            pick.OnAddItemToLandAction = OnAddItemOnLand;
            pick.OnRemoveItemToLandAction = OnRemoveItemToLand;
        }
        if (popupBuidingAdventure is { } popup)
        {
            popup.OnClickOpenArrangeFurniture = OpenArrangeFurniture;
            popup.OnClickCloseArrangeFurniture = CloseArrangeFurniture;
        }
    }

    public void SetReferenceInScene()
    {
        var contacts = landReferenceInScene.TriggerCollectionPlayer.Triggers;
        if (pickUpIngredients is not null)
            pickUpIngredients.SingleSelectQueueCollison.TriggerCollection = contacts;
        if (cleanHouseManager is not null)
            cleanHouseManager.SingleSelectQueueCollison.TriggerCollection = contacts;
        if (buyingLandManager is not null)
            buyingLandManager.SingleSelectQueueCollison.TriggerCollection = contacts;
    }

    public async Task GetData()
    {
        var owner = MyHouseInitSO?.UserId ?? string.Empty;
        data.LandItems = await APIMasterCall.GetAllLand(owner, APIMasterCall.OnErrorCallAPIDefault)
            ?? throw new InvalidOperationException("No plot list.");
        data.ObjectOnLands = await APIMasterCall.GetObjectOnLand(owner, data.LandItems.Select(l => l.LandId ?? string.Empty).ToList(), APIMasterCall.OnErrorCallAPIDefault)
            ?? [];
        if (MyHouseInitSO?.IsMine == true && data.ObjectOnLands.Count == 0)
            data.ObjectOnLands = await APIMasterCall.RequestInitObjectOnLand(APIMasterCall.OnErrorCallAPIDefault) ?? [];
    }

    public void OnAddItemOnLand(LandCell cell) => gridData.SetCellsMultiplication([cell]);

    public void OnRemoveItemToLand(LandCell cell) => gridData.RemoveCellMultiplication(cell);

    /// <summary>The coarse cell of a place on a plot; (0, 0) for a plot the land does not have.</summary>
    public LandCell GetIndex(string? landId, int indexX, int indexZ) =>
        buyingLandManager is not null && buyingLandManager.LandsDictionary.TryGetValue(landId ?? string.Empty, out var land)
            ? new LandCell(land.LandConfigSO.StartIndex.x + indexX, land.LandConfigSO.StartIndex.y + indexZ)
            : default;

    /// <summary>An inspection view for whoever tunes the land: a mark on every free fine cell.</summary>
    public void ShowEmptyCell() => ShowCubes(gridData.GetEmptyIndexs());

    /// <summary>An inspection view for whoever tunes the land: a mark on every taken fine cell.</summary>
    public void ShowHasDataCell() => ShowCubes(gridData.GetHasDataIndexs());

    private void ShowCubes(IEnumerable<LandCell> cells)
    {
        poolerCube.ReturnAll();
        if (gridMultiplication is null)
            return;
        foreach (var cell in cells)
            poolerCube.Get().Transform.Position = gridMultiplication.GetPositionAtIndex(cell);
    }

    private static void RegisterCube(TemplateLibrary templates)
    {
        if (templates.Contains(CubeTemplate))
            return;
        templates.Register(CubeTemplate, root =>
        {
            var cube = root.AddComponent<MeshRenderer>();
            cube.Mesh = PrimitiveMeshes.Shared(PrimitiveType.Cube);
            cube.Material = new Material(new Color(1f, 0.3f, 0.3f)) { Unlit = true };
            root.Transform.LocalScale = new Vector3(0.3f);
        });
    }

    public Vector3 GetPositionMutil(LandCell cell) => gridMultiplication?.GetPositionAtIndexMultiplication(cell) ?? Vector3.Zero;

    public LandCell GetIndexToRandom()
    {
        var free = gridData.GetEmptyIndexsMultiplication();
        return free.Count == 0 ? default : Utils.GetRandomElement(free);
    }

    private void OnTopic(bool open) => HandleOpenInsideHome(open);

    public void HandleOpenInsideHome(bool open)
    {
        GameObject.SetActive(!open);
        if (!open)
            RemoveCurrentSelects();
    }

    public void RemoveCurrentSelects()
    {
        buyingLandManager?.SingleSelectQueueCollison.SingleItems.Select(null);
        landReferenceInScene.TriggerCollectionPlayer.Clear();
        cleanHouseManager?.SingleSelectQueueCollison.SingleItems.Select(null);
        pickUpIngredients?.SingleSelectQueueCollison.SingleItems.Select(null);
    }

    /// <summary>The camera leaves the player for the view over the plots.</summary>
    public void OpenArrangeFurniture()
    {
        if (cameraMovement is not { model: { } model } mover || landReferenceInScene.PositionCameraBuyingLand is not { } view)
            return;
        if (!mover.IsMoving && model.GetComponent<FollowCamera>() is { FollowEnabled: true })
            _playerView = (model.Position, model.Rotation);
        SetFollow(false);
        // The child is looking over the plots: a hint shown now goes, and the next waits for the view to close.
        PopupManager.Instance.HideHintPopup();
        mover.Move(model.Position, model.Rotation, view.Position, view.Rotation, 2f, null);
    }

    /// <summary>The camera goes back behind the player, who then leads it again.</summary>
    public void CloseArrangeFurniture()
    {
        if (cameraMovement is not { model: { } model } mover || landReferenceInScene.CameraPlayer is null)
            return;
        var (position, rotation) = _playerView ?? (model.Position, model.Rotation);
        mover.Move(model.Position, model.Rotation, position, rotation, 2f, () => SetFollow(true));
    }

    private void SetFollow(bool on)
    {
        if (cameraMovement?.model?.GetComponent<FollowCamera>() is { } follow)
            follow.FollowEnabled = on;
    }

    /// <summary>The ground the player walks outside: the land and the path from the house's open side.</summary>
    public void AddWalkable(NavMeshSource source, float frontZ)
    {
        var (corner, size) = Ground;
        source.AddQuad(corner + new Vector3(size.X / 2, 0, size.Y / 2), size);
        source.AddQuad(new Vector3(0, 0, (frontZ - 0.2f + corner.Z + 0.2f) / 2), new Vector2(3, corner.Z - frontZ + 0.4f));
    }
}
