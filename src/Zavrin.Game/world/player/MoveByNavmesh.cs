using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>Marks a character that walks by the navigation mesh; the walking itself is the player agent's.</summary>
public sealed class MoveByNavmesh : Behaviour;
