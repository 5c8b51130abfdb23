using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// Loads the shop model of a house-ware item, a pet or a vehicle from downloadable content and shows it as its
/// child on the preview's layer. A pet or a piece of house ware also turns when dragged on itself. Loads are not
/// queued: the latest request wins over slower earlier ones.
/// </summary>
public sealed class EquipmentLoader : Behaviour
{
    /// <summary>A three-quarter view: a bike or a sofa seen straight on is a thin line.</summary>
    public const float ModelYaw = 40;

    public InventoryItemVariable? lastSelectedEquiqmentHouseWare;
    public ValueAsset<int>? selectedItemTab;
    public ValueAsset<int>? selectedCategory;
    public InventoryItemVariableCollection currentlyWornClothes = new();
    public InventoryItemVariableCollection beingTriedClothes = new();

    /// <summary>The picture the preview camera draws into: models are picked through it.</summary>
    public ModelPreview? preview;

    private GameObject? _currentObject;
    private Quaternion _lastRotation;
    private int _loadRequest;

    /// <summary>Raised with a vehicle's model once it shows, so its rider can take the seat.</summary>
    public event Action<GameObject, string>? VehicleShown;

    public GameObject? CurrentObject => _currentObject.IsAlive() ? _currentObject : null;

    protected override void Awake() => _lastRotation = Transform.LocalRotation;

    public Task LoadByIdEquipment(string equipmentId) => Load(equipmentId, ModelKind.HouseWare);

    public Task LoadByIdPet(string equipmentId) => Load(equipmentId, ModelKind.Pet);

    public Task LoadVehicleById(string vehicleId) => Load(vehicleId, ModelKind.Vehicle);

    /// <summary>The house ware last chosen, when one is.</summary>
    public Task LoadItem3D() => lastSelectedEquiqmentHouseWare?.Value?.ItemId is { Length: > 0 } id ? LoadByIdEquipment(id) : Task.CompletedTask;

    public Task ChangeLastSelectedEquiqmentHouseWare()
    {
        Transform.LocalRotation = _lastRotation;
        return LoadItem3D();
    }

    public void Register()
    {
    }

    public void Unregister()
    {
    }

    /// <summary>Takes the model shown away.</summary>
    public void Hide()
    {
        ++_loadRequest;
        Clear();
    }

    private enum ModelKind
    {
        HouseWare,
        Pet,
        Vehicle,
    }

    private async Task Load(string itemId, ModelKind kind)
    {
        Transform.LocalRotation = _lastRotation;
        var request = ++_loadRequest;
        var key = ItemContent.GetId3DInShop(itemId);
        var bytes = await ContentController.Instance.Get<byte[]>(key);
        var texture = await ContentController.Instance.Get<Texture2D>(key + "_tex");
        if (request != _loadRequest || IsDestroyed)
            return;
        Clear();
        if (bytes is null)
            return;
        var model = new GameObject("Model " + itemId, Transform);
        model.Transform.LocalScale = Vector3.One * 1.4f;
        _currentObject = model;
        var mesh = ObjLoader.Load(bytes, itemId);
        if (kind == ModelKind.Vehicle)
        {
            // The rider stands beside the ride, so the two turn together with the stage.
            Draw(model, mesh, texture, ModelYaw);
            ModelPreview.SetLayer(model.Transform, Layers.UI3D);
            VehicleShown?.Invoke(model, itemId);
            return;
        }
        // It faces the viewer turned half round, so its mesh sits turned back by as much.
        model.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 180, 0));
        var drawn = new GameObject("Mesh", model.Transform);
        Draw(drawn, mesh, texture, ModelYaw + 180);
        var box = drawn.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (mesh.Bounds.Center, mesh.Bounds.Size);
        ModelPreview.SetLayer(model.Transform, Layers.UI3D);
        var turn = model.AddComponent<AutoRotateShop>();
        turn.isFurnitureObject = kind == ModelKind.HouseWare;
        turn.isAllowPointerUI = true;
        turn.cam = preview?.Camera;
        turn.preview = preview;
    }

    private static void Draw(GameObject holder, Mesh mesh, Texture2D? texture, float yaw)
    {
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Texture = texture };
        holder.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
    }

    private void Clear()
    {
        if (_currentObject is not null)
            Destroy(_currentObject);
        _currentObject = null;
    }
}
