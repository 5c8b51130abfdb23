using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// A second game process logged in as a seed child already playing in another process's local world: the world then
/// tells the first one that the account logged in elsewhere. It logs in through the login form, waits to be in the
/// city, photographs it and ends, so its small window leaves the first one's screen.
/// </summary>
internal static class SecondLoginRun
{
    /// <summary>The password of every seed child.</summary>
    public const string SeedPassword = "demo123";

    public static int Run(AppSettings settings, string folder, string account, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<SecondLoginDirector>(settings, folder, loggers, log, "Zavrin second login", 6000, "second login",
            director => director.Account = account);

    /// <summary>
    /// Starts this tool again as a second login of <paramref name="account"/> into the world <paramref name="world"/>
    /// runs (its join settings, a data folder of its own, a window in the top-left corner), photographing in
    /// <paramref name="folder"/>.
    /// </summary>
    public static Process Start(LocalServer.Hosting.LocalWorld world, string folder, string account)
    {
        var tool = Environment.ProcessPath ?? throw new InvalidOperationException("No path of this process");
        var start = new ProcessStartInfo(tool) { UseShellExecute = false };
        if (string.Equals(Path.GetFileNameWithoutExtension(tool), "dotnet", StringComparison.Ordinal))
            start.ArgumentList.Add(typeof(SecondLoginRun).Assembly.Location);
        foreach (var arg in new[] { "--second-login", folder, "--as", account, "--WindowWidth=320", "--WindowHeight=240" })
            start.ArgumentList.Add(arg);
        var authority = new LocalServer.Hosting.LocalWorldOptions { DataFolder = LocalWorldHost.Folder }.AuthorityFile;
        foreach (var (key, value) in LocalEnvironment.JoinSettings(world.Endpoints ?? throw new InvalidOperationException("The world is not running"), authority))
            start.Environment[AppSettings.EnvironmentPrefix + key] = value;
        start.Environment[AppSettings.EnvironmentPrefix + "DATA_DIR"] = Directory.CreateTempSubdirectory("zavrin-second-login-").FullName;
        return Process.Start(start) ?? throw new InvalidOperationException("The second login did not start");
    }
}

internal sealed class SecondLoginDirector : ShotScript
{
    public string Account { get; set; } = "";

    protected override void Start()
    {
        Until(() => FindFirstObjectByType<Login.LoginPresenter>() is { Screen.BtnOpenLogin.GameObject.ActiveInHierarchy: true } && !LoadingProcess.Instance.GameObject.ActiveSelf, 3000);
        Do(() => Login.Screen.BtnOpenLogin.OnClick.Invoke());
        Wait(10);
        Do(() => Login.Screen.PopupMethodLogin.btnOpenLoginPoup.OnClick.Invoke());
        Wait(10);
        Do(() =>
        {
            Login.Screen.PopupLogin.usernameInput.Text = Account;
            Login.Screen.PopupLogin.passwordInput.Text = SecondLoginRun.SeedPassword;
            Login.Screen.PopupLogin.loginBtn.OnClick.Invoke();
        });
        Until(() => CitySetup.Current is not null && !LoadingProcess.Instance.GameObject.ActiveSelf && TcpInitialized.Instance.IsIdentifySuccess, 6000);
        Wait(60);
        Shot("second-login-in-the-city");
        End();
    }
}
