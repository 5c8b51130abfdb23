/*
 * Sets up an object that already exists, by reflection. Inject handles one level of the target's
 * class chain at a time: marked fields, then marked properties, then marked methods, so a method
 * can use what its own level and its bases were given. Fields and properties go through Required,
 * which throws when the service is missing; method parameters go through Argument, which can fall
 * back on a default value.
 */
using System.Reflection;

namespace Zavrin.Engine.DependencyInjection;

/// <summary>Fills the [Inject] fields and properties of an object, then calls its [Inject] methods, base types first.</summary>
internal static class Injector
{
    /// <summary>
    /// DeclaredOnly limits each level to its own members; otherwise inherited ones would be
    /// injected again at derived levels.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Inject(object target, IServiceProvider services)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Pushed from the runtime type up and popped from the base down: for C : B : A the order
        // is A, B, C.
        var chain = new Stack<Type>();
        for (var type = target.GetType(); type is not null && type != typeof(object); type = type.BaseType)
            chain.Push(type);
        foreach (var type in chain)
        {
            foreach (var field in type.GetFields(Flags).Where(IsMarked))
                field.SetValue(target, Required(services, field.FieldType, field.Name, type));
            foreach (var property in type.GetProperties(Flags).Where(IsMarked))
            {
                if (property.SetMethod is null)
                    throw new InvalidOperationException($"[Inject] property {type.Name}.{property.Name} has no setter.");
                property.SetValue(target, Required(services, property.PropertyType, property.Name, type));
            }
            foreach (var method in type.GetMethods(Flags).Where(IsMarked))
                method.Invoke(target, method.GetParameters().Select(p => Argument(services, p, method)).ToArray());
        }
    }

    /// <summary>
    /// An unmarked override of a marked method is skipped at its own level and runs once, through
    /// the base's entry.
    /// </summary>
    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(InjectAttribute), inherit: false);

    private static object? Argument(IServiceProvider services, ParameterInfo parameter, MethodInfo method)
    {
        var value = services.GetService(parameter.ParameterType);
        if (value is not null)
            return value;
        // Reached only when the lookup gave null; with no default either, Required repeats the
        // lookup to throw the error naming the method and parameter.
        if (parameter.HasDefaultValue)
            return parameter.DefaultValue;
        return Required(services, parameter.ParameterType, $"{method.Name}({parameter.Name})", method.DeclaringType!);
    }

    private static object Required(IServiceProvider services, Type serviceType, string member, Type owner)
        => services.GetService(serviceType) ?? throw new InvalidOperationException($"No service of type {serviceType.Name} for {owner.Name}.{member}.");
}
