using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UIGlobal;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The scene a news popup opens.</summary>
public enum SceneType
{
    Event = 1,
}

/// <summary>How often a rolling notice comes back, and where a news popup leads.</summary>
public class CustomNotificationConfig
{
    public string? NPCId { get; set; }
    public string? MapId { get; set; }
    /// <summary>Scroll passes per showing of a rolling notice.</summary>
    public int CountRepeat { get; set; }
    /// <summary>A news popup has an accept button.</summary>
    public bool SwitchOn { get; set; }
    public ItemCategoryEnum? ItemCategory { get; set; }
    public GameType? GameType { get; set; }
    public ItemTypeEnum? EItemTab { get; set; }
    public SceneType? SceneType { get; set; }
    public string? LabelButton { get; set; }
    /// <summary>A news popup that stays queued after it was closed.</summary>
    public bool IsViewMain { get; set; }
    /// <summary>An NPC function value; 900 (open event) makes a news popup open an event.</summary>
    public int ActionCommonType { get; set; }
    /// <summary>The kind of event that an open-event news popup opens.</summary>
    public int EventType { get; set; }
}

/// <summary>One server notice: a rolling notice of an event to come, or a news popup.</summary>
public class UpComingModel
{
    public string? Id { get; set; }
    /// <summary>An <c>ElementType</c> value: 1 a rolling notice, 2 a news popup.</summary>
    public int Type { get; set; }
    public string? Title { get; set; }
    public string? Content { get; set; }
    /// <summary>The picture of a news popup.</summary>
    public string? ImagesURL { get; set; }
    public long Duration { get; set; }
    public CustomNotificationConfig CustomNotificationConfig { get; set; } = new();
    public string? StartDate { get; set; }
    public string? EndDate { get; set; }
    public bool Sent { get; set; }
    public string? Parameters { get; set; }
    /// <summary>The label of a news popup's accept button.</summary>
    public string? ButtonLabel { get; set; }

    /// <summary>
    /// Reads a notice's date and time as the server means it: UTC, converted when the text names a zone or an
    /// offset, taken as it stands when it names none.
    /// </summary>
    public static bool TryReadUtc(string? text, out DateTime utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc);
}

/// <summary>
/// A rolling notice of the world's view; one whose end time has passed closes at once. It lies on its own layer just
/// above the head-up display and under every screen and popup, in the band above the display's bottom row where it
/// covers none of the display's buttons, counters or cards; and it is out of sight whenever the display is (before
/// the city, or while a feature screen has put the display away), so it never covers what a child has opened.
/// </summary>
public sealed class UpComingPopup : Behaviour
{
    /// <summary>The banner's layer: above the head-up display, below the minimap, the feature screens and every popup.</summary>
    public const int SortingOrder = UIGlobalScreen.CanvasOrder + 5;

    private static readonly Vector2 BarSize = new(620, 72);

    public Text? txtContent;
    public Button? btnClose;
    private Action? _onClickClose;
    private GameObject? _bar;
    private ToastMessageMoving? _marquee;
    private int _passesLeft;

    public static void Build(GameObject root)
    {
        var rect = root.RectTransform!;
        rect.StretchToParent();
        var popup = root.AddComponent<UpComingPopup>();
        // It sits just above the display's bottom row of buttons and scales with them.
        root.AddComponent<CustomCanvasScalerPopup>(scaler =>
        {
            scaler.screenMatchMode = UiTheme.EdgeAnchoredMatchMode;
            scaler.matchWidthOrHeight = UiTheme.EdgeAnchoredMatch;
        });
        var bar = UiFactory.Panel(rect, BarSize, UiTheme.Cream, name: "Bar");
        popup._bar = bar.GameObject;
        UiFactory.Place(bar, new Vector2(0.5f, 1), new Vector2(0, -156), BarSize);
        var bell = UiFactory.Icon(bar, UiIcon.Bell, 44, UiTheme.Orange.Fill);
        UiFactory.Place(bell.RectTransform, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(44, 44));
        // The notice rolls through its window, so a long one is read whole.
        var window = UiFactory.Group(bar, "Marquee", stretch: false);
        // The window ends a little short of the close button, so that letters come in from clear space.
        var windowSize = new Vector2(BarSize.X - 74 - 12 - UiTheme.MinTarget - 16, BarSize.Y - 8);
        UiFactory.Place(window, new Vector2(0, 0.5f), new Vector2(74, 0), windowSize);
        window.GameObject.AddComponent<RectMask2D>();
        popup.txtContent = UiFactory.Label(window, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0, 0.5f), Vector2.Zero, windowSize);
        popup.txtContent.HorizontalOverflow = HorizontalWrapMode.Overflow;
        popup._marquee = window.GameObject.AddComponent<ToastMessageMoving>();
        popup._marquee.text = popup.txtContent;
        popup.btnClose = UiFactory.IconButton(bar, UiIcon.Close, UiTheme.Red, null, UiTheme.MinTarget);
        UiFactory.Place(popup.btnClose.GameObject.RectTransform!, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(UiTheme.MinTarget, UiTheme.MinTarget));
    }

    protected override void Start() => btnClose?.OnClick.AddListener(Close);

    protected override void LateUpdate() => _bar?.SetActive(UIGlobalScreen.Instance is { IsShown: true });

    /// <summary>
    /// Shows a notice that scrolls through <paramref name="countRepeat"/> times, a pass of a second for every five
    /// characters (five seconds at the least), and then goes; one whose end has passed goes at once.
    /// </summary>
    public void InitData(string? content, long duration, int countRepeat, string? endDate, Action? onClickClose)
    {
        _onClickClose = onClickClose;
        if (UpComingModel.TryReadUtc(endDate, out var end) && end < DateTime.UtcNow)
        {
            Close();
            return;
        }
        var text = content ?? string.Empty;
        if (txtContent is not null)
            txtContent.Value = text;
        ScrollHorizontal(PassSeconds(text), countRepeat);
    }

    /// <summary>Rolls the text through <paramref name="passes"/> times, each pass <paramref name="passTime"/> seconds (five at the least), then goes.</summary>
    public void ScrollHorizontal(int passTime, int passes)
    {
        _passesLeft = passes;
        if (_passesLeft <= 0)
        {
            Close();
            return;
        }
        if (_marquee is not null)
        {
            _marquee.passSeconds = passTime <= 4 ? 5 : passTime;
            _marquee.Passed += OnPassed;
        }
    }

    /// <summary>A pass takes a second for every five characters, in whole seconds; four seconds or less become five.</summary>
    public static int PassSeconds(string text) => text.Length / 5 is var seconds && seconds <= 4 ? 5 : seconds;

    private void OnPassed()
    {
        if (--_passesLeft <= 0)
            Close();
    }

    public void OnDestroyObj() => Destroy(GameObject);

    private void Close()
    {
        if (_marquee is not null)
            _marquee.Passed -= OnPassed;
        OnDestroyObj();
        var onClose = _onClickClose;
        _onClickClose = null;
        onClose?.Invoke();
    }
}
