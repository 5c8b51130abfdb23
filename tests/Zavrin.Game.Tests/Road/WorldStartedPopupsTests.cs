using Zavrin.Engine.Core;
using Zavrin.Login;
using Zavrin.SslSocket.Handler;
using Zavrin.LocalServer.Shell;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>What only the world starts, met in the city: a feature switched off and on, maintenance, the request for a rating.</summary>
public sealed class WorldStartedPopupsTests : GameRoadTest
{
    private const int Mail = (int)FeatureEnum.MAIL;

    [Fact]
    public void A_feature_the_world_switches_off_leaves_the_hud_and_comes_back_when_switched_on()
    {
        EnterCity();
        var mail = UIGlobalScreen.Instance!.btnMailBox!;
        Assert.True(mail.GameObject.ActiveInHierarchy);
        var seeded = Master.dataManager!.UpdateConfigSO.ListFeatureEnum.Select(f => (int)f).ToArray();

        World.SwitchFeatures(seeded.Where(f => f != Mail));
        WaitFor(() => !mail.GameObject.ActiveInHierarchy, "the mail button to go");
        Assert.DoesNotContain(FeatureEnum.MAIL, Master.dataManager.UpdateConfigSO.ListFeatureEnum);
        Assert.False(Master.dataManager.UiGlobalConfigSO.btnMAIL);
        Assert.True(Master.dataManager.UiGlobalConfigSO.btnCHAT);

        World.SwitchFeatures(seeded);
        WaitFor(() => mail.GameObject.ActiveInHierarchy, "the mail button back");
        Settle();
    }

    [Fact]
    public void In_maintenance_the_next_call_shows_the_worlds_notice_and_its_button_goes_back_to_login()
    {
        EnterCity();
        World.Maintenance = new MaintenanceNotice("Bảo trì hệ thống", "Thế giới đang được nâng cấp.", "14:00 - 15:00");

        // A call of the city's own may meet the maintenance first; otherwise the child's tap on the mail makes one.
        var mail = UIGlobalScreen.Instance!.btnMailBox!;
        Host.Step(3);
        if (WaitUntilOnTop(mail, "the mail button", () => Shown<PopupMaintance>() is not null))
        {
            Host.Input.Click(mail.GameObject.RectTransform!.WorldRect.Center);
            Host.Step(4);
        }
        WaitFor(() => Shown<PopupMaintance>() is not null, "the maintenance popup");
        var first = Shown<PopupMaintance>()!;
        // Each call made in maintenance brings the popup again (the city's own calls too, as the quests' reload): the
        // child sees one, the one first shown, which is not made again under the child's finger. The failed call goes
        // on to its caller, whose own failure notice stays under it.
        QuestManager.Instance.RefreshDataFromServer();
        var calls = DateTime.UtcNow.AddSeconds(2);
        FramesUntil(() => DateTime.UtcNow > calls, "the city's calls to meet the maintenance");
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_LOADING_DATA, TextTerms.COMMON_button_close, null, false);
        Host.Step(3);
        var popup = Assert.Single(EngineObject.FindObjectsByType<PopupMaintance>(), p => !p.IsDestroyed);
        Assert.Same(first, popup);
        Assert.Equal(("Bảo trì hệ thống", "Thế giới đang được nâng cấp.", "14:00 - 15:00"),
            (popup.notice!.txtTittle!.Value, popup.notice.txtContent!.Value, popup.txtTime!.Value));
        WaitUntilOnTop(popup.notice.btnConfirm!, "the maintenance popup's button");
        PointerTap(popup.notice.btnConfirm!);
        WaitFor(() => IsLoaded(LoginScene.Name) && !IsLoaded(SceneNameConfig.MapCityNew), "the login screen");
        World.Maintenance = null;
        Settle();
    }

    [Fact]
    public void After_the_seeds_time_online_the_world_asks_once_for_a_rating_and_takes_the_stars_chosen()
    {
        EnterCity();
        WorldClock.Skip(TimeSpan.FromMinutes(20));
        WaitFor(() => PopupRating.Instance is { IsDestroyed: false } p && p.GameObject.ActiveInHierarchy, "the rating popup");
        var popup = PopupRating.Instance!;
        Host.Step(3);

        PointerTap(EngineObject.FindObjectsByType<VoteItem>().Single(star => star.id == 1).btnSelect!);
        Host.Step();
        PointerTap(popup.btnConfirm);
        // Two stars: once the world took them the popup goes.
        WaitFor(() => popup.IsDestroyed, "the rating to be sent");

        WorldClock.Skip(TimeSpan.FromMinutes(20));
        Host.StepSeconds(TcpRating.DelaySeconds + 1);
        Assert.True(PopupRating.Instance is null or { IsDestroyed: true });
        Settle();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_worlds_rating_request_sits_in_the_middle_of_the_window_over_a_veil_to_its_edges(int width, int height)
    {
        Host.Resize(width, height);
        EnterCity();
        WorldClock.Skip(TimeSpan.FromMinutes(20));
        WaitFor(() => PopupRating.Instance is { IsDestroyed: false } p && p.GameObject.ActiveInHierarchy, "the rating popup");
        Host.Step(3);

        var popup = PopupRating.Instance!.Transform;
        var card = popup.Find("Panel")!.GameObject.RectTransform!.WorldRect;
        var veil = popup.Find("Backdrop")!.GameObject.RectTransform!.WorldRect;
        Assert.InRange(card.Center.X, width / 2f - 1, width / 2f + 1);
        Assert.InRange(card.Center.Y, height / 2f - 1, height / 2f + 1);
        Assert.True(veil.X <= 0 && veil.Y <= 0 && veil.XMax >= width && veil.YMax >= height, $"the veil at {veil} leaves part of the {width}x{height} window bare");
        Settle();
    }

    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(v => !v.IsDestroyed && v.GameObject.ActiveInHierarchy);
}
