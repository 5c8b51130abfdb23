/*
 * Builds a small interactive scene that exercises 3D, sound, tweens, interface and localization
 * together. Build places the 3D part through DemoWorld and the canvas through DemoUi, and keeps
 * its state in local variables captured by the button handlers and by Translate. The localized
 * texts start empty and are filled by Translate, which runs once at the end of Build and again on
 * a language change through LanguageWatcher. Build does not load the term tables, so callers run
 * LoadTerms themselves.
 */
using System.Numerics;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.App.Demo;

/// <summary>
/// The demo scene: ground and a few primitives, a canvas with a Vietnamese greeting, a button with a click
/// sound, a language switch and a scrolling list. The benchmark variant adds many walking characters and a long list.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// The row texts cycle through the keys DEMO_WORD_0 to DEMO_WORD_7, so the term tables need an
    /// entry for each when this grows.
    /// </summary>
    private const int WordCount = 8;

    public static void Register(EngineRuntime runtime, int characters = 12, int rows = 30)
        => runtime.Scenes.Register(Name, _ => Build(characters, rows));

    /// <summary>Loads the term tables; a given language replaces the kept or system choice.</summary>
    public static void LoadTerms(string? language = null)
    {
        var localizer = Localizer.Current;
        localizer.LoadFolder(Path.Combine(GameStart.ContentSourceFolder, "terms"));
        if (language is not null)
            localizer.SetLanguage(language);
    }

    private static void Build(int characters, int rows)
    {
        DemoWorld.CreateCamera(new Vector3(0, 9, 16), new Vector3(0, 0.5f, 0));
        DemoWorld.CreateGround(60);
        DemoWorld.CreateProps();
        // Radii repeat every ten characters, from 6 to 17.7; the hue steps by the golden ratio's
        // fraction, so neighbouring indices get clearly different shirts (0, 0.618, 0.236).
        for (var i = 0; i < characters; i++)
            DemoWorld.CreateCharacter(i, Vector3.Zero, 6 + i % 10 * 1.3f, FromHue(i * 0.61803f % 1f));

        var canvas = DemoUi.CreateCanvas("Canvas");
        var header = DemoUi.Panel(canvas.Transform, "Header", new Color(0.05f, 0.1f, 0.25f, 0.8f), new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 90));
        var greeting = DemoUi.Label(header, string.Empty, 40, Color.White, TextAnchor.MiddleCenter);
        greeting.Alpha = 0f;
        greeting.FadeTo(1f, 0.8f);

        var click = ClickSound();
        var sound = canvas.GameObject.AddComponent<AudioSource>();
        var clicks = 0;
        // Declared before the buttons because the click handler captures both variables; they are
        // assigned by the time Build ends, which is what the null-forgiving marks in the handler
        // rely on.
        Text? status = null;
        Button? start = null;
        start = DemoUi.Button(canvas.Transform, string.Empty, new Vector2(40, 120), new Vector2(260, 64), () =>
        {
            clicks++;
            status!.Value = Loc.Format("DEMO_CLICKED", clicks);
            sound.PlayOneShot(click);
            // Finishes a bounce still running from the last click, so that two tweens do not drive
            // the scale at once; the button then jumps to 1.12 and eases back to 1.
            start!.Transform.KillTweens(complete: true);
            start.Transform.LocalScale = new Vector3(1.12f, 1.12f, 1f);
            start.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
        });
        var statusPanel = DemoUi.Panel(canvas.Transform, "Status", new Color(0, 0, 0, 0.45f), new Vector2(0, 0), new Vector2(0, 0), new Vector2(40, 200), new Vector2(420, 50));
        status = DemoUi.Label(statusPanel, string.Empty, 22, Color.White, TextAnchor.MiddleCenter);
        var switcher = DemoUi.Button(canvas.Transform, string.Empty, new Vector2(40, 270), new Vector2(200, 52), () =>
        {
            var localizer = Localizer.Current;
            localizer.SetLanguage(localizer.CurrentCode == "vi" ? "en" : "vi");
            sound.PlayOneShot(click);
        });

        var (_, content) = DemoUi.ScrollList(canvas.Transform, new Vector2(880, 120), new Vector2(360, 560));
        var rowLabels = new List<Text>();
        for (var i = 1; i <= rows; i++)
            rowLabels.Add(DemoUi.Row(content, i));

        // Also rebuilds the status from the click count, so a language switch keeps the number.
        // The button captions are found as the Text children that DemoUi.Button adds.
        void Translate()
        {
            greeting.Value = Loc.Get("DEMO_GREETING");
            start.GetComponentInChildren<Text>()!.Value = Loc.Get("DEMO_START");
            switcher.GetComponentInChildren<Text>()!.Value = Loc.Get("DEMO_SWITCH_LANGUAGE");
            status.Value = clicks == 0 ? Loc.Get("DEMO_NOT_CLICKED") : Loc.Format("DEMO_CLICKED", clicks);
            for (var i = 0; i < rowLabels.Count; i++)
                rowLabels[i].Value = Loc.Format("DEMO_LESSON", i + 1, Loc.Get($"DEMO_WORD_{(i + 1) % WordCount}"));
        }

        // Runs after the rows and labels exist, since it writes to them all; the watcher only
        // covers later changes.
        Translate();
        canvas.GameObject.AddComponent<LanguageWatcher>().Changed = Translate;
    }

    /// <summary>A short rising tone made from samples.</summary>
    private static AudioClip ClickSound()
    {
        const int frequency = 22050;
        // A twelfth of a second: 22050 / 12 gives 1837 samples in whole numbers.
        var samples = new float[frequency / 12];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)frequency;
            var envelope = 1f - i / (float)samples.Length;
            // The phase grows with the square of t, so the pitch heard is 700 + 1800 * t, rising
            // from 700 to about 850 Hz, while the envelope fades it from 0.4 to nearly nothing and
            // avoids an abrupt end.
            samples[i] = 0.4f * envelope * MathF.Sin(2 * MathF.PI * (700 + 900 * t) * t);
        }
        var clip = AudioClip.Create("click", samples.Length, 1, frequency);
        clip.SetData(samples);
        return clip;
    }

    /// <summary>
    /// Turns a hue from 0 to 1 into a softened colour, each channel between 0.25 and 0.95. Hue 0.5
    /// gives h = 3 and x = 1, so (0, 1, 1) becomes (0.25, 0.95, 0.95).
    /// </summary>
    private static Color FromHue(float hue)
    {
        var h = hue * 6f;
        var x = 1f - MathF.Abs(h % 2f - 1f);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Color(0.25f + 0.7f * r, 0.25f + 0.7f * g, 0.25f + 0.7f * b);
    }
}

/// <summary>Calls back while enabled whenever the language changes.</summary>
internal sealed class LanguageWatcher : Behaviour
{
    public Action? Changed { get; set; }

    protected override void OnEnable() => Localizer.Current.LanguageChanged += OnChanged;

    /// <summary>
    /// The localizer's event holds a reference to this component, so without this a disabled
    /// watcher would go on writing to its labels.
    /// </summary>
    protected override void OnDisable() => Localizer.Current.LanguageChanged -= OnChanged;

    private void OnChanged(Language language) => Changed?.Invoke();
}
