using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Login.Profile;

/// <summary>
/// The shown user's character, dressed in the user's equipment, with the user's pet beside it, on a 3D stage
/// inside the screen. A horizontal drag turns both; the pet models made during the opening are kept by pet id.
/// </summary>
public sealed class ProfilePreview : Behaviour
{
    private readonly Dictionary<string, GameObject> _pets = new(StringComparer.Ordinal);
    private ModelPreview _preview = null!;
    private GameObject _turntable = null!;
    private GameObject _pet = null!;
    private GameObject? _currentPet;

    public SimpleSkinPlayer Skin { get; private set; } = null!;

    public GameObject? CurrentPet => _currentPet;

    protected override void Awake()
    {
        _preview = GameObject.AddComponent<ModelPreview>();
        _preview.Distance = 4.6f;
        _preview.LookHeight = 0.8f;
        _turntable = new GameObject("ProfileTurntable");
        _preview.Show(_turntable);
        var character = new GameObject("ProfileCharacter", _turntable.Transform);
        character.Transform.LocalPosition = new Vector3(-0.25f, 0, 0);
        Skin = CharacterDresser.Ensure(character);
        character.AddComponent<ProfileSkinLoader>();
        _pet = new GameObject("Pet", _turntable.Transform);
        _pet.Transform.LocalPosition = new Vector3(0.75f, 0, 0.2f);
        ModelPreview.SetLayer(_turntable.Transform, Layers.UI3D);
        GameObject.AddComponent<ProfileListenRotation>().Listen(_preview, _turntable.Transform);
    }

    public void Dress(List<string>? equipments) => Skin.InitSkin(equipments);

    /// <summary>Hides the pet shown, then shows the user's pet (none for an empty id), loading its model once.</summary>
    public async Task ShowPet(string? petId)
    {
        _currentPet?.SetActive(false);
        _currentPet = null;
        if (string.IsNullOrEmpty(petId))
            return;
        if (!_pets.TryGetValue(petId, out var model))
        {
            model = await LoadPet(petId);
            if (model is null || IsDestroyed)
                return;
            _pets[petId] = model;
        }
        _currentPet = model;
        ModelPreview.SetLayer(model.Transform, _pet.Layer);
        model.SetActive(true);
    }

    private async Task<GameObject?> LoadPet(string petId)
    {
        var key = ItemContent.GetId3DInShop(petId);
        var bytes = await ContentController.Instance.Get<byte[]>(key);
        var texture = await ContentController.Instance.Get<Texture2D>(key + "_tex");
        if (bytes is null || IsDestroyed)
            return null;
        var model = new GameObject("Pet " + petId, _pet.Transform);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = ObjLoader.Load(bytes, petId);
        renderer.Material = new Material { Texture = texture };
        model.Transform.LocalScale = Vector3.One * 0.8f;
        return model;
    }

    protected override void OnDestroy()
    {
        if (_turntable is not null)
            Destroy(_turntable);
    }
}
