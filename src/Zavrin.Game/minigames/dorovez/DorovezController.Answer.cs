namespace Zavrin.MiniGame.Dorovez;

// The answer of a question played out: the run to the door, the camera, the reaction scene and the way back.
public partial class DorovezController
{
    private void OnTimeArrive() => player?.ShowBubble();

    private void OnFiveSecond() => player?.Rotate();

    /// <summary>The clock ran out: a wrong door is chosen for the child (or none, when the question has no wrong answer).</summary>
    private void OnTimeOver()
    {
        _answerIndex.Value = GetRandomIndexIncorrect();
        _answer.Value = false;
    }

    /// <summary>A random door whose answer is wrong, or -1 when every answer is right or there is none.</summary>
    public int GetRandomIndexIncorrect()
    {
        var answers = CurrentQuestion?.answers ?? [];
        var wrong = Enumerable.Range(0, answers.Count).Where(i => !answers[i].isCorrect).ToList();
        var pick = GenerateRandomExcluding(-1, 0, wrong.Count);
        return pick < 0 ? -1 : wrong[pick];
    }

    /// <summary>A uniform whole number in [min, max) other than <paramref name="excluded"/>; -1 when the range has no other.</summary>
    public static int GenerateRandomExcluding(int excluded, int min, int max)
    {
        var others = max - min - (excluded >= min && excluded < max ? 1 : 0);
        if (others <= 0)
            return -1;
        int value;
        do
            value = Random.Shared.Next(min, max);
        while (value == excluded);
        return value;
    }

    private void AnimCheckCorrect(bool isCorrect)
    {
        // Every set of the answer is an answer, but one question takes one.
        if (IsAnswering || CurrentQuestion is null)
            return;
        IsAnswering = true;
        if (questionTime is not null)
            questionTime.IsStartCountDown = false;
        _isCorrect = isCorrect;
        questionView?.Clear();
        hud?.ShowScreen(false);
        var index = _answerIndex.Value;
        if (index < 0 || index >= buttonAnswers.Count || player is null || CamAnswer is not { } cam)
        {
            // No door to go through: straight to the reaction.
            hud?.ShowPopupChangeScreen(true);
            return;
        }
        var door = buttonAnswers[index];
        player.RunToPos(door.PosOut.Position, RunToDoorSpeed, () =>
        {
            cam.CameraRotate(door.PosZoomCam);
            cam.CameraMovement(door.PosZoomCam, () =>
            {
                door.Open();
                _sound?.PlaySoundEffect(DorovezSounds.Door, 1, null, false, false);
                player.MoveToPos(door.PosIn.Position);
                hud?.ShowPopupChangeScreen(true);
            });
        });
    }

    /// <summary>The end of the screen change: the reaction scene of the answer.</summary>
    public void CheckCorrect()
    {
        hud?.ChangeScreen(_isCorrect);
        if (_isCorrect)
        {
            _score.Value++;
            hud?.PlayTweenScore();
            _sound?.PlaySoundEffect(DorovezSounds.Right, 1, null, false, false);
            animDorovez?.ResetPos();
            if (animDorovez is null)
                AfterReaction();
            else
                animDorovez.Play(AfterReaction);
        }
        else
        {
            hud?.PlayTweenScore();
            animDog?.ResetPos();
            if (animDog is null)
                AfterReaction();
            else
                animDog.Play(AfterReaction);
        }
    }

    private void AfterReaction()
    {
        OnEndAnimScore();
        hud?.ChangeBackScreen();
    }

    private void OnEndAnimScore()
    {
        player?.ResetPos();
        ClearButtons();
        void Next()
        {
            if (_currentIndex.Value > config.NUM_QUES - 1 || _currentIndex.Value >= listQuest.Count)
            {
                hud?.ShowPopupEnd();
                return;
            }
            hud?.ShowScreen(true);
            ResetTime();
            Init();
        }
        if (CamAnswer is not { } cam)
        {
            Next();
            return;
        }
        cam.CamRotateDefault();
        cam.CamMoveDefault(Next);
    }
}
