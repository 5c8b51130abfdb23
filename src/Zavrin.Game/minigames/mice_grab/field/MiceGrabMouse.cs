/*
 * Runs a catchable, word-carrying mouse through patrol, escape and the flight of its bag and word,
 * each driven by a tween. The three-argument InitDataMouse must come first: it stores the layout
 * record and resting places that the two-argument one reuses for each new word. OnCorrectAnswers
 * and EscapeAndRespawn both leave through RunOff; the first ends with the mouse inactive, the
 * second with a new journey. Patrol and escape both write Position, and neither escape method
 * stops the patrol, so the caller has to do it beforehand.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// A mouse of the field: it carries a bag with one word and runs back and forth along its path. Collected, its
/// word and bag fly off and it runs away; caught with another word, it cries, runs away and comes back.
/// </summary>
public class MiceGrabMouse : MiceGrabItem
{
    /// <summary>Words of this many characters or more ride on the long body.</summary>
    public const int LongWordLength = 7;

    public string word = string.Empty;
    /// <summary>
    /// The word shown on the bag. SetTextAnswer changes it without touching word, so the two differ
    /// while a swapped word is on display, and ResetAnswer relies on that difference.
    /// </summary>
    public string wordCurrent = string.Empty;
    public Text? txtWordShort, txtWordLong;
    public GameObject? bagShortOb, bagLongOb;
    public GameObject? smokeOb;
    public GameObject? mouseShortOb, mouseLongOb;
    public GameObject? hightLightShortOb, hightLightLongOb;
    public GameObject? hightLightMouseOb;
    public float travelDistance = 10;
    public float timeToMoveInLine = 5;
    public float timeToEscape = 5;
    public Transform? avtTrans;
    public bool isFacingLeft;
    public Transform? posStart, posEnd;
    public MiceGrabPoses? animator;
    public Transform? posSmokeShort, posSmokeLong;
    /// <summary>
    /// Bounds of the random draw for timeToMoveInLine, which StartJourney uses as the duration of
    /// one leg, so a larger value gives a slower run.
    /// </summary>
    public double maxSpeed, minSpeed;
    public Transform? tfParent;
    private Vector2 _startPos, _endPos;
    private Sequence? _sequence;
    private Tween? _escapeTween, _wordsween, _bagTween;
    /// <summary>
    /// Resting places of the bag and the word under the body, read once at first set-up, because
    /// later flights re-parent and move both pieces.
    /// </summary>
    private Vector2 _posDfBag, _posDfWords;
    public MiceGrabItemDataMouse? dataInit;
    public Image? mouseRender, bagRender, bagLongRender;
    private Text? _txtWord;
    private GameObject? _bagOb;
    private GameObject? _hightLightBagOb;
    private bool _isMouseShort = true;

    /// <summary>The field the mouse runs in; flights are measured in its units.</summary>
    public Transform? field;

    public string Word => word;
    public string WordCarrying => word;
    public float TraveDistance => travelDistance;
    public float TimeToMoveInLine => timeToMoveInLine;
    public float TimeToEscape => timeToEscape;
    public Vector2 PosStart => posStart is null ? _startPos : JumpySpace.Get(posStart);
    public Vector2 PosEnd => posEnd is null ? _endPos : JumpySpace.Get(posEnd);
    public bool IsMouseShort => _isMouseShort;
    public Text? WordText => _txtWord;
    public GameObject? BagObject => _bagOb;
    public bool IsPatrolling => _sequence is { IsActive: true, IsPlaying: true };
    public bool IsEscaping => _escapeTween is { IsActive: true };

    private Vector2 Position
    {
        get => JumpySpace.Get(Transform);
        set => JumpySpace.Set(Transform, value);
    }

    /// <summary>First set-up in a level: the layout record, the body for the word, then the word itself.</summary>
    public void InitDataMouse(string words, MiceGrabItemDataMouse dataMouse, bool isTutorial)
    {
        dataInit = dataMouse;
        SetObjectLongShort(words);
        // Read only after SetObjectLongShort has chosen the pieces and hung them under the body,
        // so the stored places belong to that parent.
        _posDfBag = _bagOb is null ? Vector2.Zero : JumpySpace.Get(_bagOb.Transform);
        _posDfWords = _txtWord is null ? Vector2.Zero : JumpySpace.Get(_txtWord.Transform);
        InitDataMouse(words, isTutorial);
    }

    public void SetObjectLongShort(string content)
    {
        // A word of 6 characters takes the short body and one of 7 the long body; text, bag and
        // highlight are picked to match, and later methods work on that choice only.
        _isMouseShort = content.Length < LongWordLength;
        _txtWord = _isMouseShort ? txtWordShort : txtWordLong;
        _bagOb = _isMouseShort ? bagShortOb : bagLongOb;
        _hightLightBagOb = _isMouseShort ? hightLightShortOb : hightLightLongOb;
        mouseShortOb?.SetActive(_isMouseShort);
        mouseLongOb?.SetActive(!_isMouseShort);
        AttachBagAndWord();
        var smokeAt = _isMouseShort ? posSmokeShort : posSmokeLong;
        if (smokeOb is not null && smokeAt is not null)
            JumpySpace.Set(smokeOb.Transform, JumpySpace.Get(smokeAt));
        ShowHideHightLight(false);
    }

    private void AttachBagAndWord()
    {
        var body = (_isMouseShort ? mouseShortOb : mouseLongOb)?.Transform;
        if (body is null)
            return;
        _bagOb?.Transform.SetParent(body, false);
        _txtWord?.Transform.SetParent(body, false);
    }

    /// <summary>Sets the mouse up with a word; also brings a collected mouse back with a new word.</summary>
    public void InitDataMouse(string words, bool isTutorial)
    {
        if (dataInit is null)
            return;
        // Deactivating runs OnDisable, which kills running tweens; the explicit ResetTween covers
        // a mouse that was already inactive, such as one collected earlier.
        GameObject.SetActive(false);
        ResetTween();
        word = words;
        tfParent = Transform.Parent;
        _bagOb?.SetActive(true);
        smokeOb?.SetActive(true);
        _txtWord?.GameObject.SetActive(true);
        SetTextAnswer(words);
        // After a flight the bag and word hang under their targets. They must be back under the
        // body before SetPositionDefault applies places measured there.
        AttachBagAndWord();
        _startPos = dataInit.posStart;
        _endPos = dataInit.posEnd;
        SetPositionDefault();
        // With minSpeed 3, maxSpeed 5 and a draw of 0.5, one leg takes 4 seconds.
        timeToMoveInLine = (float)(minSpeed + Random.Shared.NextDouble() * (maxSpeed - minSpeed));
        timeToEscape = dataInit.TimetoEscape;
        // Equal X values count as facing left.
        isFacingLeft = !(_endPos.X > _startPos.X);
        SetFacing();
        GameObject.SetActive(true);
        SetAnimRun();
        // In the tutorial no journey is built here, so the mouse stays at its start until
        // StartJourney or PlaySequence is called. The journey starts after activation because
        // OnDisable would kill an earlier one.
        if (!isTutorial)
            StartJourney(true);
    }

    public void SetPositionDefault()
    {
        Position = _startPos;
        if (_bagOb is not null)
            JumpySpace.Set(_bagOb.Transform, _posDfBag);
        if (_txtWord is not null)
            JumpySpace.Set(_txtWord.Transform, _posDfWords);
    }

    /// <summary>
    /// Expects the mouse at _startPos and already facing _endPos: Turn only flips the facing after
    /// each leg, and two flips per round trip restore it. Without autoPlay the journey is a single
    /// round trip, left paused until StartPatrol.
    /// </summary>
    public void StartJourney(bool autoPlay)
    {
        _sequence?.Kill();
        var leg = Math.Max(timeToMoveInLine, 0.01f);
        _sequence = Tweens.Sequence()
            .Append(Tweens.To(() => Position, v => Position = v, _endPos, leg).SetEase(Ease.Linear))
            .AppendCallback(Turn)
            .Append(Tweens.To(() => Position, v => Position = v, _startPos, leg).SetEase(Ease.Linear))
            .AppendCallback(Turn)
            .SetTarget(this);
        if (autoPlay)
            _sequence.SetLoops(-1);
        else
            _sequence.Pause();
    }

    private void Turn()
    {
        isFacingLeft = !isFacingLeft;
        SetFacing();
    }

    public void PlaySequence() => StartJourney(true);

    /// <summary>
    /// Only resumes a journey that StartJourney has built; with none yet it does nothing.
    /// </summary>
    public void StartPatrol() => _sequence?.Play();

    public void StopPatrol() => _sequence?.Pause();

    public void SetFacing() => animator?.SetFacing(isFacingLeft);

    /// <summary>The mouse carried the needed word: the word and the bag fly to their places and the mouse runs off.</summary>
    public void OnCorrectAnswers(Transform escapeBegin, Transform escapeTarget, Transform tfWord, Transform tfBag, Action? textMoveDone, Action? bagMoveDone)
    {
        _escapeTween?.Kill();
        // The flights start before RunOff, since Fly reads where each piece stands now; once
        // RunOff had moved the mouse, they would set out from escapeBegin instead.
        MoveWordToTarget(tfWord, null);
        MoveBagToTarget(tfBag, bagMoveDone);
        RunOff(escapeBegin, escapeTarget, () =>
        {
            _escapeTween?.Kill();
            // Runs OnDisable, which kills a flight still under way, so the 0.5 s flights need a
            // timeToEscape at least that long to finish. It comes before the callback so that a
            // callback setting the mouse up again is not undone.
            GameObject.SetActive(false);
            // Fires when the mouse ends its run, not when the word lands.
            textMoveDone?.Invoke();
        });
    }

    private void RunOff(Transform escapeBegin, Transform escapeTarget, Action arrived)
    {
        // A caught mouse may still hang on the hook, so it returns to the parent noted at set-up,
        // with its rotation reset, before its position is set.
        if (tfParent is not null)
            SetParent(tfParent);
        var from = JumpySpace.Get(escapeBegin);
        var to = JumpySpace.Get(escapeTarget);
        Position = from;
        isFacingLeft = !(to.X > from.X);
        SetFacing();
        _escapeTween = Tweens.To(() => Position, v => Position = v, to, Math.Max(timeToEscape, 0.01f)).SetEase(Ease.Linear).SetTarget(this)
            .OnComplete(arrived);
    }

    public void MoveWordToTarget(Transform tfTarget, Action? action)
    {
        if (_txtWord is null)
            return;
        // Held in a local so the callback hides the text that flew, even if _txtWord has been
        // switched to the other body meanwhile.
        var text = _txtWord;
        _wordsween = Fly(text.Transform, tfTarget, () =>
        {
            _wordsween?.Kill();
            text.GameObject.SetActive(false);
            action?.Invoke();
        });
    }

    public void MoveBagToTarget(Transform tfTarget, Action? action)
    {
        smokeOb?.SetActive(false);
        // Without a bag the action is never called; MoveWordToTarget does the same when there is
        // no text.
        if (_bagOb is null)
            return;
        var bag = _bagOb;
        _bagTween = Fly(bag.Transform, tfTarget, () =>
        {
            bag.SetActive(false);
            action?.Invoke();
        });
    }

    /// <summary>Puts <paramref name="piece"/> under the target where it stands and jumps it onto the target (one jump of 0.5, 0.5 s).</summary>
    private Tweener<float> Fly(Transform piece, Transform target, Action arrived)
    {
        // The offset from target to piece, taken before re-parenting, becomes the starting place
        // under the target, and the flight shrinks it to zero.
        var from = JumpySpace.World(piece, field) - JumpySpace.World(target, field);
        piece.SetParent(target, false);
        JumpySpace.Set(piece, from);
        var t = 0f;
        return Tweens.To(() => t, v =>
        {
            t = v;
            // The term 4v(1-v) is 0 at both ends and 1 halfway, so the arc peaks at 0.5. From (4,
            // -2), the piece is at (2, -1) + (0, 0.5) = (2, -0.5) when v is 0.5.
            JumpySpace.Set(piece, Vector2.Lerp(from, Vector2.Zero, v) + new Vector2(0, 0.5f * 4 * v * (1 - v)));
        }, 1, 0.5f).SetEase(Ease.Linear).SetTarget(this).OnComplete(arrived);
    }

    /// <summary>The mouse carried another word: it cries, runs off and comes back to its path with its word.</summary>
    public void EscapeAndRespawn(Transform escapeBegin, Transform escapeTarget)
    {
        _escapeTween?.Kill();
        SetAnimCry();
        RunOff(escapeBegin, escapeTarget, () =>
        {
            _escapeTween?.Kill();
            // The mouse is put at its start in one step, and the facing is set afresh because the
            // escape run may have changed it.
            Position = _startPos;
            isFacingLeft = !(_endPos.X > _startPos.X);
            SetAnimRun();
            SetFacing();
            StartJourney(true);
        });
    }

    /// <summary>
    /// Clears the pose flags before each new pose, so that a grab or highlight flag set earlier
    /// does not stay on beside it.
    /// </summary>
    public void ResetBoolAnim()
    {
        foreach (var name in new[] { "grab", "cry", "run", "runhl" })
            animator?.SetBool(name, false);
    }

    public void SetAnimRun()
    {
        ResetBoolAnim();
        animator?.SetTrigger("run");
    }

    public void SetAnimCry()
    {
        ResetBoolAnim();
        animator?.SetTrigger("cry");
    }

    public void SetAnimGrab()
    {
        ResetBoolAnim();
        animator?.SetBool("grab", true);
    }

    public void SetAnimRunHightLight()
    {
        ResetBoolAnim();
        animator?.SetBool("runhl", true);
    }

    public void Highlight() => SetWordColour(new Color(0, 1, 0, 1));

    public void Normal() => SetWordColour(Color.White);

    public void Default() => SetWordColour(Color.Black);

    private void SetWordColour(Color colour)
    {
        if (_txtWord is not null)
            _txtWord.Color = colour;
    }

    /// <summary>
    /// Hiding leaves the animation alone, so a mouse in the highlighted run needs SetAnimRun to go
    /// back to the plain one.
    /// </summary>
    public void ShowHideHightLight(bool isShow)
    {
        _hightLightBagOb?.SetActive(isShow);
        hightLightMouseOb?.SetActive(isShow);
        if (isShow)
            SetAnimRunHightLight();
    }

    /// <summary>Where the mouse will be after <paramref name="seconds"/> along its path (never past the path's length from its start).</summary>
    public Vector2 PredictPosition(float seconds)
    {
        var p = Position;
        var s = PosStart;
        var e = PosEnd;
        var length = Vector2.Distance(s, e);
        var d = Math.Clamp(timeToMoveInLine * seconds, 0, length);
        var direction = isFacingLeft ? s - e : e - s;
        // A path of almost no length has no direction, and normalizing a zero vector would give
        // NaN.
        direction = direction.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(direction);
        var q = p + direction * d;
        // The limit is measured from the start: on a path of length 10, a point 12 away is drawn
        // back to 10.
        if (Vector2.Distance(q, s) > length)
            q = s + (length <= 0 ? Vector2.Zero : Vector2.Normalize(q - s) * length);
        return q;
    }

    /// <summary>The aimed mouse is drawn over the others.</summary>
    public void SetlayerMouse() => Transform.SetAsLastSibling();

    /// <summary>End of the word swap: the mouse that still showed its own word takes the caught mouse's word.</summary>
    public void ResetAnswer(string s)
    {
        // Carrying and showing "cat", the mouse given "dog" now carries "dog". Carrying "cat" but
        // showing "dog", it keeps "cat" and shows it again.
        if (wordCurrent == word)
            word = s;
        wordCurrent = word;
        if (_txtWord is not null)
            _txtWord.Value = Text.Escape(word);
    }

    public void SetTextAnswer(string s)
    {
        if (_txtWord is not null)
            _txtWord.Value = Text.Escape(s);
        wordCurrent = s;
    }

    public void ChangeMousePullSpeed(int value) => speedPull = value;

    public void SetParentWord(Transform parent) => _txtWord?.Transform.SetParent(parent, false);

    public void SetParentBag(Transform parent) => _bagOb?.Transform.SetParent(parent, false);

    public void ResetTween()
    {
        _sequence?.Kill();
        _escapeTween?.Kill();
        _wordsween?.Kill();
        _bagTween?.Kill();
    }

    /// <summary>
    /// Nothing here restarts the journey on reactivation; whoever reactivates the mouse has to
    /// start it.
    /// </summary>
    protected override void OnDisable() => ResetTween();

    protected override void OnDestroy()
    {
        ResetTween();
        // The bag and the word may hang under other parents after a flight.
        if (_bagOb is not null)
            Destroy(_bagOb);
        if (_txtWord is not null)
            Destroy(_txtWord.GameObject);
    }
}
