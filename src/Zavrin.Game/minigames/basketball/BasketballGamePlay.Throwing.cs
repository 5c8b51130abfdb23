/*
 * Turns the local player's hold or swipe into a bar value, and a bar value into a throw. Update
 * calls CheckTypePlay each frame; releasing the button, lifting the finger or swiping for long
 * enough ends in CalculateAfterMyPlayerThrowBall, which records the value and throws with the
 * result of Strength. The bot's throw goes through the same Strength rule with a value from its
 * list. _isReadyThrowBall is cleared by a local throw and set again by ResetDataGamePlay. The
 * other methods keep the combos, the level marks and the flag that lets a level end early.
 */
using System.Globalization;
using Zavrin.Engine.Input;
using Zavrin.Engine.Runtime;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The play screen's throws: hold or swipe input, the power-to-strength rule, the streaks and the level marks.</summary>
public sealed partial class BasketballGamePlay
{
    public void CheckTypePlay()
    {
        if (isUsingHold)
            HandleHold();
        else
            HandleTouchSwipe();
    }

    private void HandleHold()
    {
        if (!_isGamePlaying || !_isReadyThrowBall || !_isHolding || slider is null)
            return;
        // The sign of speed is the direction of travel: at 0.9 per second the bar climbs from 0 to
        // 1 in about 1.1 seconds, then the flip below sends it back.
        slider.AddValueSlider(speed * Engine.Runtime.Time.DeltaTime);
        var value = slider.GetValueSlider();
        if (value >= 1 || value <= 0)
            speed = -speed;
    }

    public void OnHoldStart() => _isHolding = true;

    public void OnHoldEnd()
    {
        if (_isReadyThrowBall)
            CalculateAfterMyPlayerThrowBall(slider?.GetValueSlider() ?? 0);
        _isReadyThrowBall = false;
        _isHolding = false;
    }

    private void HandleTouchSwipe()
    {
        var input = EngineRuntime.Current.Input;
        if (!_isReadyThrowBall || input.TouchCount < 1)
            return;
        var position = input.PointerPosition;
        switch (input.TouchPhase)
        {
            case TouchPhase.Began:
                _startTouchPosition = position;
                _isSwiping = true;
                break;
            case TouchPhase.Moved when _isSwiping:
                // Screen y grows downward: moving up raises the bar.
                slider?.AddValueSlider(swipeSensitivity * (_startTouchPosition.Y - position.Y));
                // The start point follows the finger, so each move adds only its own travel: two
                // moves of 50 upward at a sensitivity of 0.003 add 0.15 each, 0.3 in all.
                _startTouchPosition = position;
                _timeSetSlider += Engine.Runtime.Time.DeltaTime;
                // After enough seconds of movement the throw goes off with the finger still down;
                // SwipeThrow clears _isReadyThrowBall, so lifting the finger later does not throw
                // again.
                if (_timeSetSlider >= timeSetSlider)
                {
                    _timeSetSlider = 0;
                    _isSwiping = false;
                    SwipeThrow();
                }
                break;
            case TouchPhase.Ended:
                _isSwiping = false;
                _timeSetSlider = 0;
                SwipeThrow();
                break;
        }
    }

    private void SwipeThrow()
    {
        _isReadyThrowBall = false;
        CalculateAfterMyPlayerThrowBall(slider?.GetValueSlider() ?? 0);
    }

    public void CalculateAfterMyPlayerThrowBall(float valueSlider)
    {
        slider?.SetAnimValueCorrect(NameAnimCorrect.ValueCorrectDefault);
        // The raw bar value is stored, not the strength, because EndGame joins these values into
        // the play record it sends.
        if (level.Value < _listValueSlider.Count)
            _listValueSlider[level.Value] = valueSlider;
        var current = CurrentLevel;
        var strength = Strength(valueSlider);
        player?.OnThrowTheBall(strength, current.throwAngleCorrect, false);
        cameraController?.CameraFollowBall();
    }

    /// <summary>The level's exact strength inside the band (low included, high excluded), else the scaled one.</summary>
    public float Strength(float valueSlider)
    {
        var band = slider?.valueCorrect ?? CurrentLevel.Band;
        return valueSlider >= band.X && valueSlider < band.Y ? CurrentLevel.forceMultiplierCorrect : CalculateForceMultiplier(valueSlider);
    }

    /// <summary>Strength proportional to the bar value, held between 60 % and 120 % of the level's right strength.</summary>
    public float CalculateForceMultiplier(float valueSlider)
    {
        // With a right strength of 10 and a band centre of 0.5, a value of 0.55 gives 11, 0.2
        // gives 4 and is raised to 6, and 0.7 gives 14 and is cut to 12. The centre must be above
        // 0, which BasketballData.Problem checks.
        var current = CurrentLevel;
        var c = current.forceMultiplierCorrect;
        var r = c * valueSlider / current.valueCorrect;
        if (r < c)
            r = MathF.Max(r, 0.6f * c);
        if (r > c)
            r = MathF.Min(r, 1.2f * c);
        return r;
    }

    public void CalculateAfterOtherPlayerThrowBall(float valueSlider)
    {
        // A bot list shorter than the match leaves the later levels without a throw: with four
        // values, the level at index 4 returns here.
        if (level.Value >= _listForceMultiplierBot.Count)
            return;
        // A bot's value replaces the argument, which is why Update can pass 0.
        if (otherPlayer?.IsBot == true)
            valueSlider = _listForceMultiplierBot[level.Value];
        otherPlayer?.OnThrowTheBall(Strength(valueSlider), CurrentLevel.throwAngleCorrect, false);
    }

    /// <summary>
    /// Has to run before TakeBalls hands the combos to the new balls. A cached 1 with a combo of 2
    /// carries 2 on; a cached 2 with a combo of 2 means no hit in the level, and both become 0.
    /// </summary>
    public void CheckComboChangeAfterNextLevel()
    {
        (_cacheComboMyPlayer, comboMyPlayer.Value) = Carry(_cacheComboMyPlayer, comboMyPlayer.Value);
        (_cacheComboOtherPlayer, comboOtherPlayer.Value) = Carry(_cacheComboOtherPlayer, comboOtherPlayer.Value);
    }

    /// <summary>A player who hit in the level just finished keeps the streak; one who did not starts again from 0.</summary>
    private static (int Cache, int Combo) Carry(int cache, int combo) => cache < combo ? (combo, combo) : (0, 0);

    /// <summary>The match counters of a local hit: streaks that reached two in a row, and the largest combo.</summary>
    internal void NoteLocalHit(int combo)
    {
        // Testing for exactly 1 counts a streak once; its later hits, at 2 and above, only raise
        // the maximum.
        if (combo == 1)
            _countCombo += 1;
        if (combo > _comboMax)
            _comboMax = combo;
    }

    public void SetStatusLevel(Ball? ball, StatusLevel status)
    {
        if (ball is null || ball.StatusBall == StatusBall.IsOnGround)
            return;
        var marks = ball.IsMyPlayerOwner ? _listLevelStatusMyPlayer : _listLevelStatusOtherPlayer;
        if (level.Value < marks.Count)
            marks[level.Value].ShowStatusLevel(status);
    }

    /// <summary>
    /// Cancels the marks still undecided at the current index, so it must run before level.Value
    /// goes up.
    /// </summary>
    public void CheckStatusLevel()
    {
        foreach (var marks in new[] { _listLevelStatusMyPlayer, _listLevelStatusOtherPlayer })
        {
            if (level.Value < marks.Count && marks[level.Value].StatusLevel == StatusLevel.None)
                marks[level.Value].ShowStatusLevel(StatusLevel.Cancel);
        }
    }

    public void SetAnimStatusLevelCurrent()
    {
        foreach (var marks in new[] { _listLevelStatusMyPlayer, _listLevelStatusOtherPlayer })
        {
            if (level.Value < marks.Count && marks[level.Value].StatusLevel == StatusLevel.None)
                marks[level.Value].PlayAnimSelected(true);
        }
    }

    public bool IsMyStatusLevelNone() =>
        level.Value >= _listLevelStatusMyPlayer.Count || _listLevelStatusMyPlayer[level.Value].StatusLevel == StatusLevel.None;

    /// <summary>
    /// Lets Update end the level before its clock runs out; the flag is only raised here and is
    /// cleared by ResetDataGamePlay.
    /// </summary>
    public void CheckAllBallOnGround()
    {
        if (ballController?.IsOnGround() == true)
            _isThrowDone = true;
    }

    public void LogAnalyticsTurn(bool isHit) =>
        AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.BASKETBALL_TURN + (level.Value + 1).ToString(CultureInfo.InvariantCulture),
            new Dictionary<string, object?> { ["TurnResult"] = isHit ? "Hit" : "Miss" });
}
