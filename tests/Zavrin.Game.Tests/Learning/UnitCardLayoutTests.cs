using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

/// <summary>
/// The cards on the unit screen: an upcoming unit's tag leaves its name readable, a unit's activities show whole, and
/// every activity and game card can be brought inside the board with the wheel and takes the pointer.
/// </summary>
public sealed class UnitCardLayoutTests : LearningWorldTest
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_upcoming_tag_does_not_cover_the_unit_s_name(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        OpenUnit(Maths);
        Host.Step(30);
        var upcoming = Items<LearningUnitItem>(Units.content).Where(u => u.upcoming!.ActiveInHierarchy).ToList();
        Assert.NotEmpty(upcoming);
        foreach (var unit in upcoming)
        {
            var name = unit.tmpUnitName!.RectTransform.WorldRect;
            var tag = unit.upcoming!.Transform.Children.Single().GameObject.RectTransform!.WorldRect;
            Assert.False(name.Overlaps(tag), $"the tag {tag} covers the name \"{unit.tmpUnitName.Value}\" {name}");
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_unit_s_eight_activities_show_whole_without_scrolling_and_the_last_takes_a_tap(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        OpenUnit(Maths, 1);
        Host.Step(30);
        var cards = Items<LearningActivityItem>(Units.activityContent).ToList();
        Assert.Equal(8, cards.Count);
        foreach (var card in cards)
            AssertShownAndOnTop(card, Units.activityContent.Parent!);
        Assert.False(ActivityBar().GameObject.ActiveInHierarchy, "eight activities fit: no scroll bar");
        Host.Input.Click(Rect(cards[^1]).Center);
        WaitFor(() => Learning.currentActivity.id == cards[^1].learningActivity!.id, "the last activity to open under the pointer");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Every_activity_and_game_of_a_big_unit_comes_inside_the_board_under_the_wheel(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        OpenUnit(English);
        Host.Step(30);
        var games = Items<LearningGameItem>(Units.gamesContent).ToList();
        Assert.Equal(8, games.Count);
        foreach (var game in games)
            WheelIntoView(game, Units.gamesContent.Parent!);
        foreach (var activity in Items<LearningActivityItem>(Units.activityContent).ToList())
            WheelIntoView(activity, Units.activityContent.Parent!);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_unit_with_more_activities_than_its_view_shows_a_scroll_bar_that_brings_the_last_one_in(int width, int height)
    {
        Host.Resize(width, height);
        OpenLearning();
        OpenUnit(English);
        Host.Step(30);
        var bar = ActivityBar();
        var cards = Items<LearningActivityItem>(Units.activityContent).ToList();
        Assert.True(cards.Count > 8);
        // The bar shows exactly when some activity lies below the view (a 4:3 board may hold them all).
        var view = Units.activityContent.Parent!.GameObject.RectTransform!.WorldRect;
        var hidden = !Inside(Rect(cards[^1]), view);
        Assert.Equal(hidden, bar.GameObject.ActiveInHierarchy);
        if (!hidden)
            return;
        // Dragged down to its foot, the bar brings the last activity into view.
        var track = bar.GameObject.RectTransform!.WorldRect;
        Host.Input.Drag(bar.HandleRect!.WorldRect.Center, new Vector2(track.Center.X, track.YMax + 40));
        Host.Step(20);
        Assert.Equal(track.Width, bar.HandleRect!.WorldRect.Width, 0.5f);
        AssertShownAndOnTop(cards[^1], Units.activityContent.Parent!);
    }

    private static RectF Rect(Behaviour item) => item.GameObject.RectTransform!.WorldRect;

    private static Engine.UI.Controls.Scrollbar ActivityBar() =>
        Units.activityContent.Parent!.Parent!.GameObject.GetComponentInChildren<Engine.UI.Controls.Scrollbar>(includeInactive: true)!;

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>Turns the wheel over the list until the card is wholly in view, then checks it can be seen and tapped.</summary>
    private void WheelIntoView(Behaviour card, Transform viewport)
    {
        var view = viewport.GameObject.RectTransform!.WorldRect;
        for (var turn = 0; turn < 40 && !Inside(Rect(card), view); turn++)
        {
            Host.Input.MoveTo(view.Center);
            Host.Input.Scroll(new Vector2(0, -1));
            Host.Step(4);
        }
        Host.Step(20);
        AssertShownAndOnTop(card, viewport);
    }

    /// <summary>The card lies wholly inside its list's view and the board, and is what the pointer meets at its centre.</summary>
    private static void AssertShownAndOnTop(Behaviour card, Transform viewport)
    {
        var name = card.GetComponent<LearningItem>()!.tmpTitle!.Value;
        var rect = Rect(card);
        var view = viewport.GameObject.RectTransform!.WorldRect;
        var board = Units.imgBackGround!.RectTransform.WorldRect;
        Assert.True(Inside(rect, view), $"\"{name}\" {rect} is not wholly inside its list {view}");
        Assert.True(Inside(rect, board), $"\"{name}\" {rect} runs past the board {board}");
        var top = Zavrin.Common.Utils.GetEventSystemRaycastResults(new Vector3(rect.Center, 0)).FirstOrDefault();
        Assert.True(top.GameObject?.Transform.IsChildOf(card.Transform) == true, $"the pointer at \"{name}\" meets {top.GameObject?.Name ?? "nothing"}");
    }
}
