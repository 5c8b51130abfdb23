/*
 * Checks the text and visibility of the connection status shown by SocketConnectManager. Its clock
 * is replaced by a manual one, so the time in the stamp is known exactly, while Step and
 * StepSeconds run the frames in which the text is refreshed.
 */
using System.Globalization;
using Zavrin.API;
using Zavrin.Game.Tests.Net.Realtime.Support;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class ConnectionDisplayTests : RealtimeTest
{
    private readonly ManualClock _clock = new();
    private readonly SocketConnectManager _display;

    public ConnectionDisplayTests()
    {
        _display = SocketConnectManager.Instance;
        _display.Clock = _clock;
    }

    /// <summary>
    /// Reads the clock when called, so the same call after an Advance yields the new expected time.
    /// </summary>
    private string Stamped(string text) =>
        $"{text}-Version {DeviceInfo.AppVersion()}-Android-{_clock.GetLocalNow().ToString("d/M/yyyy HH:mm:ss tt", CultureInfo.InvariantCulture)}";

    [Fact]
    public void A_status_is_stamped_with_version_and_local_time_and_the_stamp_follows_the_clock_every_second()
    {
        _display.SetStatus(SocketConnectManager.DISCONNECT);
        Step();

        Assert.True(_display.Display!.ActiveSelf);
        Assert.False(_display.ReconnectIndicator!.ActiveSelf);
        Assert.Equal(Stamped("Disconnected"), _display.StatusText!.Value);

        _clock.Advance(TimeSpan.FromSeconds(1));
        // Slightly more than a second, so that the once-a-second refresh has certainly come due.
        StepSeconds(1.05);

        Assert.Equal(Stamped("Disconnected"), _display.StatusText.Value);
    }

    [Fact]
    public void Reconnecting_swaps_the_status_line_for_the_indicator_and_a_new_status_swaps_back()
    {
        _display.Connecting();

        Assert.True(_display.ReconnectIndicator!.ActiveSelf);
        Assert.False(_display.StatusLine!.ActiveSelf);

        _display.SetStatus(SocketConnectManager.CONNECT);
        Step();

        Assert.False(_display.ReconnectIndicator.ActiveSelf);
        Assert.True(_display.StatusLine.ActiveSelf);
        Assert.Equal(Stamped("Connected"), _display.StatusText!.Value);
    }

    [Fact]
    public void A_disabled_display_stops_refreshing()
    {
        _display.SetStatus(SocketConnectManager.CONNECT);
        Step();
        // Compared with this saved text and not with a new Stamped call, which would follow the
        // clock and hide the fact that refreshing stopped.
        var shown = _display.StatusText!.Value;

        _display.Enabled = false;
        _clock.Advance(TimeSpan.FromSeconds(5));
        StepSeconds(5);

        Assert.Equal(shown, _display.StatusText.Value);
    }
}
