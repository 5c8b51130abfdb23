/*
 * Builds the land's small objects from coloured primitives and sets up the trigger boxes around
 * them. Material, Obstacle, Tool and Gift each make an empty child of the given parent, hang their
 * pieces on it through Part and return it. A caller can therefore move, turn or scale the whole
 * look without touching the pieces' own sizes; ItemPickUpAnimation does so when it spins a pick-up
 * and scales it between 0 and 1. Area makes no shape and works on the owner object itself. Nothing
 * is cached, so each call adds new objects or components.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering.Meshes;

namespace Zavrin;

/// <summary>The land's low-poly pieces made of primitives: material pick-ups, obstacles, gifts, and the areas that notice the player.</summary>
public static class LandModels
{
    /// <summary>
    /// Position and size are relative to the parent, so the piece follows the model root. Without a
    /// name the object is called after its primitive type, which leaves several pieces of one model
    /// with the same name.
    /// </summary>
    public static GameObject Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 size, Color color, string? name = null)
    {
        var part = Primitive.Create(type, name ?? type.ToString(), parent, color);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part;
    }

    /// <summary>A trigger box on <paramref name="owner"/> that only the local player sets off, reported by the returned detector.</summary>
    public static MyHouse.TriggerDetectPlayer Area(GameObject owner, Vector3 centre, Vector3 size, string tag)
    {
        // Replaces any tag the owner had. The detector sits on this same object, so the tag marks
        // the object that is found on contact.
        owner.Tag = tag;
        var box = owner.AddComponent<BoxCollider>();
        // The centre is an offset from the owner: ItemPickUp passes a height of 1 centred at 0.5,
        // so its box reaches from the owner's origin up to 1.
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = true;
        // The layer filter keeps other bodies from setting the box off, so the detector's
        // callbacks stand for the local player alone. The caller hooks those callbacks itself, as
        // ItemPickUp does in Start.
        box.TriggerLayers = World.TriggerDetectMainPlayer.MainPlayerOnly;
        return owner.AddComponent<MyHouse.TriggerDetectPlayer>();
    }

    /// <summary>A pick-up's look: a log of wood, a grey stone or a bar of steel.</summary>
    public static GameObject Material(Transform parent, PickUpType type)
    {
        var model = new GameObject("Model", parent);
        switch (type)
        {
            case PickUpType.Stone:
                Part(model.Transform, PrimitiveType.Blob, new Vector3(0, 0.22f, 0), new Vector3(0.55f, 0.4f, 0.5f), new Color(0.6f, 0.62f, 0.66f));
                Part(model.Transform, PrimitiveType.Blob, new Vector3(0.22f, 0.15f, 0.12f), new Vector3(0.3f, 0.25f, 0.3f), new Color(0.5f, 0.52f, 0.56f));
                break;
            case PickUpType.Steel:
                // Two bars with a narrow gap: the lower spans heights 0.04 to 0.20 and the upper
                // 0.22 to 0.38. Changing one height means moving the other centre too.
                Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.12f, 0), new Vector3(0.6f, 0.16f, 0.24f), new Color(0.55f, 0.68f, 0.82f));
                Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.16f, 0.24f), new Color(0.62f, 0.75f, 0.9f));
                break;
            // Wood has no case of its own, so any type other than stone or steel also gets the
            // log.
            default:
                var log = Part(model.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.18f, 0), new Vector3(0.3f, 0.32f, 0.3f), new Color(0.6f, 0.38f, 0.2f));
                // A cylinder stands along Y; 90 degrees about Z lays it along X.
                log.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                // The pale cut face: a thin disc moved out along X, the log's axis once tipped,
                // and turned the same way. At 0.24 against 0.3 it leaves a rim of bark.
                Part(model.Transform, PrimitiveType.Cylinder, new Vector3(0.33f, 0.18f, 0), new Vector3(0.24f, 0.01f, 0.24f), new Color(0.93f, 0.78f, 0.52f))
                    .Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                break;
        }
        return model;
    }

    /// <summary>The obstacle kinds the land can show, by item id.</summary>
    public static bool HasObstacle(string? itemId) => itemId is "obstacle-bush" or "obstacle-rock" or "obstacle-log";

    /// <summary>An obstacle's look: a round bush, a heap of rocks or a fallen log.</summary>
    public static GameObject Obstacle(Transform parent, string itemId)
    {
        // No id is refused here, so HasObstacle is the test to make first. A new kind needs both
        // an entry there and a case below.
        var model = new GameObject("Model", parent);
        switch (itemId)
        {
            case "obstacle-rock":
                Part(model.Transform, PrimitiveType.Blob, new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 1.1f), new Color(0.55f, 0.56f, 0.6f));
                Part(model.Transform, PrimitiveType.Blob, new Vector3(0.55f, 0.25f, 0.3f), new Vector3(0.6f, 0.5f, 0.6f), new Color(0.48f, 0.49f, 0.53f));
                break;
            case "obstacle-log":
                // Centred at 0.35, half its 0.7 thickness, so that the log rests on the ground
                // once tipped on its side. The green patch below is centred at 0.75, just above
                // the log's top at 0.7, so it sits partly sunk in.
                var log = Part(model.Transform, PrimitiveType.Cylinder, new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.8f, 0.7f), new Color(0.52f, 0.33f, 0.18f));
                log.Transform.LocalEulerAngles = new Vector3(0, 30, 90);
                Part(model.Transform, PrimitiveType.Blob, new Vector3(-0.3f, 0.75f, 0.1f), new Vector3(0.35f, 0.25f, 0.35f), new Color(0.35f, 0.62f, 0.3f));
                break;
            // Draws the bush, for "obstacle-bush" and for any id without a case above.
            default:
                Part(model.Transform, PrimitiveType.Blob, new Vector3(0, 0.5f, 0), new Vector3(1.3f, 1f, 1.2f), new Color(0.25f, 0.55f, 0.22f));
                Part(model.Transform, PrimitiveType.Blob, new Vector3(0.45f, 0.35f, 0.3f), new Vector3(0.7f, 0.6f, 0.7f), new Color(0.3f, 0.62f, 0.26f));
                Part(model.Transform, PrimitiveType.Sphere, new Vector3(-0.2f, 0.85f, -0.45f), new Vector3(0.14f, 0.14f, 0.14f), new Color(0.95f, 0.3f, 0.35f));
                break;
        }
        return model;
    }

    /// <summary>The tool that works on an obstacle while it is being cleared: scissors, a hammer, an axe or a clamp.</summary>
    public static GameObject Tool(Transform parent, CleaningToolType type)
    {
        // The object's name carries the tool type, for example "Animation_SCISSORS". Unlike the
        // ground pieces, a tool is built around its origin, with parts above and below it.
        var model = new GameObject("Animation_" + type, parent);
        var metal = new Color(0.78f, 0.8f, 0.85f);
        var handle = new Color(0.85f, 0.3f, 0.25f);
        switch (type)
        {
            case CleaningToolType.SCISSORS:
                // Two equal bars share one centre and tilt 20 degrees either way, which makes the
                // cross. Their left ends come to about x -0.11 and y 0.09 above and below, next to
                // the two round grips.
                Part(model.Transform, PrimitiveType.Cube, new Vector3(0.12f, 0, 0), new Vector3(0.5f, 0.06f, 0.06f), metal).Transform.LocalEulerAngles = new Vector3(0, 0, 20);
                Part(model.Transform, PrimitiveType.Cube, new Vector3(0.12f, 0, 0), new Vector3(0.5f, 0.06f, 0.06f), metal).Transform.LocalEulerAngles = new Vector3(0, 0, -20);
                Part(model.Transform, PrimitiveType.Sphere, new Vector3(-0.2f, 0.1f, 0), new Vector3(0.16f, 0.16f, 0.08f), handle);
                Part(model.Transform, PrimitiveType.Sphere, new Vector3(-0.2f, -0.1f, 0), new Vector3(0.16f, 0.16f, 0.08f), handle);
                break;
            default:
                Part(model.Transform, PrimitiveType.Cube, new Vector3(0, -0.15f, 0), new Vector3(0.07f, 0.6f, 0.07f), new Color(0.6f, 0.4f, 0.22f));
                // Only POLEAX gets the broad, thin blade; each remaining type shares the block
                // head. Both overlap the handle, whose top is at 0.15, since the heads start at
                // 0.07 and 0.11, so no gap shows.
                Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.18f, 0), type == CleaningToolType.POLEAX ? new Vector3(0.36f, 0.22f, 0.05f) : new Vector3(0.34f, 0.14f, 0.14f), metal);
                break;
        }
        return model;
    }

    /// <summary>A gift box with a ribbon, left where an obstacle was cleared.</summary>
    public static GameObject Gift(Transform parent)
    {
        var model = new GameObject("Model", parent);
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.3f, 0), new Vector3(0.6f, 0.6f, 0.6f), new Color(0.95f, 0.45f, 0.55f));
        // The lid spans 0.57 to 0.69 and so overlaps the box, whose top is at 0.6. Being 0.68
        // wide, it also juts out past the ribbon.
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.63f, 0), new Vector3(0.68f, 0.12f, 0.68f), new Color(0.9f, 0.3f, 0.42f));
        // Both ribbon bands are 0.62 wide against the box's 0.6, so they stand out 0.01 on each
        // side instead of sharing a surface with it, which would flicker.
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.33f, 0), new Vector3(0.62f, 0.62f, 0.12f), new Color(1f, 0.85f, 0.3f));
        Part(model.Transform, PrimitiveType.Cube, new Vector3(0, 0.33f, 0), new Vector3(0.12f, 0.62f, 0.62f), new Color(1f, 0.85f, 0.3f));
        Part(model.Transform, PrimitiveType.Blob, new Vector3(0, 0.76f, 0), new Vector3(0.3f, 0.16f, 0.2f), new Color(1f, 0.85f, 0.3f));
        return model;
    }
}
