/*
 * Builds one raycastable element at the centre of a canvas and checks that both wall queries
 * answer alike for it. A hit needs the pointer on the element and the element on the house wall
 * layer.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MyHouse;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.House;

/// <summary>The pointer over an interface element on the house walls' layer, and over other elements or none.</summary>
public sealed class HouseWallPointerTests : GameTest
{
    [Fact]
    public void Only_an_element_on_the_wall_layer_under_the_pointer_counts_as_over_the_house_wall()
    {
        var canvas = UiFactory.Canvas("Wall");
        var element = UiFactory.Sliced(canvas.Transform, "Element", UiSprites.Panel, UiTheme.Paper);
        element.RaycastTarget = true;
        UiFactory.Place(element.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        Host.Step(2);
        var centre = element.RectTransform.WorldRect.Center;

        // The second case changes only the layer and the third only the position, (5, 5) being
        // outside the centred square, so each condition is shown to matter alone.
        foreach (var (at, layer, over) in new[] { (centre, BuildHouseInput.LAYER_HOUSE_WALL, true), (centre, Layers.UI, false), (new Vector2(5, 5), BuildHouseInput.LAYER_HOUSE_WALL, false) })
        {
            element.GameObject.Layer = layer;
            Host.Input.MoveTo(at);
            Host.Step(2);
            Assert.Equal(over, MyHouseControl.IsPointerOverHouseWallElement());
            Assert.Equal(over, MyHouseControl.IsOverHouseWallUI());
        }
    }
}
