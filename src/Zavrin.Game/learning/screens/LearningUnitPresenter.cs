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
    private LearningUnitItem? unitItemCurent;

    public LearningUnitScreen LearningUnitScreen => _learningUnitScreen;

    public LearningSubjectScreen LearningSubjectScreen => _learningSubjectScreen;

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    private static readonly (string Topic, Func<LearningUnitPresenter, EventManager.CallBackObserver> Handler)[] Topics =
    [
        (EventName.ON_OPEN_UNIT, p => p.GetLearningActivityByUnitId),
        (EventName.ON_OPEN_ACTIVITY, p => p.OpenActivity),
        (EventName.ON_UNIT_PREVIEW_GIFT, p => p.ShowPreviewGift),
        (EventName.ON_OPEN_QUIZ, p => p.ShowQuiz),
        (EventName.ON_RELOAD_UNIT_SCREEN, p => p.ReloadDAtaAndOpenSubjectScreen),
        (EventName.OPEN_BACKGROUND_QUIZ, p => p.ShowBGQuizReading),
        (EventName.CLOSE_BACKGROUND_QUIZ, p => p.HideBGQuizReading),
    ];

    private readonly List<(string, EventManager.CallBackObserver)> _observed = [];

    public void Start()
    {
        _learningUnitScreen.btnBack?.OnClick.AddListener(() => ReloadDAtaAndOpenSubjectScreen(null));
        _learningUnitService.IsBackgroundChanged += ChangeBackground;
        foreach (var (topic, handler) in Topics)
        {
            var observer = handler(this);
            _observed.Add((topic, observer));
            EventManager.Instance.AddEvent(topic, observer);
        }
        _learningUnitScreen.frameActionExecutor.SetFrameCount(RebuildFrames).SetAction(RebuildAll);
        _learningScreen.learningTutorial?.Init(this);
    }

    public void Dispose()
    {
        _learningUnitScreen.btnBack?.OnClick.RemoveAllListeners();
        _learningUnitService.IsBackgroundChanged -= ChangeBackground;
        foreach (var (topic, observer) in _observed)
            EventManager.Instance.RemoveEvent(topic, observer);
        _observed.Clear();
    }

    public void RebuildAll()
    {
        _learningUnitScreen.rebuilder.Rebuild();
        if (_learningUnitScreen.scrollbarUnit is { } bar)
            bar.Value = 1;
    }

    public void GetLearningActivityByUnitId(object? data)
    {
        if (data is LearningUnitItem item)
        {
            if (unitItemCurent.IsAlive() && unitItemCurent != item)
                unitItemCurent.ShowHideSelected(false);
            unitItemCurent = item;
        }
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
        if (activities.Count > 0)
            _learningService.CreateItem(screen.learningActivityItemPrefab, screen.activityContent, activities, false);
        screen.gamesContent.GameObject.SetActive(games.Count > 0);
        if (games.Count > 0)
            _learningService.CreateItem(screen.learningGameItemPrefab, screen.gamesContent, games, false);
        LayoutRebuilder.ForceRebuildLayoutImmediate(screen.content);
        if (!_learningScreen.backGroundControl.GameObject.ActiveSelf)
        {
            _learningScreen.backGroundControl.GameObject.SetActive(true);
            screen.GameObject.SetActive(true);
        }
        if (screen.txtTitleActivityItem is not null)
            screen.txtTitleActivityItem.Value = string.Format(CultureInfo.InvariantCulture, "{0} <color=#6DFFA8>({1} {2}/{3})</color>",
                TextTerms.COMMON_learning, TextTerms.LEARN_status_learned, unit.totalCompletedActivity, activities.Count);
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

    public void ReloadDAtaAndOpenSubjectScreen(object? obj)
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        DestroyChildTransform(_learningUnitScreen.activityContent);
        DestroyChildTransform(_learningUnitScreen.gamesContent);
        _learningService.GetLearningSubject(() =>
        {
            _learningUnitScreen.GameObject.SetActive(false);
            _learningScreen.backGroundControl.PlayAnimUnitBack();
            Learning.ReLoadCurrentSubject();
            // The open subject may have gone from the server's list: then the subjects are shown again.
            if (Learning.currentSubject is null)
            {
                _learningScreen.backGroundControl.MoveToSubject(() => _learningScreen.GameObject.SetActive(true));
                EventManager.Instance.Notify(EventName.ON_OPEN_LEARNING);
                return;
            }
            EventManager.Instance.Notify(EventName.ON_BACK_GRADE);
        });
    }

    /// <summary>An activity has started: its lesson video, or its quiz when it has no video.</summary>
    public void OpenActivity(object? data)
    {
        _learningUnitScreen.GameObject.SetActive(false);
        _learningScreen.backGroundControl.GameObject.SetActive(false);
        var fromQuest = GameManager.Instance.isOpenLearnFromQuest;
        var videoUrl = fromQuest ? Learning.currentActivityDetail.videoUrl : Learning.currentActivity.videoUrl;
        var status = fromQuest ? Learning.currentActivityDetail.status : Learning.currentActivity.status;
        if (string.IsNullOrEmpty(videoUrl))
        {
            ShowQuiz(null);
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
            ShowQuiz(null);
            return;
        }
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.LEARN_video_coming_soon, TextTerms.COMMON_button_close,
            () => EventManager.Instance.Notify(EventName.ON_OPEN_UNIT), true);
    }

    public void ShowQuiz(object? data)
    {
        _learningUnitService.ShowQuiz(_learningUnitScreen.quizManagerPrefab, _learningUnitScreen.safeArea);
        _learningUnitScreen.bgQuiz?.SetActive(true);
    }

    public void ShowPreviewGift(object? obj)
    {
        if (obj is List<RewardItemModel> rewards)
            _learningUnitService.ShowPreviewGift(_learningUnitScreen.learningPopupGiftPreview, _learningUnitScreen.canvasTransform, rewards);
    }

    public void ShowBGQuizReading(object? data)
    {
    }

    public void HideBGQuizReading(object? data)
    {
    }

    public void DestroyChildTransform(Transform parent)
    {
        foreach (var child in parent.Children.ToList())
            EngineObject.Destroy(child.GameObject);
    }

    public void ChangeBackground(LearningUnitService.LearningBackground index) => LearningUnitService.ApplyBackground(_learningUnitScreen, index);
}
