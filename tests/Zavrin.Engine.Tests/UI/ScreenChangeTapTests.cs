using System.Numerics;
using Zavrin.Engine.Input;

namespace Zavrin.Engine.Tests.UI;

/// <summary>
/// A press read soon after the interface changed under it was made before the child could see the change: it
/// goes to nothing, and a press read once the change was shown goes to what is there.
/// </summary>
public sealed class ScreenChangeTapTests : UITest
{
    private static readonly Vector2 Spot = new(200, 130);

    private void TapsInOneRead(int taps)
    {
        var changes = new List<ButtonChange>();
        for (var i = 0; i < taps; i++)
            changes.AddRange([new ButtonChange(0, true, Spot), new ButtonChange(0, false, Spot)]);
        Host.Input.ChangeTogether(changes);
    }

    /// <summary>
    /// "Continue" opens the next screen over itself with a button in the same place. The second tap is read with
    /// the first (0 frames later), in the frame after, in the one after that (a double tap, 33 ms apart), or 12
    /// frames (200 ms) later, a tap of its own once the double tap's time is over.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(12, true)]
    public void A_screen_a_tap_opened_takes_a_second_tap_only_once_it_was_shown_and_the_double_taps_time_is_over(int framesLater, bool taken)
    {
        var next = MakeButton("continue", MakeCanvas("first"), 100, 100, 200, 60);
        var buys = 0;
        next.OnClick.AddListener(() => MakeButton("buy", MakeCanvas("second", sortingOrder: 1), 100, 100, 200, 60).OnClick.AddListener(() => buys++));
        Host.Input.MoveTo(Spot);
        if (framesLater == 0)
        {
            TapsInOneRead(2);
        }
        else
        {
            TapsInOneRead(1);
            for (var i = 1; i < framesLater; i++)
                Host.Input.Wait();
            TapsInOneRead(1);
        }
        Host.Step(framesLater + 6);

        Assert.Equal(["buy", "continue"], HitNames(Spot.X, Spot.Y));
        Assert.Equal(taken ? 1 : 0, buys);
    }

    /// <summary>
    /// A backdrop over the left half of the screen goes; a press is read the frame after, or the one after that,
    /// on the button it uncovered or on one it never covered. A backdrop on a layer under the buttons (a list of the
    /// display's behind an open screen, redrawn as the world's news comes) uncovers nothing when it goes.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 5, false)]
    [InlineData(true, 2, 5, true)]
    [InlineData(false, 1, 5, true)]
    [InlineData(true, 1, -5, true)]
    public void What_a_closing_backdrop_uncovers_takes_a_press_only_once_it_was_shown(bool uncovered, int framesLater, int backdropOrder, bool taken)
    {
        var canvas = MakeCanvas("screen");
        var clicks = 0;
        MakeButton("under", canvas, 100, 100, 200, 60).OnClick.AddListener(() => clicks++);
        MakeButton("beside", canvas, 900, 100, 200, 60).OnClick.AddListener(() => clicks++);
        var backdrop = MakeImage("backdrop", MakeCanvas("loading", sortingOrder: backdropOrder), 0, 0, 640, 720);
        var at = uncovered ? Spot : new Vector2(1000, 130);
        Host.Input.MoveTo(at);
        Host.Step(3);

        backdrop.GameObject.SetActive(false);
        for (var i = 1; i < framesLater; i++)
            Host.Input.Wait();
        Host.Input.ChangeTogether([new ButtonChange(0, true, at), new ButtonChange(0, false, at)]);
        Host.Step(framesLater + 2);

        Assert.Equal(taken ? 1 : 0, clicks);
    }
}
