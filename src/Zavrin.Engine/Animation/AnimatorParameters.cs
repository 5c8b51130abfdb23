using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Animation;

[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The parameter kinds are named after the value types they hold.")]
public enum AnimatorParameterType
{
    Float,
    Int,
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

    public bool Has(string name) => _types.ContainsKey(name);

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    public int GetInt(string name) => (int)Read(name, AnimatorParameterType.Int);

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool, AnimatorParameterType.Trigger) != 0f;

    public void SetFloat(string name, float value) => Write(name, value, AnimatorParameterType.Float);

    public void SetInt(string name, int value) => Write(name, value, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Write(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public void SetTrigger(string name) => Write(name, 1f, AnimatorParameterType.Trigger);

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
