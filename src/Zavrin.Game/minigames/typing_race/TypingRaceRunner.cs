using System.Collections;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin;

/// <summary>
/// What every runner of the race does: it stands dressed at its start, runs forward along its own axis at its
/// speed, and speeds up for a while after each answer. Speed-ups overlap and add up; the effect shows while any
/// speed-up that shows it runs. A reset stops them all without undoing them, since it stops the runner anyway.
/// </summary>
public abstract class TypingRaceRunner : Behaviour
{
    public PlayerAnimation? playerAnimation;
    public SimpleSkinPlayer? skin;
    public GameObject? speedUpEffect;
    public TypingRacePointEffect? pointEffectObject;
    public float speed;
    public Vector3 defaultPos;
    public int numberRoutineShowEffect;
    private readonly List<Routine> _speedUps = [];

    public int Score { get; set; }

    public List<string>? Equipments { get; private set; }

    public string DisplayName { get; private set; } = string.Empty;

    public string UserId { get; private set; } = string.Empty;

    /// <summary>The tuning this runner reads its speeds from.</summary>
    protected abstract TypingRaceConfig Config { get; }

    public virtual void InitData(string? userId, List<string>? equipments, string? displayName)
    {
        UserId = userId ?? string.Empty;
        Equipments = equipments;
        DisplayName = displayName ?? string.Empty;
        skin?.InitSkin(equipments);
    }

    public virtual void ResetToDefault()
    {
        foreach (var routine in _speedUps)
            routine.Stop();
        _speedUps.Clear();
        numberRoutineShowEffect = 0;
        speedUpEffect?.SetActive(false);
        Idle();
        Transform.Position = defaultPos;
        Score = 0;
    }

    public void Run()
    {
        playerAnimation?.RunImmediate();
        speed = Config.playerDefaultSpeed;
    }

    public void Idle()
    {
        if (speed == 0)
            return;
        speed = 0;
        playerAnimation?.IdleImmediate();
    }

    /// <summary>Each frame stops the runners past the finish line, until all of them are past it.</summary>
    public static IEnumerator UntilAllFinished(IEnumerable<TypingRaceRunner> runners, float finishZ)
    {
        while (true)
        {
            var all = true;
            foreach (var runner in runners)
            {
                if (runner.Transform.Position.Z >= finishZ)
                    runner.Idle();
                else
                    all = false;
            }
            if (all)
                yield break;
            yield return null;
        }
    }

    /// <summary>Moves the runner forward by its speed over this frame.</summary>
    public void DoFrame() => Transform.Position += Transform.Forward * speed * Engine.Runtime.Time.DeltaTime;

    public void AddSpeed(float amount) => speed += amount;

    public void SetSpeedOverAPeriodOfTime(float amount, bool showEffect) => SpeedUp(amount, showEffect);

    public void SpeedUp(float amount, bool showEffect)
    {
        Routine? routine = null;
        routine = StartRoutine(SpeedUpFor(amount, showEffect, () => _speedUps.Remove(routine!)));
        _speedUps.Add(routine);
    }

    private IEnumerator SpeedUpFor(float amount, bool showEffect, Action done)
    {
        speed += amount;
        if (showEffect)
            numberRoutineShowEffect++;
        speedUpEffect?.SetActive(numberRoutineShowEffect > 0);
        yield return new WaitForSeconds(Config.bonusSpeedHoldingTime);
        if (showEffect)
            numberRoutineShowEffect--;
        speed -= amount;
        speedUpEffect?.SetActive(numberRoutineShowEffect > 0);
        done();
    }

    /// <summary>Flies the points of an answer to the score text, which grows as each pop-up arrives.</summary>
    protected void FlyPoints(int before, int normal, int bonus, Action<int> show)
    {
        var shown = before;
        if (pointEffectObject is null)
        {
            show(before + normal + bonus);
            return;
        }
        pointEffectObject.ShowAndMove(normal, bonus, () => show(shown += normal), () => show(shown += bonus));
    }
}
