namespace Zavrin;

/// <summary>Moves the player where an NPC's function leads (the start-up gives <see cref="FunctionCommonService"/>).</summary>
public interface IFunctionCommonService
{
    /// <summary>What an NPC's function does; the asynchronous ones end with the task.</summary>
    Task DoActionByType(NPCFunctionType type);

    /// <summary>Into a minigame from outside the selection: the displays go and the music is muted.</summary>
    void PlayMiniGame(GameType gameType);

    /// <summary>Readies the stick game to run the lesson <paramref name="activityId"/> in study mode, before its scene opens.</summary>
    void PrepareStickLesson(string? activityId);

    /// <summary>The minigame selection; before the newbie flow is done, its newbie step too.</summary>
    void ShowMiniGame();

    /// <summary>The learning area with its subjects fresh.</summary>
    Task LoadLearning();

    /// <summary>Loads the own house's data before the player enters it; the task fails when the house cannot be read.</summary>
    Task SetDataHouseInitForMine(Action<Zavrin.API.APIException>? onError, Zavrin.API.APIOptions? options);

    /// <summary>The own house behind the loading screen, the head-up display under it.</summary>
    Task GoMyHouse();

    /// <summary>Back to the city map from <paramref name="scene"/>.</summary>
    void GoCityMapFrom(Zavrin.UIGlobal.UIGlobalService.Scenes scene, Action? callback);
    /// <summary>The multiplayer games' selection.</summary>
    Task OpenDerevUdeGame();
}
