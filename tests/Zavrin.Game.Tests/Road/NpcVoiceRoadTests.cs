using Zavrin.Engine.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>An NPC's talk plays the line's voice recorded in the content (its clip keeps the content key, ".wav" and all).</summary>
public sealed class NpcVoiceRoadTests : GameRoadTest
{
    [Fact]
    public void A_talk_plays_the_npcs_recorded_line()
    {
        // What the app's first start writes: voices on, the game in Vietnamese.
        Master.settingGeneralSO!.SetDefaultSettings();
        Master.settingGeneralSO.SetLanguageSO("vi");
        EnterCity();
        BaseNPC? tho = null;
        WaitFor(() => (tho = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == "NPC_6_THO")) is not null, "the learning NPC");

        tho!.Raise();

        WaitFor(() => SoundManager.Instance.VoiceSource.IsPlaying, "the NPC's voice");
        Assert.Contains(SoundManager.Instance.VoiceSource.LastOneShot?.Name ?? string.Empty, new[] { "NPC_6_THO_TALK_1_MIDDLE_AGE_WOMAN_vi.wav", "NPC_6_THO_TALK_2_MIDDLE_AGE_WOMAN_vi.wav" });
        Settle();
    }
}
