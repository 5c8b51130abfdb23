using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>
/// The dressable look of a character object: a child "Look" holding a simple body (head, face, arms, hands,
/// legs) and the four part renderers that clothing meshes are swapped into. The character's root is at its
/// feet and faces +Z; the look is about 1.65 units tall. Every character of the world, the previews and the
/// rooms is dressed through <see cref="Dress"/>.
/// </summary>
public static class CharacterDresser
{
    public const string LookName = "Look";

    public static readonly Color SkinTone = new(0.98f, 0.82f, 0.68f);

    private static readonly Color EyeColor = new(0.15f, 0.12f, 0.18f);
    private static readonly Color CheekColor = new(0.97f, 0.6f, 0.6f);

    /// <summary>Dresses the character from its equipment ids, making its look the first time.</summary>
    public static SimpleSkinPlayer Dress(GameObject character, List<string>? equipmentIds)
    {
        var skin = Ensure(character);
        skin.InitSkin(equipmentIds);
        return skin;
    }

    /// <summary>The character's look, made under it when it has none.</summary>
    public static SimpleSkinPlayer Ensure(GameObject character)
    {
        for (var i = 0; i < character.Transform.ChildCount; i++)
        {
            var child = character.Transform.GetChild(i).GameObject;
            if (child.Name == LookName && child.GetComponent<SimpleSkinPlayer>() is { } existing)
                return existing;
        }
        var look = new GameObject(LookName, character.Transform);
        look.Layer = character.Layer;
        BuildBody(look.Transform);
        var skin = look.AddComponent<SimpleSkinPlayer>();
        foreach (var type in ShopCommonFuntion.BodyParts)
        {
            var part = new GameObject(type.ToString(), look.Transform);
            part.AddComponent<MeshRenderer>();
            skin.partChanges.Add(type, part.AddComponent<PartChange>());
        }
        return skin;
    }

    private static void BuildBody(Transform look)
    {
        var body = new GameObject("Body", look).Transform;
        Part(PrimitiveType.Sphere, "Head", body, new Vector3(0, 1.42f, 0), new Vector3(0.42f, 0.42f, 0.42f), SkinTone);
        Part(PrimitiveType.Cylinder, "Neck", body, new Vector3(0, 1.2f, 0), new Vector3(0.12f, 0.05f, 0.12f), SkinTone);
        Part(PrimitiveType.Cylinder, "Torso", body, new Vector3(0, 0.95f, 0), new Vector3(0.4f, 0.23f, 0.24f), SkinTone);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(PrimitiveType.Sphere, "Eye", body, new Vector3(side * 0.075f, 1.45f, 0.19f), new Vector3(0.05f, 0.065f, 0.03f), EyeColor);
            Part(PrimitiveType.Sphere, "Cheek", body, new Vector3(side * 0.12f, 1.37f, 0.165f), new Vector3(0.06f, 0.035f, 0.03f), CheekColor);
            Part(PrimitiveType.Capsule, "Arm", body, new Vector3(side * 0.29f, 0.93f, 0), new Vector3(0.11f, 0.19f, 0.11f), SkinTone, new Vector3(0, 0, side * 8f));
            Part(PrimitiveType.Sphere, "Hand", body, new Vector3(side * 0.31f, 0.71f, 0), new Vector3(0.12f, 0.12f, 0.12f), SkinTone);
            Part(PrimitiveType.Capsule, "Leg", body, new Vector3(side * 0.1f, 0.4f, 0), new Vector3(0.14f, 0.32f, 0.14f), SkinTone);
        }
        Part(PrimitiveType.Sphere, "Mouth", body, new Vector3(0, 1.34f, 0.2f), new Vector3(0.06f, 0.02f, 0.02f), new Color(0.75f, 0.3f, 0.35f));
    }

    private static void Part(PrimitiveType shape, string name, Transform parent, Vector3 position, Vector3 scale, Color color, Vector3? euler = null)
    {
        var part = Primitive.Create(shape, name, parent, color);
        part.Layer = parent.GameObject.Layer;
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        if (euler is { } angles)
            part.Transform.LocalRotation = MathUtil.FromEulerDegrees(angles);
    }
}
