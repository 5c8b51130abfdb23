/*
 * Follows the background music from the login to the city, into the shop and back, then checks
 * that a head-up display button makes a sound. City music is matched against the sound manager's
 * list, since any clip of that list will do.
 */
using Zavrin.Engine.Audio;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Road;

/// <summary>The login, the city and the shop have their music, and the head-up display's buttons tap.</summary>
public sealed class MusicTests : GameRoadTest
{
    private static SoundManager Sound => SoundManager.Instance;

    /// <summary>
    /// Null while the source is not playing, so a clip left on a stopped source does not count.
    /// </summary>
    private static AudioClip? Playing => Sound.MusicSource.IsPlaying ? Sound.MusicSource.Clip : null;

    [Fact]
    public void Login_city_and_shop_play_their_own_music_and_the_hud_buttons_tap()
    {
        OpenLogin();
        WaitFor(() => Playing?.Name.Contains("bgm_login", StringComparison.Ordinal) == true, "the login music");

        EnterCity();
        WaitFor(() => Playing is { } clip && Sound.GetMainGameBackGroundMusics().Contains(clip), "the city music");

        Run(ItemScreens.OpenShop);
        WaitFor(() => Playing?.Name.Contains("bgm_shop", StringComparison.Ordinal) == true, "the shop music");
        ItemScreens.HideShop();
        WaitFor(() => Playing is { } clip && Sound.GetMainGameBackGroundMusics().Contains(clip), "the city music after the shop");

        var hud = UIGlobalScreen.Instance!;
        // Counted just before the click, because the check is on the difference of one.
        var before = Sound.SfxSource.PlayingOneShots;
        hud.btnQuest!.OnClick.Invoke();
        Assert.Equal(before + 1, Sound.SfxSource.PlayingOneShots);
        Settle();
    }
}
