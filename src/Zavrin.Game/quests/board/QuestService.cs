using Zavrin.Engine.Async;
using Zavrin.Engine.Logging;

namespace Zavrin;

/// <summary>The quest board's service, one for the process: which screen the board's scene opens, the last list and tab, and the actions on the current quest.</summary>
public interface IQuestService
{
    bool GetCurrentScreen();

    void SetCurrentScreen(bool isOpenDetailScreen);

    void Claim();

    void Filter(QuestSubType subType);

    void CancelQuest();

    void PerformQuest(string id);

    void PerformQuest();

    void ChangeCurrentQuest(QuestModel questModel);

    /// <summary>Raised after every load with the list and the current tab.</summary>
    event Action<List<QuestModel>, QuestSubType>? onLoadDataDone;

    void GetAllQuestsFromApi();
}

public class QuestService : IQuestService
{
    private QuestModel? _currentQuest;
    private QuestSubType _currentCategory = QuestSubType.MAIN;
    private List<QuestModel> _listQuest = new();
    private bool _inDetailQuestScreen = true;

    public event Action<List<QuestModel>, QuestSubType>? onLoadDataDone;

    public QuestModel? CurrentQuest => _currentQuest;

    public QuestSubType CurrentCategory => _currentCategory;

    public IReadOnlyList<QuestModel> Quests => _listQuest;

    private static FakeApi Api => FakeApi.Instance;

    public bool GetCurrentScreen() => _inDetailQuestScreen;

    public void SetCurrentScreen(bool isOpenDetailScreen) => _inDetailQuestScreen = isOpenDetailScreen;

    // The board's source knows only that the quest is done; what it pays is the world's to give. The source marks it
    // claimed once the world has paid, so a refused or lost claim leaves it claimable.
    public void Claim()
    {
        if (_currentQuest?.Id is not { } id)
            return;
        Run("Claim()", async () =>
        {
            if (await Pay(id) is not { } paid)
                return;
            await Api.FakeApiClamp(id);
            PopupManager.Instance.ShowReward(paid, null, null);
            await Load();
        });
    }

    public void Filter(QuestSubType subType)
    {
        EngineLog.Info("Filter" + subType);
        _currentCategory = subType;
        GetAllQuestsFromApi();
    }

    public void CancelQuest() => Act("CancelQuest()", Api.FakeApiCancelQuest);

    public void PerformQuest(string id) => Run("PerformQuest()", async () =>
    {
        await Api.FakeApiPerform(id);
        await Load();
    });

    public void PerformQuest() => Act("PerformQuest()", Api.FakeApiPerform);

    public void ChangeCurrentQuest(QuestModel questModel) => _currentQuest = questModel;

    public void GetAllQuestsFromApi() => Run("GetAllQuestsFromApi()", Load);

    private async Task Load()
    {
        _listQuest = await Api.FakeApiGetQuest();
        _currentQuest = _listQuest.FirstOrDefault();
        onLoadDataDone?.Invoke(_listQuest, _currentCategory);
    }

    // Claim, cancel and go to act on the current quest and reload only once the source has answered.
    private void Act(string log, Func<string, Task> call)
    {
        if (_currentQuest?.Id is not { } id)
            return;
        Run(log, async () =>
        {
            await call(id);
            await Load();
        });
    }

    /// <summary>What the world paid for the quest, or none when it refused (the child is told why) or could not be reached.</summary>
    private static async Task<List<RewardItemModel>?> Pay(string id)
    {
        try
        {
            var reply = await APIMasterCall.PostBoardQuestClaim(id,
                e => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, APIMasterCall.LocalizedMessage(e), TextTerms.COMMON_button_close, null, true));
            return reply.data ?? [];
        }
        catch (Exception e)
        {
            EngineLog.Info("The board claim was not paid: " + e.Message);
            return null;
        }
    }

    private static void Run(string log, Func<Task> work)
    {
        EngineLog.Info(log);
        work().Forget(log);
    }
}
