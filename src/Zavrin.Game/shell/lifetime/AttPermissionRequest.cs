using Zavrin.Engine.Core;

/// <summary>Where the app would ask to track across apps; a desktop build asks nothing, so it holds nothing.</summary>
public sealed class AttPermissionRequest : Behaviour;
