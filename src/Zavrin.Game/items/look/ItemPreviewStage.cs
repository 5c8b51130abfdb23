using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>
/// The 3D preview of a shop or inventory screen: the player's preview character, dressed by its
/// <see cref="ShopSkinPlayer"/>, or the model of a house-ware item, a pet or a vehicle, on a
/// <see cref="ModelPreview"/> stage. Dragging turns what is shown; choosing another item turns it back.
/// </summary>
public class ItemPreviewStage : Behaviour
{
    /// <summary>Degrees per pixel of horizontal drag.</summary>
    public float sensitivity = 0.5f;

    private const float ModelYaw = 40;
    private const float Distance = 4.4f;
    private const float LookHeight = 0.85f;
    private const float RiderDistance = 6.2f;
    private const float RiderLookHeight = 1.1f;

    private ModelPreview _preview = null!;
    private GameObject _turntable = null!;
    private GameObject? _model;
    private float _lastYaw;
    private float _yaw;
    private int _loadRequest;

    public ShopSkinPlayer Character { get; private set; } = null!;

    public bool ShowsCharacter => Character.GameObject.ActiveSelf;

    protected override void Awake()
    {
        _preview = GameObject.AddComponent<ModelPreview>();
        _preview.Distance = Distance;
        _preview.LookHeight = LookHeight;
        _turntable = new GameObject("Turntable");
        _preview.Show(_turntable);
        var character = new GameObject("PreviewCharacter", _turntable.Transform);
        Character = character.AddComponent<ShopSkinPlayer>();
        Character.skin = CharacterDresser.Ensure(character);
        ModelPreview.SetLayer(_turntable.Transform, Layers.UI3D);
        _preview.Dragged += Change;
        _preview.Released += SaveRotation;
    }

    public void ShowCharacter()
    {
        Hide3DItem();
        Character.GameObject.SetActive(true);
    }

    // Off a vehicle the character stands on the turntable again.
    private void Unmount()
    {
        Character.Transform.LocalPosition = Vector3.Zero;
        Character.Transform.LocalRotation = Quaternion.Identity;
        _preview.Distance = Distance;
        _preview.LookHeight = LookHeight;
    }

    public void HideAll()
    {
        Character.GameObject.SetActive(false);
        Hide3DItem();
    }

    /// <summary>Shows the shop model of a house-ware item; the latest request wins over slower earlier ones.</summary>
    public Task LoadByIdEquipment(string equipmentId) => Load(equipmentId, ModelKind.HouseWare);

    /// <summary>Shows a pet's shop model; the latest request wins over slower earlier ones.</summary>
    public Task LoadByIdPet(string equipmentId) => Load(equipmentId, ModelKind.Pet);

    /// <summary>
    /// Shows a vehicle's shop model with the preview character riding it, in the clothes it wears (and tries on)
    /// now: the child sees the ride with themselves on it.
    /// </summary>
    public Task LoadVehicleById(string vehicleId) => Load(vehicleId, ModelKind.Vehicle);

    /// <summary>The rider of the vehicle shown, or null while no vehicle is.</summary>
    public VehicleLoader? Vehicle => _model.IsAlive() ? _model!.GetComponent<VehicleLoader>() : null;

    private enum ModelKind
    {
        HouseWare,
        Pet,
        Vehicle,
    }

    private async Task Load(string itemId, ModelKind kind)
    {
        Character.GameObject.SetActive(false);
        var request = ++_loadRequest;
        var key = ItemContent.GetId3DInShop(itemId);
        var bytes = await ContentController.Instance.Get<byte[]>(key);
        var texture = await ContentController.Instance.Get<Texture2D>(key + "_tex");
        if (request != _loadRequest || IsDestroyed)
            return;
        Hide3DItem();
        if (bytes is null)
            return;
        _model = new GameObject("Model " + itemId, _turntable.Transform);
        _model.Transform.LocalScale = Vector3.One * 1.4f;
        var mesh = ObjLoader.Load(bytes, itemId);
        if (kind == ModelKind.Vehicle)
        {
            // The rider stands on the turntable beside the ride, so the two turn together with it.
            Draw(_model, mesh, texture, ModelYaw);
            ModelPreview.SetLayer(_model.Transform, Layers.UI3D);
            Mount(itemId);
            return;
        }
        // A pet or a piece of house ware also turns when dragged on itself; it faces the viewer turned half
        // round, so its mesh sits turned back by as much.
        _model.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 180, 0));
        var drawn = new GameObject("Mesh", _model.Transform);
        Draw(drawn, mesh, texture, ModelYaw + 180);
        var box = drawn.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (mesh.Bounds.Center, mesh.Bounds.Size);
        ModelPreview.SetLayer(_model.Transform, Layers.UI3D);
        var turn = _model.AddComponent<AutoRotateShop>();
        turn.isFurnitureObject = kind == ModelKind.HouseWare;
        turn.isAllowPointerUI = true;
        turn.cam = _preview.Camera;
        turn.preview = _preview;
    }

    // A three-quarter view: a bike or a sofa seen straight on is a thin line.
    private static void Draw(GameObject holder, Mesh mesh, Texture2D? texture, float yaw)
    {
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Texture = texture };
        holder.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
    }

    // The character sits where a rider of this vehicle sits in the city, turned with the model.
    private void Mount(string vehicleId)
    {
        var seat = VehicleManager.GetVehicleFromId(vehicleId)?.vehicleStats.localPlayerPosition ?? Vector3.Zero;
        Character.Transform.LocalPosition = Vector3.Transform(seat * _model!.Transform.LocalScale.X, _model.Transform.LocalRotation);
        Character.Transform.LocalRotation = _model.Transform.LocalRotation;
        Character.GameObject.SetActive(true);
        _model.AddComponent<VehicleLoader>().skin = Character.Skin;
        // Rider and ride in the frame together: higher up and further back than the character alone.
        _preview.Distance = RiderDistance;
        _preview.LookHeight = RiderLookHeight + seat.Y;
    }

    public void ResetRotation()
    {
        _yaw = 0;
        _lastYaw = 0;
        _turntable.Transform.LocalRotation = Quaternion.Identity;
    }

    private void Change(Vector2 delta)
    {
        // A drag that began on the model turns the model itself.
        if (_model.IsAlive() && _model!.GetComponent<AutoRotateShop>() is { IsRotating: true })
            return;
        _yaw = _lastYaw + sensitivity * delta.X;
        _turntable.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, _yaw, 0));
    }

    private void SaveRotation() => _lastYaw = _yaw;

    private void Hide3DItem()
    {
        if (_model is not null)
            Destroy(_model);
        _model = null;
        Unmount();
    }

    protected override void OnDestroy()
    {
        if (_turntable is not null)
            Destroy(_turntable);
    }
}

/// <summary>On a previewed vehicle's model: the rider's skin, dressed like the preview character.</summary>
public sealed class VehicleLoader : Behaviour
{
    public SimpleSkinPlayer? skin;

    public SimpleSkinPlayer? Skin => skin;
}
