using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering.Meshes;
using Zavrin.Engine.Tweening;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>How letter boxes and letters look in the city, and which of the city's places make each region's spawn points.</summary>
public static class LetterBoxLook
{
    private const float Reach = 4f;

    private static readonly Color BoxColor = new(0.93f, 0.25f, 0.45f);
    private static readonly Color RibbonColor = new(1f, 0.84f, 0.3f);

    /// <summary>A gift box the player can tap from within its reach.</summary>
    public static LetterGiftBox Build(Transform parent)
    {
        var root = new GameObject("LetterGiftBox", parent) { Layer = WorldLayers.Letter };
        var body = Primitive.Create(PrimitiveType.Cube, "Box", root.Transform, BoxColor, withCollider: true);
        body.Layer = WorldLayers.Letter;
        body.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        body.Transform.LocalScale = new Vector3(0.8f, 0.8f, 0.8f);
        var ribbon = Primitive.Create(PrimitiveType.Cube, "Ribbon", root.Transform, RibbonColor);
        ribbon.Transform.LocalPosition = new Vector3(0, 0.85f, 0);
        ribbon.Transform.LocalScale = new Vector3(0.9f, 0.15f, 0.25f);
        var box = root.AddComponent<LetterGiftBox>();
        var lift = new GameObject("LetterLift", root.Transform);
        lift.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        box.regionLetter = new GameObject("Letter", lift.Transform).Transform;
        // The box closes at full size and opens by squashing away; the letter waits in it and then rises.
        box.giftBoxAnimator = root.AddComponent<AnimationSingleEventCallBack>();
        box.giftBoxAnimator.AddState(box.giftBoxClose, () => body.Transform.ScaleTo(new Vector3(0.8f, 0.8f, 0.8f), 0.01f));
        box.giftBoxAnimator.AddState(box.giftBoxOpen, () => body.Transform.ScaleTo(new Vector3(0.9f, 0.5f, 0.9f), 0.3f).SetEase(Ease.OutBack));
        box.letterAnimator = lift.AddComponent<AnimationSingleEventCallBack>();
        var letter = box.regionLetter;
        box.letterAnimator.AddState(box.letterDefault, () => letter.LocalMoveTo(Vector3.Zero, 0.01f));
        box.letterAnimator.AddState(box.letterMove, () => letter.LocalMoveTo(new Vector3(0, 1.6f, 0), 0.6f).SetEase(Ease.OutQuad));
        var firework = Primitive.Create(PrimitiveType.Sphere, "Firework", root.Transform, RibbonColor);
        firework.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        firework.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        firework.SetActive(false);
        box.vfxFirework = firework;
        var reach = new GameObject("Reach", root.Transform);
        reach.AddComponent<SphereCollider>().IsTrigger = true;
        reach.Transform.LocalScale = new Vector3(Reach, Reach, Reach);
        box.playerTrigger = reach.AddComponent<TriggerDetectPlayer>();
        TriggerDetectMainPlayer.ListenToMainPlayerOnly(reach);
        return box;
    }

    /// <summary>A 3D object for every letter A to Z, named as the server names letters ("LETTER_A").</summary>
    public static List<LetterSpawnData> Letters() =>
    [
        .. Enumerable.Range('A', 26).Select(c => new LetterSpawnData("LETTER_" + (char)c, parent =>
        {
            var card = Primitive.Create(PrimitiveType.Cube, "Letter " + (char)c, parent, RibbonColor);
            card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.08f);
            return card;
        })),
    ];

    /// <summary>
    /// Spawn points a step beside the city's named places (NPC stands, spawn points), each in the region of the
    /// nearest area; places far from every area are on the roads.
    /// </summary>
    public static List<RegionSpawn> Regions(IEnumerable<(string Name, Vector3 Position)> places)
    {
        var areas = new (RegionEnum Region, Vector3 Centre, float Half)[]
        {
            (RegionEnum.SCHOOL, new Vector3(18, 0, -18), 14), (RegionEnum.PARK, new Vector3(-18, 0, 18), 14), (RegionEnum.ARENA, new Vector3(22, 0, 25), 9),
        };
        var regions = Enum.GetValues<RegionEnum>().ToDictionary(r => r, r => new RegionSpawn(r, []));
        foreach (var (_, position) in places)
        {
            var point = position + new Vector3(2f, 0, 1.5f);
            var region = RegionEnum.ROAD;
            foreach (var area in areas)
            {
                if (MathF.Abs(point.X - area.Centre.X) <= area.Half && MathF.Abs(point.Z - area.Centre.Z) <= area.Half)
                    region = area.Region;
            }
            regions[region].point.Add(point);
        }
        return [.. regions.Values];
    }
}
