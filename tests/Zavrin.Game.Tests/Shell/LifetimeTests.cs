using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Shell;

public sealed class LifetimeTests : ShellTest
{
    [Theory]
    [InlineData("1.0.9", "1.0.10", false)]
    [InlineData("1.0.10", "1.0.9", true)]
    [InlineData("1.2.1", "1.2", true)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.2", "1.2", false)]
    [InlineData("1.2.0.1", "1.2", true)]
    [InlineData("2.0", "1.9.9", true)]
    [InlineData("v1.2 (45)", "1.2.44", true)]
    public void The_server_version_is_newer_only_at_the_first_differing_number_or_when_longer(string server, string current, bool newer)
        => Assert.Equal(newer, GameManager.IsNewer(server, current));

    [Fact]
    public void A_version_text_keeps_only_its_numbers()
        => Assert.Equal([1, 2, 45], GameManager.VersionNumbers("1.2a (45)"));

    [Theory]
    [InlineData("9.0.0", true)]
    [InlineData("0.1.0", false)]
    public void The_configuration_offers_the_update_popup_only_when_the_app_is_older(string minimum, bool offered)
    {
        GameManager.Instance.CurrentVersion = () => "1.0.0";
        Master.dataManager!.VersionSO.CurrentServerAndroidVersion = minimum;

        EventManager.Instance.Notify(EventName.REAL_TIME_CHECKING_VERSION);

        Assert.Equal(offered, Notices("VERSION_update_message").Any());
    }

    [Fact]
    public void A_feature_status_sets_exactly_the_flags_of_its_features_and_shows_their_objects()
    {
        var flags = Master.dataManager!.UiGlobalConfigSO;
        flags.btnMAIL = true;
        var screen = new GameObject("screen").AddComponent<CommonHideFuntion>();
        var chat = new GameObject("chat");
        var shop = new GameObject("shop");
        var friend = new GameObject("friend");
        screen.functionObjects[FeatureEnum.CHAT] = [chat];
        screen.functionObjects[FeatureEnum.SHOP] = [shop];
        screen.functionObjects[FeatureEnum.FRIEND] = [friend];
        Host.Step();
        Assert.False(chat.ActiveSelf);

        EventManager.Instance.Notify(ShellEvents.HANDLE_CONFIG_TCP, new FeatureStatusModel { listFeatureForAndroid = [FeatureEnum.CHAT, FeatureEnum.SHOP, FeatureEnum.None] });
        Until(() => chat.ActiveSelf, "the switched-on objects");

        Assert.True(flags.btnCHAT && flags.btnSHOP);
        Assert.False(flags.btnMAIL || flags.btnFRIEND);
        Assert.True(shop.ActiveSelf);
        Assert.False(friend.ActiveSelf);

        EventManager.Instance.Notify(ShellEvents.HANDLE_CONFIG_TCP, new FeatureStatusModel { listFeatureForAndroid = [] });
        Until(() => !chat.ActiveSelf, "everything hidden");
        Assert.False(shop.ActiveSelf || flags.btnCHAT);
    }

    [Fact]
    public void A_status_without_data_is_fetched_from_the_core_service()
    {
        Server.Default = new Net.Rest.Support.Reply(200, "{\"listFeatureForAndroid\":[10,20]}");
        var flags = Master.dataManager!.UiGlobalConfigSO;

        var status = Host.Run(() => FeatureStatus.Resolve(null));
        FeatureStatus.Apply(status, Master.dataManager, flags);

        Assert.True(flags.btnSETTING && flags.btnLEARNING);
        Assert.Equal([FeatureEnum.SETTING, FeatureEnum.LEARNING], Master.dataManager.UpdateConfigSO.ListFeatureEnum);
        Assert.Contains(Server.Requests, r => r.Target == FeatureStatus.Url);
    }

    [Theory]
    [InlineData(new int[0], new[] { 1440, 2880, 4320 })]
    [InlineData(new[] { 10, 20 }, new[] { 10, 20 })]
    public void Losing_the_window_focus_schedules_a_reminder_per_offset_and_regaining_it_cancels_them(int[] offsets, int[] expected)
    {
        Master.dataManager!.MobileNotificationSO.AndroidNoticeOfflinePeriod = offsets.ToList();
        var game = GameManager.Instance;
        var before = DateTimeOffset.Now;

        Host.SetFocus(false);
        Host.Step();

        Assert.Equal(expected, game.Notifications.Scheduled.Select(n => (int)Math.Round((n.FireTime - before).TotalMinutes)));
        Assert.All(game.Notifications.Scheduled, n => Assert.Equal(GameManager.NotificationChannel, n.Channel));
        // Staying unfocused is no new change: the reminders are not scheduled twice.
        Host.Step(3);
        Assert.Equal(expected.Length, game.Notifications.Scheduled.Count);
        Host.SetFocus(true);
        Host.Step();
        Assert.Empty(game.Notifications.Scheduled);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void Regaining_the_focus_asks_for_the_play_time_only_while_some_is_left(int remaining, int polls)
    {
        _ = GameManager.Instance;
        Server.Default = new Net.Rest.Support.Reply(200, "30");
        Master.dataManager!.RemainTime.Value = remaining;
        Host.SetFocus(false);
        Host.Step();

        Host.SetFocus(true);
        int Polls() => Server.Requests.Count(r => r.Target == GameManager.RemainingTimeUrl);
        Until(() => Polls() >= polls, "the play-time request");
        // Time for a request that should not come to arrive all the same: its reply would end a wait early.
        for (var i = 0; i < 30; i++)
        {
            Host.Step();
            Host.Runtime.Context.WaitForWork(TimeSpan.FromMilliseconds(10));
        }
        Assert.Equal(polls, Polls());
        GameManager.Instance.StopPolls();
    }
}
