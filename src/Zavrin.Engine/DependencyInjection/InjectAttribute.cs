namespace Zavrin.Engine.DependencyInjection;

/// <summary>
/// Marks a method, field or property that a scope fills when it injects the object: components, which
/// cannot take constructor arguments, and anything the scope builds.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InjectAttribute : Attribute;
