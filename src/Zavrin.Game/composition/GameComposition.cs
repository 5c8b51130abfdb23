using Microsoft.Extensions.DependencyInjection;

namespace Zavrin;

/// <summary>
/// The services the start-up puts in each run's root scope, where the features resolve them
/// (<see cref="Common.GameServices"/>), and the check that none the game needs is missing.
/// </summary>
public static class GameComposition
{
    /// <summary>
    /// What the features resolve with <see cref="Common.GameServices.Get{T}"/>; a run without one of these
    /// fails at start-up instead of at the first tap that needs it.
    /// </summary>
    public static IReadOnlyList<Type> Required { get; } = [typeof(IFunctionCommonService), typeof(IItemScreenData)];

    /// <summary>
    /// Registers the game's services. Not given in this build, and looked up with
    /// <see cref="Common.GameServices.Find{T}"/>: <see cref="ILeaderBoardPopup"/> (the minigames),
    /// <see cref="IQuestStepTrigger"/> (the quests' step trigger) and <see cref="IRemoteConfiguration"/> (an outside platform).
    /// </summary>
    public static void AddGameServices(IServiceCollection services)
    {
        services.AddSingleton<IFunctionCommonService, FunctionCommonService>();
        services.AddSingleton<IItemScreenData, ItemScreenData>();
    }

    /// <summary>Throws, naming the first missing one, unless every service of <see cref="Required"/> resolves.</summary>
    public static void Validate(IServiceProvider services)
    {
        foreach (var type in Required)
        {
            if (services.GetService(type) is null)
                throw new InvalidOperationException($"The start-up gives no {type.Name}; register it in {nameof(GameComposition)}.{nameof(AddGameServices)}.");
        }
    }
}
