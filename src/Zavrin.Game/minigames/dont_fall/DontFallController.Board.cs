/*
 * Builds a topic's answer cells and letter buttons and judges each picked letter.
 * AddCellWordAnswer lays out the cells; AddTopic sets countCharAnswerVariable to the letters still
 * to find and deals the buttons. A click reaches OnClickCellTopic through EventManager: a hit
 * fills cells and lowers the count, whose Changed event completes the word at zero, while a miss
 * costs a life and may end the run. The answer is read from _currentTopic, so that must be set
 * first.
 */
using System.Globalization;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.DontFall;

// The letter board: the answer's cells, the letter buttons with their decoys, and the judging of a pick.
public partial class DontFallController
{
    /// <summary>Answers this long or longer may wrap onto a second row at a space.</summary>
    private const int LongAnswer = 14;

    /// <summary>The answer of a topic: its first correct answer's text.</summary>
    public static string AnswerOf(MiniGameQuestionDTO? topic) => topic?.answers?.FirstOrDefault(a => a.isCorrect)?.content ?? string.Empty;

    public void AddCellWordAnswer()
    {
        listCellAnswer.ReturnAll();
        var answer = AnswerOf(_currentTopic);
        for (var i = 0; i < answer.Length; i++)
        {
            var cell = listCellAnswer.Get();
            // The sibling index ties the cell's place in the row to its letter, whatever order the
            // pool hands cells out in.
            cell.Transform.SetSiblingIndex(i);
            if (char.IsWhiteSpace(answer[i]))
                cell.InitSpace();
            else
                cell.Init(answer[i]);
        }
        SetupAnswerParent();
    }

    public void SetupAnswerParent()
    {
        listPosSpace.Clear();
        var answer = AnswerOf(_currentTopic);
        if (answer.Length < LongAnswer)
            return;
        for (var i = 0; i < answer.Length; i++)
        {
            if (char.IsWhiteSpace(answer[i]))
                listPosSpace.Add(i);
        }
        // A break needs one space at index 11 or less, or two with the first below 12 and the
        // second at 14 or more; other answers stay on one row. In "strawberry cake" (15
        // characters) the space is at 10, so cells 10 to 14 move to parent2, the space's cell
        // included.
        var breakAt = listPosSpace.Count switch
        {
            1 when listPosSpace[0] <= 11 => listPosSpace[0],
            2 when listPosSpace[0] < 12 && listPosSpace[1] >= 14 => listPosSpace[0],
            _ => -1,
        };
        if (breakAt < 0 || parent2 is null)
            return;
        var cells = listCellAnswer.ExternalPool;
        for (var i = breakAt; i < cells.Count; i++)
            cells[i].Transform.SetParent(parent2, false);
    }

    public void AddTopic()
    {
        uI?.SetValueQuestionTitle(config.CURRENT_LEVEL, config.CURENT_QUESTION_LEVEL);
        answerCharList.Clear();
        foreach (var c in AnswerOf(_currentTopic))
        {
            if (c != ' ')
                answerCharList.Add(char.ToLower(c, CultureInfo.InvariantCulture));
        }
        // Repeated letters count separately: "Banana" gives 6.
        countCharAnswerVariable.Value = answerCharList.Count;
        if (_currentTopic is not null)
            uI?.AddImageTopic(_currentTopic);
        // SetData or a shorter topic may have hidden buttons, so they come back before
        // AddCellWordTopic hides the spare ones.
        foreach (var button in listCellTopic)
            button.GameObject.SetActive(true);
        AddCellWordTopic();
        if (IsTutorial)
            Tweens.DelayedCall(0.2f, FirstAnswerCharPosition, ignoreTimeScale: true);
    }

    /// <summary>The answer's distinct letters and, outside the tutorial, decoys that are none of them, sorted.</summary>
    public void AddCellWordTopic()
    {
        var letters = answerCharList.Distinct().ToList();
        // One decoy is asked for per life: "banana" has 3 distinct letters, so with 4 lives 7
        // buttons show.
        if (!IsTutorial)
            letters.AddRange(Decoys(letters, config.NUMBER_LIFE, Random.Shared));
        // The decoys were appended last; sorting mixes them in, so a button's place does not give
        // them away.
        letters.Sort();
        sortedAnswerCharList.Clear();
        sortedAnswerCharList.AddRange(letters);
        for (var i = 0; i < listCellTopic.Count; i++)
        {
            if (i < letters.Count)
                listCellTopic[i].Init(letters[i]);
            else
                listCellTopic[i].GameObject.SetActive(false);
        }
        if (gridLayout is not null)
            gridLayout.ConstraintCount = letters.Count > 9 ? 2 : 1;
    }

    /// <summary>
    /// Up to <paramref name="count"/> letters from a to y that the answer does not hold, drawn from those left, so the
    /// draw ends even when the answer already holds nearly every letter.
    /// </summary>
    public static List<char> Decoys(IReadOnlyCollection<char> answer, int count, Random random)
    {
        var free = Enumerable.Range('a', 'y' - 'a' + 1).Select(c => (char)c).Where(c => !answer.Contains(c)).ToList();
        var decoys = new List<char>();
        while (decoys.Count < count && free.Count > 0)
        {
            var pick = random.Next(free.Count);
            decoys.Add(free[pick]);
            // Taking the letter out keeps it from being drawn twice.
            free.RemoveAt(pick);
        }
        return decoys;
    }

    public void FirstAnswerCharPosition()
    {
        if (answerCharList.Count == 0 || handPoint is null)
            return;
        var first = answerCharList[0];
        if (listCellTopic.FirstOrDefault(b => b.GameObject.ActiveSelf && b.CellCharacter == first) is not { } button)
            return;
        handPoint.Transform.Position = button.Transform.Position;
        handPoint.SetActive(true);
    }

    public void OnClickCellTopic(char c)
    {
        if (_ended)
            return;
        var wanted = char.ToUpperInvariant(c);
        // One pick fills all the open cells with that letter, in either case: A in "Banana" fills
        // 3 cells and takes the count from 6 to 3.
        var matches = listCellAnswer.ExternalPool.Where(cell => !cell.IsFill && char.ToUpperInvariant(cell.CellCharacter) == wanted).ToList();
        if (matches.Count == 0)
        {
            AnswerWrong();
            return;
        }
        AnswerRight(matches);
        handPoint?.SetActive(false);
    }

    public void AnswerRight(List<CellWordAnswer> matches)
    {
        foreach (var button in listCellTopic.Where(b => b.IsChecking))
            button.SetBackGroundSelect();
        // The cells are filled before the count drops, because a count of zero sets off the end of
        // the word.
        foreach (var cell in matches)
            cell.SetFill();
        countCharAnswerVariable.Value -= matches.Count;
    }

    public void AnswerWrong()
    {
        foreach (var button in listCellTopic.Where(b => b.IsChecking))
        {
            // The life is taken after this loop, so the test sees the count before the miss: of 4
            // lives, misses at 4 and 3 call WrongAnswer, misses at 2 and 1 DropHotAirBalloon.
            if (lifeVariable.Value < 3)
                emoji?.DropHotAirBalloon();
            else
                emoji?.WrongAnswer();
            button.SetBackGroundSelectFalse();
        }
        UpdateNumberLife();
        if (lifeVariable.Value < 1)
        {
            // Clicks are blocked at once, since _ended stays false until the callback reaches
            // ShowLose.
            uI?.BlockClick?.SetActive(true);
            PopupManager.Instance.ClearAllPopup();
            uI?.OnAnswerWrong(true, () =>
            {
                timer?.PauseCountDown(false);
                ShowLose();
            });
            return;
        }
        timer?.PauseCountDown(true);
        uI?.OnAnswerWrong(false, () => timer?.PauseCountDown(false));
    }

    public void CellWordAnswerNextLevel()
    {
        // Cleared after AddDataLearningQuiz has stored it, so a loss on the next word is not
        // recorded as correct.
        _isCorrect = 0;
        foreach (var cell in listCellAnswer.ExternalPool)
            cell.Nextlevel();
    }

    public void ClearList()
    {
        answerCharList.Clear();
        sortedAnswerCharList.Clear();
    }
}
