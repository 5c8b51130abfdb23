/*
 * Builds one settings page and keeps its controls in step with the stored settings, the sound
 * manager and the frame rate. Build must run once before the page is shown; after that, enabling
 * the page loads the stored values into the controls and only then attaches the slider listeners,
 * which disabling removes. Sound and frame rate changes apply and are stored at once. Language and
 * graphics changes wait for a yes in a popup and then go back to the login scene. Close stores the
 * frame rate again and removes the settings scene.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Params;

namespace Zavrin;

/// <summary>
/// The setting tab: music, NPC-voice and effects levels with their switches, the language, the graphics
/// quality and the frame rate. A language or graphics change asks first, then logs out to "Login".
/// </summary>
public class SettingPopupSettingScreen : Behaviour
{
    public const float LowGraphic = SettingGeneralSO.LowGraphic;
    public const float HighGraphic = SettingGeneralSO.HighGraphic;

    /// <summary>
    /// Each label is kept with a function rather than a string, so Translate can read the term
    /// again after the language has changed.
    /// </summary>
    private readonly List<(Text Label, Func<string> Term)> _labels = new();
    private Slider MusicSlider = null!, VoiceSlider = null!, SFXSlider = null!;
    private Button btnMusic = null!, btnVoice = null!, btnSFX = null!;
    private ChoicePair _language = null!, _graphics = null!, _fps = null!;
    private SetLanguageBtn setLanguageVN = null!, setLanguageEN = null!;
    /// <summary>
    /// Until Build has made the controls, OnEnable and OnDisable return at once, as they would
    /// otherwise use null sliders.
    /// </summary>
    private bool _built;

    /// <summary>
    /// The frame rate in force, read in OnEnable, changed by OnFpsChosen and written once more by
    /// Close.
    /// </summary>
    public int currentFPS;

    public Slider Music => MusicSlider;
    public Slider Voice => VoiceSlider;
    public Slider Effects => SFXSlider;
    public Button MusicSwitch => btnMusic;
    public Button tgVN => _language.Button(0);
    public Button tgEN => _language.Button(1);
    public Button tgLowGraphic => _graphics.Button(0);
    public Button tgHighGraphic => _graphics.Button(1);
    public ToggleSpriteStatus ToggleSpriteStatusVN => _language.Status(0);
    public ToggleSpriteStatus ToggleSpriteStatusEN => _language.Status(1);
    public ToggleSpriteStatus ToggleSpriteStatusLowGraphic => _graphics.Status(0);
    public ToggleSpriteStatus ToggleSpriteStatusHighGraphic => _graphics.Status(1);
    public Button lowFPS => _fps.Button(0);
    public Button highFPS => _fps.Button(1);
    internal ChoicePair Language => _language;
    internal ChoicePair Graphics => _graphics;
    internal ChoicePair FrameRate => _fps;

    private static SettingGeneralSO Settings => MasterManager.SettingGeneralSO!;

    internal void Build(RectTransform page)
    {
        // The running top of the next row. Each row helper adds 72 to it, so the six rows start at
        // 30, 102, 174, 246, 318 and 390.
        float y = 30;
        (MusicSlider, btnMusic) = SoundRow(page, ref y, () => TextTerms.SETTING_music);
        (VoiceSlider, btnVoice) = SoundRow(page, ref y, () => TextTerms.SETTING_voice);
        (SFXSlider, btnSFX) = SoundRow(page, ref y, () => TextTerms.SETTING_sfx);
        _language = ChoiceRow(page, ref y, () => TextTerms.SETTING_language);
        _graphics = ChoiceRow(page, ref y, () => TextTerms.SETTING_graphics);
        _fps = ChoiceRow(page, ref y, () => TextTerms.SETTING_fps);
        _fps.Caption(0).Value = "30";
        _fps.Caption(1).Value = "60";
        // Both language components sit on this same object and are told apart only by their
        // language code; OnLanguageChosen calls them directly.
        setLanguageVN = GameObject.AddComponent<SetLanguageBtn>();
        setLanguageVN._Language = "vi";
        setLanguageEN = GameObject.AddComponent<SetLanguageBtn>();
        setLanguageEN._Language = "en";
        // These listeners stay for the life of the page, unlike the slider listeners, which come
        // and go with OnEnable and OnDisable.
        btnMusic.OnClick.AddListener(() => Flip(MusicSlider));
        btnVoice.OnClick.AddListener(() => Flip(VoiceSlider));
        btnSFX.OnClick.AddListener(() => Flip(SFXSlider));
        _language.Chosen += OnLanguageChosen;
        _graphics.Chosen += OnGraphicsChosen;
        _fps.Chosen += OnFpsChosen;
        _built = true;
    }

    /// <summary>Shows the stored values first, then listens to the controls.</summary>
    protected override void OnEnable()
    {
        if (!_built)
            return;
        Translate();
        var sound = SoundManager.Instance;
        try
        {
            // Set without notifying, because showing a stored level is not a change by the player
            // and must not be handled as one.
            MusicSlider.SetValueWithoutNotify(Settings.GetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON));
        }
        catch (Exception)
        {
            // No stored level: the slider stays as it is.
        }
        sound.SetSettingMusic(MusicSlider.Value != 0);
        // The voice level is shown only as off or on: a stored 0 gives 0, and anything else, such
        // as 0.4, gives 1.
        VoiceSlider.SetValueWithoutNotify(DevicePrefs.GetFloat(SettingGeneralSO.SOUND_NPC_VOICE) == 0 ? 0 : 1);
        sound.PlayNPCVoice();
        sound.SetSettingVoice(VoiceSlider.Value != 0);
        try
        {
            SFXSlider.SetValueWithoutNotify(Settings.GetSFXSound(SettingGeneralSO.SOUND_SFX_ON));
        }
        catch (Exception)
        {
            // As for the music level.
        }
        sound.SetSettingSFX(SFXSlider.Value != 0);
        // Index 1 is English and 0 Vietnamese, the same order as the captions in Translate and the
        // test in OnLanguageChosen.
        _language.Select(SetLanguageBtn.IsEnglish() ? 1 : 0);
        _graphics.Select(DevicePrefs.GetFloat(SettingGeneralSO.GRAPHIC_DEVICE) > LowGraphic ? 1 : 0);
        currentFPS = ReadFps();
        Time.TargetFrameRate = currentFPS;
        // Only exactly 60 marks the right-hand option. A stored 45 would mark "30", while 45 stays
        // the target rate until the player chooses another.
        _fps.Select(currentFPS == FpsParams.TargetFPS ? 1 : 0);
        // Translate has already written the switch captions, but from the slider values before
        // loading, so they are written again here.
        ShowSwitches();
        MusicSlider.OnValueChanged.AddListener(OnMusic);
        VoiceSlider.OnValueChanged.AddListener(OnVoice);
        SFXSlider.OnValueChanged.AddListener(OnSfx);
    }

    protected override void OnDisable()
    {
        if (!_built)
            return;
        // Without this removal each showing of the page would add the listeners once more, and one
        // move of a slider would be handled several times.
        MusicSlider.OnValueChanged.RemoveListener(OnMusic);
        VoiceSlider.OnValueChanged.RemoveListener(OnVoice);
        SFXSlider.OnValueChanged.RemoveListener(OnSfx);
    }

    /// <summary>Stores the frame rate (even unchanged), then closes the settings.</summary>
    public void Close()
    {
        // The screen's close button calls this whichever tab is open. The screen starts on this
        // tab, so OnEnable has already filled currentFPS.
        Settings.SetFPS(SettingGeneralSO.FPS_DEVICE, currentFPS);
        new SettingService().Hide();
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
    }

    /// <summary>
    /// Needs the choice rows, so it may run only after Build. The frame rate captions are plain
    /// numbers and are left alone.
    /// </summary>
    internal void Translate()
    {
        foreach (var (label, term) in _labels)
            label.Value = term();
        _language.Caption(0).Value = TextTerms.LANGUAGE_vi;
        _language.Caption(1).Value = TextTerms.LANGUAGE_en;
        _graphics.Caption(0).Value = TextTerms.SETTING_graphics_low;
        _graphics.Caption(1).Value = TextTerms.SETTING_graphics_high;
        ShowSwitches();
    }

    /// <summary>Each switch says what its level is now: on or off (its colour follows the level by itself).</summary>
    private void ShowSwitches()
    {
        // Only exactly 0 counts as off; a level of 0.01 already reads as on.
        foreach (var (button, slider) in new[] { (btnMusic, MusicSlider), (btnVoice, VoiceSlider), (btnSFX, SFXSlider) })
            SettingPieces.CaptionOf(button).Value = slider.Value == 0 ? TextTerms.SETTING_off : TextTerms.SETTING_on;
    }

    /// <summary>
    /// Assigning Value, unlike SetValueWithoutNotify, notifies the listeners, and so the new level
    /// is applied and stored by OnMusic, OnVoice or OnSfx. The former level is not remembered: 0.3
    /// goes to 0, and the next press gives 1.
    /// </summary>
    private static void Flip(Slider slider) => slider.Value = slider.Value == 0 ? 1 : 0;

    private void OnMusic(float value)
    {
        ShowSwitches();
        var sound = SoundManager.Instance;
        // The level itself is stored, while the sound manager is told here only whether music is
        // on and whether to mute it.
        Settings.SetMusicSound(SettingGeneralSO.SOUND_MUSIC_ON, value);
        if (value > 0)
        {
            sound.SetSettingMusic(true);
            sound.UnMuteMusic();
        }
        else
        {
            sound.SetSettingMusic(false);
            sound.MuteMusic();
        }
    }

    private void OnVoice(float value)
    {
        ShowSwitches();
        var sound = SoundManager.Instance;
        sound.SetSettingVoice(value != 0);
        if (value != 0)
            sound.PlayNPCVoice();
        else
            sound.StopNPCVoice();
        Settings.SetVoice(SettingGeneralSO.SOUND_NPC_VOICE, value);
    }

    private void OnSfx(float value)
    {
        ShowSwitches();
        SoundManager.Instance.SetSettingSFX(value != 0);
        Settings.SetSFXSound(SettingGeneralSO.SOUND_SFX_ON, value);
    }

    /// <summary>
    /// Takes effect without a question or a logout. The pair does not change its own selection when
    /// pressed, so Select has to be called here.
    /// </summary>
    private void OnFpsChosen(int index)
    {
        currentFPS = index == 1 ? FpsParams.TargetFPS : 30;
        Settings.SetFPS(SettingGeneralSO.FPS_DEVICE, currentFPS);
        Time.TargetFrameRate = currentFPS;
        _fps.Select(index);
    }

    /// <summary>
    /// Select is not called here: after a no the old option is still the marked one, and after a
    /// yes the page reads the stored value when it is next opened.
    /// </summary>
    private void OnGraphicsChosen(int index)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        Ask(TextTerms.SETTING_CHANGE_GRAPHIC_DESCRIPTION, yes =>
        {
            if (!yes)
                return;
            var scale = index == 1 ? HighGraphic : LowGraphic;
            // The scale is applied and stored before going back to the login scene, since that
            // call starts the logout and the loading.
            RenderSettings.RenderScale = scale;
            Settings.SetGraphic(SettingGeneralSO.GRAPHIC_DEVICE, scale);
            SettingService.BackToLogin();
        });
    }

    /// <summary>
    /// The selection is left alone as in OnGraphicsChosen. After a yes the language is switched
    /// first, so that the login scene reads its texts in the new one; the return to login follows
    /// even if the language could not be set.
    /// </summary>
    private void OnLanguageChosen(int index)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        Ask(TextTerms.SETTING_CHANGE_LANGUAGE_DESCRIPTION, yes =>
        {
            if (!yes)
                return;
            (index == 1 ? setLanguageEN : setLanguageVN).ChangeCurrentLanguage();
            SettingService.BackToLogin();
        });
    }

    /// <summary>A yes/no notice; the answer is given to <paramref name="answer"/>.</summary>
    private static void Ask(string text, Action<bool> answer)
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, text, TextTerms.COMMON_yes, TextTerms.COMMON_no, () => answer(true), () => answer(false), true);

    /// <summary>
    /// Drops any fraction of the stored number, and falls back to 60 when reading it throws.
    /// </summary>
    private static int ReadFps()
    {
        try
        {
            return (int)Settings.GetFPS(SettingGeneralSO.FPS_DEVICE);
        }
        catch (Exception)
        {
            return FpsParams.TargetFPS;
        }
    }

    private (Slider, Button) SoundRow(RectTransform page, ref float y, Func<string> term)
    {
        _labels.Add((SettingPieces.RowLabel(page, new Vector2(40, y), new Vector2(240, 56)), term));
        // The label box is 56 high, so y + 28 is its middle: at y = 30 it spans 30 to 86 and the
        // switch is centred on 58. The click action is empty because Build attaches Flip once the
        // slider exists.
        var (button, _) = SettingPieces.Button(page, "Switch", SettingPieces.On, Vector2.Zero, new Vector2(330, y + 28), new Vector2(96, 52), () => { });
        var slider = ShellBars.Slider(page, "Slider", Vector2.Zero, new Vector2(640, y + 28), new Vector2(520, 22));
        // The switch is lit while its level is above nothing, grey at nothing.
        button.GameObject.AddComponent<SlideColorStatus>(status =>
        {
            status.slider = slider;
            status.enabledColor = SettingPieces.On.Fill;
            status.disabledColor = SettingPieces.Idle.Fill;
        });
        y += 72;
        return (slider, button);
    }

    private ChoicePair ChoiceRow(RectTransform page, ref float y, Func<string> term)
    {
        _labels.Add((SettingPieces.RowLabel(page, new Vector2(40, y), new Vector2(240, 56)), term));
        // Two buttons 220 wide with a gap of 24 have their centres 122 either side of 560, at 438
        // and 682.
        var pair = new ChoicePair(page, Vector2.Zero, new Vector2(560, y + 28), new Vector2(220, 52), 24);
        y += 72;
        return pair;
    }
}
