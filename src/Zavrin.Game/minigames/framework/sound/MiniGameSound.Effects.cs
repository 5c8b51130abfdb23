/*
 * Gives the games' sound effects fixed names, volumes and playing modes, so callers need not know
 * the clip names. The methods pass these to the general PlaySoundEffect, which looks the name up
 * in dicSoundEffect, filled by InitializeMultiPlayer and AddSoundEffect. A name without an entry
 * plays nothing. Pooled effects take the first idle source and are dropped when none is idle,
 * while single ones reuse the first source. The player's effects setting is checked there too, so
 * nothing here repeats it.
 */
namespace Zavrin.MiniGame;

// The named effects of the games: each plays one clip of the scene by its asset name.
public partial class MiniGameSound
{
    /// <summary>
    /// Names are case-sensitive keys: "wrong" here and "Wrong" in Wrong() are two separate entries,
    /// each needing its own clip.
    /// </summary>
    public void PlayEffectWrong() => PlaySoundEffect("wrong", 1, null, false, false);

    public void PlayEffectRotateCard() => PlaySoundEffect("Button - Low", 1, null, false, false);

    public void PlayEffectCorrect() => PlaySoundEffect("SFX_Correct", 1, null, false, false);

    public void PlayEffectWin() => PlaySoundEffect("win", 1, null, false, false);

    public void PlayEffectLose() => PlaySoundEffect("lose", 1, null, false, false);

    public void PlaySoundEffectShuffleCard() => PlaySoundEffect("SFX_Rustling", 1, null, false, false);

    public void PlaySoundEffectNextLevel() => PlaySoundEffect("SFX_LevelUp", 1, null, false, false);

    public void PlaySoundEffectTransitionLevel() => PlaySoundEffect("SFX_Transition", 1, null, false, false);

    public void PlaySoundEffectFlipLevel() => PlaySoundEffect("SFX_Click", 1, null, false, false);

    /// <summary>
    /// The volume is set on the source at each play, so a quiet effect does not lower the next one
    /// on the same source.
    /// </summary>
    public void PlayEffectJump() => PlaySoundEffect("Jumpy", 0.7f, null, false, false);

    public void PlayEffectFall() => PlaySoundEffect("Fall", 0.3f, null, false, false);

    public void PlaySoundWaterFlow() => PlaySoundEffect("WaterFlow", 0.2f, null, false, false);

    public void PlaySoundShowBridge() => PlaySoundEffect("Bridge", 0.6f, null, false, false);

    public void PlaySoundTimeUp() => PlaySoundEffect("TicTac", 0.7f, null, false, false);

    public void PlaySoundConffeti() => PlaySoundEffect("conffeti", 1, null, false, false);

    public void PlaySoundSFXWrong() => PlaySoundEffect("SFX_Jumpy_Wrong", 1, null, false, false);

    public void PlaySoundSFXJumpToGround() => PlaySoundEffect("SFX_Jumpy_JumpGround", 1, null, false, false);

    public void PlaySoundFireWork() => PlaySoundEffect("SFX_Jumpy_Firework", 1, null, false, false);

    public void SoundAirBalloonExploded() => PlaySoundEffect("explode", 1, null, false, false);

    public void PlaySoundSFXFinish() => PlaySoundEffect("SFX_DontFall_Finish", 1, null, false, false);

    public void PlaySoundSFXFirework2() => PlaySoundEffect("SFX_DontFall_Firework2", 1, null, false, false);

    public void PlaySoundSFXDontFallCorrect() => PlaySoundEffect("SFX_DontFall_Magic_Correct", 1, null, false, false);

    public void PlaySoundSFXDontFallCorrect2() => PlaySoundEffect("SFX_DontFall_Magic_Correct2", 1, null, false, false);

    public void PlaySoundSFXTransition4() => PlaySoundEffect("SFX_DontFall_Transition_4", 1, null, false, false);

    public void PlaySoundGrabCorrect() => PlaySoundEffect("correctMouse", 0.4f, null, false, false);

    public void PlaySoundGrabFail() => PlaySoundEffect("failMouse", 0.4f, null, false, false);

    /// <summary>
    /// Loops, so it holds its source until something stops it, for instance StopSoundEffect with
    /// the same name.
    /// </summary>
    public void PlayWireSound() => PlaySoundEffect("drag", 0.3f, null, true, false);

    public void PlaySoundBagMoveDone() => PlaySoundEffect("bagricemovedone", 0.2f, null, false, false);

    public void PlaySoundCarMove() => PlaySoundEffect("carrun", 0.2f, null, false, false);

    public void PlaySoundHat() => PlaySoundEffect("Hat", 1, null, false, false);

    public void PlaySoundSmoke() => PlaySoundEffect("Smoke", 1, null, false, false);

    public void PlaySoundTimeBonus() => PlaySoundEffect("TimeBonus", 1, null, false, false);

    public void PlaySoundStrength() => PlaySoundEffect("Strength", 1, null, false, false);

    /// <summary>
    /// Played as a single effect: it takes the pool's first source even when that one is busy,
    /// replacing its clip.
    /// </summary>
    public void Finish() => PlaySoundEffect("WinSound", 1, null, false, true);

    public void Lose() => PlaySoundEffect("LoseSound", 1, null, false, true);

    public void Cheered() => PlaySoundEffect("cheered", 1, null, false, true);

    public void Wrong() => PlaySoundEffect("Wrong", 1, null, false, true);

    public void Correct() => PlaySoundEffect("Correct", 1, null, false, true);

    public void countdown() => PlaySoundEffect("countdown", 1, null, false, true);

    public void PlaySoundEndGame() => PlaySoundEffect("EndGame", 1, null, false, false);

    public void PlayEffectClawDown() => PlaySoundEffect("SFX_Hook_Pick", 1, null, false, false);

    /// <summary>
    /// This clip is in Protected, so StopSfx leaves it playing and ends its walk there;
    /// StopSoundsEffect still stops it.
    /// </summary>
    public void PlaySoundSFXShuffle() => PlaySoundEffect("SFX_PouringStuffedAnimals", 1, null, false, false);

    public void PlaySoundSFXMoving() => PlaySoundEffect("SFX_Hook_Move", 1, null, false, false);

    /// <summary>
    /// The name must match the one in PlaySoundTimeUp, because the playing source is found through
    /// that name's clip.
    /// </summary>
    public void StopSoundTimeUp() => StopSoundEffect("TicTac");

    /// <summary>
    /// The callback runs after the clip's length, regardless of time scale, or at once when the
    /// name has no entry. It does not run when effects are off, the pool is empty or the entry's
    /// clip is null, so game flow must not depend on it alone.
    /// </summary>
    public void PlaySoundGo(Action? callback) => PlaySoundEffect("Go", 1, callback, false, false);

    /// <summary>
    /// Level 3 plays "lv3"; the callback follows the same rules as in PlaySoundGo.
    /// </summary>
    public void PlaySoundLevel(int currentlv, Action? callback) =>
        PlaySoundEffect("lv" + currentlv.ToString(System.Globalization.CultureInfo.InvariantCulture), 1, callback, false, false);

    /// <summary>
    /// The two clips overlap, so they need two idle sources; with only one, the second is dropped.
    /// </summary>
    public void PlayEffectGrabSuccess()
    {
        PlaySoundEffect("SFX_Drop", 1, null, false, false);
        PlaySoundEffect("SFX_Yeah", 1, null, false, false);
    }

    /// <summary>
    /// Also run by PlaySoundEffect(AudioClip) ahead of its own checks, so it sounds even when that
    /// clip is null.
    /// </summary>
    public void PlaySFXAfterDropToy()
    {
        PlaySoundEffect("SFX_MagicCorrect_CLM_2", 1, null, false, false);
        // The effects setting and the idle sources are checked when the delay ends, not when it is
        // scheduled.
        Zavrin.Engine.Tweening.Tweens.DelayedCall(0.5f, () => PlaySoundEffect("SFX_MagicCorrect_CLM", 1, null, false, false));
    }
}
