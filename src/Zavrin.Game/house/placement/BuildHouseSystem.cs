using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tweening;

namespace Zavrin.MyHouse;

/// <summary>
/// Furniture placement while the owner decorates: one piece at a time is picked (from the panel or by a tap), dragged
/// cell by cell over the floor or the back wall, turned, then saved, stored or cancelled. The cursor under it shows
/// green where it may stand and red where it may not. Each saved change goes to the server at once, or into the
/// offline queue with a placeholder id when there is no internet.
/// </summary>
public sealed partial class BuildHouseSystem : Behaviour
{
    public const float Height = 4.5f;
    public const string FirstChangeWareHouse = "FIRST_CHANGE_WAREHOUSE";
    public static readonly Color Valid = new(0, 1, 0, 0.5f);
    public static readonly Color Invalid = new(1, 0, 0, 0.5f);

    public UIBuildHouseSystem? uIBuildHouseSystem;
    public MyHouseConfigSO myHouseConfigSo = new();
    public Camera? mainCamera;
    public Transform? walls;
    public GameObject? floor;
    public GameObject? forwardWall;
    public GameObject? cursorIndicatorFloor, cursorIndicatorWall;
    public MeshRenderer? cursorIndicatorRendererFloor, cursorIndicatorRendererWall;
    public GameObject? toolTip;
    public Zavrin.Engine.UI.Core.CanvasGroup? canvasToolTip;
    public LastSelectedVariable lastSelectedVariable = new();
    public UIMyHouse? uiMyHouse;
    public CacheAPIMyHouse? cacheAPIMyHouse;

    /// <summary>The furniture parents: floor, standing and ceiling pieces, and wall pieces.</summary>
    public Transform? contentGround, contentWall;

    public int sizeX, sizeZ;
    public float sizeY = Height;

    private readonly Dictionary<string, HouseItem> _items = new(StringComparer.Ordinal);
    private readonly List<HouseItem> _lockRegions = new();
    private HouseItem? _changeHouseItem;
    private Item3DData? _originChangeItemData;
    private Quaternion _originRotate = Quaternion.Identity;
    private BuildHouseSystemState _state;
    private GameObject? _cursorIndicator;
    private MeshRenderer? _cursorIndicatorRenderer;
    private HouseModel? _houseData;
    private bool _valid;

    public IReadOnlyDictionary<string, HouseItem> Items => _items;

    public HouseItem? Selected => _changeHouseItem;

    public BuildHouseSystemState State => _state;

    public bool IsValid => _valid;

    /// <summary>Raised after every change of the placed pieces (the house rebuilds its walking area from them).</summary>
    public event Action? FurnitureChanged;

    protected override void Awake() => EventManager.Instance.AddEvent(EventName.ChangeIdMyHouseHardCodeClientOffline, OnChangeId);

    protected override void Start()
    {
        mainCamera ??= Camera.Main;
        uIBuildHouseSystem?.InitButtonAction(OnClickStorage, OnClickRotate, () => OnClickSave().Forget("Save furniture"), OnClickCancel);
    }

    protected override void OnDestroy()
    {
        EventManager.Instance.RemoveEvent(EventName.ChangeIdMyHouseHardCodeClientOffline, OnChangeId);
        if (_state == BuildHouseSystemState.CallingApi)
            PopupManager.Instance.HideLoading(BuildHouseConfig.keyPopupCallingApiChangeItem);
    }

    /// <summary>Sets the grid up for a house and builds each placed piece from its record; a record without configuration is left out.</summary>
    public async Task Init(HouseModel houseData, IEnumerable<HouseItem>? lockRegions = null)
    {
        ArgumentNullException.ThrowIfNull(houseData);
        foreach (var obstacle in lockRegions ?? [])
        {
            obstacle.SetPivot(GetPivotFromPosition(obstacle.Transform.Position));
            SetPosition(obstacle);
            _lockRegions.Add(obstacle);
        }
        var config = houseData.HouseConfigJson ??= new ItemConfigModel();
        sizeX = (int)config.Length;
        sizeY = Height;
        config.Height = Height;
        sizeZ = (int)config.Width;
        _houseData = houseData;
        if (walls is not null)
        {
            var half = myHouseConfigSo.CellSize * 0.5f;
            walls.LocalScale = new Vector3(half * (sizeX / 5f), half * (sizeY / 5f), half * (sizeZ / 5f));
        }
        var loads = new List<Task>();
        foreach (var record in houseData.ListFurniture ?? [])
        {
            if (record.Config is null)
            {
                Debugger.Log("thiếu config " + record.ItemId, LogLevel.ERROR);
                continue;
            }
            var parent = ParentOf(record);
            var item = NewItem(parent);
            loads.Add(item.Init(record, parent, () =>
            {
                SetPosition(item);
                if (record.Id is { } id)
                    _items[id] = item;
            }, null));
        }
        await Task.WhenAll(loads);
        FurnitureChanged?.Invoke();
    }

    private Transform ParentOf(UserHouseWareModel record) =>
        (record.Config?.PositionSetFurniture == PositionSetFurnitureEnum.HANG_ON_THE_WALL ? contentWall : contentGround) ?? Transform;

    private HouseItem NewItem(Transform parent)
    {
        var go = new GameObject("HouseItem", parent);
        go.Layer = BuildHouseInput.LAYER_BUILD_HOUSE_ITEM;
        var item = go.AddComponent<HouseItem>();
        item.myHouseConfigSo = myHouseConfigSo;
        return item;
    }

    /// <summary>Starts placing a piece taken from the panel; ignored while another piece is picked.</summary>
    public async Task AddNewItemFromInventory((Mesh Mesh, Texture2D? Texture)? model, UserHouseWareModel record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (_changeHouseItem is not null)
            return;
        var kind = record.Config?.PositionSetFurniture;
        var parent = ParentOf(record);
        var item = NewItem(parent);
        // A wall piece starts centred on the back wall; a ceiling piece hangs under the ceiling; the rest at the middle of the floor.
        record.PositionY = kind switch
        {
            PositionSetFurnitureEnum.HANG_ON_THE_WALL => sizeY,
            PositionSetFurnitureEnum.HANG_ON_THE_CEILING => sizeY * 2 - (int)(record.Config?.Height ?? 0),
            _ => 0,
        };
        record.PositionZ = kind == PositionSetFurnitureEnum.HANG_ON_THE_WALL ? -sizeZ : 0;
        record.PositionX = 0;
        await item.Init(record, parent, null, model);
        if (item.IsDestroyed)
            return;
        SelectItemToChange(item);
    }

    /// <summary>Picks a placed piece, or starts dragging the one already picked; a tap on another piece meanwhile is ignored.</summary>
    public void SelectItemToChange(HouseItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var again = ReferenceEquals(_changeHouseItem, item);
        if (_changeHouseItem is not null && !again)
            return;
        if (!again)
        {
            _changeHouseItem = item;
            _originChangeItemData = item.data?.Clone();
            _originRotate = item.Transform.Rotation;
        }
        var wall = item.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
        floor?.SetActive(!wall);
        forwardWall?.SetActive(wall);
        cursorIndicatorFloor?.SetActive(false);
        cursorIndicatorWall?.SetActive(false);
        (_cursorIndicator, _cursorIndicatorRenderer) = wall ? (cursorIndicatorWall, cursorIndicatorRendererWall) : (cursorIndicatorFloor, cursorIndicatorRendererFloor);
        if (wall)
            uiMyHouse?.OnCamInWall();
        else
            uiMyHouse?.OnCamInGround();
        _cursorIndicator?.SetActive(true);
        SetActiveUI(true);
        CheckValid();
        uiMyHouse?.HidePanelSelectItem();
        if (again)
        {
            SetState(BuildHouseSystemState.DragItem);
            return;
        }
        ShowToolTip();
        SetState(BuildHouseSystemState.SelectItem);
        SetPosition(item);
    }

    private void ShowToolTip()
    {
        if (toolTip is null || canvasToolTip is null)
            return;
        Tweens.Kill(canvasToolTip);
        canvasToolTip.Alpha = 1;
        toolTip.SetActive(true);
        canvasToolTip.FadeTo(0, 4f).SetTarget(canvasToolTip).OnComplete(() => toolTip.SetActive(false));
    }

    protected override void Update()
    {
        if (_changeHouseItem is not { } item)
            return;
        if (mainCamera is not null && uIBuildHouseSystem is not null)
            uIBuildHouseSystem.UpdatePositionButton(mainCamera, item.Transform.Position);
        if (_state == BuildHouseSystemState.DragItem)
            DragState();
    }

    /// <summary>While dragging the piece follows the pointer over the floor or wall, snapping when the pointer lets go.</summary>
    public void DragState()
    {
        var input = Zavrin.Engine.Runtime.EngineRuntime.Current.Input;
        if (input.GetButtonUp(0) || !input.GetButton(0))
        {
            SetState(BuildHouseSystemState.SelectItem);
            SetPosition(_changeHouseItem!);
            return;
        }
        if (mainCamera is null)
            return;
        if (Physics.Raycast(mainCamera.ScreenPointToRay(input.PointerPosition), out var hit, float.PositiveInfinity, 1 << BuildHouseInput.LAYER_HOUSE_WALL))
            DetectPosition(hit.Point);
    }

    /// <summary>The piece follows the point smoothly; its footprint moves when the point reaches another cell.</summary>
    public void DetectPosition(Vector3 point)
    {
        if (_changeHouseItem?.data is not { } data)
            return;
        var pivot = GetPivotFromPosition(point);
        var wall = _changeHouseItem.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
        // Floor pieces keep their height and wall pieces their wall; only the dragged plane's two axes follow the point.
        pivot = wall ? pivot with { Z = data.pivot.Z } : pivot with { Y = data.pivot.Y };
        _changeHouseItem.Transform.Position = wall ? point with { Z = _changeHouseItem.Transform.Position.Z } : point with { Y = _changeHouseItem.Transform.Position.Y };
        if (pivot == data.pivot)
            return;
        _changeHouseItem.SetPivot(pivot);
        CheckValid();
    }

    public Vector3Int GetPivotFromPosition(Vector3 position)
    {
        var local = (position - Transform.Position) * 2f / myHouseConfigSo.CellSize;
        return new Vector3Int((int)MathF.Round(local.X, MidpointRounding.ToEven), (int)MathF.Round(local.Y, MidpointRounding.ToEven),
            (int)MathF.Round(local.Z, MidpointRounding.ToEven));
    }

    /// <summary>Snaps the piece to its pivot.</summary>
    public void SetPosition(HouseItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.data is { } data)
            item.Transform.Position = Transform.Position + data.pivot.ToVector3() * myHouseConfigSo.CellSize * 0.5f;
    }

    /// <summary>Whether the picked piece lies inside the house and over nothing; the cursor and the buttons follow.</summary>
    public bool CheckValid()
    {
        if (_changeHouseItem?.data is not { } data)
            return false;
        var inBounds = data.MinX >= -sizeX && data.MaxX <= sizeX && data.MinY >= 0 && data.MaxY <= sizeY * 2
            && data.MinZ >= -sizeZ && data.MaxZ <= sizeZ;
        _valid = inBounds && CheckFree(_changeHouseItem);
        var wall = _changeHouseItem.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL;
        if (_cursorIndicatorRenderer is { } renderer)
            renderer.Material.Color = _valid ? Valid : Invalid;
        if (_cursorIndicator is { } cursor)
        {
            var half = myHouseConfigSo.CellSize * 0.5f;
            cursor.Transform.LocalScale = wall
                ? new Vector3(half * data.SizeX, half * data.SizeY, half * 0.2f)
                : new Vector3(half * data.SizeX, half * 0.1f, half * data.SizeZ);
            var min = new Vector3(data.MinX, data.MinY, data.MinZ) * half;
            var max = new Vector3(data.MaxX, wall ? data.MaxY : data.MinY, wall ? data.MinZ : data.MaxZ) * half;
            cursor.Transform.Position = Transform.Position + (min + max) * 0.5f + (wall ? Vector3.UnitZ * 0.02f : Vector3.UnitY * 0.02f);
        }
        uIBuildHouseSystem?.UpdateUI(_changeHouseItem.id is null, _valid, !wall);
        return _valid;
    }

    /// <summary>False when the piece overlaps a placed piece (rugs meet only rugs) or an obstacle of the house.</summary>
    public bool CheckFree(HouseItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.data is not { } data)
            return false;
        var rug = item.GetPositionSetFurniture() == PositionSetFurnitureEnum.PUT_ON_THE_FLOOR;
        foreach (var (placedId, placed) in _items)
        {
            if (item.id is not null && item.id == placedId)
                continue;
            if (rug != (placed.GetPositionSetFurniture() == PositionSetFurnitureEnum.PUT_ON_THE_FLOOR))
                continue;
            if (placed.data is { } other && data.CheckCollider(other))
                return false;
        }
        foreach (var obstacle in _lockRegions)
        {
            if (obstacle.data is { } other && data.CheckCollider(other))
                return false;
        }
        return true;
    }

    /// <summary>A quarter turn about the vertical axis; wall pieces do not turn.</summary>
    public void OnClickRotate()
    {
        if (_changeHouseItem is null || _changeHouseItem.GetPositionSetFurniture() == PositionSetFurnitureEnum.HANG_ON_THE_WALL)
            return;
        _changeHouseItem.Rotate(DirectionRotate.Clockwise, Transform);
        CheckValid();
    }

    public void SetActiveUI(bool active)
    {
        if (active)
            uIBuildHouseSystem?.ShowUI();
        else
            uIBuildHouseSystem?.HideUI();
    }

    /// <summary>The loading overlay covers the screen exactly while a change is on its way.</summary>
    public void SetState(BuildHouseSystemState state)
    {
        if (state == _state)
            return;
        if (state == BuildHouseSystemState.CallingApi)
            PopupManager.Instance.ShowLoading(BuildHouseConfig.keyPopupCallingApiChangeItem, null, 30f);
        else if (_state == BuildHouseSystemState.CallingApi)
            PopupManager.Instance.HideLoading(BuildHouseConfig.keyPopupCallingApiChangeItem);
        _state = state;
    }

    private void HideCursorAndButtons()
    {
        SetActiveUI(false);
        _cursorIndicator?.SetActive(false);
    }

    /// <summary>Puts the picked piece back as it was (a placed one) or drops it (a new one).</summary>
    public void OnClickCancel()
    {
        if (_changeHouseItem is not { } item)
            return;
        if (item.id is not null)
        {
            if (_originChangeItemData is not null)
                item.data = _originChangeItemData;
            item.Transform.Rotation = _originRotate;
            SetPosition(item);
        }
        else
        {
            Destroy(item.GameObject);
        }
        lastSelectedVariable.HideSelected();
        HideCursorAndButtons();
        _changeHouseItem = null;
        uiMyHouse?.ShowPanelSelectItem();
    }

    private void OnChangeId((string Placeholder, string ServerId) pair)
    {
        var (placeholder, serverId) = pair;
        if (_changeHouseItem?.userHouseWareModel is { } record && record.Id == placeholder)
            record.Id = serverId;
        if (_changeHouseItem is { } picked && picked.id == placeholder)
            picked.id = serverId;
        if (_items.Remove(placeholder, out var item))
            _items[serverId] = item;
    }
}
