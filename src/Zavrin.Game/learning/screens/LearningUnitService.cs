/*
 * Fetches unit activities and activity details, stores them in the shared LearningDataSO and then
 * calls back, so a callback can read the new data from there. The loading methods return at once,
 * and their callbacks run only when a usable reply came. Quizzes and gift previews are made from
 * templates under the given parent. The background choice is kept here and announced through an
 * event, which the grade and unit presenters answer with ApplyBackground.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin.Learning;

/// <summary>Loads the open unit's activities, opens quizzes and gift previews, and holds the unit screen's background choice.</summary>
public sealed class LearningUnitService
{
    public enum LearningBackground
    {
        LEARNING = 0,
        QUIZ = 1,
        SUJECT = 2,
        UNIT = 3,
    }

    private LearningBackground _backgroundIndex;
    private Action<LearningBackground>? _isBackgroundChanged;

    public event Action<LearningBackground> IsBackgroundChanged
    {
        add
        {
            Action<LearningBackground>? seen, next;
            do
            {
                // Works without a lock: the new delegate is stored only if the field still holds
                // the one that was read. If another thread changed it in between, the loop starts
                // over, so no subscription is lost.
                seen = _isBackgroundChanged;
                next = (Action<LearningBackground>?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref _isBackgroundChanged, next, seen) != seen);
        }
        remove
        {
            Action<LearningBackground>? seen, next;
            do
            {
                seen = _isBackgroundChanged;
                next = (Action<LearningBackground>?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref _isBackgroundChanged, next, seen) != seen);
        }
    }

    public LearningBackground BackgroundIndex
    {
        get => _backgroundIndex;
        set
        {
            // Stored before the event, so a handler that reads the property sees the new value.
            // The event is raised even when the value stays the same.
            _backgroundIndex = value;
            _isBackgroundChanged?.Invoke(value);
        }
    }

    private static LearningDataSO Learning => MasterManager.DataManager!.LearningDataSO;

    public void GetLearningUnitActivity(Action onDone) => LoadActivities(onDone).Forget("Unit activities");

    private static async Task LoadActivities(Action onDone)
    {
        var reply = await APIMasterCall.GetLearningActivityByUnitId();
        // Without a reply the stored activities stay as they were and the caller is not told.
        if (reply is null)
            return;
        Learning.SetCurrentUnitActivities(reply);
        onDone();
    }

    /// <summary>A new quiz from its template, as the safe area's last child.</summary>
    public GameObject? ShowQuiz(string template, Transform safeArea) => EngineRuntime.Current.Templates.Instantiate(template, safeArea, ui: true);

    public void ShowPreviewGift(string template, Transform safeArea, List<RewardItemModel> rewardItems) =>
        EngineRuntime.Current.Templates.Instantiate<LearningPopupGiftPreview>(template, safeArea, ui: true)?.DisplayGift(rewardItems);

    public void GetActivityDetail(Action onDone) => LoadDetail(onDone).Forget("Activity detail");

    private static async Task LoadDetail(Action onDone)
    {
        var reply = await APIMasterCall.GetActivityDetail();
        // A missing reply and a reply without an activity are treated alike: the stored detail is
        // kept and the callback is skipped.
        if (reply?.activity is not { } detail)
            return;
        Learning.SetCurrentActivityDetail(detail);
        onDone();
    }

    /// <summary>The unit screen's background for a choice.</summary>
    internal static void ApplyBackground(LearningUnitScreen screen, LearningBackground index)
    {
        if (screen.imgBackGround is null)
            return;
        // QUIZ and SUJECT both end in the default case and share the quiz picture, as would any
        // value added to the enum later.
        screen.imgBackGround.Sprite = index switch
        {
            LearningBackground.LEARNING => screen.spriteBackgroundLearning,
            LearningBackground.UNIT => screen.spriteBackgroungUnit,
            _ => screen.spriteBackgroundQuiz,
        };
    }
}
