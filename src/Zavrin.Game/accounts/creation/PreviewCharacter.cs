using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin.Login.Creation;

/// <summary>
/// The character of the creation screen, built of primitives and dressed part by part: a hat or hair, a shirt with
/// sleeves, trousers and shoes take the colour of the chosen item. It turns under a drag.
/// </summary>
public sealed class PreviewCharacter : Behaviour
{
    private static readonly Color SkinColour = new(0.98f, 0.82f, 0.68f);
    private readonly Dictionary<ItemTypeEnum, List<MeshRenderer>> _parts = new();

    /// <summary>The item each part wears now.</summary>
    public Dictionary<ItemTypeEnum, string> Worn { get; } = new();

    public static PreviewCharacter Create(Vector3 position)
    {
        var root = new GameObject("Preview character");
        root.Transform.Position = position;
        var character = root.AddComponent<PreviewCharacter>();
        character.Part(ItemTypeEnum.None, PrimitiveType.Sphere, new Vector3(0, 1.65f, 0), new Vector3(0.46f, 0.46f, 0.46f), SkinColour);
        character.Part(ItemTypeEnum.HEAD, PrimitiveType.Sphere, new Vector3(0, 1.78f, -0.02f), new Vector3(0.50f, 0.30f, 0.50f), Color.Gray);
        character.Part(ItemTypeEnum.HEAD, PrimitiveType.Cube, new Vector3(0, 1.74f, 0.22f), new Vector3(0.36f, 0.04f, 0.2f), Color.Gray);
        character.Part(ItemTypeEnum.UPPER_BODY, PrimitiveType.Capsule, new Vector3(0, 1.02f, 0), new Vector3(0.52f, 0.36f, 0.36f), Color.Gray);
        character.Part(ItemTypeEnum.UPPER_BODY, PrimitiveType.Cube, new Vector3(-0.34f, 1.06f, 0), new Vector3(0.15f, 0.55f, 0.15f), Color.Gray);
        character.Part(ItemTypeEnum.UPPER_BODY, PrimitiveType.Cube, new Vector3(0.34f, 1.06f, 0), new Vector3(0.15f, 0.55f, 0.15f), Color.Gray);
        character.Part(ItemTypeEnum.None, PrimitiveType.Sphere, new Vector3(-0.34f, 0.74f, 0), new Vector3(0.13f, 0.13f, 0.13f), SkinColour);
        character.Part(ItemTypeEnum.None, PrimitiveType.Sphere, new Vector3(0.34f, 0.74f, 0), new Vector3(0.13f, 0.13f, 0.13f), SkinColour);
        character.Part(ItemTypeEnum.LOWER_BODY, PrimitiveType.Cube, new Vector3(-0.12f, 0.42f, 0), new Vector3(0.17f, 0.62f, 0.17f), Color.Gray);
        character.Part(ItemTypeEnum.LOWER_BODY, PrimitiveType.Cube, new Vector3(0.12f, 0.42f, 0), new Vector3(0.17f, 0.62f, 0.17f), Color.Gray);
        character.Part(ItemTypeEnum.FOOT, PrimitiveType.Cube, new Vector3(-0.12f, 0.06f, 0.05f), new Vector3(0.2f, 0.12f, 0.3f), Color.Gray);
        character.Part(ItemTypeEnum.FOOT, PrimitiveType.Cube, new Vector3(0.12f, 0.06f, 0.05f), new Vector3(0.2f, 0.12f, 0.3f), Color.Gray);
        return character;
    }

    /// <summary>Puts an item on its part; an id the starter clothes do not know changes nothing.</summary>
    public void SetPart(string itemId)
    {
        var item = StarterClothes.All.FirstOrDefault(i => i.ItemId == itemId);
        if (item is null || !_parts.TryGetValue(item.ItemType, out var renderers))
            return;
        var colour = item.Colour;
        foreach (var renderer in renderers)
            renderer.Material.Color = colour;
        Worn[item.ItemType] = itemId;
    }

    /// <summary>Turns about the vertical axis by a horizontal drag distance in pixels.</summary>
    public void Turn(float dragX) => Transform.Rotate(new Vector3(0, -dragX * 0.5f, 0));

    private void Part(ItemTypeEnum type, PrimitiveType shape, Vector3 position, Vector3 scale, Color colour)
    {
        var part = Primitive.Create(shape, type.ToString(), Transform, colour);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (!_parts.TryGetValue(type, out var list))
            _parts[type] = list = new List<MeshRenderer>();
        list.Add(part.GetComponent<MeshRenderer>()!);
    }
}

/// <summary>The screen area in front of the character: dragging across it turns the character.</summary>
public sealed class TurnArea : Behaviour, IDragHandler
{
    public PreviewCharacter? Target { get; set; }

    public void OnDrag(PointerEventData eventData) => Target?.Turn(eventData.Delta.X);
}
