
namespace Zavrin.Engine.Animation;

/// <summary>How a transition's condition compares its parameter with the threshold.</summary>
public enum ConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    /// <summary>The bool or trigger is off.</summary>
    IfNot,
    /// <summary>The value is above the threshold.</summary>
    Greater,
    /// <summary>The value is below the threshold.</summary>
    Less,
    /// <summary>The value equals the threshold.</summary>
    Equals,
    /// <summary>The value differs from the threshold.</summary>
    NotEqual,
}

/// <summary>One condition of a transition: a parameter, a comparison and the value it compares with.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A move from one state to another once its conditions hold (and, with an exit time, once the source got that far).</summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    /// <summary>The state the transition leads to.</summary>
    public AnimatorState To { get; }

    /// <summary>All of them must hold for the transition to fire.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Whether the transition also waits for its exit time.</summary>
    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source from which the transition may fire; below 1 it may fire on every loop.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Seconds over which the two states blend.</summary>
    public float Duration { get; private set; }

    /// <summary>Adds a condition; returns this transition for chaining.</summary>
    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Fires no earlier than this share of the source state's length; returns this transition for chaining.</summary>
    public AnimatorTransition WithExitTime(float exitTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(exitTime);
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Blends over this many seconds; returns this transition for chaining.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Duration = seconds;
        return this;
    }
}

/// <summary>A state: a motion played at a speed, its transitions out and its events.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<(float Time, string Name)> _events = new();

    internal AnimatorState(string name, Motion motion, float speed)
    {
        Name = name;
        Motion = motion;
        Speed = speed;
    }

    /// <summary>The state's name, unique in its controller.</summary>
    public string Name { get; }

    /// <summary>What the state plays.</summary>
    public Motion Motion { get; }

    /// <summary>The playback speed, 1 being the motion's own.</summary>
    public float Speed { get; }

    /// <summary>The transitions out of this state, checked in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Events by normalized time within one cycle, in time order.</summary>
    public IReadOnlyList<(float Time, string Name)> Events => _events;

    /// <summary>Adds a transition from this state to another.</summary>
    public AnimatorTransition AddTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(this, to);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>Raises <paramref name="name"/> through <see cref="Animator.EventFired"/> each time the state passes the normalized time (0 to 1).</summary>
    public AnimatorState AddEvent(float normalizedTime, string name)
    {
        if (normalizedTime is < 0f or > 1f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An event time is within one cycle, 0 to 1.");
        _events.Add((normalizedTime, name));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

/// <summary>
/// The description of an animator: its parameters, states (the first added is the default) and transitions.
/// One controller can serve many animators; each keeps its own parameter values and time.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameterType> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _defaults = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();

    /// <summary>The parameters by name with their kinds.</summary>
    public IReadOnlyDictionary<string, AnimatorParameterType> Parameters => _parameters;

    internal IReadOnlyDictionary<string, float> Defaults => _defaults;

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked from every state before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the first one added.</summary>
    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    /// <summary>Declares a parameter with its default; returns this controller for chaining.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _parameters[name] = type;
        _defaults[name] = type == AnimatorParameterType.Trigger ? 0f : defaultValue;
        return this;
    }

    /// <summary>Adds a state that plays a motion.</summary>
    public AnimatorState AddState(string name, Motion motion, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(motion);
        if (FindState(name) is not null)
            throw new ArgumentException($"State '{name}' already exists.", nameof(name));
        var state = new AnimatorState(name, motion, speed);
        _states.Add(state);
        return state;
    }

    /// <summary>Adds a transition that can fire from whatever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(null, to);
        _anyState.Add(transition);
        return transition;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    /// <summary>The first motion of that name among the states' motions, blends included.</summary>
    public Motion? FindMotion(string name) => _states.SelectMany(s => s.Motion.Descendants()).FirstOrDefault(m => m.Name == name);
}
