using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The level clock: it counts down while the game plays, warns in its last ten seconds (a pulse each second and a
/// warning loop) and, at zero, ends the run lost. A won level's seconds run down on the display as the bonus is counted.
/// </summary>
public sealed class MemoryCardTimer : MiniGameTimer
{
    public const float WarningFrom = 11f;

    private MemoryCardController? _controller;
    private float _intervalTime = 1f;
    public Transform? animTimeup;
    public MiniGameSound? sound;
    private float _intervalCount;
    private float _time = 30f;
    private Routine? _endCoroutine;
    private Routine? _runDown;

    public float CountTime
    {
        get => _time;
        set => _time = value;
    }

    /// <summary>Seconds between two pulses of the clock in its last seconds; 0 for none.</summary>
    public float IntervalTime
    {
        get => _intervalTime;
        set => _intervalTime = value;
    }

    /// <summary>Pulses of the clock played so far.</summary>
    public int Pulses { get; private set; }

    public override void Initialize(MiniGameController controller)
    {
        _controller = controller as MemoryCardController;
        _controller?.OnTotalTimeChange?.Invoke(0);
    }

    public override void DoFrame()
    {
        if (_controller is not { IsPlaying: true })
            return;
        _time -= Time.DeltaTime;
        SetTime((int)Math.Round(_time, MidpointRounding.ToEven));
    }

    public void SetTime(int shown)
    {
        if (_controller is not { } controller)
            return;
        if (_time <= 0)
        {
            controller.IsPlaying = false;
            PopupManager.Instance.ClearAllPopup();
            controller.OnLose?.Invoke();
            controller.memoryCardHud?.SetTime(0, true);
        }
        else
            controller.memoryCardHud?.SetTime(shown, true);
        if (_time < WarningFrom)
        {
            _intervalCount += Time.DeltaTime;
            if (_intervalTime > 0 && _intervalCount >= _intervalTime)
            {
                Pulse();
                _intervalCount = 0;
            }
        }
        if (_time is > 10.9f and < WarningFrom)
            sound?.PlaySoundWarning();
        if (_time <= 0)
            sound?.StopSoundWarning();
    }

    /// <summary>The clock's "Poppy" pulse.</summary>
    private void Pulse()
    {
        Pulses++;
        if (animTimeup is null)
            return;
        animTimeup.KillTweens();
        animTimeup.LocalScale = System.Numerics.Vector3.One;
        animTimeup.ScaleTo(1.25f, 0.15f).SetEase(Ease.OutQuad).OnComplete(() => animTimeup.ScaleTo(1f, 0.2f));
    }

    /// <summary>Runs the clock's display down to 0 over <paramref name="duration"/> seconds; the time itself stays.</summary>
    public void SetTimeEndGame(float duration)
    {
        var from = (int)_time;
        if (from < 1)
            return;
        StopRoutine(_runDown);
        _runDown = StartRoutine(RunDown(from, duration));
    }

    private IEnumerator RunDown(int from, float duration)
    {
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            var shown = (int)Math.Round(from * (1 - Math.Min(elapsed / duration, 1)), MidpointRounding.ToEven);
            _controller?.memoryCardHud?.SetTime(shown, false);
            if (shown <= 0)
                yield break;
            yield return null;
        }
    }

    /// <summary>Counts the time down by whole seconds, one each 0.05 s, then calls back.</summary>
    public void SetTimeEndGame(Action? done)
    {
        StopRoutine(_endCoroutine);
        _endCoroutine = StartRoutine(CountDown(done));
    }

    private IEnumerator CountDown(Action? done)
    {
        while (_time > 0)
        {
            yield return new WaitForSeconds(0.05f);
            _time -= 1;
            _controller?.memoryCardHud?.SetTime(Math.Max(0, (int)_time), false);
        }
        done?.Invoke();
    }

    public void StopSetTimeEndGame()
    {
        StopAllRoutines();
        _endCoroutine = null;
        _runDown = null;
    }

    public override void Dispose() => StopSetTimeEndGame();
}
