using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The full-screen loading screen: a bar with a percentage or size text, a rotating tip, and the content
/// download's retry popup as a child. Lives from the start-up scene on; scene loads, the start-up content
/// check and features show and hide it.
/// </summary>
public class LoadingProcess : Singleton<LoadingProcess>
{
    public const float TipSeconds = 6.8f;
    public const int FakeWaitStepMs = 100;
    public const int FakeWaitSteps = 100;

    /// <summary>How long the bar takes to sweep over every kind of content that is already on the device.</summary>
    public const float CheckSweepSeconds = 0.25f;

    private Slider sliderLoading = null!;
    private Text txtProgress = null!;
    private Text txtHint = null!;
    private RetryPopup retryPopup = null!;
    private bool isUpdatingHint = true;
    private Routine? _tips;
    private readonly Random _random = new();

    public RetryPopup RetryPopup => retryPopup;

    public bool IsLoadFakeDone { get; set; }

    /// <summary>The bar's value, 0 to 1.</summary>
    public float Value => sliderLoading.Value;

    public string ProgressText => txtProgress.Value;

    public string HintText => txtHint.GameObject.ActiveSelf ? txtHint.Value : string.Empty;

    protected override void Awake()
    {
        base.Awake();
        if (IsActive && !ReferenceEquals(Instance, this))
            return;
        var canvas = LoadingLook.Canvas(Transform, "LoadingCanvas", 900);
        LoadingLook.Background(canvas.Transform);
        sliderLoading = ShellBars.Bar(canvas.Transform, "Bar", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(760, 30), UiTheme.Gold, interactable: false);
        var progressBox = GameObject.CreateUI("Progress", canvas.Transform).RectTransform!;
        progressBox.AnchorMin = progressBox.AnchorMax = progressBox.Pivot = new Vector2(0.5f, 1f);
        progressBox.AnchoredPosition = new Vector2(0, -172);
        progressBox.SizeDelta = new Vector2(760, 40);
        txtProgress = UiFactory.Label(progressBox, "0%", UiTheme.ButtonText, UiTheme.OnDark, bold: true);
        var hintBox = GameObject.CreateUI("Hint", canvas.Transform).RectTransform!;
        hintBox.AnchorMin = hintBox.AnchorMax = hintBox.Pivot = new Vector2(0.5f, 1f);
        hintBox.AnchoredPosition = new Vector2(0, -50);
        hintBox.SizeDelta = new Vector2(1100, 60);
        txtHint = UiFactory.Label(hintBox, string.Empty, UiTheme.BodyText, UiTheme.OnDark);
        txtHint.GameObject.SetActive(false);
        retryPopup = RetryPopup.Create(canvas.Transform);
    }

    protected override void Start()
    {
        EventManager.Instance.AddEvent(EventName.DownloadAssetsProgressEvent, SetDownloadBar);
        EventManager.Instance.AddEvent(EventName.LoadSceneEvent, SetDownloadBarLoadScene);
    }

    protected override void OnDestroy()
    {
        if (EventManager.Instance is { } events)
        {
            events.RemoveEvent(EventName.DownloadAssetsProgressEvent, SetDownloadBar);
            events.RemoveEvent(EventName.LoadSceneEvent, SetDownloadBarLoadScene);
        }
    }

    protected override void OnEnable()
    {
        if (sliderLoading is null)
            return;
        ResetDownloadBar();
        txtHint.Value = string.Empty;
        txtHint.GameObject.SetActive(false);
        isUpdatingHint = true;
        StopRoutine(_tips);
        _tips = StartRoutine(UpdateHint());
    }

    protected override void OnDisable() => isUpdatingHint = false;

    public void SetActive(bool isActive)
    {
        if (!isActive)
            sliderLoading.Value = 0;
        GameObject.SetActive(isActive);
    }

    /// <summary>A kind's turn in the content check: a kind already on the device moves the bar over its share; a download starts it from 0.</summary>
    public void SetDownloadBar(ProgressType type, int index, int queueCount, Action? callback)
    {
        if (type == ProgressType.CHECKING)
        {
            SetCheckedBar(index, index, queueCount, callback);
            return;
        }
        ResetDownloadBar();
        callback?.Invoke();
    }

    /// <summary>
    /// Kinds <paramref name="first"/> to <paramref name="last"/> of <paramref name="queueCount"/> are on the
    /// device: the bar sweeps over their share, so a device that has everything sees one sweep of the whole bar.
    /// </summary>
    public void SetCheckedBar(int first, int last, int queueCount, Action? callback)
    {
        var count = Math.Max(1, queueCount);
        var end = Math.Clamp(last / (float)count, 0f, 1f);
        var start = Math.Clamp((first - 1) / (float)count, 0f, end);
        LoadSlider(start, end, CheckSweepSeconds * (last - first + 1) / count, false, callback);
    }

    /// <summary>Observer of the download progress: the fraction on the bar and "downloaded/total" beside it.</summary>
    public void SetDownloadBar(DownloadStatus status)
    {
        sliderLoading.Value = status.Percent;
        txtProgress.Value = TextTerms.LOADING_PROGESS + " " + ConvertFileSize(status.DownloadedBytes) + "/" + ConvertFileSize(status.TotalBytes) + " ";
    }

    /// <summary>Observer of scene-load progress: the fraction on the bar and a whole percent beside it.</summary>
    public void SetDownloadBarLoadScene(float p)
    {
        sliderLoading.Value = p;
        txtProgress.Value = string.Format(CultureInfo.CurrentCulture, "{0}%", FileSizeText.Percent(p));
    }

    public Tween LoadSlider(float startValue, float endValue, float duration, bool isLoadMap, Action? callback)
        => Sweep(startValue, endValue, duration, string.Empty, callback);

    /// <summary>Shows the screen and fills the bar over <paramref name="duration"/> seconds, the percent after <paramref name="contentValue"/>.</summary>
    public void LoadScene(float duration, string contentValue, Action? actionStart, Action? callback)
    {
        actionStart?.Invoke();
        SetActive(true);
        Sweep(0f, 1f, duration, contentValue + " ", callback);
    }

    private Tweener<float> Sweep(float startValue, float endValue, float duration, string label, Action? callback)
    {
        Tweens.Kill(this);
        var value = startValue;
        void Show(float v)
        {
            value = v;
            sliderLoading.Value = v;
            txtProgress.Value = label + string.Format(CultureInfo.CurrentCulture, "{0}%...", FileSizeText.Percent(v));
        }
        // The text follows the bar from the sweep's first frame, not from the tween's first step.
        Show(startValue);
        return Tweens.To(() => value, Show, endValue, duration)
            .SetTarget(this)
            .OnComplete(() =>
            {
                sliderLoading.Value = endValue;
                callback?.Invoke();
            });
    }

    /// <summary>Waits for the real load behind a fake-progress run (at most about 10 s), then sweeps the bar to the end and hides.</summary>
    public void WaitSlider(Action? onDone) => _ = WaitSliderAsync(onDone);

    private async Task WaitSliderAsync(Action? onDone)
    {
        try
        {
            var frames = EngineRuntime.Current.Frames;
            for (var waits = 0; !IsLoadFakeDone && waits <= FakeWaitSteps; waits++)
                await frames.Seconds(FakeWaitStepMs / 1000.0, ignoreTimeScale: true);
            LoadSlider(0.9f, 1f, 0.3f, false, () =>
            {
                onDone?.Invoke();
                IsLoadFakeDone = false;
                SetActive(false);
            });
        }
        catch (Exception e)
        {
            Debugger.Log("WaitSlider: " + e.Message, LogLevel.ERROR);
        }
    }

    public void SetSliderValue(float value, string? textProgress)
    {
        sliderLoading.Value = value;
        if (!string.IsNullOrEmpty(textProgress))
            txtProgress.Value = textProgress;
    }

    public void SetValueSlider(float value) => sliderLoading.Value = value;

    public void SetTextProgress(string text) => txtProgress.Value = text;

    public void ResetDownloadBar()
    {
        sliderLoading.Value = 0;
        txtProgress.Value = "0%";
    }

    public static string ConvertFileSize(long bytes) => FileSizeText.Convert(bytes);

    public string GetRandomTip()
    {
        var tips = SetTips();
        return tips.Count == 0 ? string.Empty : tips[_random.Next(tips.Count)];
    }

    /// <summary>The tips of the current language; an unset language is taken from the localization runtime first.</summary>
    public List<string> SetTips()
    {
        var settings = MasterManager.SettingGeneralSO;
        if (settings is not null && string.IsNullOrEmpty(settings.currentLanguageSO.Value))
        {
            var code = EngineRuntime.HasCurrent ? Localizer.Current.CurrentCode : string.Empty;
            settings.SetLanguageSO(string.IsNullOrEmpty(code) ? "en-US" : code);
        }
        var data = MasterManager.DataManager;
        var tips = settings?.currentLanguageSO.Value == "vi" ? data?.VietnameseTips : data?.EnglishTips;
        return tips?.Keys ?? [];
    }

    /// <summary>Shows the tip line: the "tip" term, a blank and the text ("{{" prints one brace).</summary>
    public void SetHintText(string text)
    {
        txtHint.GameObject.SetActive(true);
        var line = TextTerms.COMMON_tip + " " + text;
        try
        {
            txtHint.Value = string.Format(CultureInfo.CurrentCulture, line);
        }
        catch (FormatException)
        {
            // A lone brace in a tip is shown as it stands.
            txtHint.Value = line;
        }
    }

    private IEnumerator UpdateHint()
    {
        while (isUpdatingHint)
        {
            SetHintText(GetRandomTip());
            yield return new WaitForSeconds(TipSeconds);
        }
    }
}
