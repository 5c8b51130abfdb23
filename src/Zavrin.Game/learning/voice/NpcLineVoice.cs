using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;

namespace Zavrin.Popups;

// The voice of an NPC's line in the dialogs.
public static class NpcLineVoice
{
    extension(PopupManager popups)
    {
        /// <summary>
        /// Speaks a line, fire and forget: the recorded clip of the line, voice and language from the content
        /// when there is one, else the stored synthesised voice. A failure on the way leaves the NPC silent.
        /// </summary>
        public void PlayAudioForNPC(string? key, NPCInfo.VoiceTypeEnum voiceType) => PlayNpcVoice(key, voiceType).Forget("NPC voice");
    }

    private static async Task PlayNpcVoice(string? key, NPCInfo.VoiceTypeEnum voiceType)
    {
        try
        {
            var clipName = NpcVoice.ClipName(key, voiceType, MasterManager.SettingGeneralSO?.currentLanguageSO.Value);
            if (clipName is null)
                return;
            var clip = await ContentController.Instance.Get<AudioClip>(clipName);
            if (clip is not null)
                SoundManager.Instance.PlayNPCVoiceAsync(clip);
            else
                ZRNTextToSpeech.Instance.SynthesizeKey(key!, voiceType);
        }
        catch (Exception e)
        {
            Debugger.Log("No voice for " + key + ": " + e.Message, LogLevel.NORMAL);
        }
    }
}
