using Microsoft.Extensions.Logging;
using Zavrin.Engine.Core;
using Zavrin.Engine.Hosting;
using Zavrin.Learning;
using Zavrin.MyHouse;

namespace Zavrin.Shots;

/// <summary>
/// Screenshots of the learning area from a real start-up, played as a child would: quick play into the city,
/// the head-up display's learning button to the teacher, then subjects, grades, units, activities and each
/// question kind answered, with the results. Meant for a fresh data folder.
/// </summary>
internal static class LearningShotsRun
{
    private const int MaxFrames = 30000;

    public static int Run(AppSettings settings, string folder, ILoggerFactory loggers, ILogger log)
        => ShotScript.RunGame<LearningShotDirector>(settings, folder, loggers, log,
            new WindowOptions { Width = settings.WindowWidth, Height = settings.WindowHeight, FitToScreen = false, MaxFrames = MaxFrames, Title = "Zavrin learning" },
            "learning screenshots");
}

/// <summary>Plays through the learning area one step at a time.</summary>
internal sealed partial class LearningShotDirector : ShotScript
{
    private static T? Find<T>() where T : class => FindFirstObjectByType<T>();

    private static IEnumerable<T> Items<T>(Transform parent) where T : class =>
        parent.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>();

    protected override void Start()
    {
        QuickPlay("Bé Thỏ");
        Until(() => Find<UIGlobal.UIGlobalScreen>() is { btnLearn: not null } && FindObjectsByType<BaseNPC>().Count > 0);
        CloseWelcome();
        Wait(60);
        Do(() => Find<UIGlobal.UIGlobalScreen>()!.btnLearn!.OnClick.Invoke());
        Until(() => FindObjectsByType<PopupDialog>().Any(d => d.Buttons.Count > 0));
        Wait(40);
        Shot("01-teacher");
        // "Continue" through the teacher's lines until her lesson button opens the learning area.
        var frames = 0;
        Until(() =>
        {
            if (Find<LearningScreen>() is { } screen && Items<LearningSubjectItem>(screen.content).Any())
                return true;
            if (++frames % 40 == 0 && FindObjectsByType<PopupDialog>().FirstOrDefault(d => d.Buttons.Count > 0) is { } dialog)
                dialog.Buttons[^1].OnClick.Invoke();
            return false;
        });
        Wait(40);
        Shot("02-subjects");
        Do(() => Items<LearningSubjectItem>(Find<LearningScreen>()!.content).First().btnItem!.OnClick.Invoke());
        Until(() => Find<LearningSubjectScreen>() is { } grades && Items<LearningGradeItem>(grades.contentGrade1_3).Any());
        Wait(60);
        Shot("03-grades");
        Do(() => Items<LearningGradeItem>(Find<LearningSubjectScreen>()!.contentGrade1_3).First().btnItem!.OnClick.Invoke());
        Until(() => Find<LearningUnitScreen>() is { } units && Items<LearningActivityItem>(units.activityContent).Any());
        Wait(80);
        Shot("04-unit-complete-with-gift");
        Do(() => Items<LearningUnitItem>(Find<LearningUnitScreen>()!.content).ElementAt(1).btnItem!.OnClick.Invoke());
        Until(() => Items<LearningActivityItem>(Find<LearningUnitScreen>()!.activityContent).Count() == 8);
        Wait(40);
        Shot("05-unit-62-percent");
        PlayQuizzes();
        PlayVideos();
        PlayLessonGame();
        End();
    }
}
