/*
 * Shows the time left on an obstacle's cleaning and swings a tool model over it. Create builds the
 * label and bar on the canvas, but hangs the tool's root under the obstacle in the world. SetData
 * stores the counter and end action, draws the first value and starts the counter, which then
 * drives OnChange and finally OnDone. OnDone clears the tool, hides the panel and runs the end
 * action.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The countdown over an obstacle being cleared: the time left and a bar, counted on wall-clock time (time in the
/// background counts), with the tool at work over the obstacle; at zero it hides and runs its end action.
/// </summary>
public sealed class PopupTimeCountDown : Behaviour
{
    public Text? textTime;
    public Image? imgageIcon;
    public Image? sliderTime;
    public Transform? animationRoot;
    /// <summary>
    /// Working value that FormatTime fills by reference.
    /// </summary>
    private TimeSpan _timeSpan;
    private Action? _onDone;
    private TimeCounter? _timeCounter;

    public TimeCounter? Counter => _timeCounter;

    /// <summary>
    /// The panel follows target on screen, while obstacle becomes the parent of the tool model.
    /// </summary>
    public static PopupTimeCountDown Create(Transform canvas, Transform target, Transform obstacle)
    {
        var root = GameObject.CreateUI("CountDown", canvas).RectTransform!;
        root.SizeDelta = new Vector2(220, 74);
        var view = root.GameObject.AddComponent<PopupTimeCountDown>();
        var back = UiFactory.Sliced(root, "Back", UiSprites.Pill, UiTheme.Paper);
        back.RectTransform.StretchToParent();
        var clock = UiFactory.Icon(root, UiIcon.Clock, 36, UiTheme.Orange.Fill);
        UiFactory.Place(clock.RectTransform, new Vector2(0, 0.5f), new Vector2(12, 8), new Vector2(36, 36));
        view.textTime = UiFactory.Label(root, string.Empty, UiTheme.TitleText - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(view.textTime.RectTransform, new Vector2(0.5f, 1), new Vector2(20, -6), new Vector2(160, 40));
        var track = UiFactory.Sliced(root, "Track", UiSprites.Pill, UiTheme.Cream);
        UiFactory.Place(track.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(190, 16));
        view.sliderTime = UiFactory.Sliced(track.Transform, "Fill", UiSprites.Pill, UiTheme.Green.Fill);
        view.sliderTime.RectTransform.StretchToParent();
        view.sliderTime.Type = ImageType.Filled;
        view.sliderTime.FillMethod = FillMethod.Horizontal;
        // Not a child of the panel, so hiding the panel leaves the tool visible; OnDone has to
        // destroy it separately.
        view.animationRoot = new GameObject("ToolAtWork", obstacle).Transform;
        view.animationRoot.LocalPosition = new Vector3(0.55f, 1.1f, 0.55f);
        var follow = root.GameObject.AddComponent<PopupElementFollowObject3D>();
        follow.panel = root;
        follow.SetTarget(target);
        return view;
    }

    public void SetData(TimeCounter timeCounter, CleaningToolType toolType, string? idTool, float time, float duration, Action onDone)
    {
        // Stored before OnChange runs, because the bar's share is worked out from this counter's
        // Duration.
        _timeCounter = timeCounter;
        _onDone = onDone;
        OnChange(time);
        // Both callbacks are attached before Begin, so nothing reported from the start on is
        // missed.
        timeCounter.SetDuration(duration).SetRemainingTime(time).OnEnd(OnDone).OnChange(OnChange).SetCountSelf(true).Begin(false);
        SetAnimation(toolType, idTool);
    }

    /// <summary>The tool of the cleaning, swinging over the obstacle.</summary>
    public void SetAnimation(CleaningToolType toolType, string? idTool)
    {
        if (animationRoot is null)
            return;
        // Removes the previous tool, so repeated calls leave one model. ToList takes a copy, as
        // destroying children could change the collection being walked.
        foreach (var child in animationRoot.Children.ToList())
            Destroy(child.GameObject);
        var tool = LandModels.Tool(animationRoot, toolType);
        tool.Name = "Animation_" + toolType + "_" + idTool;
        // Turns 50 degrees in 0.4 seconds and back again, without end, until the tool is
        // destroyed.
        tool.Transform.LocalRotateBy(new Vector3(0, 0, -50), 0.4f).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>"hh:mm:ss" from an hour on, else "mm:ss"; the bar never drops below a tenth.</summary>
    public void OnChange(float remainingTime)
    {
        if (textTime is not null)
            textTime.Value = FormatTime(remainingTime, ref _timeSpan);
        // With a duration of 120, 30 seconds left fills 0.25, while 6 seconds gives 0.05 and is
        // raised to 0.1. Without a counter, or with a duration of zero, the bar is full and no
        // division takes place.
        if (sliderTime is not null)
            sliderTime.FillAmount = Math.Max(_timeCounter is { Duration: > 0 } counter ? remainingTime / counter.Duration : 1f, 0.1f);
    }

    /// <summary>
    /// 3599 takes the short form, 59:59, and 3600 the long one, 01:00:00. The colons are quoted
    /// because custom TimeSpan formats accept separators only as literals.
    /// </summary>
    public static string FormatTime(float remainingTime, ref TimeSpan span) =>
        Utils.GetStringSeconds(ref span, remainingTime, remainingTime >= 3600 ? "hh':'mm':'ss" : "mm':'ss");

    public void OnDone()
    {
        if (animationRoot is not null)
        {
            foreach (var child in animationRoot.Children.ToList())
                Destroy(child.GameObject);
        }
        // Hidden before the end action runs, so an action that shows the panel again is not
        // undone.
        GameObject.SetActive(false);
        _onDone?.Invoke();
    }

    /// <summary>
    /// Only the lower bound is applied here; a value above 1 is passed on as it is.
    /// </summary>
    public static void SetValueSlider(Image slider, float value, float minValue) => slider.FillAmount = Math.Max(value, minValue);

    public string Text => textTime?.Value ?? string.Empty;

    public override string ToString() => Text.ToString(CultureInfo.InvariantCulture);
}
