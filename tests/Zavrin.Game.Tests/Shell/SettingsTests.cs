/*
 * Works the settings screen through its own controls and checks where each choice ends up: stored
 * settings, sound manager, mixer, localizer and render settings. The constructor loads Vietnamese
 * and English terms, starts in Vietnamese with default settings, and loads Login. Tests call Open
 * to put the settings scene on top of Login, change controls, and answer confirmation popups
 * through Question.
 */
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Typography;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Shell;

public sealed class SettingsTests : ShellTest
{
    public SettingsTests()
    {
        TextTerms.SetTranslations(null);
        LoadTerms(Localizer.Current);
        Localizer.Current.SetLanguage("vi");
        Master.settingGeneralSO!.SetDefaultSettings();
        SettingScene.Register(Host.Runtime.Scenes);
        Host.Runtime.Scenes.LoadScene(SceneNameConfig.LOGIN);
    }

    /// <summary>
    /// Takes the localizer as a parameter because the restart test has to load the same terms again
    /// under a new host.
    /// </summary>
    private static void LoadTerms(Localizer localizer)
    {
        localizer.Load("""{ "code": "vi", "name": "Tiếng Việt", "terms": { "SETTING_title": "Cài đặt", "SETTING_music": "Nhạc nền", "SETTING_tab_sound": "Âm thanh" } }""");
        localizer.Load("""{ "code": "en", "name": "English", "terms": { "SETTING_title": "Settings", "SETTING_music": "Music", "SETTING_tab_sound": "Sound" } }""");
    }

    /// <summary>
    /// The scene is added to Login rather than replacing it, and its screen appears only after the
    /// load has run, hence the wait.
    /// </summary>
    private SettingScreen Open()
    {
        SceneGameManager.Instance.LoadScene(SceneNameConfig.SETTING, LoadSceneMode.Additive, null, false);
        Until(() => EngineObject.FindFirstObjectByType<SettingScreen>() is not null, "the settings screen");
        return EngineObject.FindFirstObjectByType<SettingScreen>()!;
    }

    /// <summary>
    /// Texts under inactive objects are left out, so a hidden panel cannot satisfy or break a check
    /// on what the player sees.
    /// </summary>
    private static IEnumerable<string> VisibleTexts(SettingScreen screen)
        => screen.GameObject.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.Value);

    /// <summary>
    /// Last throws when no notice is shown, so calling this also checks that the question was
    /// asked.
    /// </summary>
    private static PopupRequest Question() => PopupManager.Instance.Shown.Last(p => p.Kind == PopupKind.Notice);

    [Fact]
    public void The_setting_tab_shows_the_stored_levels_and_stores_what_the_player_changes()
    {
        var screen = Open();
        var tab = screen.SettingTab;
        Assert.Equal(1f, tab.Music.Value);

        tab.Music.Value = 0.3f;
        tab.Voice.Value = 0;
        tab.Effects.Value = 0.6f;

        var settings = Master.settingGeneralSO!;
        Assert.Equal(0.3f, settings.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON));
        Assert.Equal(0.6f, settings.GetSFXSound(SettingGeneralSO.SOUND_SFX_ON));
        // Voice is stored as on or off rather than as a level: setting the slider to 0 stores
        // false and mutes the source.
        Assert.False(settings.GetVoice(SettingGeneralSO.SOUND_NPC_VOICE));
        Assert.True(SoundManager.Instance.VoiceSource.Mute);

        tab.MusicSwitch.OnClick.Invoke();
        Assert.Equal(0f, tab.Music.Value);
        Assert.True(SoundManager.Instance.MusicSource.Mute);
        tab.MusicSwitch.OnClick.Invoke();
        // Switching back on gives the full level of 1, not the 0.3 set before the switch was used.
        Assert.Equal(1f, tab.Music.Value);
    }

    [Theory]
    [InlineData("tap", false)]
    [InlineData("tap tap", true)]
    [InlineData("slide 0.001", true)]
    [InlineData("slide 0", false)]
    public void A_sound_switch_is_lit_while_its_level_is_above_nothing_and_grey_at_nothing(string steps, bool lit)
    {
        var tab = Open().SettingTab;
        Host.Step(3);
        // Steps are split at spaces and the word "slide" is dropped, so "slide 0.001" leaves one
        // step, a number that is set on the slider. "tap tap" clicks twice, which turns the sound
        // off and on again.
        foreach (var step in steps.Split(' ').Where(s => s != "slide"))
        {
            if (step == "tap")
                Host.Input.Click(tab.MusicSwitch.GameObject.RectTransform!.WorldRect.Center);
            else
                tab.Music.Value = float.Parse(step, System.Globalization.CultureInfo.InvariantCulture);
            Host.Step(3);
        }

        var face = tab.MusicSwitch.GameObject.GetComponent<Zavrin.Engine.UI.Images.Image>()!;
        Assert.Equal((lit ? SettingPieces.On : SettingPieces.Idle).Fill, face.Color);
    }

    [Fact]
    public void The_sound_tab_sets_the_mixer_in_decibels_shows_shares_and_muting_silences_a_group()
    {
        var screen = Open();
        screen.ShowTab(1);
        var view = screen.SoundTab;

        view.MusicSlider.Value = 0.5f;
        view.ToggleMuteSFX.OnClick.Invoke();

        var mixer = SoundManager.Instance.Mixer;
        mixer.GetFloat(SoundManager.MusicVolume, out var music);
        mixer.GetFloat(SoundManager.SFXVolume, out var effects);
        // Half the slider is 20 * log10(0.5), about -6.02 decibels, compared to three places. A
        // muted group sits at the mixer's lowest level, as the logarithm of zero has no finite
        // value.
        Assert.Equal(20f * MathF.Log10(0.5f), music, 3);
        Assert.Equal(AudioMixer.MinDecibels, effects);
        // The rows read as shares, not the mixer's decibels: half is 50 %, a muted group 0 %.
        Assert.Equal(("50 %", "0 %"), (view.LevelText(1), view.LevelText(2)));
        Assert.False(view.SfxSlider.Interactable);
    }

    [Fact]
    public void Choosing_English_asks_first_and_a_yes_switches_every_text_and_returns_to_Login()
    {
        var screen = Open();
        Assert.Contains("Cài đặt", VisibleTexts(screen));

        screen.SettingTab.Language.Button(1).OnClick.Invoke();
        // Answers no first: the language must stay as it was before the same button is pressed
        // again for the yes.
        Question().OnCancel!();
        Assert.Equal("vi", Localizer.Current.CurrentCode);
        // A "no" leaves the tick on the language in use.
        var tick = screen.SettingTab.ToggleSpriteStatusVN.enabledSprite;
        // Compared by reference: the enabled sprite itself must be on the Vietnamese toggle and
        // not on the English one.
        Assert.Same(tick, screen.SettingTab.ToggleSpriteStatusVN.m_image!.Sprite);
        Assert.NotSame(tick, screen.SettingTab.ToggleSpriteStatusEN.m_image!.Sprite);

        screen.SettingTab.Language.Button(1).OnClick.Invoke();
        Question().OnConfirm!();

        Assert.Equal("en", Localizer.Current.CurrentCode);
        // The settings store the full culture name en-US, while the localizer goes by the short
        // code en.
        Assert.Equal("en-US", Master.settingGeneralSO!.GetLanguageSO());
        Until(() => LoginLoaded && !Host.Runtime.Scenes.IsLoaded(SceneNameConfig.SETTING), "Login alone");
        Assert.Empty(PopupManager.Instance.Shown);
        var reopened = Open();
        Assert.Contains("Settings", VisibleTexts(reopened));
        Assert.Contains("Music", VisibleTexts(reopened));
        Assert.DoesNotContain("Cài đặt", VisibleTexts(reopened));
    }

    [Fact]
    public void A_graphics_change_to_light_stores_its_render_scale_after_the_question()
    {
        var screen = Open();
        screen.SettingTab.Graphics.Button(0).OnClick.Invoke();
        // Still the value from before the press: the choice is stored only once the question is
        // answered with yes.
        Assert.Equal(0.8f, Master.settingGeneralSO!.GetGraphics(SettingGeneralSO.GRAPHIC_DEVICE));

        Question().OnConfirm!();

        Assert.Equal(0.4f, Master.settingGeneralSO!.GetGraphics(SettingGeneralSO.GRAPHIC_DEVICE));
        Assert.Equal(0.4f, RenderSettings.RenderScale);

        // The next start of a device that has started before draws at the stored scale, whatever the app's default.
        DevicePrefs.SetInt(GameShell.FIRST_OPEN_APP, 1);
        RenderSettings.RenderScale = 0.8f;
        // Called for its effect as much as its answer: on a device that has started before, it
        // puts the stored 0.4 back over the 0.8 set just above.
        Assert.False(new LoginService().IsFirstOpenApp());
        Assert.Equal(0.4f, RenderSettings.RenderScale);
    }

    [Fact]
    public void Closing_stores_the_frame_rate_and_removes_the_settings_scene()
    {
        var screen = Open();
        screen.SettingTab.FrameRate.Button(0).OnClick.Invoke();

        screen.SettingTab.Close();
        Host.Step(3);

        Assert.Equal(30f, Master.settingGeneralSO!.GetFPS(SettingGeneralSO.FPS_DEVICE));
        Assert.False(Host.Runtime.Scenes.IsLoaded(SceneNameConfig.SETTING));
    }

    [Fact]
    public void Levels_language_and_graphics_chosen_in_the_settings_are_there_after_a_restart()
    {
        var screen = Open();
        screen.SettingTab.Music.Value = 0.25f;
        screen.SettingTab.Voice.Value = 0;
        screen.ShowTab(1);
        screen.SoundTab.MasterSlider.Value = 0.5f;
        screen.ShowTab(0);
        screen.SettingTab.Graphics.Button(0).OnClick.Invoke();
        Question().OnConfirm!();
        // Set on the localizer directly, since a yes to the language question would leave the
        // settings for Login.
        Localizer.Current.SetLanguage("en");

        // The first host is closed before the second starts, and the data folder is pointed at the
        // same path before anything is read, so the values below have to come from what was saved
        // there.
        Host.Dispose();
        using var restarted = new HeadlessHost();
        DataFolder.Use(DataFolderPath);
        var localizer = Localizer.Current;
        LoadTerms(localizer);

        Assert.Equal("en", localizer.CurrentCode);
        Assert.Equal(0.25f, Master.settingGeneralSO!.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON));
        Assert.False(Master.settingGeneralSO.GetVoice(SettingGeneralSO.SOUND_NPC_VOICE));
        Assert.Equal(0.4f, DevicePrefs.GetFloat(SettingGeneralSO.GRAPHIC_DEVICE));
        // The save file keeps the slider's share of 0.5, not the mixer's decibels.
        Assert.Equal(0.5f, StorageSystem.Current.SaveFiles.Open(SoundManager.DefaultSaveFile).GetFloat(SoundManager.MasterVolume));
    }
}
