using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Road;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The reward and level-up popups as the child meets them against the local world, claimed with the pointer.</summary>
public sealed class RewardPopupRoadTests : GameRoadTest
{
    private static T? Shown<T>() where T : Behaviour => EngineObject.FindObjectsByType<T>().FirstOrDefault(p => p.IsAlive() && p.GameObject.ActiveInHierarchy);

    private static AudioClip Clip(string name) => AudioClip.Create(name, 22050, 1, 22050);

    /// <summary>Music playing at the child's own level, so a duck and its end can be seen.</summary>
    private static SoundManager Sound()
    {
        var sound = SoundManager.Instance;
        sound.MusicSource.Clip = Clip("music");
        sound.MusicSource.Volume = 1;
        sound.MusicSource.Play();
        sound.sfx_reward = Clip("reward");
        sound.sfx_achievement = Clip("achievement");
        return sound;
    }

    [Fact]
    public void The_check_in_reward_sounds_ducks_the_music_and_offers_its_claim_only_once_every_reward_is_shown()
    {
        EnterCity();
        var sound = Sound();
        PointerTap(UIGlobalScreen.Instance!.btnQuest!);
        WaitFor(() => Shown<QuestUIScreen>() is { CurrentTab: 2, DailyCheckInScreen.CurrentDayItem: not null }, "the check-in tab");
        var today = Shown<QuestUIScreen>()!.DailyCheckInScreen!.CurrentDayItem!;
        PointerTap(today.buttonCheckin!);
        WaitFor(() => Shown<EventRewardPopup>() is not null, "the check-in's reward");
        var popup = Shown<EventRewardPopup>()!;
        Assert.Equal("reward", sound.SfxSource.LastOneShot?.Name);

        // The rewards stay hidden and nothing can be claimed for the reveal's first two seconds.
        Host.StepSeconds(1.8);
        Assert.All(popup.ItemViews, cell => Assert.False(cell.root!.ActiveSelf));
        Assert.False(popup.btnClose!.GameObject.ActiveInHierarchy);
        Assert.InRange(sound.MusicSource.Volume, 0.1f, 0.5f);
        Host.StepSeconds(0.4);
        Assert.All(popup.ItemViews, cell => Assert.True(cell.root!.ActiveSelf));
        Assert.True(popup.btnClose.GameObject.ActiveInHierarchy && popup.txtClaim!.GameObject.ActiveInHierarchy);
        Assert.Equal(0.1f, sound.MusicSource.Volume, 3);

        PointerTap(popup.btnClose);
        Assert.Null(Shown<EventRewardPopup>());
        Host.StepSeconds(SoundManager.ResetFadeSeconds + 0.1);
        Assert.Equal(1f, sound.MusicSource.Volume, 3);
        Assert.Equal(CheckInStateEnum.CHECKED_IN, today.checkinState);
    }

    [Fact]
    public void A_level_up_sounds_shows_its_gold_at_once_then_reads_the_user_again_and_grows_its_rewards_in_after_a_second()
    {
        EnterCity();
        var sound = Sound();
        var user = MasterManager.DataManager!.UserDataVariable;
        Settle();
        var gold = user.TotalGold.Value;
        MasterManager.DataManager.RewardSO.AddReward(new PlayerNotification
        {
            Id = "n-level", Type = RealtimeIndividualNotificationType.LEVEL_UP,
            Data = """{"NewLevel":3,"ListRewards":[{"RewardType":0,"Amount":50}]}""",
        });
        EventManager.Instance.Notify(EventName.RewardAchievement);
        WaitFor(() => Shown<LevelUpPopup>() is not null, "the level-up popup");
        var popup = Shown<LevelUpPopup>()!;

        Assert.Equal("achievement", sound.SfxSource.LastOneShot?.Name);
        Assert.Equal("3", popup.txtCurrentLevel!.Value);
        // The server gave the gold already: it shows at once, before the user record comes back.
        Assert.Equal(gold + 50, user.TotalGold.Value);
        var cell = Assert.Single(popup.Cells);
        Assert.Equal(0f, cell.Transform.LocalScale.X);
        Assert.False(popup.txtTitle!.GameObject.ActiveInHierarchy);

        Host.StepSeconds(RewardScaleIn.FirstWait + 0.5);
        Assert.True(popup.txtTitle.GameObject.ActiveInHierarchy && popup.txtClaim!.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, cell.Transform.LocalScale.X, 2);
        // The local world never granted this notice's gold: the reloaded record brings the shown total back to its own.
        WaitFor(() => user.TotalGold.Value == gold, "the user record read again");

        PointerTap(popup.btnClose!);
        Assert.Null(Shown<LevelUpPopup>());
    }
}
