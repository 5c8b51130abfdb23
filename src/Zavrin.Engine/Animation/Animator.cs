using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Animation;

/// <summary>The state an animator plays: its name, how far it got (1 = one cycle) and its cycle length in seconds.</summary>
public readonly record struct AnimatorStateInfo(string Name, double NormalizedTime, float Length, bool Loop);

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: advances the current state by the scaled frame
/// time times <see cref="Speed"/>, follows the first transition whose conditions hold (consuming the triggers
/// it used), blends states during a transition, raises state events, and poses the object's
/// <see cref="ProceduralCharacterRig"/>. A disabled animator stands still.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Pose _pose = new();
    private readonly Pose _from = new();
    private readonly Pose _to = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _dampVelocities = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorParameters? _parameters;
    private Playing? _current;
    private Playing? _next;
    private double _transitionElapsed;
    private float _transitionDuration;
    private float _speed = 1f;

    /// <summary>Raised with the event's name when a playing state passes one of its events.</summary>
    public event Action<string>? EventFired;

    /// <summary>Setting a controller resets the parameters and starts its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _parameters = value is null ? null : new AnimatorParameters(value);
            _next = null;
            _current = value?.DefaultState is { } state ? new Playing(state, 0) : null;
            ApplyPose();
        }
    }

    /// <summary>The controller's parameters; there are none without a controller.</summary>
    public AnimatorParameters Parameters => _parameters ?? throw new InvalidOperationException("The animator has no controller.");

    /// <summary>Multiplies the playing speed; 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (value < 0 || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The speed cannot be negative.");
            _speed = value;
        }
    }

    /// <summary>The rig posed; by default the one on the same object.</summary>
    public ProceduralCharacterRig? Rig { get; set; }

    /// <summary>The pose of the last step.</summary>
    public Pose Pose => _pose;

    /// <summary>The state playing now, or null without a controller.</summary>
    public AnimatorStateInfo? CurrentState => Info(_current);

    /// <summary>The state being blended in, during a transition.</summary>
    public AnimatorStateInfo? NextState => Info(_next);

    /// <summary>Whether a transition to the next state is under way.</summary>
    public bool IsInTransition => _next is not null;

    /// <summary>The weight of the next state during a transition (0 to 1); 0 otherwise.</summary>
    public float TransitionWeight => _next is null ? 0f : _transitionDuration <= 0 ? 1f : (float)Math.Clamp(_transitionElapsed / _transitionDuration, 0, 1);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Parameters.SetBool(name, value);

    /// <summary>Sets an int parameter.</summary>
    public void SetInt(string name, int value) => Parameters.SetInt(name, value);

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Parameters.SetFloat(name, value);

    /// <summary>
    /// Moves a float towards <paramref name="target"/> as a critically damped spring that gets most of the
    /// way in about <paramref name="dampTime"/> seconds; call it every frame with the frame's time.
    /// </summary>
    public void SetFloat(string name, float target, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f || deltaTime <= 0f)
        {
            if (dampTime <= 0f)
                Parameters.SetFloat(name, target);
            return;
        }
        var current = Parameters.GetFloat(name);
        var velocity = _dampVelocities.GetValueOrDefault(name);
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var next = target + (change + temp) * decay;
        // Never overshoot the target.
        if (target - current > 0f == next > target)
        {
            next = target;
            velocity = 0f;
        }
        _dampVelocities[name] = velocity;
        Parameters.SetFloat(name, next);
    }

    /// <summary>Sets a trigger; a transition that uses it resets it when it fires.</summary>
    public void SetTrigger(string name) => Parameters.SetTrigger(name);

    /// <summary>Clears a trigger that has not fired.</summary>
    public void ResetTrigger(string name) => Parameters.ResetTrigger(name);

    /// <summary>Reads a bool (or trigger) parameter.</summary>
    public bool GetBool(string name) => Parameters.GetBool(name);

    /// <summary>Reads an int parameter.</summary>
    public int GetInt(string name) => Parameters.GetInt(name);

    /// <summary>Reads a float parameter.</summary>
    public float GetFloat(string name) => Parameters.GetFloat(name);

    /// <summary>Switches to a state at once, at a normalized time; an unknown state is logged once and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (Find(stateName) is not { } state)
            return;
        _next = null;
        _current = new Playing(state, normalizedTime);
        ApplyPose();
    }

    /// <summary>Blends from what plays now into a state over <paramref name="seconds"/>; a running blend is finished first.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        if (Find(stateName) is not { } state || _current is null)
            return;
        if (_next is not null)
            _current = _next;
        Begin(state, seconds, normalizedTime);
        ApplyPose();
    }

    /// <summary>Joins the runtime's animation updates.</summary>
    /// <inheritdoc/>
    protected override void OnEnable() => EngineRuntime.Current.GetOrAddSystem<AnimatorSystem>().Add(this);
/// <summary>Leaves the runtime's animation updates.</summary>

    /// <inheritdoc/>
    protected override void OnDisable() => EngineRuntime.Current.GetOrAddSystem<AnimatorSystem>().Remove(this);

    /// <summary>One frame: called by the <see cref="AnimatorSystem"/>.</summary>
    internal void Step(float deltaTime)
    {
        if (_current is null || _parameters is null)
            return;
        var delta = deltaTime * _speed;
        if (_next is not null)
        {
            Advance(_current, delta);
            Advance(_next, delta);
            _transitionElapsed += delta;
            if (_transitionElapsed >= _transitionDuration)
            {
                _current = _next;
                _next = null;
            }
        }
        else
        {
            var before = _current.Time;
            Advance(_current, delta);
            FollowTransition(before);
        }
        ApplyPose();
    }

    private void FollowTransition(double before)
    {
        var current = _current!;
        // Index loops: this runs every frame for every animator, and enumerators of the lists would be garbage.
        var anyState = _controller!.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            if (anyState[i].To != current.State && TryFire(anyState[i], current, before))
                return;
        }
        var own = current.State.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (TryFire(own[i], current, before))
                return;
        }
    }

    private bool TryFire(AnimatorTransition transition, Playing current, double before)
    {
        if (!CanFire(transition, current, before))
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (_parameters!.IsTrigger(conditions[i].Parameter))
                _parameters.Consume(conditions[i].Parameter);
        }
        Begin(transition.To, transition.Duration, 0f);
        return true;
    }

    private bool CanFire(AnimatorTransition transition, Playing source, double before)
    {
        if (transition.HasExitTime && !ReachedExitTime(transition.ExitTime, source, before))
            return false;
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
                return false;
        }
        return true;
    }

    // An exit time below 1 on a looping state is reached again on every cycle.
    private static bool ReachedExitTime(float exitTime, Playing source, double before)
    {
        var now = source.Time;
        if (exitTime >= 1f || !source.State.Motion.Loop)
            return now >= exitTime;
        return now - Math.Floor(now) >= exitTime || Math.Floor(now) > Math.Floor(before);
    }

    private bool Holds(AnimatorCondition condition)
    {
        if (!_parameters!.Has(condition.Parameter))
            return false;
        var value = _parameters.Value(condition.Parameter);
        return condition.Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            ConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void Begin(AnimatorState state, float seconds, float normalizedTime)
    {
        var next = new Playing(state, normalizedTime);
        if (seconds <= 0f)
        {
            _current = next;
            _next = null;
            return;
        }
        _next = next;
        _transitionElapsed = 0;
        _transitionDuration = seconds;
    }

    private void Advance(Playing playing, float delta)
    {
        var length = playing.State.Motion.LengthFor(_parameters!);
        var before = playing.Time;
        playing.Time += delta * playing.State.Speed / Math.Max(length, 1e-4f);
        var fresh = playing.Fresh;
        playing.Fresh = false;
        var events = playing.State.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (EventDue(events[i].Time, before, playing.Time, fresh, playing.State.Motion.Loop))
                Raise(events[i].Name);
        }
    }

    /// <summary>Whether an event at <paramref name="time"/> of a cycle lies in (before, now]; [before, now] on a state's first step.</summary>
    private static bool EventDue(float time, double before, double now, bool fresh, bool loop)
    {
        if (!loop)
            return (fresh ? before <= time : before < time) && time <= now;
        for (var cycle = Math.Floor(before); cycle <= Math.Floor(now); cycle++)
        {
            var at = cycle + time;
            if ((fresh ? before <= at : before < at) && at <= now)
                return true;
        }
        return false;
    }

    private void Raise(string name)
    {
        try
        {
            EventFired?.Invoke(name);
        }
        catch (Exception e)
        {
            EngineLog.Error(e, $"Animation event '{name}' failed on '{GameObject.Name}'");
        }
    }

    private void ApplyPose()
    {
        if (_current is null || _parameters is null)
            return;
        _current.State.Motion.Sample(_current.Time, _parameters, _from);
        if (_next is not null)
        {
            _next.State.Motion.Sample(_next.Time, _parameters, _to);
            _pose.Blend(_from, _to, TransitionWeight);
        }
        else
        {
            _pose.CopyFrom(_from);
        }
        Rig ??= GetComponent<ProceduralCharacterRig>();
        Rig?.Apply(_pose);
    }

    private AnimatorState? Find(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null && _reported.Add(stateName))
            EngineLog.Warning($"Animator on '{GameObject.Name}' has no state '{stateName}'.");
        return state;
    }

    private AnimatorStateInfo? Info(Playing? playing)
        => playing is null ? null : new AnimatorStateInfo(playing.State.Name, playing.Time, playing.State.Motion.LengthFor(_parameters!), playing.State.Motion.Loop);

    private sealed class Playing(AnimatorState state, double time)
    {
        public AnimatorState State { get; } = state;
        public double Time { get; set; } = time;
        public bool Fresh { get; set; } = true;
    }
}
