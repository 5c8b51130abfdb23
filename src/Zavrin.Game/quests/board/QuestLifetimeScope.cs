using Microsoft.Extensions.DependencyInjection;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>The "Quest" scene's scope: the board and the entrusted quests, their screens and presenters; the board's service comes from the enclosing scope.</summary>
public sealed class QuestLifetimeScope : LifetimeScope
{
    public QuestScreen questScreen = null!;
    public EntrustFilterScreen entrustFilterScreen = null!;
    public EntrustListScreen entrustListScreen = null!;
    public EntrustDetailScreen entrustDetailScreen = null!;

    public static void Register(EngineRuntime runtime)
    {
        ButtonQuest.Register(runtime.Templates);
        QuestMiniCellView.Register(runtime.Templates);
        ButtonSelectQuestEntrust.Register(runtime.Templates);
        RewardItemView.Register(runtime.Templates);
        RewardItemTCPView.Register(runtime.Templates);
        runtime.Scenes.Register(SceneNameConfig.QUEST, _ => Build());
    }

    public static QuestLifetimeScope Build()
    {
        var root = new GameObject(SceneNameConfig.QUEST);
        root.SetActive(false);
        var scope = root.AddComponent<QuestLifetimeScope>();
        scope.questScreen = QuestScreen.Build(root.Transform);
        scope.entrustFilterScreen = EntrustFilterScreen.Build(root.Transform);
        scope.entrustListScreen = EntrustListScreen.Build(root.Transform);
        scope.entrustDetailScreen = EntrustDetailScreen.Build(root.Transform);
        root.SetActive(true);
        return scope;
    }

    protected override void Configure(IServiceCollection services)
    {
        services.AddSingleton<IQuestScreen>(questScreen);
        services.AddEntryPoint<QuestPresenter>();
        services.AddSingleton<IEntrustFilterService, EntrustFilterService>();
        services.AddSingleton<IEntrustDetailService, EntrustDetailService>();
        services.AddSingleton<IEntrustFilterScreen>(entrustFilterScreen);
        services.AddSingleton<IEntrustListScreen>(entrustListScreen);
        services.AddSingleton<IEntrustDetailScreen>(entrustDetailScreen);
        services.AddEntryPoint<EntrustPresenter>();
    }
}

/// <summary>
/// The board's presenter: wires the screen's events to the process-wide quest service for the life of the scene and
/// opens the board, or the entrusted quests when the mini list asked for them; the service outlives the scene, so
/// every subscription ends with it.
/// </summary>
public sealed class QuestPresenter(IQuestService questService, IQuestScreen questScreen, IEntrustFilterScreen entrustFilterScreen) : IStartable, IDisposable
{
    private readonly IQuestService _questService = questService;
    private readonly IQuestScreen _questScreen = questScreen;
    private readonly IEntrustFilterScreen _entrustFilterScreen = entrustFilterScreen;

    public void Start()
    {
        _questScreen.onClaim += _questService.Claim;
        _questScreen.onClickFilter += _questService.Filter;
        _questScreen.onCancelQuest += _questService.CancelQuest;
        _questScreen.onClickGoTo += _questService.PerformQuest;
        _questScreen.onGotoEntrust += GoToEntrust;
        _questScreen.onChangeCurrentQuest += ChangeCurrentQuest;
        _questService.onLoadDataDone += _questScreen.LoadQuestContent;
        if (_questService.GetCurrentScreen())
            _questScreen.Show();
        else
            OpenEntrusts();
    }

    public void Dispose()
    {
        _questScreen.onClaim -= _questService.Claim;
        _questScreen.onClickFilter -= _questService.Filter;
        _questScreen.onCancelQuest -= _questService.CancelQuest;
        _questScreen.onClickGoTo -= _questService.PerformQuest;
        _questScreen.onGotoEntrust -= GoToEntrust;
        _questScreen.onChangeCurrentQuest -= ChangeCurrentQuest;
        _questService.onLoadDataDone -= _questScreen.LoadQuestContent;
    }

    /// <summary>The board's entrusted-quests button: the board goes and the period choice opens in its place.</summary>
    public void GoToEntrust()
    {
        _questScreen.Hide();
        OpenEntrusts();
    }

    // The entrusted quests have the window to themselves: the head-up display goes until their filter closes, and
    // with it the city's map preview, which would stand over the ring.
    private void OpenEntrusts()
    {
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.UI_GLOBAL);
        EventManager.Instance.Notify(EventName.LockCamera);
        _entrustFilterScreen.Show();
    }

    private void ChangeCurrentQuest(QuestModel quest) => _questService.ChangeCurrentQuest(quest);
}
