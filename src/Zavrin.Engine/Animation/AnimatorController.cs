namespace Zavrin.Engine.Animation;

public enum ConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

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

    public AnimatorState To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source from which the transition may fire; below 1 it may fire on every loop.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Seconds over which the two states blend.</summary>
    public float Duration { get; private set; }

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WithExitTime(float exitTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(exitTime);
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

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

    public string Name { get; }

    public Motion Motion { get; }

    public float Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Events by normalized time within one cycle, in time order.</summary>
    public IReadOnlyList<(float Time, string Name)> Events => _events;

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

    public IReadOnlyDictionary<string, AnimatorParameterType> Parameters => _parameters;

    internal IReadOnlyDictionary<string, float> Defaults => _defaults;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions checked from every state before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState? DefaultState => _states.Count > 0 ? _states[0] : null;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _parameters[name] = type;
        _defaults[name] = type == AnimatorParameterType.Trigger ? 0f : defaultValue;
        return this;
    }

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

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(null, to);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    /// <summary>The first motion of that name among the states' motions, blends included.</summary>
    public Motion? FindMotion(string name) => _states.SelectMany(s => s.Motion.Descendants()).FirstOrDefault(m => m.Name == name);
}
