using Zavrin.Common;
using MsLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zavrin.Game.Tests.Core;

public class DebuggerTests : GameTest
{
    private sealed record Item(string Name, int Count);

    private sealed class Account
    {
        public string Username = "kid";
        public string Password = "hunter2";
        public string? AccessToken { get; set; } = "jwt";
        public string? SecretKey { get; set; } = "k";
    }

    [Fact]
    public void Channel_lines_carry_the_scene_the_hyphens_and_the_colour_tag()
    {
        Host.Runtime.Scenes.Register("CityMap", _ => { });
        Host.Runtime.Scenes.LoadScene("CityMap");
        using var log = new LogCapture();

        Debugger.LogTCP("a", "b");
        Debugger.Log(null, Zavrin.Common.LogLevel.NORMAL);
        Debugger.Log(new Item("x", 2), Zavrin.Common.LogLevel.ERROR);
        Debugger.Log("ignored", (Zavrin.Common.LogLevel)9);

        Assert.Equal([
            (MsLogLevel.Information, "CityMap-----------_<color=red>LogTCP__a_b</color>"),
            (MsLogLevel.Information, "CityMap-----------_"),
            (MsLogLevel.Error, """CityMap-----------_{"Name":"x","Count":2}"""),
        ], log.Lines);
    }

    [Fact]
    public void Object_dumps_leave_out_passwords_tokens_and_keys()
    {
        var text = Debugger.ConvertObjectToString(new Account());

        Assert.Equal("""{"Username":"kid"}""", text);
    }

    [Fact]
    public void A_second_master_asset_is_reported_each_time_it_is_asked_for()
    {
        DataAssets.Add(new MasterManager());
        DataAssets.Add(new MasterManager());
        using var log = new LogCapture();

        Assert.Null(MasterManager.Instance);
        Assert.Null(MasterManager.Instance);

        Assert.Equal(2, log.Lines.Count(l => l.Message == "SingletonAsset: Results length is greater than 1 of Zavrin.Common.MasterManager"));
    }
}
