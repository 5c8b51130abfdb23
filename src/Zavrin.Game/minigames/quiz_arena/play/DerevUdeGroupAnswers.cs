using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.DerevUde;

/// <summary>
/// The answers of the question on screen and the confirm button: the player picks one, confirms it (or the clock sends
/// it just before time runs out), and then sees the confirmed, right and wrong answers. Each device shuffles the answers
/// on its own; an answer is known by its unique id only. Every answer gets a button.
/// </summary>
public sealed class DerevUdeGroupAnswers : Behaviour
{
    public DerevUdeGamePlay? derevUdeGamePlay;
    public Button? btnConfirm;
    public GameObject? objConfirmed;
    public Text? txtConfirm;
    public ZavibotFigure? objZavibot;
    public SpriteEnableStatus? spriteEnableStatusConfirm;
    public List<DerevUdeAnswer> answers = [];

    /// <summary>Makes one more answer button when a question has more answers than there are buttons.</summary>
    public Func<DerevUdeAnswer>? makeAnswer;

    private int _numberAns;
    private string _questionId = string.Empty;
    private DerevUdeAnswer? _derevUdeAnswerSelected;

    public int NumberOfAnswers => _numberAns;

    public DerevUdeAnswer? Selected => _derevUdeAnswerSelected;

    protected override void Awake() => btnConfirm?.OnClick.AddListener(ConfirmSelect);

    public void SetData(string questionId, List<AnswerDTO>? list, bool isLock)
    {
        StopConfirmAnimation();
        // The question on screen shown again (the match's snapshot after a reconnection): its answers stay where the
        // child sees them, and the answer picked stays picked, so nothing moves under the finger.
        var again = list is not null && KeepPlaces(questionId, list);
        var picked = again && !isLock ? _derevUdeAnswerSelected?.GetUniqueId() : null;
        var count = list?.Count ?? 0;
        while (answers.Count < count && makeAnswer is not null)
            answers.Add(makeAnswer());
        _numberAns = Math.Min(count, answers.Count);
        _questionId = questionId;
        _derevUdeAnswerSelected = null;
        SetConfirm(interactable: false, enabledLook: false, TextTerms.Localize("CHOOSE_ANSWER"), new Color(1, 1, 1, 0.6f));
        objConfirmed?.SetActive(false);
        if (list is not null && !again)
            Shuffle(list, _numberAns);
        for (var i = 0; i < answers.Count; i++)
        {
            answers[i].GameObject.SetActive(i < _numberAns);
            if (i < _numberAns)
                answers[i].SetData(i, list![i], this, isLock);
        }
        if (picked is not null && answers.Take(_numberAns).FirstOrDefault(a => a.GetUniqueId() == picked) is { } button)
            Pick(button);
    }

    /// <summary>
    /// When <paramref name="list"/> holds the answers the buttons show for this same question, orders it as they stand;
    /// false for another question or other answers.
    /// </summary>
    private bool KeepPlaces(string questionId, List<AnswerDTO> list)
    {
        if (_numberAns == 0 || questionId != _questionId || list.Count != _numberAns)
            return false;
        var placed = new List<AnswerDTO>(list.Count);
        for (var i = 0; i < _numberAns; i++)
        {
            var id = answers[i].GetUniqueId();
            if (list.FirstOrDefault(a => a.UniqueId == id) is not { } same)
                return false;
            placed.Add(same);
        }
        list.Clear();
        list.AddRange(placed);
        return true;
    }

    /// <summary>Shuffles the first <paramref name="count"/> answers in place, every order equally likely.</summary>
    public static void Shuffle<T>(IList<T> items, int count)
    {
        for (var i = Math.Min(count, items.Count) - 1; i > 0; i--)
        {
            var j = Random.Shared.Next(i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public void Select(DerevUdeAnswer button)
    {
        if (DerevUdeController.Instance?.GetRoomStatus() == RoomStatus.Pause)
        {
            derevUdeGamePlay?.SetActivePauseObject(true);
            return;
        }
        _derevUdeAnswerSelected?.SetStatus(StatusAns.NORMAL);
        Pick(button);
    }

    private void Pick(DerevUdeAnswer button)
    {
        _derevUdeAnswerSelected = button;
        button.SetStatus(StatusAns.SELECT);
        SetConfirm(interactable: true, enabledLook: true, TextTerms.COMMON_confirm, Color.White);
        PlayConfirmAnimation();
    }

    /// <summary>Sends the picked answer; later calls (another tap, the clock's hook) send the same answer again.</summary>
    public void ConfirmSelect()
    {
        if (_derevUdeAnswerSelected is not { } picked || _numberAns == 0)
            return;
        if (DerevUdeController.Instance?.GetRoomStatus() == RoomStatus.Pause)
        {
            derevUdeGamePlay?.SetActivePauseObject(true);
            return;
        }
        for (var i = 0; i < _numberAns; i++)
            answers[i].SetInteractable(false);
        picked.SetStatus(StatusAns.CONFIRMED);
        StopConfirmAnimation();
        if (txtConfirm is not null)
            txtConfirm.Value = TextTerms.CONFIRMED;
        DerevUdeController.Instance?.SendAnswer(picked.GetUniqueId(), _questionId);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    /// <summary>The server has the local player's answer (also after a reconnect, with nothing picked here).</summary>
    public void SetAnswered(string? answerId)
    {
        for (var i = 0; i < _numberAns; i++)
        {
            answers[i].SetInteractable(false);
            if (answers[i].GetUniqueId() == answerId)
                answers[i].SetStatus(StatusAns.CONFIRMED);
        }
        SetConfirm(interactable: false, enabledLook: true, TextTerms.DEREVUDE_answer_confirmed, Color.White);
        objConfirmed?.SetActive(true);
    }

    public void ShowResult(string? correctUniqueId)
    {
        // The time to choose is over: the button no longer asks for a choice.
        StopConfirmAnimation();
        var answered = _derevUdeAnswerSelected is { Status: StatusAns.CONFIRMED } || objConfirmed?.ActiveSelf == true;
        SetConfirm(interactable: false, enabledLook: answered, answered ? TextTerms.DEREVUDE_answer_confirmed : TextTerms.DEREVUDE_screen_end_game_title, Color.White);
        if (_derevUdeAnswerSelected is { } picked)
        {
            if (picked.GetUniqueId() == correctUniqueId || picked.Status != StatusAns.CONFIRMED)
                picked.SetStatus(StatusAns.NORMAL);
            else
                picked.SetStatus(StatusAns.WRONG);
        }
        for (var i = 0; i < _numberAns; i++)
        {
            answers[i].SetInteractable(false);
            if (answers[i].GetUniqueId() == correctUniqueId)
                answers[i].SetStatus(StatusAns.CORRECT);
        }
    }

    public void SetViewer()
    {
        btnConfirm?.Transform.Parent?.GameObject.SetActive(false);
        objZavibot?.Show();
        foreach (var answer in answers)
            answer.SetViewer();
    }

    public string GetQuestionId() => _questionId;

    public int GetIndexCorrect(string? uniqueId)
    {
        for (var i = 0; i < _numberAns; i++)
        {
            if (answers[i].GetUniqueId() == uniqueId)
                return i;
        }
        return -1;
    }

    public DerevUdeAnswer? GetDerevUdeAnswerByAnswerId(string? uniqueId)
    {
        for (var i = 0; i < _numberAns; i++)
        {
            answers[i].SetInteractable(false);
            if (answers[i].GetUniqueId() == uniqueId)
                answers[i].SetStatus(StatusAns.CONFIRMED);
        }
        return null;
    }

    private void SetConfirm(bool interactable, bool enabledLook, string label, Color colour)
    {
        if (btnConfirm is not null)
            btnConfirm.Interactable = interactable;
        spriteEnableStatusConfirm?.SwapSprite(enabledLook);
        if (txtConfirm is not null)
        {
            txtConfirm.Value = label;
            txtConfirm.Color = colour;
        }
    }

    private void PlayConfirmAnimation()
    {
        if (btnConfirm is null)
            return;
        StopConfirmAnimation();
        btnConfirm.Transform.LocalScale = System.Numerics.Vector3.One;
        btnConfirm.Transform.ScaleTo(1.08f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    private void StopConfirmAnimation()
    {
        if (btnConfirm is null)
            return;
        btnConfirm.Transform.KillTweens();
        btnConfirm.Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
