/*
 * Shows one row per mixer level, with a slider, a percentage and a mute switch, all driven by the
 * names under which the sound manager keeps the volume and mute. Build makes the rows once; each
 * time the tab is enabled it loads the stored values and attaches a slider listener per row, and
 * disabling detaches them. Moving a slider or pressing a switch passes the change to the sound
 * manager and then redraws the row through Show.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The sound tab: the mixer's master, music and effects levels (shown as a share a child reads: 0 to 100 %), each with a mute switch.</summary>
public class SettingView : Behaviour
{
    /// <summary>
    /// The order is fixed as master, music, effects: the properties below and the choice of slider
    /// in Show go by index.
    /// </summary>
    private readonly List<Row> _rows = new();
    private bool _built;

    public Slider MasterSlider => _rows[0].Slider;
    public Slider MusicSlider => _rows[1].Slider;
    public Slider SfxSlider => _rows[2].Slider;
    public Button ToggleMuteMaster => _rows[0].Mute;
    public Button ToggleMuteMusic => _rows[1].Mute;
    public Button ToggleMuteSFX => _rows[2].Mute;
    internal string LevelText(int row) => _rows[row].Level.Value;

    internal void Build(RectTransform page)
    {
        // The top of the next row, moved down by 96 each time: 40, 136, 232.
        float y = 40;
        foreach (var (volume, mute, term) in new (string, string, Func<string>)[]
                 {
                     (SoundManager.MasterVolume, SoundManager.MasterMute, () => TextTerms.SETTING_master),
                     (SoundManager.MusicVolume, SoundManager.MusicMute, () => TextTerms.SETTING_music),
                     (SoundManager.SFXVolume, SoundManager.SFXMute, () => TextTerms.SETTING_sfx),
                 })
        {
            var label = SettingPieces.RowLabel(page, new Vector2(40, y), new Vector2(240, 56));
            var slider = ShellBars.Slider(page, "Slider", Vector2.Zero, new Vector2(560, y + 28), new Vector2(400, 22));
            var level = SettingPieces.RowLabel(page, new Vector2(820, y), new Vector2(120, 56), UiTheme.SmallText);
            // The row has to exist before its switch, because the click action captures it; the
            // button and its caption are therefore filled in afterwards.
            var row = new Row(volume, mute, term, label, slider, level);
            (row.Mute, row.MuteCaption) = SettingPieces.Button(page, "Mute", SettingPieces.On, Vector2.Zero, new Vector2(990, y + 28), new Vector2(110, 52), () => ToggleMute(row));
            _rows.Add(row);
            y += 96;
        }
        _built = true;
    }

    /// <summary>The stored levels and switches first, then the listeners.</summary>
    protected override void OnEnable()
    {
        if (!_built)
            return;
        var sound = SoundManager.Instance;
        foreach (var row in _rows)
        {
            row.Label.Value = row.Term();
            row.Slider.SetValueWithoutNotify(sound.GetVolume(row.Volume));
            row.Muted = sound.GetMute(row.MuteName);
            Show(row);
            // The listener is kept in the row because OnDisable must remove this very delegate; a
            // new lambda with the same body would not match it.
            row.Listener = value =>
            {
                sound.SetVolume(row.Volume, value);
                sound.Configure();
                Show(row);
            };
            row.Slider.OnValueChanged.AddListener(row.Listener);
        }
    }

    protected override void OnDisable()
    {
        // A row has no listener until the tab has first been enabled after Build, hence the
        // filter.
        foreach (var row in _rows.Where(r => r.Listener is not null))
            row.Slider.OnValueChanged.RemoveListener(row.Listener!);
    }

    public void SetMasterSlider(bool on) => MasterSlider.Interactable = on;

    public void SetMusicSlider(bool on) => MusicSlider.Interactable = on;

    public void SetSFXSlider(bool on) => SfxSlider.Interactable = on;

    private void ToggleMute(Row row)
    {
        row.Muted = !row.Muted;
        // The volume name goes along with the mute name, so the sound manager knows which level
        // the switch belongs to.
        SoundManager.Instance.SetMute(row.MuteName, row.Volume, row.Muted);
        Show(row);
    }

    /// <summary>A muted level's slider cannot be moved; the row says its level and whether it is on.</summary>
    private void Show(Row row)
    {
        // Row does not define its own equality, so IndexOf finds this very object; any index other
        // than 0 or 1 falls to the effects slider.
        Action<bool> setSlider = _rows.IndexOf(row) switch
        {
            0 => SetMasterSlider,
            1 => SetMusicSlider,
            _ => SetSFXSlider,
        };
        setSlider(!row.Muted);
        // A muted row reads 0 % while its slider keeps its position. Otherwise the volume is held
        // between 0 and 1 for display: 0.756 reads "76 %" and 1.4 would read "100 %".
        var share = row.Muted ? 0 : Math.Clamp(SoundManager.Instance.GetVolume(row.Volume), 0, 1);
        row.Level.Value = (share * 100).ToString("0", CultureInfo.InvariantCulture) + " %";
        row.MuteCaption.Value = row.Muted ? TextTerms.SETTING_off : TextTerms.SETTING_on;
        SettingPieces.Restyle(row.Mute, row.Muted ? SettingPieces.Idle : SettingPieces.On);
    }

    /// <summary>
    /// Holds a row's fixed names and controls together with what changes later: the mute state and
    /// the current listener.
    /// </summary>
    private sealed class Row(string volume, string muteName, Func<string> term, Text label, Slider slider, Text level)
    {
        public string Volume { get; } = volume;
        public string MuteName { get; } = muteName;
        public Func<string> Term { get; } = term;
        public Text Label { get; } = label;
        public Slider Slider { get; } = slider;
        public Text Level { get; } = level;
        public Button Mute { get; set; } = null!;
        public Text MuteCaption { get; set; } = null!;
        public bool Muted { get; set; }
        public Action<float>? Listener { get; set; }
    }
}
