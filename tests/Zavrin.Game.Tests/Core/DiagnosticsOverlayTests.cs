/*
 * Runs the overlay that shows the connection speed and hides the way into the log viewer. The
 * constructor builds the log viewer first, then the overlay with a fake speed test that counts its
 * calls in _probes and returns whatever _answer gives at that moment, so a test can swap in a
 * failing or pending task for the next call. Time passes only through the host's steps, which
 * makes the 5 and 10 second limits exact to test.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Diagnostics.LogViewer;

namespace Zavrin.Game.Tests.Core;

[Collection(RunsAlone.Name)]
public sealed class DiagnosticsOverlayTests : GameTest
{
    private readonly FPSCounter _overlay;
    private int _probes;
    private Func<Task> _answer = () => Task.CompletedTask;

    public DiagnosticsOverlayTests()
    {
        LogViewerOverlay.Create(new LogBuffer());
        _overlay = FPSCounter.Create(_ =>
        {
            _probes++;
            return _answer();
        });
        // The first speed test has been made and answered after these steps, so each test starts
        // with _probes at 1.
        Host.Step(2);
    }

    /// <summary>
    /// Image 0 is the no-connection sign, images 1 to 4 are the bars.
    /// </summary>
    private bool[] Shown => _overlay.StatusImages.Select(image => image.GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// The limits 1, 3 and 6 belong to the level above them: 2.99 is still level 3, while 3 is
    /// already level 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 2)]
    [InlineData(1f, 3)]
    [InlineData(2.99f, 3)]
    [InlineData(3f, 4)]
    [InlineData(5.99f, 4)]
    [InlineData(6f, 5)]
    public void The_speed_maps_to_its_indicator_level(float speed, int level) => Assert.Equal(level, FPSCounter.DetermineState(speed));

    /// <summary>
    /// Level 9 is more than there are bars; it lights all four and is not an error.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false, false, false }, "red")]
    [InlineData(3, new[] { false, true, true, true, false }, "yellow")]
    [InlineData(9, new[] { false, true, true, true, true }, "green")]
    public void A_level_shows_the_no_connection_image_or_as_many_bars_in_its_colour(int level, bool[] shown, string colour)
    {
        var expected = colour switch { "red" => Color.Red, "yellow" => Color.Yellow, _ => Color.Green };

        _overlay.UpdateNetworkStatus(level);

        Assert.Equal(shown, Shown);
        Assert.Equal(expected, _overlay.SpeedText.Color);
        Assert.All(_overlay.StatusImages.Where(image => image.GameObject.ActiveSelf), image => Assert.Equal(expected, image.Color));
    }

    [Fact]
    public void While_online_the_speed_is_tested_every_5_seconds_and_offline_the_indicator_shows_no_connection()
    {
        Assert.Equal(1, _probes);
        Assert.Equal(new[] { false, true, true, true, true }, Shown);
        Assert.True(_overlay.connected);

        // Just short of the 5 seconds; the 0.6 after it goes past them.
        Host.StepSeconds(4.5);
        Assert.Equal(1, _probes);
        Host.StepSeconds(0.6);
        Assert.Equal(2, _probes);

        GameManager.Instance.SetInternet(false);
        Host.Step();

        Assert.False(_overlay.connected);
        Assert.Equal(new[] { true, false, false, false, false }, Shown);
        Assert.Equal("0 Mbps", _overlay.SpeedText.Value);
        // Longer than a whole interval, yet the count stays at 2: no speed test is made while
        // offline.
        Host.StepSeconds(6);
        Assert.Equal(2, _probes);
    }

    [Fact]
    public void A_failed_speed_test_shows_no_connection_until_the_next_one()
    {
        using var log = new LogCapture();
        // The first test has already succeeded; this failure meets the second one, due within the
        // 5.1 seconds below.
        _answer = () => Task.FromException(new HttpRequestException("unreachable"));

        Host.StepSeconds(5.1);

        Assert.Equal(new[] { true, false, false, false, false }, Shown);
        Assert.Contains(log.Lines, line => line.Message.StartsWith("Network request failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// A task that fails with nobody looking at its exception is reported when the finalizer
    /// reaches it. The overlay must therefore still observe its request after it has been
    /// destroyed.
    /// </summary>
    [Fact]
    public void A_speed_test_still_on_its_way_when_the_overlay_goes_leaves_no_failure_unobserved()
    {
        // Made here so that the check can find this very object among the reported ones.
        var unreachable = new HttpRequestException("unreachable");
        using (var unobserved = new UnobservedFailures())
        {
            FailAfterTheOverlayWent(unreachable);
            UnobservedFailures.Collect(rounds: 2);
            // Only this test's failure: what earlier tests left to the finalizer is not this overlay's.
            Assert.DoesNotContain(unobserved.Seen, e => e.InnerExceptions.Contains(unreachable));
        }
    }

    // Apart, so that nothing on the test's stack still holds the failed request when the collector runs.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void FailAfterTheOverlayWent(Exception failure)
    {
        // Stays open until the test ends it, so the request is certain to outlive the overlay.
        var pending = new TaskCompletionSource();
        _answer = () => pending.Task;
        Host.StepSeconds(5.1);
        Assert.Equal(2, _probes);
        EngineObject.Destroy(_overlay.GameObject);
        Host.Step();
        pending.SetException(failure);
        // The old lambda holds the pending task. Left in the field, it would keep the task alive,
        // the finalizer would never see it and the test would pass for nothing.
        _answer = () => Task.CompletedTask;
    }

    public static TheoryData<string, bool> Strokes => new()
    {
        { "circle", true },
        { "small circle", false },
        { "back and forth", false },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_circle_drawn_with_the_button_held_reveals_the_corner_buttons_for_10_seconds(string stroke, bool reveals)
    {
        // Each false stroke lacks one thing: the small circle has the shape but not the size, and
        // the back and forth covers 1200 units without going round anything.
        var points = stroke switch
        {
            "circle" => Circle(150),
            "small circle" => Circle(60),
            _ => Enumerable.Range(0, 21).Select(i => new Vector2(300 + 30 * i, 360))
                .Concat(Enumerable.Range(0, 21).Select(i => new Vector2(900 - 30 * i, 362))).ToList(),
        };
        Draw(points);

        Assert.All(_overlay.CornerButtons, button => Assert.Equal(reveals, button.GameObject.ActiveSelf));
        Assert.Equal(reveals ? Color.Yellow : Color.Black, _overlay.VersionText.Color);
        // 9.5 seconds and then 1 more fall on either side of the 10; the strokes that reveal
        // nothing must stay without buttons throughout.
        Host.StepSeconds(9.5);
        Assert.All(_overlay.CornerButtons, button => Assert.Equal(reveals, button.GameObject.ActiveSelf));
        Host.StepSeconds(1);
        Assert.All(_overlay.CornerButtons, button => Assert.False(button.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The code is three left, two right, one top. A false start before it does no harm, as "LLT"
    /// in the second row shows, but one tap too few or too many within it does.
    /// </summary>
    [Theory]
    [InlineData("LLLRRT", true)]
    [InlineData("LLTLLLRRT", true)]
    [InlineData("LLRRT", false)]
    [InlineData("LLLRRRT", false)]
    public void Tapping_the_corners_in_order_opens_the_log_viewer(string taps, bool opens)
    {
        var buttons = _overlay.CornerButtons;
        foreach (var tap in taps)
        {
            // The position in "LRT" is the button's index: left 0, right 1, top 2. Invoking
            // OnClick directly works without drawing the circle that reveals the buttons.
            buttons["LRT".IndexOf(tap)].OnClick.Invoke();
        }

        Assert.Equal(opens, GameManager.Instance.IsLogShown);
    }

    /// <summary>
    /// 25 points 15 degrees apart round (640, 360); the last falls on the first, which closes the
    /// circle.
    /// </summary>
    private static List<Vector2> Circle(float radius) =>
        Enumerable.Range(0, 25).Select(i => new Vector2(640 + radius * MathF.Cos(i * MathF.PI / 12), 360 + radius * MathF.Sin(i * MathF.PI / 12))).ToList();

    /// <summary>
    /// Hands in the whole stroke first and only then steps the host, once for each point and three
    /// times more.
    /// </summary>
    private void Draw(List<Vector2> points)
    {
        Host.Input.MoveTo(points[0]);
        Host.Input.Press();
        foreach (var point in points.Skip(1))
        {
            Host.Input.MoveTo(point);
        }
        Host.Input.Release();
        Host.Step(points.Count + 3);
    }
}
