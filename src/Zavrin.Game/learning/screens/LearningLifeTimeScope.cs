using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Learning;

/// <summary>The learning scene's scope: its three presenters, started in order, their services and the scene's screens.</summary>
public sealed class LearningLifeTimeScope : LifetimeScope
{
    public LearningScreen learningScreen = null!;
    public LearningSubjectScreen learningSubjectScreen = null!;
    public LearningUnitScreen learningUnitScreen = null!;
    public QuestLearnAction questLearnAction = null!;

    protected override void Configure(IServiceCollection services)
    {
        services.AddEntryPoint<LearningPresenter>();
        services.AddEntryPoint<LearningSubjectPresenter>();
        services.AddEntryPoint<LearningUnitPresenter>();
        services.AddSingleton<LearningService>();
        services.AddSingleton<LearningSubjectService>();
        services.AddSingleton<LearningUnitService>();
        services.AddSingleton(learningScreen);
        services.AddSingleton(learningSubjectScreen);
        services.AddSingleton(learningUnitScreen);
        services.AddSingleton(questLearnAction);
    }
}

/// <summary>The built-in "Learning" scene.</summary>
public static class LearningScene
{
    /// <summary>The scene, with <paramref name="tutorial"/> placing the first-use guide on its canvas before the presenters start.</summary>
    public static void Register(Zavrin.Engine.Runtime.EngineRuntime runtime, Func<LearningLifeTimeScope, Zavrin.Engine.Core.Transform, ILearningTutorial>? tutorial = null)
    {
        LearningLook.RegisterTemplates(runtime.Templates);
        runtime.Scenes.Register(FunctionCommonService.LearningScene, _ => LearningLook.BuildScene(tutorial));
    }
}
