using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A pet character that walks beside its owner.</summary>
public sealed class Pet : Behaviour
{
    /// <summary>Where the owner stands now; the owner's character writes it every frame.</summary>
    public Vector3 _posPlayer;

    public string? PetId { get; set; }

    public string? OwnerId { get; set; }

    /// <summary>Opens the pet's interaction (its camera and popup); the pet screens set it.</summary>
    public static Action<Pet>? OpenInteraction { get; set; }

    /// <summary>Plays with the player's own pet, outside the house; other players' pets take no taps.</summary>
    public void ClickPet()
    {
        // Without the interaction nothing would bring the camera and the display back, so nothing is locked.
        if (OpenInteraction is not { } open || GameManager.Instance.playerInHouse || !MasterManager.CheckIsMine(OwnerId))
            return;
        Zavrin.World.TapInteraction.HideWorld();
        open(this);
    }
}
