using System.Reflection;

namespace Zavrin.Engine.DependencyInjection;

/// <summary>Calls the [Inject] methods of an object, base types first, with arguments from a provider.</summary>
internal static class Injector
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Inject(object target, IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(target);
        var chain = new Stack<Type>();
        for (var type = target.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            chain.Push(type);
        foreach (var type in chain)
        {
            foreach (var method in type.GetMethods(Flags))
            {
                if (method.IsDefined(typeof(InjectAttribute), inherit: false))
                    method.Invoke(target, method.GetParameters().Select(p => Resolve(services, p, method)).ToArray());
            }
        }
    }

    private static object? Resolve(IServiceProvider services, ParameterInfo parameter, MethodInfo method)
    {
        var value = services.GetService(parameter.ParameterType);
        if (value is not null)
            return value;
        if (parameter.HasDefaultValue)
            return parameter.DefaultValue;
        throw new InvalidOperationException(
            $"No service of type {parameter.ParameterType.Name} for parameter '{parameter.Name}' of {method.DeclaringType?.Name}.{method.Name}.");
    }
}
