using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel.DataAnnotations;
using System.Reflection;

namespace Zavrin.LocalServer.Rest;

/// <summary>
/// Checks the validation attributes (the length caps) of every model a call takes, nested models and lists of them
/// included, and refuses the call with 400 before its handler runs, so that an oversized value is neither stored
/// nor used as a key. Added to every endpoint of a service; calls whose parameters carry no caps pay nothing.
/// </summary>
internal static class ModelLimits
{
    private static readonly ConcurrentDictionary<Type, bool> Capped = new();

    public static EndpointFilterDelegate Filter(EndpointFilterFactoryContext context, EndpointFilterDelegate next)
    {
        var checkedArguments = context.MethodInfo.GetParameters()
            .Select((parameter, index) => (parameter.ParameterType, index))
            .Where(argument => HasCaps(argument.ParameterType))
            .Select(argument => argument.index)
            .ToArray();
        if (checkedArguments.Length == 0)
        {
            return next;
        }
        return invocation =>
        {
            foreach (var index in checkedArguments)
            {
                if (invocation.Arguments[index] is { } model && !IsValid(model))
                {
                    throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_REQUEST");
                }
            }
            return next(invocation);
        };
    }

    internal static bool IsValid(object model)
    {
        if (!Validator.TryValidateObject(model, new ValidationContext(model), null, validateAllProperties: true))
        {
            return false;
        }
        foreach (var property in Properties(model.GetType()))
        {
            var value = property.GetValue(model);
            var nested = value is IEnumerable list and not string ? list.Cast<object?>() : [value];
            if (nested.Any(child => child is not null && HasCaps(child.GetType()) && !IsValid(child)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether a type of this server's models carries caps, on itself or on models it holds.</summary>
    private static bool HasCaps(Type type) => Capped.GetOrAdd(type, static candidate => HasCaps(candidate, []));

    private static bool HasCaps(Type type, HashSet<Type> seen)
    {
        var model = ElementType(type) ?? type;
        if (model.Assembly != typeof(ModelLimits).Assembly || !seen.Add(model))
        {
            return false;
        }
        return Properties(model).Any(property => property.GetCustomAttributes<ValidationAttribute>().Any()
            || HasCaps(property.PropertyType, seen));
    }

    /// <summary>The element type of a list or array, or null for a string or any other single value.</summary>
    internal static Type? ElementType(Type type) =>
        type == typeof(string) ? null
        : type.IsArray ? type.GetElementType()
        : type.GetInterfaces().Append(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GetGenericArguments()[0];

    private static PropertyInfo[] Properties(Type type) => type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(property => property.GetIndexParameters().Length == 0).ToArray();
}
