/*
 * Fills the grade rows of the current subject and the unit list of the chosen grade, and moves the
 * backdrop between those screens. Start subscribes to three topics that drive the rest: opening a
 * subject or coming back from its units rebuilds the grades, and opening a grade builds the units.
 * The handlers take no arguments and read the current subject and grade from the shared
 * LearningDataSO, so whoever raises a topic must store the choice there first. Dispose takes back
 * what Start subscribed.
 */
using Zavrin.Common;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Learning;

/// <summary>The grade screen: the open subject's grades, and the way into a grade's units.</summary>
public sealed class LearningSubjectPresenter(LearningScreen learningScreen, LearningSubjectScreen learningSubjectScreen, LearningUnitScreen learningUnitScreen,
    LearningSubjectService learningSubjectService, LearningService learningService, LearningUnitService learningUnitService) : IStartable, IDisposable
{
    /// <summary>At most this many grades are shown, in two rows.</summary>
    public const int MaxGrades = 6;

    private readonly LearningScreen _learningScreen = learningScreen;
    private readonly LearningSubjectScreen _learningSubjectScreen = learningSubjectScreen;
    private readonly LearningUnitScreen _learningUnitScreen = learningUnitScreen;
    private readonly LearningSubjectService _learningSubjectService = learningSubjectService;
    private readonly LearningService _learningService = learningService;
    private readonly LearningUnitService _learningUnitService = learningUnitService;

    /// <summary>
    /// Runs inside the backdrop's callback, after the grade screen is activated.
    /// CreateGradeFromUnit does not raise it, so coming back from the units is not reported here.
    /// </summary>
    public Action? OnLoadedGrade { get; set; }
    public Action? OnLoadedActivityItems { get; set; }

    public LearningSubjectService LearningSubjectService => _learningSubjectService;

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    public void Start()
    {
        _learningUnitService.IsBackgroundChanged += ChangeBackground;
        _learningSubjectScreen.btnBack?.OnClick.AddListener(OnBackToLearningScreen);
        var topics = EventManager.Instance;
        topics.AddEvent(EventName.ON_OPEN_SUBJECT, CreateGradeItem);
        topics.AddEvent(EventName.ON_BACK_GRADE, CreateGradeFromUnit);
        topics.AddEvent(EventName.ON_OPEN_GRADE, OnOpenGrade);
        _learningScreen.learningTutorial?.Init(this);
    }

    public void Dispose()
    {
        // Each removal names the same method that Start added, because a listener can only be
        // found again through an equal delegate.
        _learningUnitService.IsBackgroundChanged -= ChangeBackground;
        _learningSubjectScreen.btnBack?.OnClick.RemoveListener(OnBackToLearningScreen);
        var topics = EventManager.Instance;
        topics.RemoveEvent(EventName.ON_OPEN_SUBJECT, CreateGradeItem);
        topics.RemoveEvent(EventName.ON_BACK_GRADE, CreateGradeFromUnit);
        topics.RemoveEvent(EventName.ON_OPEN_GRADE, OnOpenGrade);
    }

    public void CreateGradeItem()
    {
        _learningScreen.backGroundControl.MoveToGrade(() =>
        {
            _learningSubjectScreen.GameObject.SetActive(true);
            OnLoadedGrade?.Invoke();
        });
        // Called outside the callback above, so filling the rows does not depend on the backdrop's
        // move having finished.
        CreateGrade();
    }

    public void CreateGrade()
    {
        var subject = Learning.currentSubject;
        if (_learningSubjectScreen.tmpSubjectTitle is not null)
            _learningSubjectScreen.tmpSubjectTitle.Value = Zavrin.Engine.UI.Typography.Text.Escape(subject?.name);
        // Both rows are cleared before the grade count is checked, so a subject without grades
        // does not keep the items of the one opened before it.
        _learningService.ClearTransform(_learningSubjectScreen.contentGrade1_3, true);
        _learningService.ClearTransform(_learningSubjectScreen.contentGrade4_6, true);
        var grades = subject?.grades ?? [];
        if (grades.Count < 1)
            return;
        var (first, second) = GradeRows(grades.Count);
        // The two row counts add up to at most MaxGrades and never to more than the list holds, so
        // the index stays in range; grades beyond the sixth are left out.
        for (var i = 0; i < first + second; i++)
        {
            var row = i < first ? _learningSubjectScreen.contentGrade1_3 : _learningSubjectScreen.contentGrade4_6;
            _learningService.CreateItem(_learningSubjectScreen.learningGradeItemPrefab, row, grades[i], false);
        }
    }

    /// <summary>How many of <paramref name="n"/> grades the first and the second row show: about half each, at most three.</summary>
    public static (int First, int Second) GradeRows(int n)
    {
        // Rounds half up for the first row and caps it at three: 1 grade gives (1, 0), 4 give (2,
        // 2), 5 give (3, 2), and 7 give (3, 3) because the total is cut to six.
        var first = n + 1 < 8 ? (n + 1) / 2 : 3;
        return (first, Math.Min(n, MaxGrades) - first);
    }

    public void OnOpenGrade()
    {
        _learningSubjectScreen.GameObject.SetActive(false);
        _learningScreen.backGroundControl.MoveToUnit(() =>
        {
            _learningUnitScreen.GameObject.SetActive(true);
            OnLoadedActivityItems?.Invoke();
        });
        var screen = _learningUnitScreen;
        if (screen.txtSubject is not null)
            screen.txtSubject.Value = Zavrin.Engine.UI.Typography.Text.Escape(Learning.currentSubject?.name);
        // The current grade is read here without a null check, so it must be set before
        // ON_OPEN_GRADE is raised.
        if (screen.txtGrade is not null)
            screen.txtGrade.Value = Utils.LocalizeWithFormat(TextTerms.GRADE_0_, Zavrin.Engine.UI.Typography.Text.Escape(Learning.currentGrade.name));
        _learningService.ClearTransform(screen.content, true);
        _learningService.ClearTransform(screen.activityContent, true);
        _learningService.ClearTransform(screen.gamesContent, true);
        var units = Learning.currentGrade.units ?? [];
        // The first unit that is not upcoming gets the true flag in CreateItem. When all units are
        // upcoming, or there are none, the index is -1 and no item gets it.
        var first = units.FindIndex(u => !u.isUpcoming);
        for (var i = 0; i < units.Count; i++)
            _learningService.CreateItem(screen.learningUnitItemPrefab, screen.content, units[i], i == first);
        // The items get their sizes before the forced rebuild, so that the layout is computed from
        // the new sizes.
        screen.setSizeItem?.SetSizeScrollview();
        screen.setSizeItem?.SetSizeItemVertical();
        Zavrin.Engine.UI.Layout.LayoutRebuilder.ForceRebuildLayoutImmediate(screen.content);
        // Starts the executor whose frame count and rebuild action LearningUnitPresenter.Start has
        // set, so that presenter must have started before a grade is opened.
        screen.frameActionExecutor.Begin();
    }

    public void OnBackToLearningScreen()
    {
        // Without a connection the grade screen stays as it is, since nothing has been hidden yet.
        if (!GameManager.Instance.HasInternet(true))
            return;
        _learningSubjectScreen.GameObject.SetActive(false);
        _learningScreen.backGroundControl.MoveToSubject(() => _learningScreen.GameObject.SetActive(true));
        EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING);
    }

    public void CreateGradeFromUnit()
    {
        _learningScreen.backGroundControl.PlayAnimUnitToGrade(() => _learningSubjectScreen.GameObject.SetActive(true));
        CreateGrade();
    }

    public void ChangeBackground(LearningUnitService.LearningBackground index) => LearningUnitService.ApplyBackground(_learningUnitScreen, index);
}
