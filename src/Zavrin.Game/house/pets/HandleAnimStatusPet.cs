using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// The pet model shown inside the care popups and its six moods: powered up, standing up, eating, sick, taking its
/// pill, idle. The low-poly figure has no skeleton, so each mood is a pose and a motion of the whole figure.
/// </summary>
public sealed class HandleAnimStatusPet : Behaviour
{
    public const string PowerUp = "powerup", StandUp = "standup", Feeding = "feeding", Sick = "sick", Getpill = "getpill", Idle = "idle";

    /// <summary>Seconds before the eating mood of a feeding starts (the food's flight to the pet).</summary>
    public const float FeedingDelay = 1.3f;

    private Vector3 _scale = Vector3.One;
    private float _time;

    /// <summary>The mood last set.</summary>
    public string Trigger { get; private set; } = Idle;

    protected override void Awake() => _scale = Transform.LocalScale;

    public void RunAnimationPowerUp() => ActionAnim(PowerUp);

    public void RunAnimationStandUp() => ActionAnim(StandUp);

    public void RunAnimationFeeding() => ActionAnim(Feeding);

    public void RunAnimationSick() => ActionAnim(Sick);

    public void RunAnimationGetpill() => ActionAnim(Getpill);

    public void RunAnimationIdle() => ActionAnim(Idle);

    public void ActionAnim(string animName)
    {
        Trigger = animName;
        _time = 0;
    }

    /// <summary>The pet eats once the food has reached it; the game clock's pause does not hold it.</summary>
    public void ActionFeeding() => Tweens.DelayedCall(FeedingDelay, () =>
    {
        if (this.IsAlive())
            RunAnimationFeeding();
    }, ignoreTimeScale: true);

    public void ActionUseMedicine() => RunAnimationGetpill();

    protected override void Update()
    {
        _time += EngineRuntime.Current.Clock.UnscaledDeltaTime;
        var (lift, stretch, turn, tilt) = Trigger switch
        {
            PowerUp => (MathF.Abs(MathF.Sin(_time * 6)) * 0.5f, 1.05f, _time * 360 % 360, 0f),
            StandUp => (0f, Math.Min(1f, 0.7f + _time), 0f, 0f),
            Feeding => (0f, 1f, 0f, 18f + MathF.Sin(_time * 10) * 12f),
            Sick => (0f, 0.82f, MathF.Sin(_time * 1.5f) * 8f, 10f),
            Getpill => (MathF.Abs(MathF.Sin(_time * 5)) * 0.25f, 0.95f, 0f, 0f),
            _ => (0f, 1f + MathF.Sin(_time * 2) * 0.03f, 0f, 0f),
        };
        Transform.LocalScale = _scale with { Y = _scale.Y * stretch };
        Transform.LocalPosition = Transform.LocalPosition with { Y = lift };
        Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(tilt, turn, 0));
    }
}
