/*
 * Carries a released stick through to the next one. IEPlayerMove drops the stick, walks the
 * character along it and then either starts Fail or asks the question, whose score comes back
 * through Ask to one of two callbacks. From there the run goes on with Accept, repeats the
 * question with AskAgain, or closes with EndGame. _isMoving is set at the drop and cleared when
 * Accept or OnDonePlayerFail returns the state to Input, so presses in between are ignored.
 * exitsNextLevel, as the last UpdateLevel left it, decides whether another pillar follows this
 * question.
 */
using System.Collections;
using System.Numerics;
using Zavrin.Engine.Tweening;

namespace Zavrin;

// The crossing, the fall, and the answers of the question asked after each crossing.
public sealed partial class StickGamePlay
{
    /// <summary>How far inside the view's right edge a too long stick still carries the character.</summary>
    public float ViewRightEdge => cameraMovement.X + poolManager.viewWidth;

    private IEnumerator IEPlayerMove()
    {
        sound?.StopSfx();
        PlayLooped(StickNameClip.SFXSGRun);
        _isMoving = true;
        _data.CurrentTryReplay = 1;
        var bridge = _currentBridge!;
        var next = _nextPillar!;
        yield return bridge.Fall(null);
        ShakeCamera();

        var endOnStick = bridge.GetPositionPlayerEnd();
        var limit = GetPositionOnStreet(next.GetEndBridge()).X;
        var endOnPillar = GetPositionOnStreet(next.GetPositionPlayer());
        var right = ConditionRight(next, bridge);
        Vector3 stepOn;
        if (right)
        {
            PlayCandyParticle(bridge);
            // Taken from the stick's end before the clamp below: the step onto the pillar aims
            // half a unit past the real tip, while the walk along the stick stops at the pillar's
            // bridge end at the latest.
            stepOn = new Vector3(endOnStick.X + 0.5f, endOnPillar.Y, endOnStick.Z);
            endOnStick.X = MathF.Min(endOnStick.X, limit);
        }
        else
        {
            stepOn = endOnStick;
            // A missed stick can reach far past the pillar; the walk then stops one unit inside
            // the view, so the fall stays visible.
            endOnStick.X = MathF.Min(endOnStick.X, ViewRightEdge - 1);
        }
        // Each middle landing in a row is worth more: with Increment 5 and InitialReward 2, the
        // first gives 5, the second 7 and the third 9. Any other landing starts the count again.
        if (IsCombo(next, bridge))
        {
            combo++;
            var reward = _data.MiniGameDataDTO?.CustomConfigModel?.RedLineRewardConfig;
            if (reward is not null)
                _score.Value += (int)(reward.Increment + reward.InitialReward * (combo - 1));
        }
        else
        {
            combo = 0;
        }

        playerAnimation.Run();
        yield return player.Move(bridge.GetPositionPlayerStart());
        yield return player.Move(endOnStick);
        if (!right)
        {
            combo = 0;
            _iePillarFail = StartRoutine(Fail());
            yield break;
        }
        _currentIndex.Value += 1;
        sound?.StopSfx();
        PlayLooped(StickNameClip.SFXSGRun);
        yield return player.Move(stepOn);
        yield return player.Move(endOnPillar);
        sound?.StopSfx();
        yield return playerAnimation.OpenQuest();
        playerAnimation.Idle();

        if (exitsNextLevel)
        {
            cameraMovement.SetFollow(axisLayoutGroup3D.GetPosition(next.Index + 1) - new Vector3(14, 0, 0), 1);
            yield return Wait(1);
        }
        else
        {
            _state = StickGameState.End;
        }
        gift.AnimationOpen(null);
        if (exitsNextLevel)
        {
            // The pillar just reached becomes the current one before the question is asked,
            // because Accept puts the new stick on _currentPillar and widens _nextPillar by the
            // score.
            _currentPillar = next;
            _nextPillar = CreatePillarWithIndex(next.Index + 1);
            _nextPillar.ScalWithPercent(0.3f);
        }
        playerAnimation.Idle();
        // Without a next level the first reading ends the run; otherwise it can pass, repeat or
        // use up the attempts. AskAgain takes its handler from _callbackShowPopupQuestRight.
        Action<float> handler = exitsNextLevel ? CallbackShowPopupQuestExitsNextLevel : CallbackShowPopupQuestNonExistNextLevel;
        _callbackShowPopupQuestRight = CallbackShowPopupQuestExitsNextLevel;
        if (_data.GetAndRemoveQuestInCurrentLevel(out var quest))
        {
            _quest = quest;
            Ask(_data.TimeReplay, handler);
        }
        else
        {
            _ = EndGame(_mode);
        }
    }

    /// <summary>Shows the question with the attempts left; its reading's score goes to <paramref name="handler"/>.</summary>
    private void Ask(int attemptsLeft, Action<float> handler)
    {
        popupQuest.GameObject.SetActive(true);
        popupQuest.BlockRecord = false;
        popupQuest.OnNotSupportSpeechRecognition = PassWithoutSpeech;
        var quest = _quest!;
        popupQuest.SetData(attemptsLeft, canvasScale3D?.SizeCanvas ?? StickQuestLook.SliderWidth, quest, score =>
        {
            CorrectAnswerCount++;
            OnAnswered?.Invoke(quest, score);
            handler(score);
        });
    }

    /// <summary>A device that cannot hear speech passes the question: no points, the level as it is, the run goes on.</summary>
    private void PassWithoutSpeech()
    {
        if (!popupQuest.GameObject.ActiveSelf || _quest is null)
            return;
        // The record button refuses taps while the pass plays: another tap would start a second pass.
        popupQuest.BlockRecord = true;
        if (!exitsNextLevel)
        {
            CallbackShowPopupQuestNonExistNextLevel(0);
            return;
        }
        // Skips UpdateLevel, which is what leaves points and level alone; the pass mark stands in
        // for a score, so the next pillar grows to that width.
        StartRoutine(Accept(_data.PercentToPassTheLevel));
    }

    /// <summary>
    /// Passing needs a score strictly above the pass mark. With TimeReplay 3, weak readings one and
    /// two ask again; the third raises CurrentTryReplay to 4, so the run goes on with a pillar as
    /// narrow as that score.
    /// </summary>
    public void CallbackShowPopupQuestExitsNextLevel(float score)
    {
        if (score > _data.PercentToPassTheLevel)
        {
            _data.UpdateLevel(score, out exitsNextLevel, out var points);
            _score.Value += (int)points;
            StartRoutine(Accept(score));
            return;
        }
        _data.CurrentTryReplay++;
        if (_data.CurrentTryReplay > _data.TimeReplay)
        {
            _nextPillar?.SetDecor();
            _data.UpdateLevel(score, out exitsNextLevel, out var points);
            _score.Value += (int)points;
            StartRoutine(Accept(score));
            return;
        }
        StartRoutine(AskAgain(score));
    }

    public void CallbackShowPopupQuestNonExistNextLevel(float score)
    {
        popupQuest.BlockRecord = false;
        _ = EndGame(_mode);
    }

    private IEnumerator Accept(float score)
    {
        // One decimal is kept and ties go to the even digit, so 0.25 becomes 0.2 and 0.84 becomes
        // 0.8.
        var rounded = MathF.Round(score, 1, MidpointRounding.ToEven);
        yield return gift.AnimationHide();
        sound?.StopSfx();
        PlayOnce(StickNameClip.SFXSGCakeAppear);
        yield return _nextPillar!.ScaleAnimation(rounded, 1);
        _currentBridge = poolManager.GetBridge();
        SetPositionStickBridgeOnPillar(_currentBridge, _currentPillar!);
        SetPositionGiftOnPillar(_nextPillar);
        gift.ResetToDefault();
        gift.AnimationAppear(null);
        // Hiding the popup fires its ShownRelay, which gives the next pillar its perfect zone and
        // normal drawing order back before input opens.
        popupQuest.GameObject.SetActive(false);
        popupQuest.BlockRecord = false;
        (_state, _isMoving) = (StickGameState.Input, false);
        _nextPillar.SetDecor();
    }

    private IEnumerator AskAgain(float score)
    {
        sound?.StopSfx();
        PlayOnce(StickNameClip.SFXSGCakeAppear);
        yield return _nextPillar!.ScaleAnimation(score, 1);
        // CurrentTryReplay was already raised: after the first weak reading of three it is 2, so 3
        // - 2 + 1 = 2 attempts are shown.
        Ask(_data.TimeReplay - _data.CurrentTryReplay + 1, _callbackShowPopupQuestRight!);
    }

    /// <summary>The stick tips into the water with the character; three seconds later both are back on the pillar.</summary>
    private IEnumerator Fail()
    {
        sound?.StopSfx();
        PlayOnce(StickNameClip.SFXSGFallDown);
        yield return _currentBridge!.Fail(null);
        playerAnimation.Fail();
        playerAnimation.Fall();
        yield return Wait(3);
        playerAnimation.KillMoveSin();
        OnDonePlayerFail();
    }

    /// <summary>
    /// The next pillar and the remaining questions are untouched, so the player tries the same gap
    /// again with the same stick, shrunk back to its smallest size.
    /// </summary>
    private void OnDonePlayerFail()
    {
        playerAnimation.KillMoveByRigidbody();
        playerAnimation.Idle();
        playerAnimation.Blink();
        _currentBridge!.ResetRotation();
        _currentBridge.ScaleMinSize();
        SetPositionPlayerOnPillar(_currentPillar!);
        SetPositionStickBridgeOnPillar(_currentBridge, _currentPillar!);
        (_state, _isMoving) = (StickGameState.Input, false);
    }

    private void PlayCandyParticle(StickBridge bridge)
    {
        if (candyParticles is null)
            return;
        SetPositionWithYRoot(candyParticles.GameObject.RectTransform!, bridge.GetTopPosition());
        candyParticles.GameObject.SetActive(true);
        candyParticles.Play();
        // Two seconds outlast the longest spark life of 1.4 seconds set in StickLook.Candy, so no
        // spark is cut off.
        Tweens.DelayedCall(2, () => candyParticles.GameObject.SetActive(false)).SetTarget(this);
    }

    private void ShakeCamera()
    {
        var start = cameraMovement.X;
        var shake = 0f;
        // The swing starts at 0.2 units and fades with 1 - v over 0.3 seconds; the final step puts
        // the camera back exactly where it began.
        Tweens.To(() => shake, v =>
        {
            shake = v;
            cameraMovement.X = start + MathF.Sin(v * 60) * 0.2f * (1 - v);
        }, 1, 0.3f).SetTarget(cameraMovement).OnComplete(() => cameraMovement.X = start);
    }
}
