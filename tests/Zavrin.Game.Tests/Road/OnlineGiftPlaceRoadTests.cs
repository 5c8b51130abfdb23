/*
 * Checks at a wide and a 4:3 screen size that neither the online gift nor its milestones overlap
 * the corner map. All rectangles are world rectangles, so they can be compared directly although
 * they belong to different parts of the display.
 */
using Zavrin.Engine.Core;
using Zavrin.Minimap;

namespace Zavrin.Game.Tests.Road;

/// <summary>The online-time gift and its milestones beside the head-up display's corner map.</summary>
public sealed class OnlineGiftPlaceRoadTests : GameRoadTest
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_gifts_milestones_keep_clear_of_the_corner_map(int width, int height)
    {
        Host.Resize(width, height);
        EnterCity();
        var widget = EngineObject.FindObjectsByType<OnlineRewardUIGlobal>().Single(w => w.IsAlive());
        // Waiting for at least one active milestone also keeps the loop below from passing on an
        // empty list.
        WaitFor(() => widget.btnOnlineReward!.GameObject.ActiveInHierarchy
            && widget.onlineRewardManager!.GameObject.GetComponentsInChildren<ItemOnlineTargetView>().Any(v => v.GameObject.ActiveInHierarchy), "the gift and its milestones");
        // Single fails the test unless exactly one corner map is active, so the rectangle is never
        // picked from several.
        var map = EngineObject.FindObjectsByType<MinimapPreviewView>().Single(view => view.GameObject.ActiveInHierarchy).GameObject.RectTransform!.WorldRect;

        foreach (var chip in widget.onlineRewardManager!.GameObject.GetComponentsInChildren<ItemOnlineTargetView>().Where(v => v.GameObject.ActiveInHierarchy))
        {
            var at = chip.GameObject.RectTransform!.WorldRect;
            Assert.False(at.Overlaps(map), $"a milestone {at} runs under the corner map {map}");
        }
        var gift = widget.btnOnlineReward!.GameObject.RectTransform!.WorldRect;
        Assert.False(gift.Overlaps(map), $"the gift {gift} runs under the corner map {map}");
        Settle();
    }
}
