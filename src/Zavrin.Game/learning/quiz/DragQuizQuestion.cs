/*
 * Runs a question in which movable answers are dragged into slots beside fixed answers, and
 * reports each pair made or undone. SetAnswer fills the cards, and a frame later each home slot
 * seats its own movable answer. During a drag the answer only picks a target slot; EndDrag then
 * takes it out of the old slot and puts it in the new one, and DragAnswerHold sends the add and
 * remove events. Update flies the answer to its target afterwards. The question's
 * _currentDragAnswer acts as a lock that lets one answer be dragged at a time.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Learning;

/// <summary>
/// A drag-and-drop question: the first list of its <see cref="LearningQuestionModel.matchingAnswers"/> are fixed answers
/// with an empty slot beside each, the second are movable answers in home slots of their own. A movable answer dropped
/// in a fixed answer's slot makes a pair, reported as two models whose matching ids name each other.
/// </summary>
public sealed class DragQuizQuestion : OneSoundQuestion
{
    public FrameActionExecutor frameActionExecutor = null!;
    public RebuildLayouts rebuilder = new();
    public List<DragQuizAnswerStatic> answerStatics = [];
    public List<DragAnswerHold> answerHolds = [];
    public List<DragQuizAnswerDynamic> answerDynamics = [];
    public List<Color> colors = [];
    private DragQuizAnswerDynamic? _currentDragAnswer;

    public List<DragQuizAnswerStatic> AnswerStatics => answerStatics;
    public List<DragAnswerHold> AnswerHolds => answerHolds;
    public List<DragQuizAnswerDynamic> AnswerDynamics => answerDynamics;

    protected override void OnEnable()
    {
        // The executor is only set up here; SetDataQuestion calls Begin once the answers are
        // filled in.
        frameActionExecutor.SetFrameCount(20).SetAction(rebuilder.RebuildAllRect);
        base.OnEnable();
    }

    public override void SetDataQuestion(LearningQuestionModel questionData)
    {
        base.SetDataQuestion(questionData);
        SetQuestion();
        SetAnswer();
        frameActionExecutor.Begin();
    }

    public override void SetAnswer()
    {
        if (Question.matchingAnswers is not { Count: >= 2 } rows)
        {
            Debugger.Log("Drag question " + Question.id + " needs two lists of answers", LogLevel.ERROR);
            return;
        }
        var (fixedList, movable) = (rows[0], rows[1]);
        // Each pair is reported as two models, and the shorter list limits the pairs: 4 fixed and
        // 3 movable answers give 2 * 3 = 6.
        LimitSubmitModel = 2 * Math.Min(fixedList.Count, movable.Count);
        // The loop runs over the cards, not the data: with 5 cards and 3 answers, cards 3 and 4
        // are hidden together with their slots.
        for (var i = 0; i < answerStatics.Count; i++)
        {
            var shown = i < fixedList.Count;
            answerStatics[i].GameObject.SetActive(shown);
            answerStatics[i].holdObject.GameObject.SetActive(shown);
            if (!shown)
                continue;
            answerStatics[i].SetDataAnswer(fixedList[i], Question.answersContentType);
            answerStatics[i].SetQuestionId(Question.id);
            // The check avoids a modulo by zero. Colors repeat in order: with 3 colors, card 3
            // takes color 0 again.
            if (colors.Count > 0)
                answerStatics[i].SetColorAudio(colors[i % colors.Count]);
        }
        for (var i = 0; i < answerDynamics.Count; i++)
        {
            var shown = i < movable.Count;
            // Home slots and movable answers are matched by index, so answerHolds needs at least
            // as many entries as answerDynamics.
            answerHolds[i].GameObject.SetActive(shown);
            // Kept hidden until SetHold has put it at its slot's position, so it is not seen in
            // the wrong place before the layout is done.
            answerDynamics[i].GameObject.SetActive(false);
            if (!shown)
                continue;
            answerDynamics[i].SetDataAnswer(movable[i], Question.answersContentType);
            answerDynamics[i].SetQuestionId(Question.id);
            answerHolds[i].SetUiWhenHoldItem();
            answerDynamics[i].Init(this);
        }
        StartRoutine(SeatAnswers(movable.Count));
    }

    /// <summary>A frame after the layout has placed the slots, each movable answer shows in its home slot.</summary>
    private System.Collections.IEnumerator SeatAnswers(int count)
    {
        yield return null;
        for (var i = 0; i < count && i < answerHolds.Count; i++)
            answerHolds[i].Seat();
    }

    public void SetCurrentDragAnswer(DragQuizAnswerDynamic dragAnswer)
    {
        _currentDragAnswer = dragAnswer;
        // A home slot lights up for its own answer alone, while the slots of fixed answers light
        // up for whichever answer is dragged.
        foreach (var hold in answerHolds)
            hold.SetHighlight(hold.CheckCanSetContainedObject(dragAnswer));
        foreach (var answer in answerStatics)
            answer.holdObject.SetHighlight(true);
    }

    public bool IsDraggingAnswer() => _currentDragAnswer is not null;

    public void RemoveCurrentDragAnswer(DragQuizAnswerDynamic dragAnswer)
    {
        // Only the answer that holds the lock may release it and clear the highlights.
        if (_currentDragAnswer != dragAnswer)
            return;
        _currentDragAnswer = null;
        foreach (var hold in answerHolds.Concat(answerStatics.Select(a => a.holdObject)))
            hold.SetHighlight(false);
    }

    /// <summary>The slots an answer may be dropped in: every home slot that takes it and every fixed answer's slot.</summary>
    internal IEnumerable<DragAnswerHold> Holds => answerHolds.Concat(answerStatics.Select(a => a.holdObject)).Where(h => h.GameObject.ActiveInHierarchy);
}

/// <summary>An answer of a drag-and-drop question; a tap plays its sound.</summary>
public abstract class DragQuizAnswer : LearningAnswer
{
    protected override void OnEnable() => btnAnswer?.OnClick.AddListener(OnAnswerClick);

    protected override void OnDisable() => btnAnswer?.OnClick.RemoveListener(OnAnswerClick);
}

/// <summary>A fixed answer, with the slot beside it.</summary>
public sealed class DragQuizAnswerStatic : DragQuizAnswer
{
    public DragAnswerHold holdObject = null!;
}

public enum DragQuizAnswerState
{
    None = 0,
    UserDragging = 1,
    AutoMove = 2,
}

/// <summary>A movable answer: dragged by the finger, then flying to the slot it belongs to.</summary>
public sealed class DragQuizAnswerDynamic : DragQuizAnswer, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float speedMove = 2400;
    public Image? border;
    public Color borderHighLightColor = new(1f, 0.78f, 0.16f);
    /// <summary>
    /// The home slot, to which the answer returns when another one takes its place.
    /// </summary>
    private DragAnswerHold? _defaultHold;
    /// <summary>
    /// The slot the answer was last put in; it stays unchanged during a drag, so EndDrag knows
    /// which slot to empty.
    /// </summary>
    private DragAnswerHold? _oldHold;
    /// <summary>
    /// The slot the answer sits in or is heading for; OnDrag may change it at each move.
    /// </summary>
    private DragAnswerHold? _currentHold;
    private DragQuizAnswerState _state;
    private Color _defaultBorderColor = Color.White;
    private DragQuizQuestion? _dragQuizQuestion;
    private Vector3 _grab;

    public DragAnswerHold? CurrentHold => _currentHold;

    public void Init(DragQuizQuestion question)
    {
        _dragQuizQuestion = question;
        if (border is not null)
            _defaultBorderColor = border.Color;
    }

    public void SetHold(DragAnswerHold hold)
    {
        // All three start as the home slot, so an answer released without a target has a slot to
        // return to.
        _defaultHold = _currentHold = _oldHold = hold;
        Transform.Position = hold.Transform.Position;
        GameObject.SetActive(true);
    }

    public void MoveToDefault()
    {
        _state = DragQuizAnswerState.AutoMove;
        _currentHold = _defaultHold;
    }

    /// <summary>Sends the answer to a slot at once, as a drag and drop there would.</summary>
    public void DropOn(DragAnswerHold hold)
    {
        // The pointer does not matter here, because _grab is used by OnDrag alone. If the slot
        // refuses the answer, _currentHold is still the slot it came from, and Update flies it
        // back there.
        if (!BeginDrag(Vector2.Zero))
            return;
        Transform.Position = hold.Transform.Position;
        if (hold.CheckCanSetContainedObject(this))
            _currentHold = hold;
        EndDrag();
    }

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag(eventData.PressPosition);

    private bool BeginDrag(Vector2 pointer)
    {
        // Refused before Init, before the answer has been seated, and while a drag is running.
        if (_dragQuizQuestion is null || _dragQuizQuestion.IsDraggingAnswer() || _currentHold is null)
            return false;
        // The offset from finger to card. A card at (300, 200) pressed at (310, 190) gives (-10,
        // 10), so with the finger at (400, 300) OnDrag puts it at (390, 310). Z cancels out here
        // and is added back there.
        _grab = Transform.Position - new Vector3(pointer, Transform.Position.Z);
        _currentHold.SetUiWhenItemDragging();
        _state = DragQuizAnswerState.UserDragging;
        Transform.SetAsLastSibling();
        _dragQuizQuestion.SetCurrentDragAnswer(this);
        return true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_state != DragQuizAnswerState.UserDragging || _currentHold is null || GameObject.RectTransform is not { } rect)
            return;
        // The card keeps the point where the finger took it, whatever the canvas's scale.
        Transform.Position = new Vector3(eventData.Position, Transform.Position.Z) + _grab;
        // Its target is the slot under the finger, else the nearest slot it covers, else the slot it came from.
        var holds = _dragQuizQuestion!.Holds.Where(h => h.CheckCanSetContainedObject(this)).ToList();
        // Only the target changes here. Pairs are reported in EndDrag, so passing over slots sends
        // no events.
        _currentHold = holds.FirstOrDefault(h => h.GameObject.RectTransform!.WorldRect.Contains(eventData.Position))
            ?? holds.Where(h => Utils.AreRectTransformsOverlappingOverlay(h.GameObject.RectTransform!, rect))
                .OrderBy(h => Vector3.Distance(h.Transform.Position, Transform.Position)).FirstOrDefault()
            ?? _oldHold;
    }

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    private void EndDrag()
    {
        // A drag that BeginDrag refused still gets its end event, which must not move anything
        // between slots.
        if (_state != DragQuizAnswerState.UserDragging)
            return;
        _state = DragQuizAnswerState.AutoMove;
        if (_currentHold is null)
            return;
        // The old slot is emptied first, while the matching ids still name the old pair;
        // SetContainedObject overwrites them. Dropped back in the same slot, a pair is removed and
        // added again, so it ends as it was.
        _oldHold?.RemoveCurrentContainedObject(this);
        _currentHold.SetContainedObject(this);
        _oldHold = _currentHold;
        _dragQuizQuestion?.RemoveCurrentDragAnswer(this);
    }

    internal void SendHome()
    {
        _state = DragQuizAnswerState.AutoMove;
        _currentHold = _defaultHold;
        // The slot that pushed the answer out has already let go of it, so its next drag must
        // start from home.
        _oldHold = _defaultHold;
        _defaultHold?.SetContainedObject(this);
    }

    protected override void Update()
    {
        if (_state != DragQuizAnswerState.AutoMove || _currentHold is null)
            return;
        var to = _currentHold.Transform.Position - Transform.Position;
        var step = speedMove * (float)Time.DeltaTime;
        // At 2400 units a second and 60 frames a second a step is 40: from 100 away the answer
        // moves to 60, then 20, and then snaps to the slot. A step of zero also snaps at once, and
        // Normalize does not get a zero vector.
        if (to.Length() >= step && step > 0)
        {
            Transform.Position += Vector3.Normalize(to) * step;
            return;
        }
        Transform.Position = _currentHold.Transform.Position;
        _state = DragQuizAnswerState.None;
        _currentHold.SetUiWhenHoldItem();
        // The border marks an answer placed away from home, and changes on arrival rather than on
        // release.
        if (border is not null)
            border.Color = _currentHold == _defaultHold ? _defaultBorderColor : borderHighLightColor;
    }
}

/// <summary>A slot: a movable answer's home, or the place beside a fixed answer. It holds one answer at a time.</summary>
public sealed class DragAnswerHold : Behaviour
{
    /// <summary>
    /// Decides the kind of slot: a movable answer makes it that answer's home, a fixed answer makes
    /// it a place for pairs, and null makes it accept any answer without reporting.
    /// </summary>
    public DragQuizAnswer? originObject;
    public GameObject? ui;
    public GameObject? highlight;
    public GameObject? bgNormal;
    private DragQuizAnswerDynamic? _containedObject;

    public DragQuizAnswerDynamic? Contained => _containedObject;

    /// <summary>A home slot takes in its own answer.</summary>
    internal void Seat()
    {
        if (originObject is not DragQuizAnswerDynamic home)
            return;
        // Set directly, since a home slot has no pair to report; SetHold then places and shows the
        // answer.
        _containedObject = home;
        home.SetHold(this);
    }

    public void SetContainedObject(DragQuizAnswerDynamic newContainedObject)
    {
        // Null for a home slot, which therefore changes its content without sending events.
        var fixedAnswer = originObject as DragQuizAnswerStatic;
        // Another answer is in the way. If B is dropped where A lies, the pair with A is reported
        // as removed, A goes home, and then the pair with B is reported as added.
        if (_containedObject is { } earlier && earlier != newContainedObject)
        {
            _containedObject = null;
            ui?.SetActive(true);
            if (fixedAnswer is not null)
            {
                // Must come before SetMatchingId below, so that the removed model still names the
                // earlier partner.
                EventManager.Instance.Notify(EventNameNet.ON_REMOVE_SUBMIT_MODEL, fixedAnswer.GetSubmitModel());
                EventManager.Instance.Notify(EventNameNet.ON_REMOVE_SUBMIT_MODEL, earlier.GetSubmitModel());
            }
            // Its home slot is free to take it back, because CheckCanSetContainedObject keeps
            // other answers out.
            earlier.SendHome();
        }
        _containedObject = newContainedObject;
        if (fixedAnswer is null)
            return;
        // The ids are set crosswise before the reports: fixed answer 11 and movable answer 27 give
        // one model matched to 27 and one matched to 11.
        fixedAnswer.SetMatchingId(newContainedObject.GetId());
        newContainedObject.SetMatchingId(fixedAnswer.GetId());
        EventManager.Instance.Notify(EventNameNet.ON_ADD_SUBMIT_MODEL, fixedAnswer.GetSubmitModel());
        EventManager.Instance.Notify(EventNameNet.ON_ADD_SUBMIT_MODEL, newContainedObject.GetSubmitModel());
    }

    public bool CheckCanSetContainedObject(DragQuizAnswerDynamic newContainedObject) => originObject switch
    {
        null => true,
        DragQuizAnswerDynamic home => home == newContainedObject,
        _ => true,
    };

    public void RemoveCurrentContainedObject(DragQuizAnswerDynamic oldContainedObject)
    {
        // Does nothing if the slot holds another answer or none, so a pair that is not this
        // answer's is left alone.
        if (_containedObject != oldContainedObject)
            return;
        if (originObject is DragQuizAnswerStatic fixedAnswer)
        {
            EventManager.Instance.Notify(EventNameNet.ON_REMOVE_SUBMIT_MODEL, fixedAnswer.GetSubmitModel());
            EventManager.Instance.Notify(EventNameNet.ON_REMOVE_SUBMIT_MODEL, oldContainedObject.GetSubmitModel());
        }
        // Cleared after the reports; SetContainedObject then finds the slot empty and has nobody
        // to send home.
        _containedObject = null;
    }

    /// <summary>
    /// The ui object stands for the empty slot: shown when the answer is lifted out, hidden when
    /// one arrives.
    /// </summary>
    public void SetUiWhenItemDragging() => ui?.SetActive(true);

    public void SetUiWhenHoldItem() => ui?.SetActive(false);

    public void SetHighlight(bool show)
    {
        highlight?.SetActive(show);
        bgNormal?.SetActive(!show);
    }
}
