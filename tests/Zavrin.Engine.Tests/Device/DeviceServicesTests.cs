/*
 * Exercises four device services: an analytics sink that holds events until it is initialised, an
 * install id kept in a file, an opener for web addresses, and a list of scheduled notifications.
 * File-based tests work inside a temporary folder; xUnit builds a new instance of the class for
 * each test, so no test sees another's files, and Dispose gives the folder up afterwards. The
 * opener tests inject a delegate in place of process launching, so what would be started can be
 * inspected and nothing runs.
 */
using System.Diagnostics;
using System.Text.Json;
using Zavrin.Engine.Device;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests.Device;

public class DeviceServicesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>An opener that records what it would start instead of starting it.</summary>
    private static UrlOpener Recording(List<ProcessStartInfo> launched) => new(info =>
    {
        // Returning true reports a successful start, so a false from Open has to come from the
        // opener's own refusal.
        launched.Add(info);
        return true;
    });

    [Fact]
    public void AnalyticsEventsWaitUntilTheSinkIsReadyThenKeepTheirOrder()
    {
        var sink = new AnalyticsSink(Path.Combine(_folder.Path, "logs", AnalyticsSink.DefaultFileName));
        sink.LogEvent("LoadingCityStart");
        sink.LogEvent("StartGame", new Dictionary<string, object?> { ["GameName"] = "MiceGrab", ["Level"] = 3 });
        // Before Initialize the events live in memory: no file exists yet and both count as
        // pending.
        Assert.False(File.Exists(sink.FilePath));
        Assert.Equal(2, sink.PendingCount);

        sink.Initialize();
        sink.LogEvent("OpenBox", new Dictionary<string, object?> { ["milestone"] = 10 });

        // The file holds one JSON object per line, so each line parses alone; index 1 is
        // StartGame, the second event logged before Initialize.
        var lines = File.ReadAllLines(sink.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["LoadingCityStart", "StartGame", "OpenBox"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.Equal("MiceGrab", lines[1].GetProperty("parameters").GetProperty("GameName").GetString());
        Assert.Equal(3, lines[1].GetProperty("parameters").GetProperty("Level").GetInt32());
        Assert.Equal(0, sink.PendingCount);
    }

    [Fact]
    public void InstallIdIsStableAcrossInstancesAndRemadeWhenCorrupt()
    {
        var first = DeviceInfo.Load(_folder.Path);
        var second = DeviceInfo.Load(_folder.Path);
        Assert.Equal(first.InstallId, second.InstallId);
        Assert.NotEqual(Guid.Empty, first.InstallId);
        Assert.Equal("Desktop", first.DeviceModel);
        Assert.True(first.SystemMemoryMB > 0);

        // This text is not a GUID, so loading has to make a new id in place of the stored one.
        File.WriteAllText(Path.Combine(_folder.Path, DeviceInfo.InstallIdFileName), "garbage");
        var remade = DeviceInfo.Load(_folder.Path);
        Assert.NotEqual(first.InstallId, remade.InstallId);
        // The replacement must also be written back, or this further load would produce yet
        // another id.
        Assert.Equal(remade.InstallId, DeviceInfo.Load(_folder.Path).InstallId);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/a")]
    [InlineData("/relative/path")]
    [InlineData("")]
    [InlineData(null)]
    public void UrlOpenerRefusesAnythingButWebAddresses(string? url)
    {
        var launched = new List<ProcessStartInfo>();
        var opener = Recording(launched);

        Assert.False(opener.Open(url));
        Assert.Empty(launched);
    }

    [Fact]
    public void UrlOpenerPassesTheAddressAsOneArgument()
    {
        var launched = new List<ProcessStartInfo>();
        var opener = Recording(launched);

        Assert.True(opener.Open("https://example.org/a b?x=1;rm -rf ~"));

        var info = Assert.Single(launched);
        Assert.False(info.UseShellExecute);
        Assert.Equal("xdg-open", info.FileName);
        // The whole address is one list entry and no shell parses it, so the semicolon stays plain
        // text. Spaces are escaped to %20, while ; and ~ pass unchanged.
        Assert.Equal(["https://example.org/a%20b?x=1;rm%20-rf%20~"], info.ArgumentList);
    }

    [Fact]
    public void NotificationsAreRecordedAndCancelled()
    {
        var notifications = new LocalNotifications();
        notifications.Schedule(new LocalNotification("pet", "Your pet", "is hungry", DateTimeOffset.UtcNow.AddHours(2)));
        Assert.Single(notifications.Scheduled);
        notifications.CancelAll();
        Assert.Empty(notifications.Scheduled);
    }
}
