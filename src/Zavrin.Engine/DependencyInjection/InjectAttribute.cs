namespace Zavrin.Engine.DependencyInjection;

/// <summary>Marks a method whose parameters a scope fills when it injects the object (components cannot take constructor arguments).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
