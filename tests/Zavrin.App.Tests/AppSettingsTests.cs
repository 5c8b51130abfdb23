/*
 * Checks how configuration values become typed options, without touching the real environment:
 * each test binds an in-memory configuration and reads the resulting settings. One table pairs
 * setting names with the option they must reach, and the other tests cover the defaults, values
 * that do not parse, and the options handed on to the engine. A new setting needs a row in the
 * table, and a changed default needs the defaults test changed with it.
 */
using System.Security.Authentication;
using Microsoft.Extensions.Configuration;
using Zavrin.Engine.Storage;

namespace Zavrin.App.Tests;

/// <summary>The composition root's binding: each setting's name reaches its option, in any letter case.</summary>
public class AppSettingsTests
{
    /// <summary>
    /// Keys are given without the environment prefix. Called with no pairs, it binds an empty
    /// configuration, which is how the tests below obtain the defaults.
    /// </summary>
    private static AppSettings Bind(params (string Key, string Value)[] values) => AppSettings.From(
        new ConfigurationBuilder().AddInMemoryCollection(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value))).Build());

    /// <summary>
    /// Each row holds a key, its raw text, a reader for the option and the expected value. Some
    /// rows pin rules beyond the name: "yes" does not count as true, a frame rate of 0 is kept
    /// instead of falling back to 60, and a render scale of 3 or 0.1 is brought to 1 or 0.5. The
    /// environment rows fix positions in the list, test at index 1 and production at index 3, so
    /// reordering that list breaks them.
    /// </summary>
    public static TheoryData<string, string, Func<AppSettings, object?>, object?> Names() => new()
    {
        { "ENVIRONMENT", "production", s => s.Environment, "production" },
        { "developertools", "true", s => s.DeveloperTools, true },
        { "DEVELOPERTOOLS", "yes", s => s.DeveloperTools, false },
        { "ENV_TEST", "https://c/;https://m/;https://l/", s => s.Environments[1], "https://c/;https://m/;https://l/" },
        { "env_production", "x", s => s.Environments[3], "x" },
        { "windowwidth", "800", s => s.WindowWidth, 800 },
        { "WINDOWHEIGHT", "600", s => s.WindowHeight, 600 },
        { "TargetFrameRate", "0", s => s.TargetFrameRate, 0 },
        { "RENDERSCALE", "3", s => s.RenderScale, 1f },
        { "RENDERSCALE", "0.1", s => s.RenderScale, 0.5f },
        { "LOGLEVEL", "Debug", s => s.LogLevel, "Debug" },
        { "DATA_DIR", "/srv/kid", s => s.DataFolder, "/srv/kid" },
        { "font", "/fonts/Kid.ttf", s => s.Font, "/fonts/Kid.ttf" },
        { "COREURL", "https://core.example", s => s.Game.CoreUrl, "https://core.example" },
        { "MASTERURL", "https://master.example", s => s.Game.MasterUrl, "https://master.example" },
        { "ACTIVITYLOGURL", "https://log.example/", s => s.Game.ActivityLogUrl, "https://log.example/" },
        { "contenthost", "https://content.example", s => s.Game.ContentHost, "https://content.example" },
        { "HELPURL", "https://help.example/", s => s.Game.Pages.CustomerCare, "https://help.example/" },
        { "STOREURL", "https://store.example/", s => s.Game.Pages.Store, "https://store.example/" },
        { "UPDATEURL", "https://update.example/", s => s.Game.Pages.Update, "https://update.example/" },
        { "SAVE_KEY", "0123456789abcdef0123456789abcdef", s => s.Game.SaveKey, "0123456789abcdef0123456789abcdef" },
        { "SAVE_CLIENT_KEY", "fedcba9876543210fedcba9876543210", s => s.Game.ClientKey, "fedcba9876543210fedcba9876543210" },
        { "REALTIME_CLIENT_CERT", "/certs/me.p12", s => s.Game.Tls.ClientCertificatePath, "/certs/me.p12" },
        { "REALTIME_CLIENT_CERT_PASSWORD", "secret", s => s.Game.Tls.ClientCertificatePassword, "secret" },
        { "REALTIME_TLS_PROTOCOLS", "Tls12, Tls13", s => s.Game.Tls.Protocols, SslProtocols.Tls12 | SslProtocols.Tls13 },
        { "REALTIME_TRUSTED_CA", "/certs/ca.crt", s => s.Game.Tls.TrustedAuthorityPath, "/certs/ca.crt" },
    };

    /// <summary>
    /// Every row is bound alone, so the option read can differ from its default only through that
    /// one key.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_setting_reaches_its_option(string key, string value, Func<AppSettings, object?> read, object? expected)
        => Assert.Equal(expected, read(Bind((key, value))));

    [Fact]
    public void Without_settings_the_options_hold_the_documented_defaults()
    {
        var settings = Bind();

        // Compared as tuples, so one assertion covers the group and a failure shows all its values
        // together.
        Assert.Equal(("custom", 1280, 720, 60, 0.8f, "Information"),
            (settings.Environment, settings.WindowWidth, settings.WindowHeight, settings.TargetFrameRate, settings.RenderScale, settings.LogLevel));
        Assert.Equal(("https://127.0.0.1:47801", "https://127.0.0.1:47802", "https://127.0.0.1:47803/"),
            (settings.Game.CoreUrl, settings.Game.MasterUrl, settings.Game.ActivityLogUrl));
        // An unset certificate path is null while an unset password is an empty string; code that
        // reads them has to tell the two apart.
        Assert.Equal((null, "", SslProtocols.Tls12, null),
            (settings.Game.Tls.ClientCertificatePath, settings.Game.Tls.ClientCertificatePassword, settings.Game.Tls.Protocols, settings.Game.Tls.TrustedAuthorityPath));
        // Only the length of the default keys is pinned, 32 characters like the keys in the table,
        // not their content.
        Assert.Equal(32, settings.Game.SaveKey.Length);
        Assert.Equal(32, settings.Game.ClientKey.Length);
    }

    /// <summary>
    /// Neither text fits its option's type: one names no known protocol, the other is not a number.
    /// </summary>
    [Theory]
    [InlineData("REALTIME_TLS_PROTOCOLS", "Tls99")]
    [InlineData("WINDOWWIDTH", "wide")]
    public void A_value_that_does_not_parse_keeps_the_default(string key, string value)
    {
        var defaults = Bind();
        var settings = Bind((key, value));

        // Both options are compared for both rows, so a bad value must neither throw, nor alter
        // its own option, nor disturb the other one.
        Assert.Equal((defaults.Game.Tls.Protocols, defaults.WindowWidth), (settings.Game.Tls.Protocols, settings.WindowWidth));
    }

    [Fact]
    public void The_engine_gets_the_product_name_the_data_folder_given_or_the_platforms_own_and_the_session_bus()
    {
        // A configured data folder wins over the "/xdg" base passed here. In the second call
        // nothing is configured, so the folder is derived from that base, and the null bus address
        // must yield no session bus.
        var given = Bind(("DATA_DIR", "/srv/kid")).Engine("/xdg", "unix:path=/run/user/1000/bus");
        var usual = Bind().Engine("/xdg", null);

        Assert.Equal((AppSettings.ApplicationName, "/srv/kid", true), (given.ApplicationName, given.DataFolder, given.HasSessionBus));
        Assert.Equal((DataFolder.PlatformDefault(AppSettings.ApplicationName, "/xdg"), false), (usual.DataFolder, usual.HasSessionBus));
    }
}
