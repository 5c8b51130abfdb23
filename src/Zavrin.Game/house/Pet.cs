using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A pet character that walks beside its owner.</summary>
public sealed class Pet : Behaviour
{
    public string? PetId { get; set; }

    public string? OwnerId { get; set; }
}
