/*
 * Checks that the map names in the shared MapDataSo follow the current language and that the
 * start-up configuration reaches the DataManager. The two switching tests first set Vietnamese and
 * run GetConfigs for a known start, then change the language and wait for the names without
 * fetching again themselves. The late-reply test uses HeldReplies to make the English answer
 * arrive after the Vietnamese one. The last test only reads what the base constructor's fetch left
 * behind.
 */
using Zavrin.Common;

namespace Zavrin.Game.Tests.Road;

public sealed class LanguageSwitchTests : GameRoadTest
{
    [Fact]
    public void After_a_language_switch_the_maps_are_named_in_the_new_language_without_a_restart()
    {
        var maps = MasterManager.DataManager!.MapDataSo;
        var settings = MasterManager.SettingGeneralSO!;
        settings.SetLanguageSO("vi");
        Run(ContentController.Instance.GetConfigs);
        Assert.Equal("Thành phố Zavrin", maps.ListMapData.Single(m => m.Id == "city-zavrin").Name);

        settings.SetLanguageSO("en-US");

        // A list without the city yields null here, so the wait goes on instead of throwing.
        WaitFor(() => maps.ListMapData.SingleOrDefault(m => m.Id == "city-zavrin")?.Name == "Zavrin City", "the English map names");
        settings.SetLanguageSO("vi");
        WaitFor(() => maps.ListMapData.SingleOrDefault(m => m.Id == "city-zavrin")?.Name == "Thành phố Zavrin", "the Vietnamese map names again");
        Settle();
    }

    /// <summary>
    /// A speaking lesson switches the language to English and back within moments: the English names, answered last,
    /// must not overwrite the Vietnamese ones the child is back in.
    /// </summary>
    [Fact]
    public void A_late_reply_in_a_language_switched_away_from_leaves_the_names_of_the_current_one()
    {
        var maps = MasterManager.DataManager!.MapDataSo;
        var settings = MasterManager.SettingGeneralSO!;
        settings.SetLanguageSO("vi");
        Run(ContentController.Instance.GetConfigs);
        // The configuration's replies asked in English are held until released.
        var english = new HeldReplies(request => request.RequestUri?.AbsolutePath.Contains("getconfigs", StringComparison.OrdinalIgnoreCase) == true
            && request.Headers.TryGetValues("Client-Language", out var languages) && languages.Contains("en-US"));
        // Leaving this scope releases the replies and restores the handler factory, even when a
        // wait inside times out.
        using (english.On(ServicesManager.APIServices))
        {
            ZRNTextToSpeech.Instance.SetLanguage("en-US");
            ZRNTextToSpeech.Instance.SetLanguage("vi");
            // The Vietnamese names were already there before the switch, so they prove little
            // alone; Held above zero shows that an English reply has really come and is waiting.
            WaitFor(() => maps.ListMapData.SingleOrDefault(m => m.Id == "city-zavrin")?.Name == "Thành phố Zavrin" && english.Held > 0,
                "the Vietnamese names while the English reply is held");
            english.Release();
            // Held drops just before the handler returns the reply, so the game has not yet read
            // it; the ten frames after this give it the chance to apply the names.
            WaitFor(() => english.Held == 0, "the English reply to come");
            Host.Step(10);
        }
        Assert.Equal("Thành phố Zavrin", maps.ListMapData.Single(m => m.Id == "city-zavrin").Name);
        Settle();
    }

    [Fact]
    public void The_start_up_configuration_keeps_the_play_time_warning_the_review_flag_the_online_rewards_and_the_hints()
    {
        // The road test's set-up has fetched the configuration as start-up does.
        var data = MasterManager.DataManager!;
        Assert.Equal((60, "PLAY_TIME_WARNING", false), (data.LimitTimePlaySO.LimitTimePlay, data.LimitTimePlaySO.MessageNotify, data.LimitTimePlaySO.Enable));
        Assert.False(data.IsReviewing);
        Assert.Equal([5L, 15L, 30L, 60L], data.OnlineRewardConfig.Config!.Rewards!.Select(r => r.Target));
        Assert.Equal((3, 10, 20), (data.HintSO.AppliedLevel, data.HintSO.AutoCloseHintTime, data.HintSO.FirstTimeOpenHintTime));
        Assert.Equal([30, 60, 120], data.HintSO.TimeShow);
        Assert.StartsWith("2025-01-01T00:00:00", data.HintSO.ResetTime, StringComparison.Ordinal);
        Settle();
    }
}
