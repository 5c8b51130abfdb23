/*
 * Checks how the data folder is chosen: the platform default on Linux, and the explicitly set
 * folder that DataFolder keeps in static state.
 */
using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/data", "/srv/data/Kite")]
    [InlineData("relative/ignored", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void On_linux_an_absolute_xdg_folder_is_used_and_anything_else_falls_back_to_the_home_folder(string? xdg, string? expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A null expectation means the home fallback, which is worked out here because it differs
        // per user.
        expected ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/Kite");
        Assert.Equal(expected, DataFolder.PlatformDefault("Kite", xdg));
    }

    [Fact]
    public void The_folder_in_use_is_the_one_given_and_none_given_is_an_error_rather_than_a_guess()
    {
        try
        {
            DataFolder.Use("/tmp/kite-data/../kite-data");
            Assert.Equal("/tmp/kite-data", DataFolder.Path);
            DataFolder.Use(null);
            Assert.Throws<InvalidOperationException>(() => DataFolder.Path);
        }
        finally
        {
            // Clears the static folder even when an assertion fails, so other tests don't inherit
            // it.
            DataFolder.Use(null);
        }
    }
}
