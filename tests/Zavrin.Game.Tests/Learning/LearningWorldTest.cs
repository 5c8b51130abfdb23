/*
 * Drives the learning area the way a player does, by invoking the buttons' click events and
 * waiting until the next screen shows its content. The helpers build on each other: OpenLearning
 * creates a character and enters the lessons, OpenUnit goes from a subject to a unit, OpenActivity
 * starts a quiz, Tap answers in it and Result waits for its popup. Each step relies on the screen
 * left by the one before, so they must be called in that order. Gold bypasses the screens and
 * reads the balance from the world's database.
 */
using Microsoft.Data.Sqlite;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Accounts;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

/// <summary>The learning area against a local world on a fresh data folder: the ways in, and what is on screen.</summary>
public abstract class LearningWorldTest : AccountsTest
{
    /// <summary>
    /// Positions in the subject list, passed to OpenUnit as its subject; they break if the list is
    /// reordered.
    /// </summary>
    protected const int Maths = 0, Vietnamese = 1, English = 2;

    protected LearningWorldTest() => LearningScene.Register(Host.Runtime);

    // The world times the lessons: a video counts as watched once its required time has passed.
    protected override bool WorldFollowsFrames => true;

    /// <summary>
    /// Looks at direct children only, and OfType drops those without the component, so an index
    /// counts matching items rather than all children.
    /// </summary>
    protected static IEnumerable<T> Items<T>(Transform parent) where T : class =>
        parent.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>();

    protected static T Find<T>() where T : class => EngineObject.FindFirstObjectByType<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name);

    /// <summary>
    /// Usable only once the learning scene is loaded, which is why EnterLearning looks the scope up
    /// itself while it waits.
    /// </summary>
    protected static LearningLifeTimeScope Scope => Zavrin.Engine.DependencyInjection.LifetimeScope.Find<LearningLifeTimeScope>()!;

    protected static LearningUnitScreen Units => Scope.learningUnitScreen;

    protected static LearningDataSO Learning => Zavrin.Common.MasterManager.DataManager!.LearningDataSO;

    /// <summary>The open unit's activities are on screen, all of them.</summary>
    protected static bool ActivitiesShown(string? unitId = null) =>
        Units.GameObject.ActiveInHierarchy && (unitId is null || Learning.currentUnitActivities.id == unitId)
        && Items<LearningActivityItem>(Units.activityContent).Count(a => !a.IsDestroyed) == (Learning.currentUnitActivities.activities?.Count ?? -1) && Items<LearningActivityItem>(Units.activityContent).Any();

    /// <summary>
    /// Null until a quiz exists; OpenActivity waits for that.
    /// </summary>
    protected static LearningQuizManager Quiz => LearningQuizManager.Current!;

    /// <summary>Quick play, the first character, then the teacher's lesson button (what the learning NPC and the head-up display lead to).</summary>
    protected void OpenLearning()
    {
        NewCharacter();
        EnterLearning();
    }

    /// <summary>The teacher's lesson button, up to the subject list.</summary>
    protected void EnterLearning()
    {
        Host.Run(() => new FunctionCommonService().DoActionByType(NPCFunctionType.Learning));
        WaitFor(() => Zavrin.Engine.DependencyInjection.LifetimeScope.Find<LearningLifeTimeScope>() is { } scope && Items<LearningSubjectItem>(scope.learningScreen.content).Count() == 5, "the subjects");
    }

    /// <summary>Quick play and the first character, in the city.</summary>
    protected void NewCharacter()
    {
        var login = OpenLogin();
        login.Screen.BtnQuickLoginAll.OnClick.Invoke();
        WaitFor(() => login.Creation.IsShown, "character creation");
        login.Creation.AgeUser.btnAge[2].OnClick.Invoke();
        login.Creation.AgeUser.btnComplete.OnClick.Invoke();
        login.Creation.SkinUser.ipfDisplayName.Text = "Bé Na";
        // The task is kept, not awaited, so the wait below can watch it. A failed task also counts
        // as completed, hence the second condition on the user's id.
        var done = login.Creation.SkinUser.Complete();
        WaitFor(() => done.IsCompleted && User.Value?.Id is not null, "the new character");
    }

    /// <summary>
    /// Takes the first grade of the subject. Its first open unit appears without a click, so unit 0
    /// needs nothing more.
    /// </summary>
    protected void OpenUnit(int subject, int unit = 0)
    {
        Items<LearningSubjectItem>(Scope.learningScreen.content).ElementAt(subject).btnItem!.OnClick.Invoke();
        WaitFor(() => Scope.learningSubjectScreen.GameObject.ActiveInHierarchy && Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).Any(), "the grades");
        Items<LearningGradeItem>(Scope.learningSubjectScreen.contentGrade1_3).First().btnItem!.OnClick.Invoke();
        // A missing activity list counts as -1 in ActivitiesShown and an empty one fails its Any,
        // so the wait ends only when activities are drawn.
        WaitFor(() => ActivitiesShown(), "the first open unit");
        if (unit == 0)
            return;
        var item = Items<LearningUnitItem>(Units.content).ElementAt(unit);
        item.btnItem!.OnClick.Invoke();
        // The id is needed here: the previous unit's activities already satisfy the check without
        // it.
        WaitFor(() => ActivitiesShown(item.learningUnit!.id), "the unit's activities");
    }

    protected void OpenActivity(int index)
    {
        Items<LearningActivityItem>(Units.activityContent).ElementAt(index).btnItem!.OnClick.Invoke();
        WaitFor(() => LearningQuizManager.Current is { isQuizReady: true }, "the quiz after its countdown");
    }

    protected LearningPopupWinLose Result()
    {
        WaitFor(() => EngineObject.FindFirstObjectByType<LearningPopupWinLose>() is not null, "the result");
        return Find<LearningPopupWinLose>();
    }

    /// <summary>
    /// The index is a position among the current question's answers, so a quiz must be open.
    /// </summary>
    protected static void Tap(int index) => Quiz.CurrentQuestion!.GetComponent<LearningQuestion>()!.Answers[index].GetComponent<LearningAnswer>()!.btnAnswer!.OnClick.Invoke();

    protected long Gold()
    {
        // Without pooling, disposing the connection really closes the database file instead of
        // keeping it open for reuse.
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(WorldFolder, "localworld.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT gold FROM accounts WHERE id = $id";
        command.Parameters.AddWithValue("$id", User.Value!.Id!);
        // If no account row matches, ExecuteScalar returns null, which converts to 0.
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
