using Zavrin.Engine.Async;

namespace Zavrin;

/// <summary>The entrusted quests' list: filtered by a period, and reloaded after an action.</summary>
public interface IEntrustFilterService
{
    void Reload();

    void Filter(QuestSubType subType);

    event Action<List<QuestModel>, QuestSubType>? onFilterDone;

    event Action<List<QuestModel>>? onReloadDone;
}

/// <summary>Lists every quest of the board's sample source; the period is remembered but every period lists all quests.</summary>
public sealed class EntrustFilterService : IEntrustFilterService
{
    private List<QuestModel> _currentEntrusts = new();
    private QuestSubType _currentQuestType;

    public event Action<List<QuestModel>, QuestSubType>? onFilterDone;

    public event Action<List<QuestModel>>? onReloadDone;

    public IReadOnlyList<QuestModel> CurrentEntrusts => _currentEntrusts;

    public QuestSubType CurrentQuestType => _currentQuestType;

    public void Filter(QuestSubType subType)
    {
        _currentQuestType = subType;
        FilterAsync().Forget(nameof(Filter));
    }

    public void Reload() => ReloadAsync().Forget(nameof(Reload));

    /// <summary>Loads the list again and tells the ring, which keeps its buttons and takes the new records.</summary>
    public async Task ReloadAsync()
    {
        _currentEntrusts = await FakeApi.Instance.FakeApiGetEntrust();
        onReloadDone?.Invoke(_currentEntrusts);
    }

    private async Task FilterAsync()
    {
        _currentEntrusts = await FakeApi.Instance.FakeApiGetEntrust();
        onFilterDone?.Invoke(_currentEntrusts, _currentQuestType);
    }
}

/// <summary>The actions of the entrusted quest on the detail screen.</summary>
public interface IEntrustDetailService
{
    void SetCurrentQuest(QuestModel quest);

    Task Receive();

    Task CancelProgress();

    Task QuickComplete();
}

/// <summary>Receives, cancels or completes the quest last shown in the detail, through the board's sample source.</summary>
public sealed class EntrustDetailService : IEntrustDetailService
{
    private QuestModel? _quest;

    public QuestModel? Quest => _quest;

    public void SetCurrentQuest(QuestModel quest) => _quest = quest;

    public Task Receive() => Act(FakeApi.Instance.FakeApiReceiveQuest);

    public Task CancelProgress() => Act(FakeApi.Instance.FakeApiCancelQuest);

    public Task QuickComplete() => Act(FakeApi.Instance.FakeApiPerform);

    private Task Act(Func<string, Task> call) => _quest?.Id is { } id ? call(id) : Task.CompletedTask;
}
