using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>The one client of the server's event calls and the cache of its running events, filled page by page.</summary>
public sealed class EventApi
{
    private const int Tries = 3;
    private const string RegisterLoadingKey = "RegisterTournament";
    private const float RegisterTimeOut = 30f;

    public static EventApi Instance => InstanceSlot.Value;
    private static readonly RuntimeLocal<EventApi> InstanceSlot = new(() => new());

    /// <summary>The id of the event the event screen selects when it opens; empty when none was asked for.</summary>
    public string defaultEventOpenWhenLoadScene = string.Empty;

    private readonly int _startPageIndex = 1;
    private int _finishPageIndex = 1;
    private int _pageSize;
    private long _totalItems;
    private readonly LinkedList<BaseEventDto> _currentListEventItemModel = new();

    private static APIServices Core => ServicesManager.APIServices;

    public void SetPageSize(int pageSize) => _pageSize = pageSize;

    /// <summary>One page of the list; a reward period that ends before its event is raised to the event's end.</summary>
    public async Task<GetEventsResult> GetEventItemModel(int pageIndex, int pageSize)
    {
        var reply = await Core.GetAsync<GetEventsResult>(APIMasterCall.Path(ZavrinEndPoint.GET_EVENT_LIST, pageIndex, pageSize), null, null, true, Tries, null);
        foreach (var item in reply.Events ?? [])
        {
            if (item.DueRewardTime < item.ToTime)
                item.DueRewardTime = item.ToTime;
        }
        return reply;
    }

    /// <summary>Reloads every page loaded so far in one request and replaces the cache.</summary>
    public async Task<List<BaseEventDto>> GetListEventItemModelFromApi(bool useHandleError)
    {
        try
        {
            var reply = await GetEventItemModel(_startPageIndex, _pageSize * (_finishPageIndex - _startPageIndex + 1));
            ReplaceCache(reply.Events ?? []);
            _totalItems = reply.Paged?.TotalItems ?? 0;
            return GetListEventItemModelFromCache();
        }
        catch (Exception e) when (useHandleError)
        {
            HandleErrorData(e, "GetListEventItemModel");
            return GetListEventItemModelFromCache();
        }
    }

    /// <summary>The next page appended to the cache; null when the server has no more.</summary>
    public async Task<List<BaseEventDto>?> LoadMoreBotPage()
    {
        var reply = await GetEventItemModel(_finishPageIndex + 1, _pageSize);
        if (reply.Events is not { Count: > 0 })
            return null;
        Append(reply);
        _finishPageIndex++;
        return GetListEventItemModelFromCache();
    }

    /// <summary>Empties the cache and fills it with the events in order.</summary>
    internal void ReplaceCache(IEnumerable<BaseEventDto> events)
    {
        _currentListEventItemModel.Clear();
        foreach (var item in events)
            _currentListEventItemModel.AddLast(item);
    }

    private void Append(GetEventsResult reply)
    {
        foreach (var item in reply.Events ?? [])
            _currentListEventItemModel.AddLast(item);
        _totalItems = reply.Paged?.TotalItems ?? 0;
    }

    /// <summary>Whether every event is loaded; a short last page counts as loaded.</summary>
    public bool CheckHasLastItem() => (long)_finishPageIndex * _pageSize >= _totalItems;

    public List<BaseEventDto> GetListEventItemModelFromCache() => [.. _currentListEventItemModel];

    public BaseEventDto? GetFirstEvent(EventType eventType) => _currentListEventItemModel.FirstOrDefault(e => e.Type == eventType);

    /// <summary>The event in full, or null when it cannot be fetched.</summary>
    public async Task<BaseEventDto?> GetEventContent(string id, EventType eventType)
    {
        try
        {
            var reply = await Core.GetAsync<GetEventDetailResult>(APIMasterCall.Path(ZavrinEndPoint.GET_EVENT_DETAIL, id, eventType), null, null, true, Tries, null);
            return reply.Event;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Reports one picked-up letter; whether the server counted it.</summary>
    public async Task<bool> CollectLetter(string eventId, string objectId)
    {
        try
        {
            return await Core.PostAsync<bool>(ZavrinEndPoint.COLLECT_OBJECT, new CollectObjectRequest { eventId = eventId, objectId = objectId, amount = 1 },
                null, null, true, Tries, null);
        }
        catch (Exception e)
        {
            HandleErrorData(e, nameof(CollectLetter));
            return false;
        }
    }

    /// <summary>Trades a word for its reward; the event as it stands after the trade, or null.</summary>
    public async Task<GetEventDetailResult?> ExchangeReward(string eventId, string objectRewardId)
    {
        try
        {
            return await Core.PostAsync<GetEventDetailResult>(ZavrinEndPoint.EXCHANGE_EVENT_REWARD,
                new ExchangeEventRewardRequest { eventId = eventId, objectRewardId = objectRewardId }, null, null, true, Tries, null);
        }
        catch (Exception e)
        {
            HandleErrorData(e, nameof(ExchangeReward));
            return null;
        }
    }

    /// <summary>The tournament's first open match; with none, a notice says so and the result is null.</summary>
    public async Task<TournamentMatchDTo?> GetTournamentMatch(string eventId, Action? onError)
    {
        try
        {
            var reply = await Core.GetAsync<GetTournamentMatchesResult>(APIMasterCall.Path(ZavrinEndPoint.GET_TOURNAMENT_MATCHES, eventId), null, null, true, Tries, null);
            if (reply.matches is { Count: > 0 } matches)
                return matches[0];
            onError?.Invoke();
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ERROR_match_not_found, TextTerms.COMMON_button_close, null, true);
            return null;
        }
        catch (Exception e)
        {
            onError?.Invoke();
            HandleErrorData(e, nameof(GetTournamentMatch));
            return null;
        }
    }

    /// <summary>
    /// Registers the user; true only when the server's list of registered users holds them, so a reply that
    /// leaves them out keeps the Register button.
    /// </summary>
    public async Task<bool> RegisterTournament(string eventId, Action? onError)
    {
        PopupManager.Instance.ShowLoading(RegisterLoadingKey, null, RegisterTimeOut);
        try
        {
            var reply = await Core.PostAsync<RegisterTournamentResult>(ZavrinEndPoint.REGISTER_TOURNAMENTS, new RegisterTournamentDto { eventId = eventId },
                null, null, true, Tries, null);
            var me = MasterManager.DataManager?.UserDataVariable.Value?.Id;
            var listed = me is { Length: > 0 } && reply.registers is { } registers && registers.Contains(me);
            if (!listed)
                Debugger.Log("Register list fail", LogLevel.ERROR);
            return listed;
        }
        catch (Exception e)
        {
            onError?.Invoke();
            HandleErrorData(e, nameof(RegisterTournament));
            return false;
        }
        finally
        {
            PopupManager.Instance.HideLoading(RegisterLoadingKey);
        }
    }

    /// <summary>Hands the content of every cached sessional event to the sessional store, then tells the store's listener.</summary>
    public async Task GetNumberQuestionInDaySessionalEvent()
    {
        var sessional = _currentListEventItemModel.Where(e => e.Type == EventType.Sessional && e.Id is { Length: > 0 }).ToList();
        if (sessional.Count == 0)
            return;
        var store = MasterManager.DataManager?.SessionalEventItemSpawnDataSO;
        foreach (var item in sessional)
        {
            if (await GetEventContent(item.Id!, EventType.Sessional) is { } content)
                store?.SetEvent(content);
        }
        store?.Raise();
    }

    /// <summary>
    /// Logs the failure and shows the server's message as a notice, except for the statuses the transport
    /// already answered itself (log-out, maintenance, play-time lock, bad gateway).
    /// </summary>
    public void HandleErrorData(Exception e, string functionName)
    {
        Debugger.Log(functionName + ": " + functionName + " error " + e.Message, LogLevel.ERROR);
        var record = APIException.TryParse(e.Message);
        if (record is not null && record.StatusCode is HttpCode.Unauthorized or HttpCode.NotAcceptable or HttpCode.Locked or HttpCode.BadGateway)
            return;
        // The server's term is in the body of its reply; the record's own message is only the status's reason.
        var term = record is null ? null : APIMasterCall.ReadErrorBody(record.Content)?.Message is { Length: > 0 } body ? body : record.Message;
        var content = term is { Length: > 0 } ? Utils.GetLocalize(term) : e.Message;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, content, TextTerms.COMMON_confirm, null, true);
    }

    /// <summary>Opens the first running event of a kind; with none running, nothing happens.</summary>
    public static void OpenFirstEvent(EventType eventType)
    {
        if (Instance.GetFirstEvent(eventType) is { } first)
            EventManager.Instance.Notify(EventName.REQUEST_LOAD_SCENE_EVENT, first.Id ?? string.Empty);
    }
}
