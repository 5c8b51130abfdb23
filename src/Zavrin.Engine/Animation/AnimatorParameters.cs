using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Animation;

/// <summary>The kind of an animator parameter.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The parameter kinds are named after the value types they hold.")]
public enum AnimatorParameterType
{
    /// <summary>A number with a fraction.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>On or off.</summary>
    Bool,

    /// <summary>A bool that a transition using it resets once it fires.</summary>
    Trigger,
}

/// <summary>
/// The named values of one animator. Only parameters its controller declares exist; using another
/// name, or a parameter as the wrong type, is logged once and does nothing.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly Dictionary<string, AnimatorParameterType> _types;
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    internal AnimatorParameters(AnimatorController controller)
    {
        _types = new Dictionary<string, AnimatorParameterType>(controller.Parameters, StringComparer.Ordinal);
        foreach (var (name, value) in controller.Defaults)
            _values[name] = value;
    }

    /// <summary>Whether a parameter of that name exists.</summary>
    public bool Has(string name) => _types.ContainsKey(name);

    /// <summary>Reads a float parameter.</summary>
    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    /// <summary>Reads an int parameter.</summary>
    public int GetInt(string name) => (int)Read(name, AnimatorParameterType.Int);

    /// <summary>Reads a bool or trigger parameter.</summary>
    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => Write(name, value, AnimatorParameterType.Float);

    /// <summary>Sets an int parameter.</summary>
    public void SetInt(string name, int value) => Write(name, value, AnimatorParameterType.Int);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Write(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    /// <summary>Sets a trigger.</summary>
    public void SetTrigger(string name) => Write(name, 1f, AnimatorParameterType.Trigger);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Write(name, 0f, AnimatorParameterType.Trigger);

    internal float Value(string name) => _values.GetValueOrDefault(name);

    internal bool IsTrigger(string name) => _types.TryGetValue(name, out var type) && type == AnimatorParameterType.Trigger;

    internal void Consume(string name) => _values[name] = 0f;

    private float Read(string name, AnimatorParameterType type, AnimatorParameterType? alsoType = null)
    {
        if (Check(name, type, alsoType))
            return _values.GetValueOrDefault(name);
        return 0f;
    }

    private void Write(string name, float value, AnimatorParameterType type)
    {
        if (Check(name, type, null))
            _values[name] = value;
    }

    private bool Check(string name, AnimatorParameterType type, AnimatorParameterType? alsoType)
    {
        if (_types.TryGetValue(name, out var actual) && (actual == type || actual == alsoType))
            return true;
        if (_reported.Add(name))
            EngineLog.Warning(_types.ContainsKey(name)
                ? $"Animator parameter '{name}' is a {actual}, not a {type}."
                : $"Animator parameter '{name}' does not exist.");
        return false;
    }
}
