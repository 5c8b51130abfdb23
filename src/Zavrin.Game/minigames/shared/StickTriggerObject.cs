using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin;

/// <summary>
/// Passes the contacts of its trigger volume on to handlers its owner sets: what enters or leaves and passes
/// <see cref="Condition"/> (everything, when there is none).
/// </summary>
public abstract class StickTriggerObject<T> : Behaviour, ITriggerEnterHandler, ITriggerExitHandler where T : StickTriggerObject<T>
{
    public Func<Transform, bool>? Condition { get; set; }

    public Action<T, Transform>? OnEnter { get; set; }

    public Action<T, Transform>? OnExit { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (Condition?.Invoke(other.Transform) ?? true)
            OnEnter?.Invoke((T)this, other.Transform);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Condition?.Invoke(other.Transform) ?? true)
            OnExit?.Invoke((T)this, other.Transform);
    }
}

/// <summary>A tile of a scrolling background row.</summary>
public sealed class StickBackground : StickTriggerObject<StickBackground>
{
    public int Index { get; set; }
}

/// <summary>One end of a teleport.</summary>
public sealed class TelePort : StickTriggerObject<TelePort>;

/// <summary>What a teleport does to a thing that goes through it.</summary>
public interface IAffectByTelePort
{
    void KillMove();

    void OnIn();

    void OnOut();
}

/// <summary>A pair of teleports: the player entering either is stopped and taken in.</summary>
public sealed class TelePortSystem : Behaviour
{
    public const string PlayerTag = "Player";

    public TelePort? telePort1;
    public TelePort? telePort2;

    public TelePort? TelePort1 => telePort1;

    public TelePort? TelePort2 => telePort2;

    protected override void Start()
    {
        if (telePort1 is not null)
            telePort1.OnEnter = EnterTeleport;
        if (telePort2 is not null)
            telePort2.OnEnter = EnterTeleport;
    }

    public static void EnterTeleport(TelePort port, Transform other)
    {
        Debugger.Log(other.GameObject.Name, LogLevel.NORMAL);
        if (!other.GameObject.CompareTag(PlayerTag) || other.GetComponent<IAffectByTelePort>() is not { } affected)
            return;
        affected.KillMove();
        affected.OnIn();
    }
}
