using Zavrin.Engine.Storage;

namespace Zavrin.Engine.Tests.Storage;

public class DataFolderTests : IDisposable
{
    private readonly string? _savedSetting = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
    private readonly string? _savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public void Dispose()
    {
        DataFolder.SetOverride(null);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, _savedSetting);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _savedXdg);
    }

    [Fact]
    public void The_override_wins_over_the_setting_which_wins_over_the_xdg_folder()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, null);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
        Assert.Equal("/srv/data/Zavrin", DataFolder.Path);

        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
        Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/Zavrin"), DataFolder.Path);

        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, "/tmp/zavrin-setting");
        Assert.Equal("/tmp/zavrin-setting", DataFolder.Path);

        DataFolder.SetOverride("/tmp/zavrin-override");
        Assert.Equal("/tmp/zavrin-override", DataFolder.Path);
    }
}
