/*
 * Hands the tests service implementations whose behaviour is a delegate passed to the constructor.
 * FakeFunctions turns the different service calls into one NPCFunctionType each, so a single
 * delegate sees which action was asked for; the other fakes forward straight to theirs.
 */
namespace Zavrin.Game.Tests.Core;

/// <summary>Stand-ins for the game's services that run what a test gives them.</summary>
internal sealed class FakeFunctions(Func<NPCFunctionType, Task> run) : IFunctionCommonService
{
    public Task DoActionByType(NPCFunctionType type) => run(type);

    /// <summary>
    /// Throwing makes a test fail visibly if the code under test reaches a minigame unexpectedly.
    /// </summary>
    public void PlayMiniGame(GameType gameType) => throw new NotSupportedException("No minigame in this test");

    public void PrepareStickLesson(string? activityId) => throw new NotSupportedException("No minigame in this test");

    public void ShowMiniGame() => run(NPCFunctionType.OpenMiniGameSelect);

    public Task LoadLearning() => run(NPCFunctionType.Learning);

    public Task SetDataHouseInitForMine(Action<Zavrin.API.APIException>? onError, Zavrin.API.APIOptions? options) => run(NPCFunctionType.BackToHome);

    public Task GoMyHouse() => run(NPCFunctionType.BackToHome);

    /// <summary>
    /// The scene and callback are dropped, so code waiting for that callback will not continue. The
    /// task from run is dropped too, because the method returns void.
    /// </summary>
    public void GoCityMapFrom(Zavrin.UIGlobal.UIGlobalService.Scenes scene, Action? callback) => run(NPCFunctionType.JoinCityMap);
    public Task OpenDerevUdeGame() => run(NPCFunctionType.OpenDerevUde);
}

internal sealed class FakeQuestSteps(Func<Task> trigger) : IQuestStepTrigger
{
    public Task TriggerCurrentStepMainQuest() => trigger();
}

internal sealed class FakeItemScreenData(Func<Task> load) : IItemScreenData
{
    public Task LoadShop() => load();

    public Task LoadInventory() => load();
}

internal sealed class FakeLeaderBoard(Action<GameType> open) : ILeaderBoardPopup
{
    public void OpenLeaderBoard(GameType gameType) => open(gameType);
}
