using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Shell;

/// <summary>What the app's start makes for every scene: the way out of a session, the diagnostics overlay.</summary>
public sealed class GameStartTests : ShellTest
{
    private const string CityMarker = "test-city";

    private void StartToCity()
    {
        var pack = UsePack();
        Host.Runtime.Scenes.Register(SceneNameConfig.MapCityNew, scene => _ = new GameObject(CityMarker));
        var terms = Path.Combine(DataFolderPath, "terms");
        Directory.CreateDirectory(terms);
        GameComposition.Start(Host.Runtime, new GameShellOptions
        {
            ContentBaseUrl = new Uri("https://content.test/"),
            HandlerFactory = () => pack,
            ActivityLogBaseUrl = Server.BaseUrl,
            TermsFolder = terms,
        });
        Until(() => LoginLoaded && !LoadingProcess.Instance.GameObject.ActiveSelf, "Login");
        Host.Run(() => SceneGameManager.Instance.LoadSceneWithLoading(SceneNameConfig.MapCityNew, LoadSceneMode.Single, null, true, false));
        Until(() => Host.Runtime.Scenes.IsLoaded(SceneNameConfig.MapCityNew) && !LoginLoaded && !LoadingProcess.Instance.GameObject.ActiveSelf, "the city");
    }

    [Fact]
    public void The_diagnostics_overlay_is_made_once_at_start_and_stays_over_every_scene_with_its_version_and_indicator()
    {
        try
        {
            StartToCity();

            var overlay = Assert.Single(EngineObject.FindObjectsByType<FPSCounter>(), o => o.IsAlive());
            Assert.Same(FPSCounter.Instance, overlay);
            Assert.True(overlay.GameObject.ActiveInHierarchy);
            Assert.Equal("Phiên bản " + Zavrin.API.DeviceInfo.AppVersion(), overlay.VersionText.Value);
            Assert.True(overlay.ConnectIndicator.ActiveInHierarchy);
            Assert.All(overlay.CornerButtons, button => Assert.False(button.GameObject.ActiveInHierarchy));
        }
        finally
        {
            GameShell.Stop();
        }
    }

    [Fact]
    public void Quit_on_the_other_login_notice_leads_from_the_city_back_to_login()
    {
        try
        {
            StartToCity();

            HandlerManager.GetInstance().HandleCommand(new NotifyMessage { Type = NotifyType.N_COMMON_HAS_OTHER_LOGIN }, null).Forget();
            NoticePopup? notice = null;
            Until(() => (notice = EngineObject.FindObjectsByType<NoticePopup>().FirstOrDefault(n => n.IsAlive() && n.GameObject.ActiveInHierarchy)) is { btnConfirm.GameObject.ActiveInHierarchy: true },
                "the other login's notice");
            Host.Step(3);
            Host.Input.Click(notice!.btnConfirm!.GameObject.RectTransform!.WorldRect.Center);

            Until(() => LoginLoaded && !Host.Runtime.Scenes.IsLoaded(SceneNameConfig.MapCityNew), "Login again");
            Assert.Equal(1, Zavrin.Engine.Runtime.Time.TimeScale);
        }
        finally
        {
            Zavrin.Engine.Runtime.Time.TimeScale = 1;
            GameShell.Stop();
        }
    }
}
