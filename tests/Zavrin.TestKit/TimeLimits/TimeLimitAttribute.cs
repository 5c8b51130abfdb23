using System.Reflection;

namespace Zavrin.TestKit.TimeLimits;

/// <summary>
/// How long a test may run, constructor and disposal included; the nearest one counts (the test's, its class's,
/// then its assembly's), and without any a test has <see cref="DefaultSeconds"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class | AttributeTargets.Assembly)]
public sealed class TimeLimitAttribute(double seconds) : Attribute
{
    /// <summary>
    /// The limit of a test that names none: a guard against a hang, not a measure of speed, so it leaves room for an
    /// end-to-end test on a machine whose every core is busy.
    /// </summary>
    public const int DefaultSeconds = 120;

    public TimeSpan Limit { get; } = TimeSpan.FromSeconds(seconds);

    /// <summary>The limit that holds for the test method of the given class.</summary>
    public static TimeSpan For(MethodInfo method, Type testClass) =>
        (method.GetCustomAttribute<TimeLimitAttribute>()
         ?? testClass.GetCustomAttribute<TimeLimitAttribute>(inherit: true)
         ?? testClass.Assembly.GetCustomAttribute<TimeLimitAttribute>())?.Limit
        ?? TimeSpan.FromSeconds(DefaultSeconds);
}
