/*
 * Checks what Debugger writes for each channel: the text, the level, the category and the
 * exception. A LogCapture gathers the entries from its creation until it is disposed, so each test
 * opens it just before the calls it is about. Lines and Sources hold the same entries in the same
 * order, the first with level and message, the second with category and exception.
 */
using Zavrin.Common;
using MsLogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Zavrin.Game.Tests.Core;

public class DebuggerTests : GameTest
{
    private sealed record Item(string Name, int Count);

    /// <summary>
    /// Mixes public fields and properties, so that the filter on secret names is tried on both
    /// kinds of member.
    /// </summary>
    private sealed class Account
    {
        public string Username = "kid";
        public string Password = "hunter2";
        public string? AccessToken { get; set; } = "jwt";
        public string? SecretKey { get; set; } = "k";
    }

    [Fact]
    public void Channel_lines_carry_the_scene_the_hyphens_the_colour_tag_and_their_category()
    {
        // The current scene's name opens each line, so a known scene has to be loaded first.
        Host.Runtime.Scenes.Register("CityMap", _ => { });
        Host.Runtime.Scenes.LoadScene("CityMap");
        using var log = new LogCapture();

        Debugger.LogTCP("a", "b");
        // A null message still writes a line, with nothing after the prefix.
        Debugger.Log(null, Zavrin.Common.LogLevel.NORMAL);
        Debugger.Log(new Item("x", 2), Zavrin.Common.LogLevel.ERROR);
        // No such level is defined, so this call writes nothing: four calls, three lines.
        Debugger.Log("ignored", (Zavrin.Common.LogLevel)9);

        Assert.Equal([
            (MsLogLevel.Debug, "CityMap-----------_<color=red>LogTCP__a_b</color>"),
            (MsLogLevel.Information, "CityMap-----------_"),
            (MsLogLevel.Error, """CityMap-----------_{"Name":"x","Count":2}"""),
        ], log.Lines);
        Assert.Equal(["TCP", "Game", "Game"], log.Sources.Select(s => s.Category));
    }

    [Fact]
    public void Each_channel_logs_under_its_own_category()
    {
        using var log = new LogCapture();

        Debugger.LogUDP("u");
        Debugger.LogInventory("i");
        Debugger.LogActivity("a");
        Debugger.LogLearningError("l");
        Debugger.LogJson("j");

        Assert.Equal(["UDP", "Inventory", "Activity", "LearningError", "Json"], log.Sources.Select(s => s.Category));
        // Traffic and raw JSON are routine detail; the other channels are read at the ordinary level.
        Assert.Equal([MsLogLevel.Debug, MsLogLevel.Information, MsLogLevel.Information, MsLogLevel.Information, MsLogLevel.Debug], log.Lines.Select(l => l.Level));
    }

    [Fact]
    public void An_exception_is_logged_as_one_with_its_stack()
    {
        using var log = new LogCapture();
        Exception thrown;
        try
        {
            // Really thrown, as an exception that is only constructed has a null StackTrace.
            throw new InvalidOperationException("broken");
        }
        catch (InvalidOperationException e)
        {
            thrown = e;
            Debugger.LogException(e, "Saving failed");
        }

        var (category, exception) = Assert.Single(log.Sources);
        Assert.Equal((Debugger.GameCategory, MsLogLevel.Error), (category, log.Lines[0].Level));
        Assert.Same(thrown, exception);
        Assert.NotNull(exception!.StackTrace);
        Assert.EndsWith("Saving failed", log.Lines[0].Message);
    }

    /// <summary>
    /// Only Username is left, and as it is a field, it also shows that fields are dumped and not
    /// just properties.
    /// </summary>
    [Fact]
    public void Object_dumps_leave_out_passwords_tokens_and_keys()
    {
        var text = Debugger.ConvertObjectToString(new Account());

        Assert.Equal("""{"Username":"kid"}""", text);
    }

    /// <summary>
    /// With two masters there is no telling which is meant, so Instance gives null. That null is
    /// not remembered: the second read searches and reports again, which makes two lines.
    /// </summary>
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
