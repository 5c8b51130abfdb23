/*
 * Keeps the books in the city in step with the shared store of dropped items. A store change leads
 * through OnUpdateItem to Load, which gives new items a free place and a pooled book. A tap
 * fetches the question and opens the popup; the answer or a skip then removes the item from the
 * store, plays a closing animation and returns book and place. Update closes books whose time or
 * daily answers have run out, and the closing set keeps it from closing the same book twice.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin.SessionalEvent;

/// <summary>
/// Shows the user's open sessional items as books at the city's places, opens an item's question on a tap, and
/// closes items when they are answered, skipped, expired, or their event has used up today's answers.
/// </summary>
public sealed class SessionalEventItemSpawner : Behaviour
{
    public SessionalEventPoints? points;
    /// <summary>
    /// Keyed by the history's id, so an id in its dictionary already has a book standing.
    /// </summary>
    public PoolDictionary<SessionalEventItem> poolerSessionalEventItem = new();
    private SessionalEventItem? _selectedSessionalEventItem;
    /// <summary>
    /// The free places: Load takes one out for each book and RecycleItemToPool puts it back.
    /// </summary>
    private List<Vector3> _availableSpawnPositions = [];
    private readonly List<SessionalEventItem> _releasableItems = [];
    /// <summary>
    /// Books whose closing animation is under way; they are still in the pool's active list, so
    /// Update needs this to pass them over.
    /// </summary>
    private readonly HashSet<SessionalEventItem> _closing = [];

    private static SessionalEventItemSpawnDataSO? Store => MasterManager.DataManager?.SessionalEventItemSpawnDataSO;

    public SessionalEventItem? Selected => _selectedSessionalEventItem;

    /// <summary>The spawner of a city, its places a few steps around each of the city's spawn points.</summary>
    public static SessionalEventItemSpawner Create(Transform parent, IReadOnlyList<Vector3> spawnPoints)
    {
        var root = new GameObject("SessionalEvent", parent);
        var places = new GameObject("Places", root.Transform).AddComponent<SessionalEventPoints>();
        // Four places per spawn point, so two spawn points give eight places.
        Vector3[] around = [new(4, 0, 3), new(-4, 0, 4), new(5, 0, -3), new(-3, 0, -5)];
        foreach (var spawn in spawnPoints)
        {
            foreach (var offset in around)
            {
                var place = new GameObject("Place", places.Transform);
                place.Transform.Position = spawn + offset;
                places.positions.Add(place.Transform);
            }
        }
        var items = new GameObject("Items", root.Transform);
        var spawner = root.AddComponent<SessionalEventItemSpawner>();
        spawner.points = places;
        spawner.poolerSessionalEventItem.pooler = new Pooler<SessionalEventItem> { itemPrefab = SessionalEventItem.Template, parent = items.Transform, maxPoolSize = 8 };
        return spawner;
    }

    protected override void Start()
    {
        // A copy, because Load removes places from this list while the points component keeps its
        // own.
        _availableSpawnPositions = [.. points?.Points ?? []];
        if (Store is { } store)
            store.OnChange = OnUpdateItem;
        // Called once directly to show items that were stored before this listener was set.
        OnUpdateItem();
    }

    protected override void OnDestroy()
    {
        // The slot is emptied only if it still holds this spawner's handler; a spawner that has
        // taken it over stays registered.
        if (Store is { } store && store.OnChange == OnUpdateItem)
            store.OnChange = null;
    }

    public void OnUpdateItem()
    {
        if (Store is { } store)
            Load([.. store.DictionaryItems.Values]);
    }

    /// <summary>
    /// Puts up books for items that are active, in time, have an id and have no book yet. An item
    /// just answered correctly is held back, since it stays in the store until AnswerSequence
    /// removes it.
    /// </summary>
    public void Load(List<SessionalHistoryModel> items)
    {
        foreach (var item in items)
            item.PositionY = 0;
        var answeredRight = PopupManager.Instance.popupQuestionSessionalEvent.Cache is { IsAnswerSelected: true, IsCorrect: true };
        var candidates = items.Where(item => item.IsActive() && item.IsTimeRemaining() && item.Id is not null
            && !poolerSessionalEventItem.Dictionary.ContainsKey(item.Id)
            && !(answeredRight && _selectedSessionalEventItem?.Data == item)).ToList();
        // The count is fixed before the loop starts taking places out. With five candidates and
        // three free places, three books appear and two items stay in the store for a later Load.
        foreach (var history in candidates.Take(Math.Min(candidates.Count, _availableSpawnPositions.Count)))
            CreateSessionalEventItem(history, Utils.GetRandomElementAndRemove(_availableSpawnPositions));
    }

    /// <summary>
    /// Prepares a pooled book that may carry the state of an earlier use: the answered mark, an
    /// opened book, a hidden bubble. The history must have an id, which Load checks beforehand.
    /// </summary>
    public SessionalEventItem CreateSessionalEventItem(SessionalHistoryModel history, Vector3 position)
    {
        var item = poolerSessionalEventItem.Get(history.Id!);
        item.ResetToDefault();
        item.popupCollectionItemPickUp?.GameObject.SetActive(true);
        item.Transform.LocalPosition = position;
        item.OnClickItem = HandleSessionalEventItemClicked;
        // Starts the bubble as it is when the player is outside the area; entering the area
        // changes it.
        item.popupCollectionItemPickUp?.Buble();
        item.BookAnimation?.ResetToDefault();
        item.GameObject.SetActive(true);
        item.SetData(history);
        _closing.Remove(item);
        return item;
    }

    public void HandleSessionalEventItemClicked(SessionalEventItem item) => OpenQuestion(item).Forget("Sessional question");

    private async Task OpenQuestion(SessionalEventItem item)
    {
        if (item.Data is not { EventId: { } eventId, Id: { } itemId })
            return;
        QuestionSessionalEvent? question;
        try
        {
            question = await APIMasterCall.GetSessionEventQuestion(eventId, itemId, APIMasterCall.OnErrorCallAPIDefault);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Sessional question failed: " + e.Message, LogLevel.WARNING);
            return;
        }
        // The spawner may have been destroyed while the request was running.
        if (question is null || !this.IsAlive())
            return;
        // The counts from the reply replace the stored ones, so Update and the limit notice work
        // with them.
        Store?.SetNumberQuestionInDay(eventId, question.NumberQuestionInDay);
        Store?.SetMaxQuestionsPerDay(eventId, question.MaxQuestionsPerDay);
        PopupManager.Instance.SessionalEventShowPopupQuestion(question, eventId, itemId, HandlePopupQuestionClosed, HandleAnswerSelected);
        _selectedSessionalEventItem = item;
    }

    public void HandleAnswerSelected(ItemAnswer answer) => Answer(answer).Forget("Sessional answer");

    private async Task Answer(ItemAnswer answer)
    {
        // Item and history are held in locals, so the steps after the await keep to this book even
        // if the selection changes.
        if (PopupManager.Instance.popupQuestionSessionalEvent.Cache is not { } popup || _selectedSessionalEventItem is not { Data: { } history } item)
            return;
        var correct = answer.Data?.isCorrect ?? false;
        var rewards = await popup.SendAnswerForSessionEvent(correct);
        // Without a reward list nothing is counted or closed, and the book stays open; an empty
        // list goes on as usual.
        if (rewards is null || !this.IsAlive())
            return;
        Store?.AddNumberQuestionInDay(history.EventId, 1);
        popup.Select(answer);
        answer.ShowResult();
        StartRoutine(Utils.IeDelayTimeToDo(1f, () =>
        {
            if (popup.IsAlive())
                popup.GameObject.SetActive(false);
        }));
        // Marked at once, because the answer just counted may be the day's last and Update would
        // otherwise close the book before its own animation.
        item.Select();
        StartRoutine(AnswerSequence(item, history, correct, rewards));
    }

    /// <summary>
    /// Runs after the answer is accepted. Counted from its start, a correct answer opens the book
    /// at about 1 s, sends the sweets at 1.3 s and shows the reward at 2.5 s, with the limit notice
    /// left to the reward popup's callback. A wrong one closes the book and checks the limit at 1
    /// s.
    /// </summary>
    private IEnumerator AnswerSequence(SessionalEventItem item, SessionalHistoryModel history, bool correct, List<RewardItemModel> rewards)
    {
        yield return new WaitForSeconds(1f);
        RemoveItemFromSpawnData(history);
        if (correct)
        {
            StartRoutine(Utils.IeDelayTimeToDo(0.3f, () => PlayCandyMoveToEventButtonEffect(item.BookAnimation?.objItem ?? item.Transform, 1)));
            StartRoutine(IeOpenItemAndRecycle(item));
            StartRoutine(Utils.IeDelayTimeToDo(1.5f, () =>
                PopupManager.Instance.ShowReward(rewards, () => ShowNoticeMaxQuestionIfNeed(history.EventId), null)));
        }
        else
        {
            StartRoutine(IeDestroyItemAndRecycle(item));
            ShowNoticeMaxQuestionIfNeed(history.EventId);
        }
        _selectedSessionalEventItem = null;
    }

    /// <summary>Sweets fly from the item to the display's Events button, when the display is up.</summary>
    public void PlayCandyMoveToEventButtonEffect(Transform model, int number)
    {
        if (UIGlobal.UIGlobalScreen.Instance is { PopupEffectObjectMove: { } effect, BtnEvent: { } button } && model.IsAlive())
            effect.Spawn(number, model, button.Transform);
    }

        /// <summary>The player skipped the question: the item goes without anything sent or counted.</summary>
    public void HandlePopupQuestionClosed()
    {
        if (_selectedSessionalEventItem is not { } item)
            return;
        StartRoutine(IeDestroyItemAndRecycle(item));
        if (item.Data is { } history)
            RemoveItemFromSpawnData(history);
        _selectedSessionalEventItem = null;
    }

    public void ShowNoticeMaxQuestionIfNeed(string? eventId)
    {
        // The event must be found first, since the limit check also answers true for an event that
        // is not registered.
        if (Store is { } store && store.GetSessionEventDataById(eventId) is { SessionalEvent: { } sessional } && store.HasReachedMaxDailyAnswers(eventId))
            PopupManager.Instance.SessionalEventShowNoticeMaxQuestion(sessional.MaxQuestionsPerDay);
    }

    /// <summary>The shown question of the item goes with it, and the player is told why.</summary>
    public void ShowPopupBasedOnItemRelease(SessionalEventItem item, SessionalHistoryStatusEnum status)
    {
        // Concerns only the selected book while its question is on screen and unanswered; other
        // books close without a message.
        if (item != _selectedSessionalEventItem || PopupManager.Instance.popupQuestionSessionalEvent.Cache is not { } popup
            || !popup.GameObject.ActiveSelf || popup.IsAnswerSelected)
            return;
        PopupManager.Instance.SessionalEventHidePopupQuestion();
        if (status == SessionalHistoryStatusEnum.CLOSED)
            PopupManager.Instance.SessionalEventShowQuestionExpiredPopup();
        else if (status == SessionalHistoryStatusEnum.REWARDED)
            PopupManager.Instance.SessionalEventShowAlreadyAnsweredPopup();
    }

    /// <summary>
    /// Without this the next Load would see the item as new and put its book up again once the old
    /// one is released.
    /// </summary>
    public void RemoveItemFromSpawnData(SessionalHistoryModel history)
    {
        if (history.Id is { } id)
            Store?.dictionaryItems.Remove(id);
    }

    public void RecycleItemToPool(Vector3 position, string itemId)
    {
        // Added only if absent, so a place returned twice cannot be given to two books.
        Utils.ListAddIfNotContain(_availableSpawnPositions, position);
        // The book is looked up before Release, while its id still leads to it.
        if (poolerSessionalEventItem.Dictionary.TryGetValue(itemId, out var item))
            _closing.Remove(item);
        poolerSessionalEventItem.Release(itemId);
    }

    private IEnumerator IeDestroyItemAndRecycle(SessionalEventItem item)
    {
        _closing.Add(item);
        // Place and id are read before the animation, so what is returned is what the book held
        // when closing began.
        var (position, id) = (item.Transform.Position, item.Data?.Id ?? string.Empty);
        yield return item.IePlayReleaseAnimation();
        RecycleItemToPool(position, id);
    }

    private IEnumerator IeOpenItemAndRecycle(SessionalEventItem item)
    {
        if (item.Data is not { Id: { Length: > 0 } id } || item.BookAnimation is not { } book)
            yield break;
        _closing.Add(item);
        var position = item.Transform.Position;
        yield return book.IePlayOpenAnimation(null);
        RecycleItemToPool(position, id);
    }

    // Each frame: items past their time, or of an event with no answers left today, close.
    protected override void Update()
    {
        _releasableItems.Clear();
        // Without a store the set is empty, so all open books count as having no answers left.
        var open = Store?.GetUnansweredEventIds().ToHashSet(StringComparer.Ordinal) ?? [];
        foreach (var item in poolerSessionalEventItem.Pooler.ExternalPool)
        {
            if (item.IsAnswered || _closing.Contains(item) || item.Data is not { } history)
                continue;
            if (history.EventId is null || !open.Contains(history.EventId) || !history.IsTimeRemaining())
                _releasableItems.Add(item);
        }
        // Closing is a second pass, so the pool's list is not changed while it is being walked.
        foreach (var item in _releasableItems)
        {
            if (item.Data is { } history)
                RemoveItemFromSpawnData(history);
            StartRoutine(IeDestroyItemAndRecycle(item));
            ShowPopupBasedOnItemRelease(item, SessionalHistoryStatusEnum.CLOSED);
        }
    }
}
