/*
 * Turns a press and a release on one door into an answer. Update tests the pointer with a camera
 * ray, marks the pressed door through isDown and DownIndex, and on release calls Answer, which
 * writes AnswerIndex and then IsCorrect. Those values are shared between doors, so one door's
 * write reaches the listeners its neighbours attach in OnEnable. Init has to run before a new
 * question, since it lifts the lock that Block sets.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>
/// An answer door, tapped through a ray from the camera: a press and a release both on this door choose its answer.
/// The choice is told through the shared answer assets; from then on every door ignores presses until the next
/// question's doors are set up.
/// </summary>
public sealed class ButtonAnswer : Behaviour
{
    public const string TutoText = "Đáp án ";

    public Transform? posZoomCam;
    public Transform? posIn;
    public Transform? posOut;
    public MeshRenderer? frame;
    public TweenPlayer? tween;
    public TweenPlayer? animOpen;
    public Text? textAnswer;
    public NotifyingValue<bool> IsCorrect = new();
    public NotifyingValue<int> AnswerIndex = new();
    public NotifyingValue<bool> isClicked = new();
    public NotifyingValue<int> DownIndex = new();
    private MiniGameAnswerDTO? _answerModel;
    public int index;
    public bool isDown;
    public bool isAnswered;

    /// <summary>Undoes the opening animation (the leaf back in its frame).</summary>
    public Action? rewindOpen;

    public Transform PosZoomCam => posZoomCam ?? Transform;

    public Transform PosIn => posIn ?? Transform;

    public Transform PosOut => posOut ?? Transform;

    public MiniGameAnswerDTO? AnswerModel => _answerModel;

    /// <summary>The collider a tap must hit.</summary>
    public Collider? hitArea;

    public void Init(MiniGameAnswerDTO answer, int index)
    {
        // -1 is no door's number, so none counts as pressed when the question opens.
        DownIndex.Value = -1;
        if (frame is not null)
            frame.Material.Color = Color.Black;
        isDown = isAnswered = false;
        isClicked.Value = false;
        _answerModel = answer;
        if (textAnswer is not null)
            textAnswer.Value = Text.Escape(answer.content);
        this.index = index;
    }

    public void InitTuto(int index)
    {
        // Without a model a press plays no animation and Answer returns early, so a tutorial door
        // cannot score. Index 0 reads "Đáp án 1".
        _answerModel = null;
        if (textAnswer is not null)
            textAnswer.Value = TutoText + (index + 1);
    }

    protected override void OnEnable()
    {
        isClicked.OnChanged.AddListener(ResetAll);
        AnswerIndex.OnChanged.AddListener(Block);
    }

    protected override void OnDisable()
    {
        isClicked.OnChanged.RemoveListener(ResetAll);
        AnswerIndex.OnChanged.RemoveListener(Block);
    }

    private void ResetAll(bool clicked)
    {
        // Skips the door that DownIndex names, so a release can still complete the press there,
        // while a mark left on another door is dropped.
        if (DownIndex.Value != index)
            isDown = false;
    }

    private void Block(int chosen) => isAnswered = true;

    protected override void Update()
    {
        var input = EngineRuntime.Current.Input;
        if (input.GetButtonDown(0) && !OverInterface() && HitsThisDoor())
        {
            if (isAnswered)
                return;
            isDown = true;
            DownIndex.Value = index;
            if (_answerModel is not null)
                AnimationChoose();
        }
        if (input.GetButtonUp(0))
        {
            // Written before the isDown test, so the listeners drop stale marks first.
            isClicked.Value = true;
            if (isDown && HitsThisDoor())
            {
                isDown = false;
                Answer();
            }
        }
    }

    private static bool OverInterface() => EventSystem.Current.IsPointerOverUI();

    private bool HitsThisDoor()
    {
        if (Camera.Main is not { } camera || hitArea is null)
            return false;
        var ray = camera.ScreenPointToRay(EngineRuntime.Current.Input.PointerPosition);
        return Physics.Raycast(ray, out var hit) && ReferenceEquals(hit.Collider, hitArea);
    }

    public void Answer()
    {
        if (_answerModel is null)
            return;
        if (frame is not null)
            frame.Material.Color = Color.White;
        // The index goes out before the verdict: the doors are locked, and AnswerIndex names this
        // door, by the time IsCorrect's listeners run.
        AnswerIndex.Value = index;
        IsCorrect.Value = _answerModel.isCorrect;
    }

    public void AnimationChoose()
    {
        tween?.Stop();
        tween?.Play();
    }

    public void ResetAll() => ResetAll(true);

    /// <summary>
    /// Locks this door alone, without touching AnswerIndex.
    /// </summary>
    public void Block() => Block(index);

    public void Open() => animOpen?.Play();

    public void Close()
    {
        // Stopped first, or a running opening would go on turning the leaf after the rewind.
        animOpen?.Stop();
        rewindOpen?.Invoke();
    }
}
