/*
 * Runs the level transition popup and the level number in simulated game time and checks what they
 * show and when they call back. Panel wires a popup by hand with three points at X -900, 0 and
 * 900, and the two banner tests start slides on it and read the banner's X as time passes. The
 * number test needs no panel, only a text and a list that records the order of the callbacks.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames.Shared;

/// <summary>The level transition: the sliding banner types its text, a second call starts over, the number's actions come in order.</summary>
public sealed class TransitionPopupTests : GameTest
{
    /// <summary>
    /// The points are set in fields named vertical but differ only in X, so the tests measure the
    /// slide on X.
    /// </summary>
    private static (TransitionPopup Popup, RectTransform Banner) Panel()
    {
        var root = GameObject.CreateUI("Transition", null);
        var popup = root.AddComponent<TransitionPopup>();
        RectTransform Point(string name, float x)
        {
            var point = GameObject.CreateUI(name, root.Transform).RectTransform!;
            point.AnchoredPosition = new Vector2(x, 0);
            return point;
        }
        (popup.posDefaultVertical, popup.posStartVertical, popup.posEndVertical) = (Point("Rest", -900), Point("Shown", 0), Point("Exit", 900));
        var banner = GameObject.CreateUI("Banner", root.Transform).RectTransform!;
        popup.contentOb = banner.GameObject;
        popup.txtLevel = GameObject.CreateUI("Text", banner).AddComponent<Text>();
        popup.txtLevelSub = GameObject.CreateUI("Shadow", banner).AddComponent<Text>();
        return (popup, banner);
    }

    [Fact]
    public void The_banner_types_its_text_one_character_a_step_and_leaves_after_it()
    {
        var (popup, banner) = Panel();
        var seen = new List<string>();
        var (shown, hidden) = (0, 0);
        popup.ShowAndHideVertical(0.2f, Ease.Linear, () => shown++, () => hidden++, 12);
        Assert.Equal("Level 12", popup.LevelText);
        GameTimeUntil(() => shown == 1, "the banner to slide in", 1);
        Assert.Equal(0f, banner.AnchoredPosition.X, 1);
        // The text is recorded only when it differs from the last entry, so however many polls see
        // one value it is listed once. "Level 12" has eight characters, which gives nine entries:
        // lengths 0 to 8, the empty text first.
        GameTimeUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != popup.txtLevel!.Value)
                seen.Add(popup.txtLevel!.Value);
            return hidden == 1;
        }, "the banner to leave", 4);

        Assert.Equal(Enumerable.Range(0, 9).Select(i => "Level 12"[..i]), seen);
        Assert.Equal(-900f, banner.AnchoredPosition.X, 1);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_banner_while_one_slides_starts_again_from_the_rest_point_and_the_first_never_finishes()
    {
        var (popup, banner) = Panel();
        popup.typeNextLevel = TypeNextLevel.ShowToNext;
        var firstDone = 0;
        popup.ShowAndHideVertical(1f, Ease.Linear, null, () => firstDone++, 1);
        // The banner must have clearly left -900 first, or finding it there after the second call
        // would prove nothing.
        GameTimeUntil(() => banner.AnchoredPosition.X > -500, "the first slide to be under way", 1);
        var secondDone = 0;
        popup.ShowAndHideVertical(1f, Ease.Linear, null, () => secondDone++, 2);
        Assert.Equal(-900f, banner.AnchoredPosition.X, 1);
        GameTimeUntil(() => secondDone == 1, "the second banner to leave", 5);
        // Checked only after the second banner has left, so a late callback from the first would
        // still be counted.
        Assert.Equal(0, firstDone);
        Assert.Equal(900f, banner.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_level_number_raises_its_start_action_before_its_done_action()
    {
        var number = GameObject.CreateUI("Number", null).AddComponent<NextLevelAction>();
        number.txtNextLevel = number.GameObject.AddComponent<Text>();
        var order = new List<string>();
        number.ShowNextLevel(() => order.Add("start"), () => order.Add("done"), 3);
        Assert.Equal("3", number.txtNextLevel.Value);
        GameTimeUntil(() => order.Count == 2, "the animation to end", 3);
        Assert.Equal(["start", "done"], order);
    }
}
