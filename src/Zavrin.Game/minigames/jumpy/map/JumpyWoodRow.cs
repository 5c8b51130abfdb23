using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>
/// A file of logs over one water row, carrying the answers of one question; once the question is solved
/// the logs give way to a bridge.
/// </summary>
public class JumpyWoodRow : Behaviour
{
    /// <summary>Answers shown along a row; they repeat down the file.</summary>
    public const int ShownAnswers = 3;

    public float _deltaX = 10;
    public Transform? playerPosition;
    public GameObject? bridge;
    public List<JumpyWood> woods = [];
    private JumpyDirection _direction;
    private JumpyController? _controller;
    private List<MiniGameAnswerDTO> _answers = [];
    private int _idCorrect;

    public JumpyController? Controller => _controller;

    public JumpyDirection Direction => _direction;

    public IReadOnlyList<MiniGameAnswerDTO> Answers => _answers;

    public int IdCorrect => _idCorrect;

    /// <summary>Where the jumper stands on this row, on the bridge.</summary>
    public Vector2 PlayerPosition => JumpySpace.World(playerPosition ?? Transform, _controller?.River);

    public void Initialize(JumpyController? controller, MiniGameQuestionDTO question, JumpyDirection direction)
    {
        _controller = controller;
        _direction = direction;
        TranslationWoods(direction == JumpyDirection.Right ? -_deltaX : _deltaX);
        SetAnswerForWood(question.answers ?? []);
    }

    public void ShowAnswers()
    {
        foreach (var wood in woods)
            wood.SetActiveText(true);
    }

    public void ShowBridge()
    {
        HideAllWood();
        bridge?.SetActive(true);
    }

    public void StopAllWoods()
    {
        foreach (var wood in woods)
            wood.StopMoving();
    }

    public void DoFrame()
    {
        if (_controller?.IsPause == true)
            return;
        foreach (var wood in woods)
            wood.DoFrame(_direction);
    }

    private void TranslationWoods(float delta)
    {
        foreach (var wood in woods)
            wood.Translate(delta);
    }

    /// <summary>Gives the logs the answers in turn; a question with fewer answers than a row shows repeats them, one with none leaves the logs blank.</summary>
    private void SetAnswerForWood(List<MiniGameAnswerDTO> answers)
    {
        for (var i = 0; i < woods.Count; i++)
        {
            if (i % ShownAnswers == 0)
                Shuffle(answers);
            var shown = Math.Min(ShownAnswers, _answers.Count);
            woods[i].Initialize(this, shown == 0 ? null : _answers[i % shown]);
        }
    }

    /// <summary>Shuffles the question's answers once for the row, keeping the correct one among the first three.</summary>
    private void Shuffle(List<MiniGameAnswerDTO> answers)
    {
        if (_answers.Count > 0)
            return;
        Utils.Shuffle(answers);
        _idCorrect = GetIdCorrect(answers);
        if (_idCorrect >= ShownAnswers)
        {
            var correct = answers[_idCorrect];
            answers.RemoveAt(_idCorrect);
            _idCorrect = Random.Shared.Next(0, ShownAnswers);
            answers.Insert(_idCorrect, correct);
        }
        _answers = answers;
    }

    private static int GetIdCorrect(List<MiniGameAnswerDTO> answers) => Math.Max(0, answers.FindIndex(answer => answer.isCorrect));

    private void HideAllWood()
    {
        foreach (var wood in woods)
            wood.Hide();
    }
}
