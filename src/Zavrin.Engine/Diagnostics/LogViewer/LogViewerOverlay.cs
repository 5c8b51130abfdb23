using System.Text;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Diagnostics.LogViewer;

/// <summary>
/// An in-game overlay with the latest log lines, shown and hidden with a key (F1). Lines keep their own
/// colour tags; warnings and errors get a coloured level mark. It lets the pointer through to the game.
/// </summary>
public sealed class LogViewerOverlay : Behaviour
{
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.75f);

    private GameObject? _panel;
    private Text? _text;
    private long _shownVersion = -1;

    /// <summary>The lines to show.</summary>
    public LogBuffer? Buffer { get; set; }

    /// <summary>The key that shows and hides the viewer.</summary>
    public Key ToggleKey { get; set; } = Key.F1;

    /// <summary>How many of the newest lines are shown.</summary>
    public int VisibleLines { get; set; } = 40;

    /// <summary>Whether the viewer is showing.</summary>
    public bool IsVisible => _panel is { ActiveSelf: true };

    /// <summary>A screen-wide overlay that survives scene changes, hidden until its key is pressed.</summary>
    public static LogViewerOverlay Create(LogBuffer buffer)
    {
        var root = GameObject.CreateUI("LogViewer");
        EngineObject.DontDestroyOnLoad(root);
        var viewer = root.AddComponent<LogViewerOverlay>();
        viewer.Buffer = buffer;
        return viewer;
    }

    /// <summary>Shows or hides the viewer.</summary>
    public void SetVisible(bool visible)
    {
        _panel?.SetActive(visible);
        _shownVersion = -1;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        _panel = GameObject.CreateUI("Panel", Transform);
        _panel.RectTransform!.StretchToParent();
        var backdrop = _panel.AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.RaycastTarget = false;

        var textObject = GameObject.CreateUI("Lines", _panel.Transform);
        var rect = textObject.RectTransform!;
        rect.StretchToParent();
        rect.SizeDelta = new System.Numerics.Vector2(-16f, -16f);
        _text = textObject.AddComponent<Text>();
        _text.RaycastTarget = false;
        _text.FontSize = 14f;
        _text.Color = Color.White;
        _text.Alignment = TextAnchor.LowerLeft;
        _text.VerticalOverflow = VerticalWrapMode.Truncate;
        _panel.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (EngineRuntime.Current.Input.GetKeyDown(ToggleKey))
            SetVisible(!IsVisible);
        if (!IsVisible || Buffer is null || _text is null || Buffer.Version == _shownVersion)
            return;
        _shownVersion = Buffer.Version;
        var lines = Buffer.Snapshot();
        var text = new StringBuilder();
        foreach (var line in lines.Skip(Math.Max(0, lines.Count - VisibleLines)))
        {
            if (text.Length > 0)
                text.Append('\n');
            text.Append(Mark(line.Level)).Append(line.Text);
        }
        _text.Value = text.ToString();
    }

    private static string Mark(LogLevel level) => level switch
    {
        LogLevel.Warning => "<color=#FFD040>[W]</color> ",
        LogLevel.Error or LogLevel.Critical => "<color=#FF5050>[E]</color> ",
        _ => "",
    };
}
