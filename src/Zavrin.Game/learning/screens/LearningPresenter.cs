/*
 * Runs the subject list from the opening of the learning scene until it is disposed. Start chooses
 * between the list and a quest's activity, subscribes to the learning events and then raises
 * ON_OPEN_LEARNING itself, which sets off the first load. LearningService fetches the subjects and
 * calls back to build the items, after which OnLoadedSubjects runs. Dispose takes back the
 * subscriptions and the music changes made in Start.
 */
using Zavrin.Common;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Learning;

/// <summary>The subject list: loads the subjects whenever the list opens, and leads back to the city.</summary>
public sealed class LearningPresenter(LearningService learningService, LearningScreen LearningScreen, LearningSubjectScreen LearningSubjectScreen,
    QuestLearnAction questLearnAction)
    : IStartable, IDisposable
{
    private readonly LearningScreen _learningScreen = LearningScreen;
    private readonly LearningSubjectScreen _learningSubjectScreen = LearningSubjectScreen;
    private readonly LearningService _learningService = learningService;

    /// <summary>Run after each subject list is built; set by the learning tutorial.</summary>
    public Action? OnLoadedSubjects { get; set; }

    public LearningScreen LearningScreen => _learningScreen;
    public LearningSubjectScreen LearningSubjectScreen => _learningSubjectScreen;
    public LearningService LearningService => _learningService;

    public void Start()
    {
        // Opened from a quest: its activity starts at once, and the subject list loads behind it.
        var fromQuest = GameManager.Instance.isOpenLearnFromQuest;
        _learningScreen.GameObject.SetActive(!fromQuest);
        questLearnAction.GameObject.SetActive(fromQuest);
        if (fromQuest)
            questLearnAction.PrepareDataLearn();
        if (_learningScreen.tmpSubject is not null)
            _learningScreen.tmpSubject.Value = TextTerms.COMMON_subjects;
        _learningScreen.btnBack?.OnClick.AddListener(_learningService.BackToMap);
        var topics = EventManager.Instance;
        topics.AddEvent(EventName.ON_OPEN_LEARNING, OpenLearningScreen);
        topics.AddEvent(EventName.ON_OPEN_SUBJECT, OpenSubjectScreen);
        topics.AddEvent(EventName.BACK_CITY_MAP_FROM_LEARNG, BackToMapFromLearn);
        // The tutorial gets the presenter before the event below starts the load, so it can set
        // OnLoadedSubjects in time for the first list.
        _learningScreen.learningTutorial?.Init(this);
        topics.Notify(EventName.ON_OPEN_LEARNING);
        SoundManager.Instance.MuteMusic();
        SoundManager.Instance.SceneMusicStarts(this);
        // The status is tied to the parent because the list screen itself is switched off on a
        // quest start and by OpenSubjectScreen. Without a parent no status is registered.
        if (_learningScreen.Transform.Parent is { } parent)
            ChangeStatusUserSO.AddEventWithGameObject(parent.GameObject, UserStatusEnum.IN_LEARNING);
    }

    public void Dispose()
    {
        var topics = EventManager.Instance;
        topics.RemoveEvent(EventName.ON_OPEN_LEARNING, OpenLearningScreen);
        topics.RemoveEvent(EventName.ON_OPEN_SUBJECT, OpenSubjectScreen);
        topics.RemoveEvent(EventName.BACK_CITY_MAP_FROM_LEARNG, BackToMapFromLearn);
        if (SoundManager.IsActive)
        {
            SoundManager.Instance.UnMuteMusic();
            SoundManager.Instance.SceneMusicEnds(this);
        }
    }

    /// <summary>
    /// Empties the list at once, so old items do not stay during the load. If the load brings no
    /// subjects object, the callback is not run and the list stays empty.
    /// </summary>
    public void OpenLearningScreen()
    {
        _learningService.ClearTransform(_learningScreen.content, true);
        _learningService.GetLearningSubject(SetupItemSubjectWhenDataExists);
    }

    /// <summary>
    /// Reads the subjects that the load has just stored. CreateItem clears the list again, so two
    /// loads in a row do not double the items. An empty list builds nothing, yet OnLoadedSubjects
    /// still runs.
    /// </summary>
    public void SetupItemSubjectWhenDataExists()
    {
        var subjects = MasterManager.DataManager!.LearningDataSO.learningSubjects;
        if (subjects is { Count: > 0 })
            _learningService.CreateItem(_learningScreen.LearningSubjectItemPrefab, _learningScreen.content, subjects, true);
        OnLoadedSubjects?.Invoke();
    }

    public void OpenSubjectScreen() => _learningScreen.GameObject.SetActive(false);

    public void BackToMapFromLearn() => _learningService.BackToMap();
}
