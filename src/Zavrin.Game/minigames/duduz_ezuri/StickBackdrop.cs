using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The stick game's back screen, under the world's: the sky, the sun, far clouds and candy hills that follow the
/// camera by shares of its moves, the drifting clouds and the sea. Its pieces draw in the orders the table gives their
/// kinds, among themselves only, so none of them ever covers the world.
/// </summary>
public static class StickBackdrop
{
    /// <summary>How much of the camera's moves each layer follows: the farther, the more it keeps its place on the screen.</summary>
    public static readonly Vector2 SunShare = new(0.98f, 0), FarCloudShare = new(0.9f, 0), HillShare = new(0.7f, 0);

    public sealed record Parts(Canvas Screen, RectTransform Row, RectTransform Sky, RectTransform Camera, List<ParallaxBackground> Layers);

    public static Parts Build(Transform root, StickSortOderConfigSO orders)
    {
        var canvas = UiFactory.Canvas("StickBack", StickLook.SortingOrder - 1, null);
        canvas.Transform.SetParent(root, false);
        var view = canvas.GameObject.RectTransform!;
        // Sky and sea are plain fills to the window's edges: a rounded card stretched this big left its corners open
        // onto the city's buttons behind the game.
        var sky = Fill(view, "Sky", new Color(0.62f, 0.86f, 1f));
        sky.RectTransform.StretchToParent();
        // The sky takes the presses so nothing behind the game sees them, yet it is the play area itself: off the
        // interface layers, a hold on it grows the stick.
        sky.RaycastTarget = true;
        sky.GameObject.Layer = Layers.Default;
        // The camera's mark stands at the view's left edge, in the world's units, on this screen that never moves.
        var camera = StickLook.Origin(view, "Camera");
        var row = GameObject.CreateUI("BackWorld", view).RectTransform!;
        (row.AnchorMin, row.AnchorMax, row.Pivot, row.SizeDelta) = (new Vector2(0, 0.6f), new Vector2(0, 0.6f), Vector2.Zero, Vector2.Zero);
        var layers = new List<ParallaxBackground>
        {
            Sun(Layer(row, "SunLayer", camera, SunShare, StickObjectSortOrderType.Sun, orders)),
            FarClouds(Layer(row, "FarClouds", camera, FarCloudShare, StickObjectSortOrderType.CloudBegin, orders, bonus: -1)),
            Hills(Layer(row, "CandyHills", camera, HillShare, StickObjectSortOrderType.CandyBackground, orders)),
        };
        var clouds = GameObject.CreateUI("Clouds", view).RectTransform!;
        (clouds.AnchorMin, clouds.AnchorMax, clouds.Pivot, clouds.SizeDelta) = (new Vector2(0, 0.6f), new Vector2(0, 0.6f), Vector2.Zero, Vector2.Zero);
        Sea(view, orders);
        return new Parts(canvas, row, clouds, camera, layers);
    }

    /// <summary>A layer of the back row at the row's origin, drawn at its kind's order and following the camera by its share.</summary>
    private static ParallaxBackground Layer(RectTransform row, string name, RectTransform camera, Vector2 share, StickObjectSortOrderType kind,
        StickSortOderConfigSO orders, int bonus = 0)
    {
        var layer = StickLook.Origin(row, name);
        Sorted(layer.GameObject, kind, orders, bonus);
        var parallax = layer.GameObject.AddComponent<ParallaxBackground>();
        (parallax.parallaxEffectMultiplier, parallax.cameraTransform) = (share, camera);
        parallax.GetPosition = transform => StickSpace.Of(transform.GameObject.RectTransform!);
        parallax.SetPosition = (transform, position) => StickSpace.Place(transform.GameObject.RectTransform!, position);
        return parallax;
    }

    /// <summary>The piece draws as a layer of its own at the order of its kind, plus the bonus.</summary>
    internal static void Sorted(GameObject piece, StickObjectSortOrderType kind, StickSortOderConfigSO orders, int bonus = 0)
    {
        var group = piece.AddComponent<SortOrderRenderer>();
        group.renderers.Add(piece.GetComponent<Canvas>() ?? piece.AddComponent<Canvas>());
        var setter = piece.AddComponent<StickSetSortOder>();
        (setter.data, setter.sortOrderRenderer, setter.sortOrderType, setter.bonus) = (orders, group, kind, bonus);
    }

    private static ParallaxBackground Sun(ParallaxBackground layer)
    {
        var sun = Piece(layer.Transform, "Sun", UiSprites.Circle, UiTheme.Gold, ImageType.Simple);
        Put(sun, new Vector3(16.2f, 3.9f, 0), new Vector2(140, 140));
        return layer;
    }

    // Enough clouds and hills that a long run never walks past the end of its layer: they drift back by the
    // share of the camera's moves they do not follow.
    private static ParallaxBackground FarClouds(ParallaxBackground layer)
    {
        for (var i = 0; i < 16; i++)
        {
            var cloud = Piece(layer.Transform, "FarCloud", UiSprites.Pill, Color.White.WithAlpha(0.9f), ImageType.Sliced);
            Put(cloud, new Vector3(2 + i * 4.6f, i % 2 == 0 ? 4.2f : 3.1f, 0), new Vector2(170 - i % 3 * 20, 56));
        }
        return layer;
    }

    private static ParallaxBackground Hills(ParallaxBackground layer)
    {
        Color[] colours = [new(1f, 0.74f, 0.84f), new(0.84f, 0.76f, 1f), new(1f, 0.86f, 0.62f)];
        for (var i = 0; i < 32; i++)
        {
            var hill = Piece(layer.Transform, "Hill", UiSprites.Circle, colours[i % colours.Length], ImageType.Simple);
            // Each hill is a round sweet half sunk in the sea, its top over the water line.
            Put(hill, new Vector3(-4 + i * 4.5f, StickGamePlay.WaterHeight, 0), new Vector2(i % 2 == 0 ? 360 : 280, i % 2 == 0 ? 300 : 230));
        }
        return layer;
    }

    private static void Sea(RectTransform view, StickSortOderConfigSO orders)
    {
        var sea = Fill(view, "Sea", new Color(0.3f, 0.62f, 0.95f));
        // From the water line, its depth under the street, down to the view's bottom edge whatever the view's height.
        (sea.RectTransform.AnchorMin, sea.RectTransform.AnchorMax, sea.RectTransform.Pivot) = (new Vector2(0, 0.6f), Vector2.One, new Vector2(0.5f, 1));
        sea.RectTransform.SizeDelta = new Vector2(0, StickGamePlay.WaterHeight * StickSpace.PixelsPerUnit);
        var foam = UiFactory.Sliced(sea.Transform, "Foam", UiSprites.Pill, Color.White.WithAlpha(0.5f));
        foam.RaycastTarget = false;
        (foam.RectTransform.AnchorMin, foam.RectTransform.AnchorMax) = (Vector2.Zero, new Vector2(1, 0));
        foam.RectTransform.SizeDelta = new Vector2(0, 14);
        Sorted(sea.GameObject, StickObjectSortOrderType.SeaBackground, orders);
    }

    private static Image Fill(RectTransform parent, string name, Color colour)
    {
        var fill = UiFactory.Sliced(parent, name, UiSprites.Panel, colour);
        (fill.Sprite, fill.Type, fill.RaycastTarget) = (null, ImageType.Simple, false);
        return fill;
    }

    private static Image Piece(Transform parent, string name, Sprite sprite, Color colour, ImageType type)
    {
        var piece = UiFactory.Sliced(parent, name, sprite, colour);
        (piece.Type, piece.RaycastTarget) = (type, false);
        return piece;
    }

    private static void Put(Image piece, Vector3 at, Vector2 size)
    {
        var rect = piece.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), size);
        StickSpace.Place(rect, at);
    }
}
