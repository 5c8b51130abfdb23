using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// The 3D preview of a shop or inventory screen: the player's preview character, dressed by its
/// <see cref="ShopSkinPlayer"/>, or the model of a house-ware item, a pet or a vehicle, on a
/// <see cref="ModelPreview"/> stage. What is shown stands on the stage's floor under <see cref="Spot"/>, a point
/// of the picture (<see cref="Placement"/>), wherever the camera frames the stage. Dragging turns what is shown;
/// choosing another item turns it back.
/// </summary>
public class ItemPreviewStage : Behaviour
{
    private const float Distance = 4.4f;
    private const float LookHeight = 0.85f;
    private const float RiderDistance = 6.2f;
    private const float RiderLookHeight = 1.1f;

    /// <summary>Where in the picture the feet stand, as a share of its height from the top.</summary>
    public const float SpotDepth = 0.82f;

    private ModelPreview _preview = null!;
    private GameObject _turntable = null!;

    public ShopSkinPlayer Character { get; private set; } = null!;

    /// <summary>Loads the item models onto the turntable.</summary>
    public EquipmentLoader Loader { get; private set; } = null!;

    /// <summary>Turns the turntable by the drag on the preview's picture.</summary>
    public ListenRotation Rotation { get; private set; } = null!;

    public bool ShowsCharacter => Character.GameObject.ActiveSelf;

    /// <summary>The point of the picture the turntable stands under.</summary>
    public RectTransform Spot { get; private set; } = null!;

    /// <summary>Moves the turntable onto the stage's floor under <see cref="Spot"/>.</summary>
    public SetPosition3DToCanvas Placement { get; private set; } = null!;

    protected override void Awake()
    {
        _preview = GameObject.AddComponent<ModelPreview>();
        _preview.Distance = Distance;
        _preview.LookHeight = LookHeight;
        _turntable = new GameObject("Turntable");
        _preview.Show(_turntable);
        var character = new GameObject("PreviewCharacter", _turntable.Transform);
        Character = character.AddComponent<ShopSkinPlayer>();
        // Until the worn clothes are known the preview wears the default outfit, never a bare body.
        Character.skin = CharacterDresser.Dress(character, SimpleSkinPlayer.GetEquipmentsDefault());
        Loader = new GameObject("Models", _turntable.Transform).AddComponent<EquipmentLoader>();
        Loader.preview = _preview;
        Loader.VehicleShown += Mount;
        ModelPreview.SetLayer(_turntable.Transform, Layers.UI3D);
        Rotation = _turntable.AddComponent<ListenRotation>();
        Rotation.inputRotationElementUIs.Add(GameObject.AddComponent<InputRotationElementUI>());
        Spot = GameObject.CreateUI("Spot", Transform).RectTransform!;
        Spot.AnchorMin = Spot.AnchorMax = new Vector2(0.5f, SpotDepth);
        Spot.Pivot = new Vector2(0.5f, 0.5f);
        Spot.AnchoredPosition = Vector2.Zero;
        Spot.SizeDelta = new Vector2(8, 8);
        Placement = GameObject.AddComponent<SetPosition3DToCanvas>();
        Placement.m_camera = _preview.Camera;
        Placement.rect = Spot;
        Placement.model = _turntable;
        Placement.layerMask = 1 << Layers.PreviewFloor;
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

    /// <summary>Shows the shop model of a house-ware item.</summary>
    public Task LoadByIdEquipment(string equipmentId) => Load(() => Loader.LoadByIdEquipment(equipmentId));

    /// <summary>Shows a pet's shop model.</summary>
    public Task LoadByIdPet(string equipmentId) => Load(() => Loader.LoadByIdPet(equipmentId));

    /// <summary>
    /// Shows a vehicle's shop model with the preview character riding it, in the clothes it wears (and tries on)
    /// now: the child sees the ride with themselves on it.
    /// </summary>
    public Task LoadVehicleById(string vehicleId) => Load(() => Loader.LoadVehicleById(vehicleId));

    /// <summary>The rider of the vehicle shown, or null while no vehicle is.</summary>
    public VehicleLoader? Vehicle => Loader.CurrentObject?.GetComponent<VehicleLoader>();

    private Task Load(Func<Task> load)
    {
        Character.GameObject.SetActive(false);
        Unmount();
        return load();
    }

    // The character sits where a rider of this vehicle sits in the city, turned with the model.
    private void Mount(GameObject model, string vehicleId)
    {
        var seat = VehicleCatalog.Find(vehicleId)?.vehicleStats.localPlayerPosition ?? Vector3.Zero;
        // The loader sits unturned on the turntable, beside the character.
        var turn = model.Transform.LocalRotation;
        Character.Transform.LocalPosition = Vector3.Transform(seat * model.Transform.LocalScale.X, turn);
        Character.Transform.LocalRotation = turn;
        Character.GameObject.SetActive(true);
        model.AddComponent<VehicleLoader>().skin = Character.Skin;
        // Rider and ride in the frame together: higher up and further back than the character alone.
        _preview.Distance = RiderDistance;
        _preview.LookHeight = RiderLookHeight + seat.Y;
    }

    public void ResetRotation() => Rotation.ResetRotation();

    private void Hide3DItem()
    {
        Loader.Hide();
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
