/*
 * Holds the guide's steps and the helpers they share. OnStart hands the steps to Run in playing
 * order; a typical step waits for its data or object, points the mask and hand at one button and
 * lifts it, and that button's click leads to the next step, which lowers it again. _liftedButton
 * and _steppedAside tie the lifted button to the routine that makes way for popups. Clicking quit
 * on the result starts BackToSubjects, which reloads the subjects and ends the guide.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Learning;

namespace Zavrin;

public sealed partial class LearningTutorial
{
    /// <summary>
    /// Both are given to SetAlphaImageBackground: the faint value while a step waits for its data,
    /// the shown value once there is something to point at.
    /// </summary>
    private const float BackdropShown = 200, BackdropFaint = 1;
    private const float ZoomIn = 2.5f, ZoomOut = 20;
    private const int HideUnitFrames = 20;

    /// <summary>
    /// The order matters, since a step cleans up after the one before it: ShowGrade lowers the
    /// subject button that ShowSubject lifted, and ShowActivity lowers the grade button.
    /// </summary>
    public override void OnStart() => Run(
        Next, ShowSubject, ShowGrade, ShowActivity, ShowVideoNext, AfterVideo,
        WaitForDragQuestion, Demonstrate, ShowFinish, ShowResultQuit, AfterResult);

    // Set by the learning screen's layout: every step draws on it.
    private PopupMasking Mask => popupMasking!;

    /// <summary>
    /// Looks at direct children only and skips those without the component; a null parent gives an
    /// empty sequence.
    /// </summary>
    private static IEnumerable<T> Items<T>(Transform? parent) where T : class =>
        parent?.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>() ?? [];

    /// <summary>
    /// The same actions must later go to Lower, which removes them by delegate equality. Methods
    /// such as Next match there; a lambda written anew would stay attached.
    /// </summary>
    private void Lift(PopupMasking mask, Button? button, params Action[] onClick)
    {
        if (button is null)
            return;
        LiftOnly(mask, button);
        foreach (var action in onClick)
            button.OnClick.AddListener(action);
    }

    // The button and the hand drawn above everything, and kept so while the step lasts (see StepAsideForPopups).
    private void LiftOnly(PopupMasking mask, Button button)
    {
        AddCanvas(button.GameObject);
        HandOver(mask);
        (_liftedButton, _steppedAside) = (button, null);
        // The routine lives only while _liftedButton is this button, so the field is set before it
        // starts.
        StartRoutine(StepAsideForPopups(button, mask));
    }

    /// <summary>
    /// The mask's hand drawn over the lifted button: a layer of the button's order made after the button's draws above
    /// it, and still under the loading overlay.
    /// </summary>
    private static void HandOver(PopupMasking mask)
    {
        if (mask.gameObjectHand is not { } hand)
            return;
        // AddCanvas keeps a canvas it finds, so without this removal the hand would stay on its
        // older layer, made before the button's.
        RemoveCanvas(hand);
        AddCanvas(hand);
    }

    private void Lower(Button? button, params Action[] onClick)
    {
        // Cleared before the alive check, so the popup routine ends even when the button is
        // already gone. Lowering some other button leaves the current one's state alone.
        if (button == _liftedButton)
            (_liftedButton, _steppedAside) = (null, null);
        if (button is null || !button.IsAlive())
            return;
        foreach (var action in onClick)
            button.OnClick.RemoveListener(action);
        RemoveCanvas(button.GameObject);
    }

    private void ShowSubject() => WaitUntil(() => _isLoadedSubjects, () =>
    {
        Mask.SetActiveBackground();
        var items = Items<LearningSubjectItem>(_learningPresenter?.LearningScreen.content).Where(i => !i.IsDestroyed).ToList();
        // The index also gives the scroll position: the third of five subjects is 2 / 4 = 0.5, the
        // last is 1, and a single subject gives 0 without dividing by zero. With no tutorial
        // subject it is -1 and the guide stops.
        var index = items.FindIndex(i => FilterLearningSubjectItem(i));
        if (index < 0)
        {
            StopTutorial();
            return;
        }
        _learningSubjectItem = items[index];
        // The list has its width only once laid out; the hand follows the subject as it scrolls into view.
        if (_learningPresenter?.LearningScreen.ScrollRect is { } scroll)
            Utils.Coroutine_WaitFrames(2, () => scroll.HorizontalNormalizedPosition = items.Count > 1 ? (float)index / (items.Count - 1) : 0);
        var button = _learningSubjectItem.BtnItem!;
        Mask.SetPositionAtTransform(button.Transform);
        Mask.SetActiveMasking();
        // The button is lifted and the list locked only when the zoom reports its end, so the hand
        // appears on a mask already in place.
        Mask.Animation_ZoomIn(new Vector3(ZoomIn), () =>
        {
            Mask.SetActiveHand();
            Lift(Mask, button, Next);
            SetActiveScroller(scrollRectSubject, false);
        });
    });

    private void ShowGrade()
    {
        Lower(_learningSubjectItem?.BtnItem, Next);
        SetActiveScroller(scrollRectSubject, true);
        Mask.SetDeactiveHand();
        Mask.SetAlphaImageBackground(BackdropFaint);
        After(0.1f, () => WaitUntil(() => _isLoadedGrade, () =>
        {
            Mask.SetAlphaImageBackground(BackdropShown);
            Mask.SetActiveHand();
            var screen = _learningPresenter?.LearningSubjectScreen;
            // Grades 1_3 are searched before 4_6, so a tutorial grade in the first group wins.
            _learningGradeItem = Items<LearningGradeItem>(screen?.contentGrade1_3).Concat(Items<LearningGradeItem>(screen?.contentGrade4_6))
                .FirstOrDefault(i => !i.IsDestroyed && FilterLearningGradeItem(i));
            if (_learningGradeItem?.BtnItem is not { } button)
            {
                StopTutorial();
                return;
            }
            Mask.SetPositionAtTransform(button.Transform);
            // Unlike the subject step, this click advances only when online; offline the button
            // stays lifted for another press.
            Lift(Mask, button, NextCheckInternet);
        }));
    }

    private void ShowActivity()
    {
        Lower(_learningGradeItem?.BtnItem, NextCheckInternet);
        Mask.SetDeactiveHand();
        Mask.SetAlphaImageBackground(BackdropFaint);
        // Waits for the item as well as the loaded flag, so the lookup inside can rely on finding
        // it and the item count is at least one.
        After(0.1f, () => WaitUntil(() => _isLoadedActivity && TutorialActivity() is not null, () =>
        {
            Mask.SetAlphaImageBackground(BackdropShown);
            Mask.SetActiveHand();
            var items = ActivityItems();
            _learningActivityItem = TutorialActivity()!;
            var index = items.IndexOf(_learningActivityItem);
            // Position by share of the count: the third of five activities gives 2 / 5 = 0.4.
            if (scrollRectActivity?.HorizontalScrollbar is { } bar)
                bar.Value = (float)index / items.Count;
            var button = _learningActivityItem.BtnItem!;
            Mask.SetPositionAtTransform(button.Transform);
            Lift(Mask, button, NextCheckInternet);
            SetActiveScroller(scrollRectActivity, false);
        }));
    }

    private List<LearningActivityItem> ActivityItems() =>
        Items<LearningActivityItem>(_learningUnitPresenter?.LearningUnitScreen.activityContent).Where(i => !i.IsDestroyed).ToList();

    /// <summary>
    /// Searches afresh on each call, because the wait in ShowActivity repeats it until the items
    /// have been built.
    /// </summary>
    private LearningActivityItem? TutorialActivity() => ActivityItems().FirstOrDefault(FilterLearningActivityItem);

    private void ShowVideoNext()
    {
        // Without a video the guide moves on to AfterVideo, which passes straight to the wait for
        // the drag question.
        if (!CheckHasVideo())
        {
            Next();
            return;
        }
        Lower(_learningActivityItem?.BtnItem, NextCheckInternet);
        SetActiveScroller(scrollRectActivity, true);
        Mask.HideAll();
        if (learningVideoController is not { } video)
            return;
        // Back is blocked and made invisible so that next is the only way on; ClickVideoButtonNext
        // restores both.
        video.BtnBack.Interactable = false;
        VideoBackGroup(video.BtnBack).Alpha = 0;
        WaitUntil(() => video.BtnNext.GameObject.ActiveInHierarchy, () =>
        {
            var mask = popupMasking3D ?? Mask;
            mask.SetActiveBackground();
            mask.SetActiveHand();
            mask.SetActiveMasking();
            mask.SetPositionAtTransform(video.BtnNext.Transform);
            Lift(mask, video.BtnNext, ClickVideoButtonNext, Next);
        });
    }

    private void AfterVideo()
    {
        if (learningVideoController is { } video)
            Lower(video.BtnNext, ClickVideoButtonNext, Next);
        popupMasking3D?.HideAll();
        Mask.SetDeactiveHand();
        Next();
    }

    private void WaitForDragQuestion() => WaitUntil(() => FindFirstObjectByType<DragQuizQuestion>() is not null, Next);

    /// <summary>
    /// Two waits in a row: the mask zooms out first, then the quiz must report itself ready before
    /// its answers are read.
    /// </summary>
    private void Demonstrate() => Mask.Animation_ZoomOut(new Vector3(ZoomOut), () =>
        WaitUntil(() => LearningQuizManager.Current is { isQuizReady: true }, () =>
        {
            if (LearningQuizManager.Current?.BtnBack is { } back)
                back.Interactable = false;
            After(0.2f, DragDemonstration);
        }));

    private void DragDemonstration()
    {
        Mask.SetDectiveBackground();
        Mask.SetActiveHand();
        _dragQuizQuestion = FindFirstObjectByType<DragQuizQuestion>();
        // Picks the first draggable answer with a matchingId, then the fixed answer whose id
        // equals it: matchingId "b" pairs with id "b". Blank ids are skipped on both sides, so two
        // blanks never count as a pair.
        var holder = _dragQuizQuestion?.AnswerDynamics.FirstOrDefault(a => !string.IsNullOrEmpty(a.Answer.matchingId));
        var goal = holder is null ? null
            : _dragQuizQuestion!.AnswerStatics.FirstOrDefault(a => !string.IsNullOrEmpty(a.Answer.id) && a.Answer.id == holder.Answer.matchingId);
        if (holder is null || goal is null)
        {
            StopTutorial();
            return;
        }
        Mask.SetMoveFromToTransform(holder.Transform, goal.holdObject.Transform);
        if (dragQuizAnswerDynamic is not null)
        {
            // Index 0 exists here, since holder was found in the same list.
            var first = _dragQuizQuestion!.AnswerDynamics[0];
            dragQuizAnswerDynamic.GameObject.SetActive(true);
            dragQuizAnswerDynamic.SetDataAnswer(first.Answer, first.ContentType);
        }
        Mask.SetDeactiveEffectFocus();
        // This step lifts no button; a press reported by updateUntilDoneProgress puts the sample
        // card away and moves on.
        updateUntilDoneProgress!.OnClickScreen = () =>
        {
            dragQuizAnswerDynamic?.GameObject.SetActive(false);
            Next();
            Mask.SetDeactiveMasking();
            Mask.SetDeactiveHand();
        };
    }

    /// <summary>
    /// The button must be both visible and enabled, so the hand does not point at a finish that
    /// cannot be pressed yet.
    /// </summary>
    private void ShowFinish() => WaitUntil(() => LearningQuizManager.Current?.BtnFinish is { Interactable: true } finish && finish.GameObject.ActiveInHierarchy, () =>
    {
        var finish = LearningQuizManager.Current!.BtnFinish!;
        Mask.SetActiveEffectFocus();
        Mask.SetActiveHand();
        Mask.SetPositionAtTransform(finish.Transform);
        Lift(Mask, finish, NextCheckInternet);
    });

    private void ShowResultQuit()
    {
        Lower(LearningQuizManager.Current?.BtnFinish, NextCheckInternet);
        // Recorded before the result popup appears, so a child who leaves at the result does not
        // get the guide again in this session.
        SuccessTutorial();
        WaitUntil(() => FindFirstObjectByType<LearningPopupWinLose>() is not null, () =>
        {
            _learningPopupWinLose = FindFirstObjectByType<LearningPopupWinLose>()!;
            Mask.SetActiveEffectFocus();
            Mask.SetActiveBackground();
            Mask.SetActiveHand();
            if (_learningPopupWinLose.BtnQuit is not { } quit)
                return;
            Mask.SetPositionAtTransform(quit.Transform);
            Transform.SetAsLastSibling();
            LiftOnly(Mask, quit);
            // The popup's own quit handlers are dropped so that the click runs only
            // ClickBackWinLose. LiftOnly is used above because the listener has to be added after
            // this clearing.
            quit.OnClick.RemoveAllListeners();
            quit.OnClick.AddListener(ClickBackWinLose);
        });
    }

    /// <summary>
    /// The lesson's rewards and the world's notices come as popups over the lesson: while one is up the lifted button is
    /// lowered and the hand hidden, so the popup stands over them and takes the child's press; once it is gone they
    /// come back as they were.
    /// </summary>
    private IEnumerator StepAsideForPopups(Button button, PopupMasking mask)
    {
        while (_liftedButton == button && button.IsAlive() && !button.IsDestroyed)
        {
            // _steppedAside is null while the button is lifted; true or false means a popup is up
            // and tells whether the hand was showing. Only the change between the two states does
            // work, not each frame.
            var popupUp = PopupManager.Instance.IsAnyPopupUp;
            if (popupUp && _steppedAside is null)
            {
                // Read before the hand is hidden below, otherwise it would always come out false.
                _steppedAside = mask.gameObjectHand?.ActiveSelf == true;
                RemoveCanvas(button.GameObject);
                mask.SetDeactiveHand();
            }
            else if (!popupUp && _steppedAside is { } handWasShown)
            {
                _steppedAside = null;
                AddCanvas(button.GameObject);
                if (handWasShown)
                    mask.SetActiveHand();
                // The button has just received a new canvas, so the hand's must be made again to
                // lie above it.
                HandOver(mask);
            }
            yield return null;
        }
    }

    private void AfterResult()
    {
        if (_learningPopupWinLose.IsAlive() && !_learningPopupWinLose.IsDestroyed)
            Lower(_learningPopupWinLose.BtnQuit, ClickBackWinLose);
    }

    /// <summary>From the result back to the subjects; offline or on a failed load a notice, and a new press tries again.</summary>
    public void ClickBackWinLose() => BackToSubjects().Forget("Learning tutorial back to the subjects");

    private async Task BackToSubjects()
    {
        if (!GameManager.Instance.HasInternet(true) || _learningPresenter is not { } presenter)
            return;
        try
        {
            // The old items are cleared only inside the callback, and the screens change only
            // after the await. A failed load therefore leaves the result popup in place for
            // another press.
            await presenter.LearningService.GetLearningSubjectTutorial(() =>
            {
                presenter.LearningService.ClearTransform(presenter.LearningScreen.content, true);
                presenter.SetupItemSubjectWhenDataExists();
            });
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            PopupManager.Instance.ShowNoInternet(null);
            return;
        }
        _learningPopupWinLose?.ClickBackTutorial();
        if (objBackground is not null)
        {
            objBackground.AnchoredPosition = Vector2.Zero;
            objBackground.GameObject.SetActive(true);
        }
        presenter.LearningScreen.GameObject.SetActive(true);
        // The unit screen goes 20 frames after the learning screen is switched on, so the two
        // overlap for that time.
        frameActionExecutor.SetFrameCount(HideUnitFrames).SetAction(() => learningUnitScreen?.GameObject.SetActive(false)).Begin();
        objBackgroundQuestion?.SetActive(false);
        objBackgroundSubject?.SetActive(true);
        // Next leads to AfterResult, which lowers the quit button, so it comes before the guide is
        // stopped.
        Next();
        StopTutorial();
    }

    /// <summary>
    /// Counts real time, so a paused or slowed time scale does not hold up a step.
    /// </summary>
    private void After(float seconds, Action then) => StartRoutine(Wait(seconds, then));

    private static IEnumerator Wait(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }
}
