using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;

namespace Zavrin;

/// <summary>
/// A pet drawn inside a popup: its model on a stage of its own, seen by a camera of its own into a render texture
/// that the popup's rectangle shows, with the moods of <see cref="HandleAnimStatusPet"/>.
/// </summary>
public sealed class PetModelView : Behaviour
{
    private ModelPreview _preview = null!;
    private GameObject? _currentObject;
    private int _request;

    /// <summary>The shown pet's moods; none until its model has loaded.</summary>
    public HandleAnimStatusPet? petAnimation { get; private set; }

    public string? PetId { get; private set; }

    public static PetModelView Create(RectTransform area)
    {
        var view = area.GameObject.AddComponent<PetModelView>();
        return view;
    }

    protected override void Awake()
    {
        _preview = GameObject.AddComponent<ModelPreview>();
        _preview.Distance = 2.6f;
        _preview.LookHeight = 0.45f;
    }

    /// <summary>Shows the pet of that item id (the one shown before goes); the task ends when it is in.</summary>
    public async Task<HandleAnimStatusPet?> LoadByIdEquipment(string petId)
    {
        var request = ++_request;
        PetId = petId;
        if (_currentObject.IsAlive())
            Destroy(_currentObject);
        _currentObject = null;
        petAnimation = null;
        var model = await FurnitureModels.Get(petId);
        if (model is not { } figure || request != _request || IsDestroyed)
            return null;
        var holder = new GameObject("Pet " + petId, _preview.Stage);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = figure.Mesh;
        renderer.Material = new Material { Texture = figure.Texture };
        var size = figure.Mesh.Bounds.Size;
        holder.Transform.LocalScale = Vector3.One * (0.9f / MathF.Max(0.01f, MathF.Max(size.X, MathF.Max(size.Y, size.Z))));
        _preview.Show(holder);
        _currentObject = holder;
        petAnimation = holder.AddComponent<HandleAnimStatusPet>();
        return petAnimation;
    }
}
