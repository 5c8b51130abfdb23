using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Learning;

namespace Zavrin;

/// <summary>
/// The learning area's first-use guide: the tutorial subject, grade and activity, the video when there is one, one drag
/// question shown by the hand, the finish and the way back to the subjects. It lifts the one button to press above the
/// mask and listens to that button's own clicks.
/// </summary>
public sealed partial class LearningTutorial : FeatureTutorial, ILearningTutorial
{
    /// <summary>A lifted button's own layer draws above everything else in the game.</summary>
    public const int LiftedOrder = 9999;

    public PopupMasking? popupMasking3D;
    public DragQuizAnswerDynamic? dragQuizAnswerDynamic;
    public LearningVideoController? learningVideoController;
    public GameObject? objBackgroundSubject, objBackgroundQuestion;
    public RectTransform? objBackground;
    public LearningUnitScreen? learningUnitScreen;
    public FrameActionExecutor frameActionExecutor = null!;
    public ScrollRect? scrollRectSubject, scrollRectActivity;

    private bool _isLoadedSubjects, _isLoadedGrade, _isLoadedActivity;
    private LearningPresenter? _learningPresenter;
    private LearningSubjectPresenter? _learningSubjectPresenter;
    private LearningUnitPresenter? _learningUnitPresenter;
    private LearningSubjectItem? _learningSubjectItem;
    private LearningGradeItem? _learningGradeItem;
    private LearningActivityItem? _learningActivityItem;
    private DragQuizQuestion? _dragQuizQuestion;
    private LearningPopupWinLose? _learningPopupWinLose;

    // The button lifted for the step, and while a popup stands over the lesson whether the hand was shown.
    private Button? _liftedButton;
    private bool? _steppedAside;

    public static readonly Func<LearningSubjectItem, bool> FilterLearningSubjectItem = item => item.learningSubject?.IsTutorial == true;
    public static readonly Func<LearningGradeItem, bool> FilterLearningGradeItem = item => item.learningGrade?.IsTutorial == true;
    public static readonly Func<LearningActivityItem, bool> FilterLearningActivityItem = item => item.learningActivity?.IsTutorial == true;

    private static TutorialFeatureConfigSO? Flags => MasterManager.DataManager?.TutorialFeatureConfigSO;

    protected override IEnumerable<PopupMasking?> Masks => [popupMasking, popupMasking3D];

    /// <summary>The learning screen's presenter has started: the guide begins when it is due.</summary>
    public void Init(LearningPresenter learningPresenter)
    {
        if (!IsReadyTutorial())
            return;
        _learningPresenter = learningPresenter;
        learningPresenter.OnLoadedSubjects = () => _isLoadedSubjects = true;
        OnStart();
    }

    public void Init(LearningSubjectPresenter learningSubjectPresenter)
    {
        _learningSubjectPresenter = learningSubjectPresenter;
        learningSubjectPresenter.OnLoadedGrade = () => _isLoadedGrade = true;
        learningSubjectPresenter.OnLoadedActivityItems = () => _isLoadedActivity = true;
    }

    public void Init(LearningUnitPresenter learningUnitPresenter) => _learningUnitPresenter = learningUnitPresenter;

    /// <summary>Due while its flag is set, unless the area was opened for a quest's lesson.</summary>
    public bool IsReadyTutorial() => Flags?.IsLearning == true && !GameManager.Instance.isOpenLearnFromQuest;

    /// <summary>Done until the next login; the world keeps it for the logins after.</summary>
    public override void SuccessTutorial()
    {
        if (Flags is { } flags)
            flags.IsLearning = false;
        APIMasterCall.FeatureTutorial_SkipTutorial(FirstTimeUserActivityTrackingEnum.LEARNING, APIMasterCall.OnErrorCallAPIDefault).Forget("Learning tutorial done");
    }

    /// <summary>Offline the press does nothing and the step stays.</summary>
    public void NextCheckInternet()
    {
        if (GameManager.Instance.HasInternet(false))
            Next();
    }

    public bool CheckHasVideo() =>
        MasterManager.DataManager?.LearningDataSO is { currentActivityDetail: { } detail } && !string.IsNullOrEmpty(detail.videoUrl);

    public void ClickVideoButtonNext()
    {
        if (learningVideoController?.BtnBack is not { } back)
            return;
        back.Interactable = true;
        VideoBackGroup(back).Alpha = 1;
    }

    /// <summary>Draws the element above the mask and lets it take presses through it.</summary>
    public static void AddCanvas(GameObject target)
    {
        var canvas = target.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = LiftedOrder;
    }

    public static void RemoveCanvas(GameObject target)
    {
        if (target.GetComponent<Canvas>() is { } canvas)
            DestroyImmediate(canvas);
    }

    public void SetActiveScroller(GameObject element, bool isActive)
    {
        if (element.GetComponentInParent<ScrollRect>() is { } scroller)
            SetActiveScroller(scroller, isActive);
    }

    public static void SetActiveScroller(ScrollRect? scroller, bool isActive)
    {
        if (scroller is not null)
            scroller.Enabled = isActive;
    }

    private static CanvasGroup VideoBackGroup(Button back) => back.GameObject.GetComponent<CanvasGroup>() ?? back.GameObject.AddComponent<CanvasGroup>();
}
