/*
 * Carries events between the filter, ring and detail screens and the two services, and keeps no
 * quest state of its own. A chosen period goes to the filter service, whose answer hides the
 * filter screen and fills the ring. A chosen card becomes the detail service's current quest, and
 * the detail's three actions work on that quest. Start makes the subscriptions and Dispose takes
 * back the same ones, so a line added to one needs its counterpart in the other.
 */
using Zavrin.Engine.Async;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin;

/// <summary>
/// Wires the entrusted quests' three screens to their two services for the life of the "Quest" scene: filter, then the
/// ring, then a quest's detail, whose actions reload the ring once the source has answered.
/// </summary>
public sealed class EntrustPresenter(
    IEntrustFilterService entrustFilterService,
    IEntrustDetailService entrustDetailService,
    IEntrustFilterScreen entrustFilterScreen,
    IEntrustListScreen entrustListScreen,
    IEntrustDetailScreen entrustDetailScreen) : IStartable, IDisposable
{
    private readonly IEntrustFilterService _entrustFilterService = entrustFilterService;
    private readonly IEntrustDetailService _entrustDetailService = entrustDetailService;
    private readonly IEntrustFilterScreen _entrustFilterScreen = entrustFilterScreen;
    private readonly IEntrustListScreen _entrustListScreen = entrustListScreen;
    private readonly IEntrustDetailScreen _entrustDetailScreen = entrustDetailScreen;

    public void Start()
    {
        _entrustFilterScreen.onClickFilter += _entrustFilterService.Filter;
        _entrustDetailScreen.onClickReceive += ReceiveQuest;
        _entrustDetailScreen.onClickCancelProgress += CancelQuest;
        _entrustDetailScreen.onClickQuickComplete += QuickComplete;
        _entrustListScreen.backToFilterScreen += _entrustFilterScreen.Show;
        _entrustListScreen.onViewQuest += ViewQuest;
        _entrustFilterService.onReloadDone += _entrustListScreen.Reload;
        _entrustFilterService.onFilterDone += OnFilterDone;
    }

    public void Dispose()
    {
        // Removal works because both sides name the same methods. A lambda in Start could not be
        // removed by writing it again here.
        _entrustFilterScreen.onClickFilter -= _entrustFilterService.Filter;
        _entrustDetailScreen.onClickReceive -= ReceiveQuest;
        _entrustDetailScreen.onClickCancelProgress -= CancelQuest;
        _entrustDetailScreen.onClickQuickComplete -= QuickComplete;
        _entrustListScreen.backToFilterScreen -= _entrustFilterScreen.Show;
        _entrustListScreen.onViewQuest -= ViewQuest;
        _entrustFilterService.onReloadDone -= _entrustListScreen.Reload;
        _entrustFilterService.onFilterDone -= OnFilterDone;
    }

    public void ReceiveQuest() => ActThenReload(_entrustDetailService.Receive, nameof(ReceiveQuest));

    public void CancelQuest() => ActThenReload(_entrustDetailService.CancelProgress, nameof(CancelQuest));

    public void QuickComplete() => ActThenReload(_entrustDetailService.QuickComplete, nameof(QuickComplete));

    private void ViewQuest(QuestModel quest)
    {
        // The service must know the quest before its buttons can be used: its actions take no
        // argument and act on the quest set last, or do nothing when none is set.
        _entrustDetailService.SetCurrentQuest(quest);
        _entrustDetailScreen.SetData(quest);
    }

    private void OnFilterDone(List<QuestModel> quests, QuestSubType subType)
    {
        _entrustFilterScreen.Hide();
        // The ring is switched on before it is filled, so the cards are taken and laid out under
        // an active parent.
        _entrustListScreen.Show();
        _entrustListScreen.SetData(subType, quests);
    }

    // The reload starts only once the action is through, so the ring shows its result.
    private void ActThenReload(Func<Task> action, string name)
    {
        // If the action throws, neither the reload nor the hide happens and the detail stays open.
        // Reload returns without waiting for its data, so the detail can close before the ring has
        // its new records.
        async Task Run()
        {
            await action();
            _entrustFilterService.Reload();
            _entrustDetailScreen.Hide();
        }
        Run().Forget(name);
    }
}
