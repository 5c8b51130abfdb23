/*
 * Shows one event in a pooled row of the event list. Build makes the widgets once, and SetData
 * then binds the row to an event and its controller, again on each refill. From then on Update
 * redraws the countdown, shade and badge from EventClock, while the red dot follows a shared flag
 * and the thumbnail appears when its download ends. A refill must let go of what belonged to the
 * former event: the flag subscription, a download still under way and the latch that limits the
 * reload request to one.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// One row of the event list: picture, title, a live countdown with its status badge, the red dot and the selected
/// look. Once the event's reward period is over it asks the screen, once, to drop it.
/// </summary>
public sealed class EventItem : Behaviour, ISetDatable, IResetComponent
{
    /// <summary>
    /// The controller also uses this to work out whether the rows fit without scrolling, so Build
    /// must keep the row at this height.
    /// </summary>
    public const float Height = 120;

    public GameObject? selectEvent, arrow, disable;
    public Image? imgEvent, imageStatus, redDot;
    public Text? txtEvent, txtTimeEvent, textStatus;
    public Button? btn;
    public Color timeNormalColor = UiTheme.InkSoft, timeExpiringSoonColor = UiTheme.Red.Fill;

    private BaseEventDto? _model;
    private EventController? _controller;
    private Texture2D? _texture;
    private bool _isClear;
    private DataEvent<bool>? _followed;
    private int _picture;

    public BaseEventDto? Model => _model;

    public EventPhase Phase { get; private set; }

    public string GetId() => _model?.Id ?? string.Empty;

    /// <summary>
    /// Does nothing itself: SetData, which the controller calls next, resets the shade, the
    /// highlight and the latch.
    /// </summary>
    public void ResetToDefault()
    {
    }

    /// <summary>
    /// Expects the event first and the controller second. Anything else is logged and leaves the
    /// row bound to its earlier event.
    /// </summary>
    public void SetData(object?[] args)
    {
        disable?.SetActive(false);
        _isClear = false;
        if (args.Length < 2 || args[0] is not BaseEventDto model || args[1] is not EventController controller)
        {
            Debugger.Log("EventItem data null", LogLevel.ERROR);
            return;
        }
        _model = model;
        _controller = controller;
        if (txtEvent is not null)
            txtEvent.Value = model.Title ?? string.Empty;
        ShowUINormal();
        _ = DownloadTexture(model.Thumbnail);
        Follow(model.Id is { } id && MasterManager.DataManager?.EventRedDot.redDotEachEventDict.TryGetValue(id, out var flag) == true ? flag : null);
        // Run at once so the row does not show the former event's countdown until the next frame.
        Update();
    }

    /// <summary>
    /// Detaches before attaching, so a reused row hears one flag only. OnValueChange tells of
    /// changes, so the flag's present value is applied here as well.
    /// </summary>
    private void Follow(DataEvent<bool>? flag)
    {
        if (_followed is not null)
            _followed.OnValueChange -= OnFlag;
        _followed = flag;
        if (flag is not null)
            flag.OnValueChange += OnFlag;
        OnRedDotChangeStatus(flag?.Value == true);
    }

    private void OnFlag(bool previous, bool value) => OnRedDotChangeStatus(value);

    public void OnRedDotChangeStatus(bool active) => redDot?.GameObject.SetActive(active);

    public void ShowUINormal()
    {
        selectEvent?.SetActive(false);
        arrow?.SetActive(false);
    }

    public void ShowUISelect()
    {
        selectEvent?.SetActive(true);
        arrow?.SetActive(true);
    }

    public void OnClickSelectEvent()
    {
        if (_controller is null || _model?.Id is not { } id)
            return;
        _ = _controller.SelectEvent(this);
        if (MasterManager.DataManager?.RedDotSo is { } store)
        {
            store.TryRemoveItem(FeatureEnum.EVENT, id);
            store.Raise();
        }
    }

    /// <summary>The thumbnail, from the content host only; a later row fill drops a picture still on its way.</summary>
    public async Task DownloadTexture(string? url)
    {
        // If event A starts download 1 and a refill with event B starts download 2, A's picture
        // arrives to find that 1 no longer equals 2 and is disposed, so it cannot appear beside
        // B's title.
        var ticket = ++_picture;
        var texture = await EventPicture.Load(url);
        if (texture is null)
        {
            Debugger.Log("Failed to load image: " + url, LogLevel.ERROR);
            return;
        }
        if (ticket != _picture || !this.IsAlive() || imgEvent is null)
        {
            texture.Dispose();
            return;
        }
        _texture?.Dispose();
        _texture = texture;
        imgEvent.Sprite = new Sprite(texture);
        imgEvent.Color = Color.White;
    }

    /// <summary>
    /// A hidden row must not go on reacting to its flag. Only SetData subscribes again, so a row
    /// that is shown anew has to be filled anew.
    /// </summary>
    protected override void OnDisable() => Follow(null);

    protected override void OnDestroy() => _texture?.Dispose();

    protected override void Update()
    {
        if (_model is null)
            return;
        var now = EventClock.UtcNow;
        // 86400 seconds is one day, the same as EventConfig's default: with 23 hours left the
        // event is ending soon, with 25 it is running.
        var soon = _controller?.Config.timeExpiringSoon ?? 86400;
        Phase = EventCountdown.PhaseOf(_model, now, soon);
        if (Phase == EventPhase.Over)
        {
            if (!_isClear)
            {
                // Set before the call, because the reload may refill this very row with another
                // event, and SetData then clears the latch. Set afterwards, it would stay on and
                // that event's end would not be reported.
                _isClear = true;
                _controller?.ClearClosedEventAndReload(_model);
            }
            return;
        }
        if (txtTimeEvent is not null)
        {
            txtTimeEvent.Value = EventCountdown.Text(_model, now);
            txtTimeEvent.Color = Phase == EventPhase.EndingSoon ? timeExpiringSoonColor : timeNormalColor;
        }
        disable?.SetActive(Phase == EventPhase.Ended);
        // A running event falls to the last case, whose empty text hides the badge; an event that
        // is over has already returned.
        var badge = Phase switch
        {
            EventPhase.Upcoming => (TextTerms.EVENT_status_upcoming, UiTheme.Blue.Fill),
            EventPhase.EndingSoon => (TextTerms.EVENT_status_end_soon, UiTheme.Orange.Fill),
            EventPhase.Ended => (TextTerms.EVENT_status_ended, UiTheme.Gray.Fill),
            _ => (string.Empty, UiTheme.Gray.Fill),
        };
        imageStatus?.GameObject.SetActive(badge.Item1.Length > 0);
        if (imageStatus is not null)
            imageStatus.Color = badge.Item2;
        if (textStatus is not null)
            textStatus.Value = badge.Item1;
    }

    /// <summary>
    /// Leaves the highlight, arrow and shade active; SetData switches them off, so a new row has to
    /// be filled before it looks right.
    /// </summary>
    public static EventItem Build(Transform parent)
    {
        var row = UiFactory.Panel(parent, new Vector2(EventLook.ListWidth - 16, Height), UiTheme.Paper, UiTheme.PaperEdge, "EventRow");
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = Height;
        var item = row.GameObject.AddComponent<EventItem>();
        var body = row.Find("Body")!.GetComponent<Image>()!;
        item.btn = row.GameObject.AddComponent<Button>();
        item.btn.TargetGraphic = body;
        item.btn.OnClick.AddListener(item.OnClickSelectEvent);
        var frame = UiFactory.Sliced(row, "Selected", UiSprites.Panel, UiTheme.Blue.Fill.WithAlpha(0.3f));
        frame.RectTransform.StretchToParent();
        // Kept out of pointer hits so that clicks reach the row's button; the picture, badge and
        // shade are treated alike.
        frame.RaycastTarget = false;
        item.selectEvent = frame.GameObject;
        item.imgEvent = UiFactory.Sliced(row, "Picture", UiSprites.Panel, UiTheme.Cloud);
        item.imgEvent.RaycastTarget = false;
        UiFactory.Place(item.imgEvent.RectTransform, new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(96, 96));
        item.txtEvent = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        item.txtEvent.RichText = false;
        item.txtEvent.ResizeTextForBestFit = true;
        item.txtEvent.ResizeTextMinSize = 16;
        item.txtEvent.ResizeTextMaxSize = (int)UiTheme.BodyText;
        // One line up to the red dot, so a long title shrinks no more than it must and never wraps over its countdown.
        item.txtEvent.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Starts 12 past the picture, which ends at 12 + 96 = 108, and stops at ListWidth - 54, 6
        // short of the red dot. Down the row, the title takes 12 to 48, the countdown 50 to 78 and
        // the badge 80 to 108 of the 120.
        UiFactory.Place(item.txtEvent.RectTransform, new Vector2(0, 0), new Vector2(120, 12), new Vector2(EventLook.ListWidth - 174, 36));
        item.txtTimeEvent = UiFactory.Label(row, string.Empty, UiTheme.SmallText - 2, UiTheme.InkSoft, TextAnchor.MiddleLeft);
        // "Starts in" with its countdown must stay on its one line in the narrow list of a 4:3 screen.
        item.txtTimeEvent.ResizeTextForBestFit = true;
        item.txtTimeEvent.ResizeTextMinSize = 13;
        item.txtTimeEvent.ResizeTextMaxSize = (int)UiTheme.SmallText - 2;
        UiFactory.Place(item.txtTimeEvent.RectTransform, new Vector2(0, 0), new Vector2(120, 50), new Vector2(EventLook.ListWidth - 150, 28));
        item.imageStatus = UiFactory.Sliced(row, "Status", UiSprites.Pill, UiTheme.Blue.Fill);
        item.imageStatus.RaycastTarget = false;
        UiFactory.Place(item.imageStatus.RectTransform, new Vector2(0, 0), new Vector2(120, 80), new Vector2(170, 28));
        item.textStatus = UiFactory.Label(item.imageStatus.Transform, string.Empty, UiTheme.SmallText - 4, Color.White, TextAnchor.MiddleCenter, bold: true);
        item.redDot = UiFactory.Badge(row);
        UiFactory.Place(item.redDot.RectTransform, new Vector2(1, 0), new Vector2(-8, 8), new Vector2(24, 24));
        var shade = UiFactory.Sliced(row, "Ended", UiSprites.Panel, UiTheme.Shadow);
        shade.RectTransform.StretchToParent();
        shade.RaycastTarget = false;
        item.disable = shade.GameObject;
        item.arrow = UiFactory.Icon(row, UiIcon.Up, 32, UiTheme.Blue.Fill).GameObject;
        // A quarter turn, so that the Up icon points sideways.
        item.arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        UiFactory.Place(item.arrow.RectTransform!, new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(32, 32));
        return item;
    }
}
