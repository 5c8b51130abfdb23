using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The sea's dressing: the row of sweets and shells along the bottom of the view, and the paper boat sailing by.</summary>
public static class StickSeaLook
{
    public const string DecorTemplate = "Stick/Decor";

    /// <summary>A decor tile's width in world units.</summary>
    public const float DecorTileWidth = 8;

    public static void RegisterTemplates(TemplateLibrary templates)
    {
        if (!templates.Contains(DecorTemplate))
            templates.Register(DecorTemplate, BuildDecor);
    }

    /// <summary>The decor row: tiles laid ahead of the character as it walks, the play keeping the row on the view's bottom edge.</summary>
    public static LoopBackground DecorRow(RectTransform world) => StickLook.TileRow(world, "Decor", DecorTemplate, DecorTileWidth);

    private static readonly Color[] SweetColours = [new(1f, 0.55f, 0.7f), new(1f, 0.85f, 0.35f), new(0.6f, 0.88f, 0.5f), new(0.75f, 0.6f, 1f), Color.White];

    /// <summary>A tile of the decor row: five sweets and shells scattered afresh between its two markers each time it is laid.</summary>
    private static void BuildDecor(GameObject root)
    {
        // Built asleep: the scatter runs when the tile is enabled, once its markers and pieces are in place.
        var awake = root.ActiveSelf;
        root.SetActive(false);
        var rect = root.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0, 1), new Vector2(DecorTileWidth * StickSpace.PixelsPerUnit, 70));
        RectTransform OnFloor(string name)
        {
            var piece = GameObject.CreateUI(name, rect).RectTransform!;
            (piece.AnchorMin, piece.AnchorMax, piece.Pivot) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 1));
            return piece;
        }
        var decors = root.AddComponent<Decors>();
        (decors.leftPosition, decors.rightPosition) = (OnFloor("DecorLeft").Transform, OnFloor("DecorRight").Transform);
        StickSpace.Place(decors.rightPosition.GameObject.RectTransform!, new Vector3(DecorTileWidth, 0, 0));
        decors.GetLocalPosition = transform => StickSpace.Of(transform.GameObject.RectTransform!);
        decors.SetLocalPosition = (transform, position) => StickSpace.Place(transform.GameObject.RectTransform!, position);
        for (var i = 0; i < 5; i++)
        {
            var piece = OnFloor("Sweet");
            var (sprite, size) = (i % 3) switch
            {
                0 => (UiSprites.Circle, new Vector2(34, 34)),
                1 => (UiSprites.Pill, new Vector2(46, 22)),
                _ => (UiSprites.Panel, new Vector2(26, 40)),
            };
            piece.SizeDelta = size;
            var look = UiFactory.Sliced(piece, "Look", sprite, SweetColours[i % SweetColours.Length]);
            (look.Type, look.RaycastTarget) = (i % 3 == 0 ? ImageType.Simple : ImageType.Sliced, false);
            look.RectTransform.StretchToParent();
            decors.decors.Add(piece.Transform);
        }
        root.AddComponent<StickBackground>();
        root.SetActive(awake);
    }

    /// <summary>The paper boat bobbing along the sea's surface, right to left across the view, again and again.</summary>
    public static StickBoat Boat(RectTransform sky, StickSortOderConfigSO orders)
    {
        var boat = StickLook.Origin(sky, "Boat");
        (boat.Pivot, boat.SizeDelta) = (new Vector2(0.5f, 1), new Vector2(70, 36));
        var hull = UiFactory.Sliced(boat, "Hull", UiSprites.Pill, Color.White);
        (hull.RaycastTarget, hull.RectTransform.AnchorMin, hull.RectTransform.AnchorMax, hull.RectTransform.SizeDelta) = (false, new Vector2(0, 0.55f), Vector2.One, Vector2.Zero);
        var sail = UiFactory.Sliced(boat, "Sail", UiSprites.Panel, new Color(1f, 0.55f, 0.7f));
        sail.RaycastTarget = false;
        UiFactory.Place(sail.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(22, 34));
        StickBackdrop.Sorted(boat.GameObject, StickObjectSortOrderType.Wave, orders);
        var movement = boat.GameObject.AddComponent<SinMovement>();
        (movement.amplitude, movement.frequency) = (0.08f, 0.4f);
        movement.GetPosition = transform => StickSpace.Of(transform.GameObject.RectTransform!);
        movement.SetPosition = (transform, position) => StickSpace.Place(transform.GameObject.RectTransform!, position);
        var sailing = boat.GameObject.AddComponent<StickBoat>();
        sailing.movement = movement;
        return sailing;
    }
}

/// <summary>Sails its boat from the right of the view to the left at an even pace, then starts again from the right.</summary>
public sealed class StickBoat : Behaviour
{
    /// <summary>The lane in the back screen's units: from past the right edge to past the left, on the water line.</summary>
    public static readonly Vector3 From = new(22, StickGamePlay.WaterHeight - 0.1f, 0), To = new(-2, StickGamePlay.WaterHeight - 0.1f, 0);

    public const float Seconds = 30;

    public SinMovement movement = null!;

    protected override void Start() => Sail();

    private void Sail()
    {
        movement.SetPosition(Transform, From);
        movement.Run(To, Seconds, Sail);
    }
}
