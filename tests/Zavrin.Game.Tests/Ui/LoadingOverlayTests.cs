/*
 * Drives the loading overlay of PopupManager through ShowLoading and HideLoading, and checks that
 * it works as a set of keyed processes, each with its own time-out and optional action. The tests
 * move time by hand with Host.StepSeconds, then read the outcome from IsLoading, the panel's
 * active state or the captured log. Two of them change the global Time.TimeScale and put it back
 * to 1 in a finally block, since a failed assertion would otherwise leave a frozen clock behind.
 */
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Ui;

public class LoadingOverlayTests : GameTest
{
    private static PopupManager Popups => PopupManager.Instance;

    private static bool PanelUp => Popups.loadingPopup.loadingPanel!.ActiveSelf;

    [Fact]
    public void The_overlay_stays_while_any_key_is_held()
    {
        Popups.ShowLoading("a", null, 30);
        Popups.ShowLoading("b", null, 30);
        Popups.HideLoading("a");
        Assert.True(PanelUp);

        Popups.HideLoading("b");
        Assert.False(PanelUp);
        Assert.False(Popups.IsLoadingShown);
    }

    [Fact]
    public void Showing_a_held_key_again_logs_an_error_and_keeps_the_first_time_out()
    {
        var timeOuts = new List<string>();
        using var log = new LogCapture();
        Popups.ShowLoading("k", () => timeOuts.Add("first"), 1);
        Host.StepSeconds(0.6);
        // The first process has 0.4 s left here. Had this call replaced it with its 30 s, the 0.5
        // s stepped next would run no action and the key would still be held.
        Popups.ShowLoading("k", () => timeOuts.Add("second"), 30);

        Host.StepSeconds(0.5);

        Assert.Equal(["first"], timeOuts);
        Assert.False(Popups.IsLoading("k"));
        Assert.Contains(log.Lines, l => l.Message.Contains("Loading process with key 'k' is already active.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_time_out_runs_while_the_key_is_held_then_ends_it_and_a_late_hide_only_warns()
    {
        // Set from inside the action, so it records the state at the very moment of the time-out,
        // when the key must still be held and the panel still up.
        var heldDuringAction = false;
        Popups.ShowLoading("slow", () => heldDuringAction = Popups.IsLoading("slow") && PanelUp, 0.5f);

        Host.StepSeconds(0.55);
        Assert.True(heldDuringAction);
        Assert.False(PanelUp);

        using var log = new LogCapture();
        Popups.HideLoading("slow");
        Assert.Contains(log.Lines, l => l.Level == Microsoft.Extensions.Logging.LogLevel.Warning && l.Message.Contains("No active loading process found for key 'slow'.", StringComparison.Ordinal));
    }

    private static float SpinnerDegrees()
    {
        // For a turn about Z, twice atan2(Z, W) gives the angle; adding 360 and taking the
        // remainder lifts negative angles into 0 to 360. A turn of -45 degrees has Z = -0.383 and
        // W = 0.924, which gives -45 and then 315.
        var turn = Popups.loadingPopup.loadingPanel!.Transform.Find("LoadingCard")!.Find("Spinner")!.LocalRotation;
        return (2 * MathF.Atan2(turn.Z, turn.W) * 180 / MathF.PI + 360) % 360;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_spinner_steps_one_dot_at_a_time_while_the_overlay_is_up_even_in_a_paused_game(float timeScale)
    {
        Popups.ShowLoading("spin", null, 30);
        Zavrin.Engine.Runtime.Time.TimeScale = timeScale;
        try
        {
            var seen = new List<float>();
            for (var i = 0; i < 20; i++)
            {
                Host.StepSeconds(0.05);
                seen.Add(SpinnerDegrees());
            }
            // An eighth of a turn at a time, never in between, and round it goes.
            Assert.All(seen, angle => Assert.Equal(0, MathF.Round(angle) % 45));
            // Twenty samples cover one second and must show only 4 to 6 different angles, so the
            // spinner rests on each dot for several samples. The same range holds at time scale 0,
            // so the spinner can't depend on scaled time.
            Assert.InRange(seen.Distinct().Count(), 4, 6);

            Popups.HideLoading("spin");
            var hidden = SpinnerDegrees();
            Host.StepSeconds(1);
            Assert.Equal(hidden, SpinnerDegrees());
        }
        finally
        {
            Zavrin.Engine.Runtime.Time.TimeScale = 1;
        }
    }

    [Fact]
    public void A_paused_game_does_not_advance_a_time_out()
    {
        var timedOut = false;
        Popups.ShowLoading("paused", () => timedOut = true, 0.5f);
        Zavrin.Engine.Runtime.Time.TimeScale = 0;
        try
        {
            Host.StepSeconds(2);
            Assert.False(timedOut);
        }
        finally
        {
            Zavrin.Engine.Runtime.Time.TimeScale = 1;
        }
        // The 2 s spent paused count for nothing, so the whole 0.5 s is still to run, and 0.6 s
        // covers it.
        Host.StepSeconds(0.6);
        Assert.True(timedOut);
    }

    [Fact]
    public void Hiding_then_showing_a_key_in_one_frame_starts_a_fresh_process()
    {
        var timeOuts = 0;
        Popups.ShowLoading("k", () => timeOuts++, 0.5f);
        Host.StepSeconds(0.4);
        Popups.HideLoading("k");
        // The hidden process would have run out 0.1 s from here. No time-out after 0.3 s shows it
        // is gone, and exactly one after 0.6 s comes from the new process.
        Popups.ShowLoading("k", () => timeOuts++, 0.5f);

        Host.StepSeconds(0.3);
        Assert.Equal(0, timeOuts);
        Assert.True(Popups.IsLoading("k"));
        Host.StepSeconds(0.3);
        Assert.Equal(1, timeOuts);
    }

    [Fact]
    public void A_time_out_action_that_shows_its_own_key_again_is_refused()
    {
        using var log = new LogCapture();
        // The action runs while its own key is still held, so the inner call is turned away as a
        // duplicate. The process then ends, which leaves the key free instead of held for another
        // 30 s.
        Popups.ShowLoading("again", () => Popups.ShowLoading("again", null, 30), 0.2f);

        Host.StepSeconds(0.3);

        Assert.False(Popups.IsLoading("again"));
        Assert.Contains(log.Lines, l => l.Message.Contains("'again' is already active", StringComparison.Ordinal));
    }

    /// <summary>
    /// 98.5 and 99.5 both lie halfway and go to their even neighbours, 98 and 100.
    /// </summary>
    [Theory]
    [InlineData(42.6f, "43 %")]
    [InlineData(99.5f, "100 %")]
    [InlineData(98.5f, "98 %")]
    public void The_download_percentage_rounds_halves_to_even(float percent, string shown)
    {
        Popups.loadingPopup.ShowLoadingProgress(percent);
        Assert.Equal(shown, Popups.loadingPopup.tmpProcess!.Value);
    }
}
