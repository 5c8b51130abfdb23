using System.Collections;
using System.Globalization;
using System.Numerics;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// A small on-screen connection display for testers: a status line stamped with the app's version and the
/// local time, refreshed every second, or an animated reconnecting indicator. Scene controls drive it.
/// </summary>
public sealed class SocketConnectManager : Singleton<SocketConnectManager>
{
    public const string CONNECT = "Connected";
    public const string DISCONNECT = "Disconnected";

    /// <summary>The display's template: its first child carries the status text, its second the reconnecting indicator.</summary>
    public const string Template = "ShowDisconnect";

    private const string Platform = "Android";
    private const string TimeFormat = "d/M/yyyy HH:mm:ss tt";

    private GameObject? _tmp;
    private GameObject? _reconnet;
    private Text? _txtStatus;
    private string _text = "";
    private bool _isShow;
    private Routine? _refresh;

    /// <summary>The clock of the time stamp.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The display's root, or null before its first use.</summary>
    public GameObject? Display => _tmp;

    public Text? StatusText => _txtStatus;

    public GameObject? ReconnectIndicator => _reconnet;

    /// <summary>The display's first child: the status line that holds the text.</summary>
    public GameObject? StatusLine => _tmp?.Transform.GetChild(0).GameObject;

    /// <summary>Shows the message with its stamp (instead of the indicator) and keeps the stamp current.</summary>
    public void SetStatus(string text)
    {
        StopRoutine(_refresh);
        _isShow = true;
        if (!EnsureDisplay())
        {
            return;
        }
        _tmp!.SetActive(true);
        _reconnet!.SetActive(false);
        StatusLine!.SetActive(true);
        _text = text;
        _refresh = StartRoutine(Refresh());
    }

    /// <summary>Shows the reconnecting indicator in place of the status line.</summary>
    public void Connecting()
    {
        if (!EnsureDisplay())
        {
            return;
        }
        _tmp!.SetActive(true);
        StatusLine!.SetActive(false);
        _reconnet!.SetActive(true);
    }

    protected override void OnDisable()
    {
        StopRoutine(_refresh);
        _refresh = null;
    }

    private IEnumerator Refresh()
    {
        while (_isShow)
        {
            if (_txtStatus.IsAlive())
            {
                var now = Clock.GetLocalNow().ToString(TimeFormat, CultureInfo.InvariantCulture);
                _txtStatus.Value = string.Format(CultureInfo.InvariantCulture, "{0}-Version {1}-{2}-{3}", _text, DeviceInfo.AppVersion(), Platform, now);
            }
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    private bool EnsureDisplay()
    {
        if (_tmp.IsAlive())
        {
            return true;
        }
        var templates = EngineRuntime.Current.Templates;
        if (!templates.Contains(Template))
        {
            templates.Register(Template, BuildDefaultDisplay);
        }
        var display = templates.Instantiate(Template, Transform, ui: true);
        if (display is null || display.Transform.Children.Count < 2
            || display.Transform.GetChild(0).GameObject.GetComponentInChildren<Text>(true) is not { } status)
        {
            return false;
        }
        _tmp = display;
        _txtStatus = status;
        _reconnet = display.Transform.GetChild(1).GameObject;
        return true;
    }

    /// <summary>The built-in look: a dark strip at the top of the screen, above every other interface.</summary>
    private static void BuildDefaultDisplay(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue - 1;

        var statusObject = GameObject.CreateUI("Status", root.Transform);
        var statusRect = statusObject.RectTransform!;
        statusRect.AnchorMin = new Vector2(0f, 0f);
        statusRect.AnchorMax = new Vector2(1f, 0f);
        statusRect.Pivot = new Vector2(0.5f, 0f);
        statusRect.SizeDelta = new Vector2(0f, 28f);
        var shade = statusObject.AddComponent<Image>();
        shade.Color = new Color(0f, 0f, 0f, 0.6f);
        shade.RaycastTarget = false;
        var label = GameObject.CreateUI("Label", statusRect);
        label.RectTransform!.StretchToParent();
        var status = label.AddComponent<Text>();
        status.FontSize = 16f;
        status.Color = Color.White;
        status.Alignment = TextAnchor.MiddleCenter;
        status.RaycastTarget = false;

        var indicator = GameObject.CreateUI("Reconnecting", root.Transform);
        var indicatorRect = indicator.RectTransform!;
        indicatorRect.AnchorMin = indicatorRect.AnchorMax = new Vector2(0.5f, 0f);
        indicatorRect.Pivot = new Vector2(0.5f, 0.5f);
        indicatorRect.SizeDelta = new Vector2(32f, 32f);
        indicatorRect.AnchoredPosition = new Vector2(0f, 28f);
        var spinner = indicator.AddComponent<Image>();
        spinner.Color = Color.Yellow;
        spinner.RaycastTarget = false;
        indicator.AddComponent<SimpleRotator>().rotationPerAxis = new Vector3(0f, 0f, -180f);
        indicator.SetActive(false);
    }
}
