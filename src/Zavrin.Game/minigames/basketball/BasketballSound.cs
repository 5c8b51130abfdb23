using Zavrin.MiniGame;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The court's sounds, through the minigames' sound part: the swish of a basket, a bounce, the whistle, the end.</summary>
public sealed class BasketballSound(MiniGameSound? sound)
{
    public static readonly string[] Effects = ["swish", "bounce", "whistle", "tick", "win", "lose"];

    public MiniGameSound? Part => sound;

    public void PlayScore() => sound?.PlaySfx("swish", false);

    public void PlayBounce() => sound?.PlaySfx("bounce", false);

    public void PlayWhistle() => sound?.PlaySfx("whistle", false);

    public void PlayTick() => sound?.PlaySfx("tick", false);

    public void PlayEnd(bool won)
    {
        if (won)
            sound?.PlayEffectWin();
        else
            sound?.PlayEffectLose();
    }
}
