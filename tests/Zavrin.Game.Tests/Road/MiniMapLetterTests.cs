using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;
using Zavrin.Event.CollectLetterEvent;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The letter gift boxes of a running collect-letter event on the minimap: one marker per box, coming and going with it.</summary>
public sealed class MiniMapLetterTests : GameRoadTest
{
    [Fact]
    public void Each_letter_box_in_the_city_has_a_marker_at_its_place_that_comes_and_goes_with_the_box()
    {
        EnterCity();
        var letters = Letter3DManager.Instance!;
        WaitFor(() => letters.Spawners.ContainsKey("ev-letters-spring"), "the letter event's spawner");
        GameTimeUntil(() => letters.Boxes.Count >= 2, "the first boxes", 40);
        UIGlobalScreen.Instance!.btnMiniMap!.OnClick.Invoke();
        NextFrame();
        var render = EngineObject.FindFirstObjectByType<UIMiniMapRender>()!;
        var markers = render.poolerLetterInMiniMap.Dictionary;

        // Every box out when the map opens has its marker, on the box's spot of the picture.
        Assert.Equal(letters.Boxes.Select(b => b.objectId).Order(), markers.Keys.Cast<string>().Order());
        NextFrame();
        foreach (var box in letters.Boxes)
        {
            var marker = markers[box.objectId];
            Assert.Same(box, marker.LetterGiftBox);
            Assert.True(marker.GameObject.ActiveInHierarchy);
            Assert.True(Vector3.Distance(render.KeepOffNames(render.GetUIPosition(box.Transform.Position), LetterInMiniMap.Size), marker.Transform.LocalPosition) < 0.2f);
        }

        // A box that goes takes its marker; one placed while the map is open gets one at once.
        var gone = letters.Boxes[0];
        var goneMarker = markers[gone.objectId];
        letters.Spawners["ev-letters-spring"].DeSpawn(gone);
        Assert.False(markers.ContainsKey(gone.objectId));
        Assert.False(goneMarker.GameObject.ActiveSelf);
        Assert.True(letters.Spawners["ev-letters-spring"].Spawn(), "a fresh box");
        var fresh = letters.Boxes[^1];
        Assert.True(markers[fresh.objectId].GameObject.ActiveInHierarchy);
        Assert.Equal(letters.Boxes.Count, markers.Count);
        Settle();
    }

    [Fact]
    public void A_letter_box_on_the_spot_of_an_npcs_name_is_marked_beside_the_name_not_on_it()
    {
        EnterCity();
        var letters = Letter3DManager.Instance!;
        WaitFor(() => letters.Spawners.ContainsKey("ev-letters-spring"), "the letter event's spawner");
        GameTimeUntil(() => letters.Boxes.Count >= 1, "the first box", 40);
        UIGlobalScreen.Instance!.btnMiniMap!.OnClick.Invoke();
        NextFrame();
        var render = EngineObject.FindFirstObjectByType<UIMiniMapRender>()!;
        var npc = EngineObject.FindObjectsByType<ItemNPCOnMiniMap>().First(m => m.NameArea.Width > 40);
        var name = npc.NameArea;
        // The spot of the town whose point on the picture is the middle of the NPC's name.
        var origin = npc.Data!.GetPosition();
        var spot = Enumerable.Range(-40, 81).SelectMany(x => Enumerable.Range(-40, 81).Select(z => origin + new Vector3(x * 0.25f, 0, z * 0.25f)))
            .MinBy(p => Vector2.Distance(new Vector2(render.GetUIPosition(p).X, render.GetUIPosition(p).Y), name.Center));
        var box = letters.Boxes[0];

        box.Transform.Position = spot;
        NextFrame();

        var marker = render.poolerLetterInMiniMap.Dictionary[box.objectId].Transform.LocalPosition;
        var square = new RectF(marker.X - LetterInMiniMap.Size / 2, marker.Y - LetterInMiniMap.Size / 2, LetterInMiniMap.Size, LetterInMiniMap.Size);
        Assert.False(square.Overlaps(name), $"the letter {square} lies on the name {name}");
        Settle();
    }

    [Fact]
    public void While_a_letter_box_waits_the_map_button_shows_the_map_under_its_caption_with_the_gift_at_its_corner()
    {
        EnterCity();
        var letters = Letter3DManager.Instance!;
        WaitFor(() => letters.Spawners.ContainsKey("ev-letters-spring"), "the letter event's spawner");
        GameTimeUntil(() => letters.Boxes.Count >= 1, "the first box", 40);
        var button = UIGlobalScreen.Instance!.btnMiniMap!;
        NextFrame();
        Assert.Equal([UiIcon.Map, UiIcon.Gift], Pictures(button));

        // Once the child has looked at the map, the gift goes and the map stays.
        Host.Input.Click(button.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => EngineObject.FindFirstObjectByType<UIMiniMapRender>() is { GameObject.ActiveInHierarchy: true }, "the minimap");
        Assert.Equal([UiIcon.Map], Pictures(button));
        Settle();
    }

    // The icons a child sees on a button, in drawing order.
    private static List<UiIcon> Pictures(Zavrin.Engine.UI.Controls.Button button) =>
        button.GameObject.GetComponentsInChildren<Image>()
            .Where(image => image.GameObject.ActiveInHierarchy && image.GameObject != button.GameObject)
            .SelectMany(image => Enum.GetValues<UiIcon>().Where(icon => UiIcons.Get(icon) == image.Sprite).Take(1))
            .ToList();
}
