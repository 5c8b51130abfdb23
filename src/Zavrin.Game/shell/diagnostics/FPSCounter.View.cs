/*
 * Builds the overlay's canvas in code and turns taps on its corner buttons into a way to open the
 * log viewer. BuildView has to run first: it creates the labels, the connection strip and the
 * buttons that the fields hold, and BindButtons then attaches the click handlers to those buttons.
 * Each corner click goes through Tap, which keeps its place in the sequence in three shared
 * counters and calls GameManager when the sequence is complete. The corner buttons start hidden,
 * so no tap can be counted until SetCornerButtonsActive shows them.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Common;

/// <summary>The overlay's interface and its buttons.</summary>
public sealed partial class FPSCounter
{
    // Taps that open the log viewer: this many on the bottom-left, then the bottom-right, then the top-right button.
    private const int BotLeftTaps = 3;
    private const int BotRightTaps = 2;
    private const int TopRightTaps = 1;

    private const float CornerSize = 80f;
    private const int StatusBars = 4;

    // The strip along the bottom edge the version and the connection's bars share: its height over the edge's margin.
    private const float EdgeHeight = 10f;
    private const float EdgeMargin = 1f;
    private const float EdgeFont = 11f;
    private const float VersionX = 112f;

    /// <summary>
    /// BuildView appends to this list, so a second run would double the entries. Bar i sits at
    /// index i, because the no-connection image takes index 0.
    /// </summary>
    private readonly List<Image> statusImages = [];
    /// <summary>
    /// The view fields from here to btnPing are null until BuildView has run; null! only quiets the
    /// compiler.
    /// </summary>
    private Text versionText = null!;
    private Text enviromentText = null!;
    private Text speedText = null!;
    private GameObject connectIndicator = null!;
    private Button btnBotLeft = null!;
    private Button btnBotRight = null!;
    private Button btnTopRight = null!;
    private Button btnPing = null!;
    /// <summary>
    /// The counters fill strictly in order: the bottom-right one leaves 0 only once the bottom-left
    /// one stands at 3, and the top-right one only once the bottom-right one stands at 2.
    /// </summary>
    private int _countBotLeft;
    private int _countBotRight;
    private int _countTopRight;

    public Text VersionText => versionText;

    public Text SpeedText => speedText;

    public GameObject ConnectIndicator => connectIndicator;

    /// <summary>The no-connection image first, then the bars.</summary>
    public IReadOnlyList<Image> StatusImages => statusImages;

    /// <summary>The bottom-left, bottom-right and top-right buttons.</summary>
    public IReadOnlyList<Button> CornerButtons => [btnBotLeft, btnBotRight, btnTopRight];

    private enum Corner
    {
        BotLeft,
        BotRight,
        TopRight,
    }

    private void BuildView()
    {
        var canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        // 32765, two below the largest short, which leaves room for two higher orders within that
        // range.
        canvas.SortingOrder = short.MaxValue - 2;

        // In the last few pixels along the bottom edge, under every screen's controls: the screens keep that margin
        // (the decoration panel's cells, the movement pad and "Nhảy" end above it).
        versionText = Label("Version", new Vector2(0f, 1f), new Vector2(VersionX, -EdgeMargin), TextAnchor.MiddleLeft);
        // Starts at 262, which leaves the version text 150 units before the two labels meet.
        enviromentText = Label("Environment", new Vector2(0f, 1f), new Vector2(VersionX + 150f, -EdgeMargin), TextAnchor.MiddleLeft);

        connectIndicator = GameObject.CreateUI("Connection", Transform);
        var indicator = connectIndicator.RectTransform!;
        // Interface y runs down the screen: the bottom-left corner, clear of the screens' top bars.
        indicator.AnchorMin = indicator.AnchorMax = indicator.Pivot = new Vector2(0f, 1f);
        indicator.AnchoredPosition = new Vector2(8f, -EdgeMargin);
        // 96 wide: from x 8 to 104, so a gap of 8 remains before the version label at 112.
        indicator.SizeDelta = new Vector2(VersionX - 16f, EdgeHeight);
        statusImages.Add(Box("None", indicator, new Vector2(0f, 2f), new Vector2(8f, 8f), Color.Red));
        for (var i = 1; i <= StatusBars; i++)
        {
            // Heights come out as 2.5, 5, 7.5 and 10. As y runs down, the offset EdgeHeight -
            // height puts every bar's foot on the same line: bar 1 starts at 7.5, bar 4 at 0. Each
            // bar is 4 wide with a step of 6, so the last one ends at x 34, before the speed text
            // at 40.
            var height = EdgeHeight / StatusBars * i;
            statusImages.Add(Box("Bar " + i, indicator, new Vector2(12f + (i - 1) * 6f, EdgeHeight - height), new Vector2(4f, height), Color.Green));
        }
        var speedObject = GameObject.CreateUI("Speed", indicator);
        var speedRect = speedObject.RectTransform!;
        speedRect.AnchorMin = speedRect.AnchorMax = speedRect.Pivot = new Vector2(0f, 0f);
        speedRect.AnchoredPosition = new Vector2(40f, 0f);
        speedRect.SizeDelta = new Vector2(VersionX - 56f, EdgeHeight);
        speedText = speedObject.AddComponent<Text>();
        speedText.FontSize = EdgeFont;
        speedText.Alignment = TextAnchor.MiddleLeft;
        speedText.VerticalOverflow = VerticalWrapMode.Overflow;
        speedText.RaycastTarget = false;

        btnBotLeft = CornerButton("BotLeft", new Vector2(0f, 1f));
        btnBotRight = CornerButton("BotRight", new Vector2(1f, 1f));
        btnTopRight = CornerButton("TopRight", new Vector2(1f, 0f));
        btnPing = CornerButton("Ping", new Vector2(0.5f, 0f));
        // Hidden separately, since SetCornerButtonsActive switches only the three buttons of the
        // tap sequence.
        btnPing.GameObject.SetActive(false);
        SetCornerButtonsActive(false);
    }

    private void BindButtons()
    {
        btnBotLeft.OnClick.AddListener(() => Tap(Corner.BotLeft));
        btnBotRight.OnClick.AddListener(() => Tap(Corner.BotRight));
        btnTopRight.OnClick.AddListener(() => Tap(Corner.TopRight));
        btnPing.OnClick.AddListener(ClickPing);
    }

    public void ClickPing()
    {
        Log.HelloPingSent();
        TcpInitialized.Instance.SendHelloPing();
    }

    /// <summary>Counts a tap that follows the sequence; any other tap starts it over.</summary>
    private void Tap(Corner corner)
    {
        // The first corner whose count is not yet full is the one expected: after three
        // bottom-left taps and one bottom-right tap, that is the bottom-right again.
        var expected = _countBotLeft < BotLeftTaps ? Corner.BotLeft
            : _countBotRight < BotRightTaps ? Corner.BotRight
            : Corner.TopRight;
        if (corner != expected)
        {
            // The wrong tap is not counted towards a new sequence either: a fourth bottom-left tap
            // clears the counters to 0, and three more are then needed.
            ResetTapCounters();
            return;
        }
        switch (corner)
        {
            case Corner.BotLeft:
                _countBotLeft++;
                break;
            case Corner.BotRight:
                _countBotRight++;
                break;
            default:
                _countTopRight++;
                break;
        }
        if (_countTopRight >= TopRightTaps)
        {
            // Cleared before the viewer opens, so opening it again takes the whole sequence.
            ResetTapCounters();
            GameManager.Instance.ShowLog(true, true);
        }
    }

    private void ResetTapCounters()
    {
        _countBotLeft = 0;
        _countBotRight = 0;
        _countTopRight = 0;
    }

    private void SetCornerButtonsActive(bool active)
    {
        btnBotLeft.GameObject.SetActive(active);
        btnBotRight.GameObject.SetActive(active);
        btnTopRight.GameObject.SetActive(active);
    }

    private Text Label(string name, Vector2 anchor, Vector2 position, TextAnchor alignment)
    {
        var go = GameObject.CreateUI(name, Transform);
        var rect = go.RectTransform!;
        // Anchor and pivot are the same point, so the position is the offset of the label's own
        // corner from that corner of the parent.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = new Vector2(300f, EdgeHeight);
        var text = go.AddComponent<Text>();
        text.FontSize = EdgeFont;
        text.Color = Color.Black;
        text.Alignment = alignment;
        // The line is a little taller than the strip; its letters fit it.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    private static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var rect = GameObject.CreateUI(name, parent).RectTransform!;
        // Measured from the parent's top-left corner, with y growing downwards.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private Button CornerButton(string name, Vector2 corner)
    {
        var rect = GameObject.CreateUI(name, Transform).RectTransform!;
        // With the pivot on the anchor, the button lies wholly inside the screen, flush with its
        // corner or, at 0.5, centred along the edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = corner;
        rect.SizeDelta = new Vector2(CornerSize, CornerSize);
        rect.GameObject.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.25f);
        return rect.GameObject.AddComponent<Button>();
    }
}
