/*
 * Drives the event screen from one list: Start builds the panels and calls Init, which feeds the
 * cached events to LoadData; that filters them by the clock, fills the pooled rows and opens the
 * chosen event through SelectEvent. Reaching the end of the list, or a list too short to scroll,
 * runs OnShowLastItem, whose result goes back through LoadData. Rows call in too, on a click and
 * when their event is over. Rows are reused for other events, so the selected id is what carries
 * the selection across reloads.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>
/// The event scene's screen: the running events in a list, the detail panel of the selected one (one panel per kind,
/// reused), the banner behind them, the date line and the back button, and the shared views the panels open.
/// It works from the events client's cache and loads only further pages itself.
/// </summary>
public sealed partial class EventController : Behaviour
{
    private const string LoadMoreKey = "LoadMoreBotPage();";
    private const string ContentKey = "GetEventContent";
    private const string RewardInfoKey = "ShowRewardInfo";
    private const float OverlayTimeOut = 30f;

    public ScrollRect? scroll;
    public RectTransform? rows;
    public GameObject? emptyList;
    public Button? btnBack;
    public EventConfig config = new();
    /// <summary>
    /// Must be filled before Start, which reads it once; a factory added later is never called.
    /// </summary>
    public List<Func<Transform, EventDetail>> eventContentTemplates = [];
    public RectTransform? eventContentParent;
    public EventRewardInfo? rewardInfo;
    public PopupEventDescription? popupEventDescription;
    public Image? backgroundImage;
    public Text? time;

    /// <summary>
    /// A pool that only grows: row i shows event i of _listEventItemModel, and rows past that
    /// list's count are inactive.
    /// </summary>
    private readonly List<EventItem> _rows = [];
    private List<BaseEventDto> _listEventItemModel = [];
    private EventItem? _selectedEvent;
    private string _selectedEventDtoId = string.Empty;
    /// <summary>
    /// The row in which a fill last found _selectedEventDtoId; LoadData hands it to SelectEvent.
    /// _selectedEvent is the row last opened, so the two can differ until that call.
    /// </summary>
    private EventItem? _selectEvent;
    private float _scrollPosition = 1;
    private bool _askedMore;
    private readonly Dictionary<EventType, Func<Transform, EventDetail>> _eventContentTemplateDict = [];
    private readonly Dictionary<EventType, EventDetail> _eventContentDict = [];
    private EventDetail? _currentEventDetail;
    private readonly EventApi _eventApi = EventApi.Instance;
    private Texture2D? _background;

    public EventConfig Config => config;

    public IReadOnlyList<EventItem> Rows => _rows.Where(r => r.GameObject.ActiveSelf).ToList();

    public EventDetail? CurrentEventDetail => _currentEventDetail;

    public EventItem? SelectedRow => _selectedEvent;

    protected override void Awake()
    {
        EventManager.Instance.Notify(EventName.LockCamera);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    protected override void Start()
    {
        // A factory's kind is known only from a panel it has built, so each is run once here. If
        // two build the same kind, the later one takes over both entries.
        foreach (var build in eventContentTemplates)
        {
            var probe = build(Transform);
            _eventContentTemplateDict[probe.Type] = build;
            // The first panel of each kind is kept for its kind.
            _eventContentDict[probe.Type] = probe;
            probe.GameObject.SetActive(false);
            if (eventContentParent is not null)
                probe.Transform.SetParent(eventContentParent, false);
        }
        scroll?.OnValueChanged.AddListener(_ => OnScrolled());
        btnBack?.OnClick.AddListener(OnClickBack);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_EVENT);
        // Has to come last: filling the list can select an event at once, and SelectEvent looks
        // its panel up in the dictionaries filled above.
        Init();
    }

    protected override void OnDestroy()
    {
        if (_background is not null)
            _background.Dispose();
        _dropPicture?.Dispose();
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
        EventManager.Instance.Notify(EventName.SHOW_TOURNAMENT_NOTIFICATION_POPUP_NOT_READ);
    }

    /// <summary>
    /// An empty default id lets LoadData open the first event still listed; otherwise that event is
    /// opened if it is in the cache and still listed.
    /// </summary>
    public void Init()
    {
        _selectEvent = null;
        _selectedEventDtoId = _eventApi.defaultEventOpenWhenLoadScene;
        LoadData(_eventApi.GetListEventItemModelFromCache(), false);
    }

    /// <summary>Lists the events whose reward period is still ahead; the shown event's end leads out of the screen.</summary>
    public void LoadData(List<BaseEventDto> data, bool isUpdate)
    {
        _listEventItemModel = [];
        var ended = false;
        var now = EventClock.UtcNow;
        foreach (var dto in data)
        {
            if (dto.DueRewardTime > now)
            {
                _listEventItemModel.Add(dto);
                // Only a first load picks an event. An update leaves an empty selection empty, so
                // a page arriving after the shown event ended opens no other.
                if (_selectedEventDtoId.Length == 0 && !isUpdate)
                    _selectedEventDtoId = dto.Id ?? string.Empty;
            }
            else if (_selectedEvent is not null && dto.Id == _selectedEventDtoId)
            {
                // Cleared so that the notice is raised once: the next load no longer matches this
                // event.
                _selectedEvent = null;
                _selectedEventDtoId = string.Empty;
                ended = true;
            }
        }
        if (ended)
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.EVENT_popup_event_end, TextTerms.COMMON_button_close, OnClickBack, false);
        FillRows(isUpdate);
        if (_selectEvent is not null)
            _ = SelectEvent(_selectEvent);
    }

    private void FillRows(bool isUpdate)
    {
        emptyList?.SetActive(_listEventItemModel.Count == 0);
        for (var i = 0; i < _listEventItemModel.Count; i++)
        {
            // The pool grows only when it runs out. Going from 10 events to 7 makes no row,
            // refills rows 0 to 6 and hides 7 to 9.
            if (i == _rows.Count && rows is not null)
                _rows.Add(EventItem.Build(rows));
            // Activated before it is filled, because SetData subscribes to the red dot flag and
            // the row's OnDisable drops that subscription.
            _rows[i].GameObject.SetActive(true);
            _rows[i].ResetToDefault();
            ItemIInit(_rows[i], _listEventItemModel[i]);
        }
        for (var i = _listEventItemModel.Count; i < _rows.Count; i++)
            _rows[i].GameObject.SetActive(false);
        if (scroll is not null)
            scroll.VerticalNormalizedPosition = isUpdate ? _scrollPosition : 1;
        // A list that fits without scrolling shows its last row at once: the next page comes as it would at the end.
        // A taller (4:3) window's list holds more rows than the layout's.
        var listHeight = MathF.Max(EventLook.ListHeight, scroll?.GameObject.RectTransform?.Rect.Height ?? 0);
        // A page loaded this way comes back through LoadData to this test, so pages follow one
        // another until the rows outgrow the list, a page fails or CheckHasLastItem stops it.
        if (_listEventItemModel.Count > 0 && _listEventItemModel.Count * (EventItem.Height + EventLook.RowSpacing) <= listHeight)
            _ = OnShowLastItem();
    }

    public void ItemIInit(EventItem row, BaseEventDto dto)
    {
        row.SetData([dto, this]);
        if (dto.Id == _selectedEventDtoId)
            _selectEvent = row;
    }

    public void SaveScrollPosition() => _scrollPosition = scroll?.VerticalNormalizedPosition ?? 1;

    // The list's end reached: the next page, once per reach.
    private void OnScrolled()
    {
        SaveScrollPosition();
        // Falling from 0.5 to 0.01 asks for a page, going on to 0 does not ask again, and rising
        // above 0.02 rearms it.
        if (scroll is null || scroll.VerticalNormalizedPosition > 0.02f)
        {
            _askedMore = false;
            return;
        }
        if (_askedMore)
            return;
        _askedMore = true;
        _ = OnShowLastItem();
    }

    /// <summary>
    /// Loads the next page; a failed page hides its overlay and keeps the list as it is, so a later reach of the end
    /// can try again.
    /// </summary>
    public async Task OnShowLastItem()
    {
        if (_eventApi.CheckHasLastItem())
            return;
        PopupManager.Instance.ShowLoading(LoadMoreKey, null, OverlayTimeOut);
        List<BaseEventDto>? result;
        try
        {
            result = await _eventApi.LoadMoreBotPage();
        }
        catch (Exception e)
        {
            Debugger.Log("LoadMoreBotPage failed: " + e.Message, LogLevel.ERROR);
            result = null;
        }
        finally
        {
            PopupManager.Instance.HideLoading(LoadMoreKey);
        }
        // LoadData replaces the list with the result instead of appending to it; true restores the
        // saved scroll position.
        if (this.IsAlive() && result is not null)
            LoadData(result, true);
    }

    /// <summary>Shows the row's event in its kind's panel, fetched in full.</summary>
    public async Task SelectEvent(EventItem row)
    {
        // Normal first, then selected: when both are the same row, the other order would leave it
        // without its highlight.
        _selectedEvent?.ShowUINormal();
        row.ShowUISelect();
        // The event is already open, as after a reload that reset its row: the highlight is back
        // and nothing is fetched again.
        if (_selectedEvent is not null && _selectedEventDtoId == row.GetId())
            return;
        _selectedEvent = row;
        _selectedEventDtoId = row.GetId();
        if (row.Model is not { } model)
            return;
        PopupManager.Instance.ShowLoading(ContentKey, null, OverlayTimeOut);
        var result = await _eventApi.GetEventContent(_selectedEventDtoId, model.Type);
        PopupManager.Instance.HideLoading(ContentKey);
        if (result is null || !this.IsAlive())
            return;
        // Done even when the next event uses the same panel: going inactive runs the panel's
        // OnDisable, which stops its routines before Init fills it anew.
        _currentEventDetail?.GameObject.SetActive(false);
        if (!_eventContentDict.TryGetValue(result.Type, out var panel))
        {
            if (!_eventContentTemplateDict.TryGetValue(result.Type, out var template))
            {
                Debugger.Log("No event panel for the kind " + result.Type, LogLevel.ERROR);
                _currentEventDetail = null;
                return;
            }
            panel = template(eventContentParent ?? Transform);
            _eventContentDict[result.Type] = panel;
        }
        panel.GameObject.SetActive(true);
        _currentEventDetail = panel;
        if (result.Id is { } id)
            MasterManager.DataManager?.EventRedDot.SeenEvent(id);
        panel.Init(result, this);
    }

    /// <summary>
    /// Called by a row whose event is over. LoadData reads the clock again and drops the event,
    /// because it keeps only those with DueRewardTime later than now, so the exact moment of
    /// DueRewardTime counts as over in both places. An event no longer listed causes no second
    /// reload.
    /// </summary>
    public void ClearClosedEventAndReload(BaseEventDto dto)
    {
        if (_listEventItemModel.Contains(dto))
            LoadData([.. _listEventItemModel], true);
    }

    public async Task ShowRewardInfo(RewardItemModel reward)
    {
        if (reward.ItemId is not { Length: > 0 } itemId || MasterManager.DataManager?.ItemInventoryDataSO is not { } items)
            return;
        PopupManager.Instance.ShowLoading(RewardInfoKey, null, OverlayTimeOut);
        InventoryItemModel? item;
        try
        {
            item = await items.GetItem(itemId);
        }
        catch (Exception e)
        {
            Debugger.Log("ShowRewardInfo: " + e.Message, LogLevel.ERROR);
            item = null;
        }
        finally
        {
            PopupManager.Instance.HideLoading(RewardInfoKey);
        }
        if (!this.IsAlive() || item is null || rewardInfo is null)
            return;
        rewardInfo.SetData(item, reward);
        rewardInfo.SetTitle(TextTerms.REWARD);
    }

    public void ShowPopupDescriptionEvent(string title, string description) => popupEventDescription?.Init(title, description);

    public void SetDefaultBackGround()
    {
        if (backgroundImage is null)
            return;
        backgroundImage.Sprite = null;
        backgroundImage.Color = EventLook.DefaultBackground;
    }

    /// <summary>The event's banner behind the screen; none, or one not from the content host, leaves the default.</summary>
    public async Task SetBackGround(string? url)
    {
        // Reset first, so the previous event's banner does not stay up while this one loads or
        // when it fails to load.
        SetDefaultBackGround();
        if (string.IsNullOrEmpty(url))
            return;
        var texture = await EventPicture.Load(url);
        if (texture is null)
            return;
        // The texture belongs to this method until it is stored in _background; with nothing to
        // show it on, it is disposed here.
        if (!this.IsAlive() || backgroundImage is null)
        {
            texture.Dispose();
            return;
        }
        _background?.Dispose();
        _background = texture;
        backgroundImage.Sprite = new Sprite(texture);
        backgroundImage.Color = Color.White;
    }

    public void SetTime(string text)
    {
        if (time is not null)
            time.Value = text;
    }

    public void RaiseButtonBack() => btnBack?.OnClick.Invoke();

    /// <summary>
    /// Also the callback of the event-ended notice in LoadData.
    /// </summary>
    public void OnClickBack()
    {
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.EVENT);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
    }

    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.EVENT, _ => Build());
}
