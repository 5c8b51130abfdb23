/*
 * Runs the unit screen from the tap on a unit to the start of its lesson and back to the grades.
 * Start registers one observer per entry of Topics and sets the delayed layout rebuild; Dispose
 * removes the same observers. A tapped unit leads through GetLearningActivityByUnitId to the
 * service, which loads the activities and calls back CreateActivityItem to draw them. Opening an
 * activity hides the screen and the backdrop, and the next load of activities shows them again.
 * The current unit and activity live in the shared LearningDataSO, while the selected list item is
 * kept here.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.UI.Layout;

namespace Zavrin.Learning;

/// <summary>The unit screen: a unit's activities and minigames, opening them, the gifts, and the way back to the grades.</summary>
public sealed class LearningUnitPresenter(LearningUnitService learningUnitService, LearningService learningService, LearningUnitScreen learningUnitScreen,
    LearningSubjectScreen learningSubjectScreen, LearningScreen learningScreen) : IStartable, IDisposable
{
    private const int RebuildFrames = 20;

    private readonly LearningUnitService _learningUnitService = learningUnitService;
    private readonly LearningService _learningService = learningService;
    private readonly LearningUnitScreen _learningUnitScreen = learningUnitScreen;
    private readonly LearningSubjectScreen _learningSubjectScreen = learningSubjectScreen;
    private readonly LearningScreen _learningScreen = learningScreen;
    /// <summary>
    /// The list item last opened, which carries the selected mark. It can be destroyed when the
    /// unit list is rebuilt, so each use checks that it is alive.
    /// </summary>
    private LearningUnitItem? unitItemCurent;

    public LearningUnitScreen LearningUnitScreen => _learningUnitScreen;

    public LearningSubjectScreen LearningSubjectScreen => _learningSubjectScreen;

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    /// <summary>
    /// The table is shared, but each entry is a factory that binds a handler to the presenter it is
    /// given, so every instance gets observers of its own.
    /// </summary>
    private static readonly Func<LearningUnitPresenter, TopicObserver>[] Topics =
    [
        p => EventNameLearning.ON_OPEN_UNIT.Observer(p.GetLearningActivityByUnitId),
        p => EventName.ON_OPEN_ACTIVITY.Observer(p.OpenActivity),
        p => EventName.ON_UNIT_PREVIEW_GIFT.Observer(p.ShowPreviewGift),
        p => EventName.ON_OPEN_QUIZ.Observer(p.ShowQuiz),
        p => EventName.ON_RELOAD_UNIT_SCREEN.Observer(p.ReloadDAtaAndOpenSubjectScreen),
        p => EventName.OPEN_BACKGROUND_QUIZ.Observer(p.ShowBGQuizReading),
        p => EventName.CLOSE_BACKGROUND_QUIZ.Observer(p.HideBGQuizReading),
    ];

    /// <summary>
    /// Holds the very observers that were registered, because Dispose passes them back to
    /// EventManager; calling the factories again would make new ones.
    /// </summary>
    private readonly List<TopicObserver> _observed = [];

    public void Start()
    {
        _learningUnitScreen.btnBack?.OnClick.AddListener(() => ReloadDAtaAndOpenSubjectScreen());
        _learningUnitService.IsBackgroundChanged += ChangeBackground;
        foreach (var observe in Topics)
        {
            var observer = observe(this);
            _observed.Add(observer);
            EventManager.Instance.AddEvent(observer);
        }
        // Only sets up the rebuild; LearningSubjectPresenter.OnOpenGrade begins it each time a
        // unit list has been built.
        _learningUnitScreen.frameActionExecutor.SetFrameCount(RebuildFrames).SetAction(RebuildAll);
        _learningScreen.learningTutorial?.Init(this);
    }

    public void Dispose()
    {
        // The back button's listener was added as a lambda that is not kept, so it cannot be
        // removed singly and the whole list is cleared, including listeners added elsewhere.
        _learningUnitScreen.btnBack?.OnClick.RemoveAllListeners();
        _learningUnitService.IsBackgroundChanged -= ChangeBackground;
        foreach (var observer in _observed)
            EventManager.Instance.RemoveEvent(observer);
        _observed.Clear();
    }

    public void RebuildAll()
    {
        _learningUnitScreen.rebuilder.Rebuild();
        if (_learningUnitScreen.scrollbarUnit is { } bar)
            bar.Value = 1;
    }

    /// <summary>
    /// A null item means reloading the current unit without changing the selection, as the notice
    /// in OpenActivity does. A tapped item has already marked itself, so only the mark of the
    /// previous one is cleared here.
    /// </summary>
    public void GetLearningActivityByUnitId(LearningUnitItem? item)
    {
        if (item is not null)
        {
            if (unitItemCurent.IsAlive() && unitItemCurent != item)
                unitItemCurent.ShowHideSelected(false);
            unitItemCurent = item;
        }
        // Emptied before the request, so the previous unit's entries do not stand under the new
        // one while it loads. If no reply comes, the callback does not run and both areas stay
        // empty.
        DestroyChildTransform(_learningUnitScreen.activityContent);
        DestroyChildTransform(_learningUnitScreen.gamesContent);
        _learningUnitService.GetLearningUnitActivity(CreateActivityItem);
    }

    public void CreateActivityItem()
    {
        var screen = _learningUnitScreen;
        var unit = Learning.currentUnitActivities;
        var activities = unit.activities ?? [];
        var games = unit.games ?? [];
        screen.activityContent.GameObject.SetActive(activities.Count > 0);
        // One item receives the whole list of activities, unlike the unit list, where each unit
        // gets its own item. The games below work the same way.
        if (activities.Count > 0)
            _learningService.CreateItem(screen.learningActivityItemPrefab, screen.activityContent, activities, false);
        screen.gamesContent.GameObject.SetActive(games.Count > 0);
        if (games.Count > 0)
            _learningService.CreateItem(screen.learningGameItemPrefab, screen.gamesContent, games, false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(screen.content);
        // OpenActivity switches off both the backdrop and this screen, so an inactive backdrop
        // means that a lesson was opened, and both are brought back.
        if (!_learningScreen.backGroundControl.GameObject.ActiveSelf)
        {
            _learningScreen.backGroundControl.GameObject.SetActive(true);
            screen.GameObject.SetActive(true);
        }
        if (screen.txtTitleActivityItem is not null)
            screen.txtTitleActivityItem.Value = string.Format(CultureInfo.InvariantCulture, "{0} <color=#6DFFA8>({1} {2}/{3})</color>",
                TextTerms.COMMON_learning, TextTerms.LEARN_status_learned, unit.totalCompletedActivity, activities.Count);
        // Copied to the unit before SetStatusUnitItemCurent runs, since that method reads the
        // count from there; otherwise the item's bar would show the old progress.
        Learning.currentUnit.totalCompletedActivity = unit.totalCompletedActivity;
        screen.titleGameOb?.SetActive(games.Count > 0);
        if (games.Count > 0 && screen.txtTitleMiniGameItem is not null)
            screen.txtTitleMiniGameItem.Value = string.Format(CultureInfo.InvariantCulture, "{0} <color=#6DFFA8>({1})</color>",
                TextTerms.LEARN_screen_unit_minigame, games.Count);
        SetStatusUnitItemCurent();
        if (screen.txtTitle is not null)
            screen.txtTitle.Value = Zavrin.Engine.UI.Typography.Text.Escape(Utils.GetTrimText(unit.description));
    }

    public void SetStatusUnitItemCurent()
    {
        if (unitItemCurent.IsAlive())
            unitItemCurent.SetProgressBar(Learning.currentUnit.totalCompletedActivity, Learning.currentUnit.totalActivity);
    }

    public void ReloadDAtaAndOpenSubjectScreen()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        DestroyChildTransform(_learningUnitScreen.activityContent);
        DestroyChildTransform(_learningUnitScreen.gamesContent);
        // The rest waits for the subjects to be loaded again, so that the grades and units shown
        // next carry the new progress.
        _learningService.GetLearningSubject(() =>
        {
            _learningUnitScreen.GameObject.SetActive(false);
            _learningScreen.backGroundControl.PlayAnimUnitBack();
            // Must come before the check and the topic below, because the grade rows are then
            // built from the current subject.
            Learning.ReLoadCurrentSubject();
            // The open subject may have gone from the server's list: then the subjects are shown again.
            if (Learning.currentSubject is null)
            {
                _learningScreen.backGroundControl.MoveToSubject(() => _learningScreen.GameObject.SetActive(true));
                EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING);
                return;
            }
            // LearningSubjectPresenter answers this with CreateGradeFromUnit, which shows the
            // grade screen and rebuilds its rows.
            EventManager.Instance.Notify(EventName.ON_BACK_GRADE);
        });
    }

    /// <summary>An activity has started: its lesson video, or its quiz when it has no video.</summary>
    public void OpenActivity()
    {
        _learningUnitScreen.GameObject.SetActive(false);
        _learningScreen.backGroundControl.GameObject.SetActive(false);
        // A quest start stores the activity's detail just before raising the topic, so the address
        // and status are taken from there; otherwise they come from the current activity.
        var fromQuest = GameManager.Instance.isOpenLearnFromQuest;
        var videoUrl = fromQuest ? Learning.currentActivityDetail.videoUrl : Learning.currentActivity.videoUrl;
        var status = fromQuest ? Learning.currentActivityDetail.status : Learning.currentActivity.status;
        if (string.IsNullOrEmpty(videoUrl))
        {
            ShowQuiz();
            return;
        }
        if (_learningUnitScreen.learningVideoController is { } player)
        {
            player.GameObject.SetActive(true);
            player.OpenVideoWithUrl(videoUrl, status);
            return;
        }
        // Without a video player the lesson's quiz still plays; a lesson that is only a video waits for one.
        if (Learning.currentActivityDetail.hasQuiz)
        {
            ShowQuiz();
            return;
        }
        // Closing the notice raises ON_OPEN_UNIT with null, which reloads the unit, and
        // CreateActivityItem then shows the screen and backdrop hidden above.
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.LEARN_video_coming_soon, TextTerms.COMMON_button_close,
            () => EventManager.Instance.Notify(EventNameLearning.ON_OPEN_UNIT, null), true);
    }

    public void ShowQuiz()
    {
        _learningUnitService.ShowQuiz(_learningUnitScreen.quizManagerPrefab, _learningUnitScreen.safeArea);
        _learningUnitScreen.bgQuiz?.SetActive(true);
    }

    public void ShowPreviewGift(List<RewardItemModel>? rewards)
    {
        // A unit without a reward list sends null, and then no popup is opened.
        if (rewards is not null)
            _learningUnitService.ShowPreviewGift(_learningUnitScreen.learningPopupGiftPreview, _learningUnitScreen.canvasTransform, rewards);
    }

    public void ShowBGQuizReading()
    {
    }

    public void HideBGQuizReading()
    {
    }

    public void DestroyChildTransform(Transform parent)
    {
        // Walks over a copy of the children, so that destroying them cannot disturb the loop.
        foreach (var child in parent.Children.ToList())
            EngineObject.Destroy(child.GameObject);
    }

    public void ChangeBackground(LearningUnitService.LearningBackground index) => LearningUnitService.ApplyBackground(_learningUnitScreen, index);
}
