using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Shell;

public sealed class EnvironmentTests : ShellTest
{
    private static readonly EnvironmentConfigSO Test = new()
    {
        EnvName = "Test",
        EndpointAPI = "https://core.test.example/",
        EndpointMaster = "https://master.test.example/",
        EndpointActivityLog = "https://log.test.example/",
    };

    private readonly string _coreBefore;

    public EnvironmentTests()
    {
        _ = LoadingProcess.Instance;
        _coreBefore = CoreAddress();
        EnvironmentSwitch.Configure(true, [new EnvironmentConfigSO { EnvName = "Development" }, Test], new EnvironmentConfigSO { EnvName = "custom" });
    }

    public override void Dispose()
    {
        EnvironmentSwitch.Configure(false, [], new EnvironmentConfigSO());
        base.Dispose();
    }

    private static string CoreAddress()
    {
        using var http = ServicesManager.APIServices.NewHttp(null);
        return http.BaseAddress!.AbsoluteUri;
    }

    private static bool SendsToken()
    {
        using var http = ServicesManager.APIMasterServices.NewHttp(null);
        return http.DefaultRequestHeaders.Contains("Authorization");
    }

    [Fact]
    public void Choosing_the_test_servers_moves_every_service_there_forgets_the_login_and_goes_back_to_Login()
    {
        LogIn("u-1");
        SaveSystem.Instance.SetString(PlayerPrefsConst.ACCESSTOKEN, "token-1");
        var popup = PopupManager.Instance.ShowPopupChangeEnvironment()!;

        popup.btnTest.OnClick.Invoke();
        // The loading screen goes away once "Login" is in.
        Until(() => LoginLoaded && !LoadingProcess.Instance.GameObject.ActiveSelf, "Login");

        Assert.Equal(Test.EndpointAPI, CoreAddress());
        using (var master = ServicesManager.APIMasterServices.NewHttp(null))
            Assert.Equal(Test.EndpointMaster, master.BaseAddress!.AbsoluteUri);
        Assert.Equal(Test.EndpointActivityLog, SaveDataUserActivity.Instance.Api.BaseUrl);
        Assert.Same(Test, EnvironmentSwitch.Current);
        Assert.False(SendsToken());
        Assert.False(SaveSystem.Instance.HasKey(PlayerPrefsConst.ACCESSTOKEN));
        Assert.False(popup.IsAlive());
    }

    [Theory]
    [InlineData("http://core.example/", "https://master.example/", "https://log.example/")]
    [InlineData("https://core.example/", "http://127.0.0.1:5000/", "https://log.example/")]
    [InlineData("https://core.example/", "https://master.example/", "https://user:secret@log.example/")]
    [InlineData("https://core.example/", "master.example", "https://log.example/")]
    [InlineData("https://core.example/", "https://master.example/", "")]
    public void Typed_addresses_that_are_not_all_https_change_nothing_and_the_popup_says_why(string core, string master, string log)
    {
        LogIn("u-1");
        var popup = PopupManager.Instance.ShowPopupChangeEnvironment()!;
        popup.OpenCustom();
        popup.ipfApi.Text = core;
        popup.ipfMaster.Text = master;
        popup.ipfLog.Text = log;

        popup.btnStartCustom.OnClick.Invoke();
        Host.Step(3);

        Assert.Equal(_coreBefore, CoreAddress());
        Assert.True(SendsToken());
        Assert.True(popup.IsAlive());
        Assert.Equal(TextTerms.ENVIRONMENT_not_https, popup.Message);
    }

    [Fact]
    public void Without_the_developer_tools_there_is_no_popup_and_no_switch()
    {
        EnvironmentSwitch.Configure(false, [Test], new EnvironmentConfigSO());

        Assert.Null(PopupManager.Instance.ShowPopupChangeEnvironment());
        Assert.False(EnvironmentSwitch.Apply(Test));
        Assert.Equal(_coreBefore, CoreAddress());
    }

    [Fact]
    public void An_environment_the_deployment_left_unset_cannot_be_chosen()
    {
        var popup = PopupManager.Instance.ShowPopupChangeEnvironment()!;

        Assert.False(popup.btnDev.Interactable);
        Assert.True(popup.btnTest.Interactable);
        Assert.False(popup.btnStaging.Interactable);
    }
}
