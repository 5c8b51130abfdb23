/*
 * Checks how NpcVoice.ClipName joins a key, voice type and language into a file name, and that a
 * null or empty key gives null.
 */
using static Zavrin.NPCInfo;

namespace Zavrin.Game.Tests.Ui;

public class NpcVoiceTests
{
    /// <summary>
    /// The language en-US is cut to en, while fr adds no suffix. The undefined voice 9 falls back
    /// to YOUNG_MAN, and accents, spaces and the full stop drop out of the key.
    /// </summary>
    [Theory]
    [InlineData("NPC_THO_LINE_1", VoiceTypeEnum.OLD_MAN, "vi", "NPC_THO_LINE_1_OLD_MAN_vi.wav")]
    [InlineData("K", VoiceTypeEnum.MIDDLE_AGE_WOMAN, "en-US", "K_MIDDLE_AGE_WOMAN_en.wav")]
    [InlineData("K", VoiceTypeEnum.MIDDLE_AGE_WOMAN, "fr", "K_MIDDLE_AGE_WOMAN.wav")]
    [InlineData("K", (VoiceTypeEnum)9, "vi", "K_YOUNG_MAN_vi.wav")]
    [InlineData("Chào bạn. Đi nào", VoiceTypeEnum.ROBOT, "vi", "ChaobanDinao_ROBOT_vi.wav")]
    public void The_clip_name_is_key_voice_and_language_in_plain_letters(string key, VoiceTypeEnum voice, string language, string clip) =>
        Assert.Equal(clip, NpcVoice.ClipName(key, voice, language));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_key_has_no_clip(string? key) => Assert.Null(NpcVoice.ClipName(key, VoiceTypeEnum.ROBOT, "vi"));
}
