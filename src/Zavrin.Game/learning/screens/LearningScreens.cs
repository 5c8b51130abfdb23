using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Learning;

/// <summary>The subject list view.</summary>
public sealed class LearningScreen : Behaviour
{
    public Button? btnBack;
    public Text? tmpSubject;
    public string LearningSubjectItemPrefab = LearningLook.SubjectItem;
    public Transform content = null!;
    public AnimBackGroundControl backGroundControl = null!;
    public ScrollRect? ScrollRect;

    /// <summary>Placed by the game on a first visit's screens; none in a bare scene.</summary>
    public ILearningTutorial? learningTutorial;
}

/// <summary>The grade screen view: the open subject's grades in two rows.</summary>
public sealed class LearningSubjectScreen : Behaviour
{
    public Button? btnBack;
    public Text? tmpSubjectTitle;
    public string learningGradeItemPrefab = LearningLook.GradeItem;
    public Transform contentGrade1_3 = null!;
    public Transform contentGrade4_6 = null!;
}

/// <summary>
/// The unit screen view: the grade's units on one side, the selected unit's lesson activities and
/// minigames on the other, and the places where a quiz and a gift preview open.
/// </summary>
public sealed class LearningUnitScreen : Behaviour
{
    public FrameActionExecutor frameActionExecutor = null!;
    public RebuildLayouts rebuilder = new();
    public Button? btnBack;
    public Text? txtTitle;
    public Text? txtSubject;
    public Text? txtGrade;
    public Text? txtTitleActivityItem;
    public Text? txtTitleMiniGameItem;
    public Sprite? spriteBackgroundLearning;
    public Sprite? spriteBackgroundQuiz;
    public Sprite? spriteBackgroungUnit;
    public Image? imgBackGround;
    public Image? imgBackGroundQuizReading;
    public Scrollbar? scrollbarUnit;
    public GameObject? titleGameOb;
    public string learningActivityItemPrefab = LearningLook.ActivityItem;
    public string learningGameItemPrefab = LearningLook.GameItem;
    public string learningUnitItemPrefab = LearningLook.UnitItem;

    /// <summary>The lesson video screen.</summary>
    public ILessonVideoPlayer? learningVideoController;

    public string learningPopupGiftPreview = LearningLook.GiftPreview;
    public string quizManagerPrefab = LearningLook.Quiz;
    public RectTransform content = null!;
    public Transform activityContent = null!;
    public Transform gamesContent = null!;
    public Transform safeArea = null!;
    public Transform canvasTransform = null!;
    public GameObject? bgQuiz;
    public SetSizeItemFollowSizeParent? setSizeItem;

    protected override void OnEnable() => bgQuiz?.SetActive(false);
}

/// <summary>What the unit screen needs of the lesson video player.</summary>
public interface ILessonVideoPlayer
{
    GameObject GameObject { get; }

    /// <summary>Plays the lesson video; the player raises "ON_OPEN_QUIZ" when the quiz follows and "ON_OPEN_UNIT" when the child leaves.</summary>
    void OpenVideoWithUrl(string url, int status);
}
