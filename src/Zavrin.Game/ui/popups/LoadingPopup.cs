/*
 * Build creates the hidden panel and must run before the overlay can show anything. ShowLoading
 * then switches the panel on and files a timeout checker under the caller's key; HideLoading drops
 * that checker and switches the panel off once the dictionary of checkers is empty. That
 * dictionary is the one record of what is still loading. Separately, while this component is
 * enabled, download progress events write a percentage to a label on the card.
 */
using System.Numerics;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Localization;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>
/// The keyed loading overlay: every long operation holds it under a key of its own with a time-out, and
/// it covers the screen (and blocks taps) while any key is held. It also shows a download percentage.
/// </summary>
public sealed class LoadingPopup : Behaviour
{
    public GameObject? loadingPanel;
    public Text? tmpProcess;
    public int rounded;

    /// <summary>
    /// One checker per held key, compared by exact characters, so keys differing only in case are
    /// separate.
    /// </summary>
    private readonly Dictionary<string, LoadingTimeoutChecker> activeLoadingCheckers = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> ActiveKeys => activeLoadingCheckers.Keys;

    public bool IsActive(string key) => activeLoadingCheckers.ContainsKey(key);

    /// <summary>Builds the overlay's look under the given transform (a canvas).</summary>
    public void Build(Transform parent)
    {
        var panel = UiFactory.Group(parent, "LoadingPanel");
        UiFactory.ModalBackdrop(panel).Color = UiTheme.Backdrop.WithAlpha(0.45f);
        var card = UiFactory.Panel(panel, new Vector2(300, 200), name: "LoadingCard");
        var spinner = UiFactory.Group(card, "Spinner", stretch: false);
        // 42 is half the 84 height: with the pivot moved to the centre, the lower edge sits 28
        // above the anchor, and the ring turns about its middle.
        UiFactory.Place(spinner, new Vector2(0.5f, 0), new Vector2(0, 28 + 42), new Vector2(84, 84));
        spinner.Pivot = new Vector2(0.5f, 0.5f);
        ButtonStyle[] colors = [UiTheme.Blue, UiTheme.Green, UiTheme.Yellow, UiTheme.Orange, UiTheme.Pink, UiTheme.Purple, UiTheme.Teal, UiTheme.Red];
        for (var i = 0; i < colors.Length; i++)
        {
            // Eight dots stand 45 degrees apart: dot 0 is at (0, -32), dot 2 at (32, 0), and the
            // sizes grow from 12 to 22.5.
            var angle = MathF.PI * 2 * i / colors.Length;
            var dot = UiFactory.Sliced(spinner, "Dot", UiSprites.Circle, colors[i].Fill);
            var size = 12 + i * 1.5f;
            UiFactory.Place(dot.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(angle) * 32, -MathF.Cos(angle) * 32), new Vector2(size, size));
            dot.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        }
        // The ring steps one dot on at a time, so its trail of growing dots seems to run round.
        var rotate = spinner.GameObject.AddComponent<RotateLoading>();
        rotate.mainIcon = spinner;
        rotate.timeStep = 0.2f;
        // 360 / 8 gives 45 degrees, exactly the gap between dots, so each step lands the dots on
        // places others held; taking it from the colour count keeps this true when colours are
        // added.
        rotate.oneStepAngle = 360f / colors.Length;
        var label = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        LocalizedText.Bind(label, () => TextTerms.COMMON_loading);
        UiFactory.Place(label.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(260, 44));
        tmpProcess = UiFactory.Label(card, string.Empty, UiTheme.SmallText, UiTheme.InkSoft, TextAnchor.MiddleCenter);
        UiFactory.Place(tmpProcess.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(120, 32));
        tmpProcess.GameObject.SetActive(false);
        loadingPanel = panel.GameObject;
        loadingPanel.SetActive(false);
    }

    protected override void OnEnable()
    {
        // A percentage left from before stays hidden until the next progress event switches the
        // label on again.
        tmpProcess?.GameObject.SetActive(false);
        EventManager.Instance.AddEvent(EventName.ON_DOWNLOAD_VIDEO_PROGRESS, ShowLoadingProgress);
    }

    protected override void OnDisable()
    {
        tmpProcess?.GameObject.SetActive(false);
        EventManager.Instance.RemoveEvent(EventName.ON_DOWNLOAD_VIDEO_PROGRESS, ShowLoadingProgress);
    }

    public void ShowLoading(string key, Action? onTimeout, float timeout)
    {
        // A key already held keeps its first time-out and callback; the new ones are dropped, and
        // one HideLoading releases it.
        if (activeLoadingCheckers.ContainsKey(key))
        {
            Debugger.Log("Loading process with key '" + key + "' is already active.", LogLevel.ERROR);
            return;
        }
        if (loadingPanel is { ActiveSelf: false })
            loadingPanel.SetActive(true);
        var checker = LoadingTimeoutChecker.Create(this, key, onTimeout, timeout);
        checker.Transform.SetParent(Transform, false);
        activeLoadingCheckers[key] = checker;
    }

    public void HideLoading(string key)
    {
        if (!activeLoadingCheckers.TryGetValue(key, out var checker))
        {
            Debugger.Log("No active loading process found for key '" + key + "'.", LogLevel.WARNING);
            return;
        }
        // The time-out is cancelled before its checker is destroyed, and the key is removed before
        // the panel is tried, since the count must no longer include it.
        checker.CancelTimeout();
        DestroyImmediate(checker.GameObject);
        activeLoadingCheckers.Remove(key);
        TryHideLoadingPanel();
    }

    public void TryHideLoadingPanel()
    {
        if (AreAllLoadingProcessesCompleted())
            loadingPanel?.SetActive(false);
    }

    public bool AreAllLoadingProcessesCompleted() => activeLoadingCheckers.Count == 0;

    public void ShowLoadingProgress(float percent)
    {
        if (tmpProcess is null)
            return;
        if (!tmpProcess.GameObject.ActiveInHierarchy)
            tmpProcess.GameObject.SetActive(true);
        // Halves go to the even number: 42.5 shows 42 % and 43.5 shows 44 %.
        rounded = (int)MathF.Round(percent, MidpointRounding.ToEven);
        tmpProcess.Value = rounded.ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
    }

    public void LogChecker() =>
        Debugger.LogJson(JsonSerializer.Serialize(activeLoadingCheckers.ToDictionary(p => p.Key, p => p.Value.timeoutDuration)));

    /// <summary>
    /// The result is signed and keeps fractions: a target 90.5 seconds after begin gives 90.5, one
    /// before it a negative number.
    /// </summary>
    public static float DateTime_GetSecondBetween2Day(DateTime begin, DateTime target) => (float)(target - begin).TotalSeconds;
}
