using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>A pet character that walks beside its owner.</summary>
public sealed class Pet : Behaviour
{
    /// <summary>Where the owner stands now; the owner's character writes it every frame.</summary>
    public Vector3 _posPlayer;

    public string? PetId { get; set; }

    public string? OwnerId { get; set; }

    /// <summary>The pet's figure animator; its triggers are the pet animation names.</summary>
    public Zavrin.Engine.Animation.Animator? animator;

    /// <summary>What the pet is doing, as its animation last set it.</summary>
    public AnimState State { get; private set; }

    /// <summary>Plays a pet animation: a running pet moves its legs faster.</summary>
    public void SetAnim(string trigger, AnimState state)
    {
        State = state;
        if (animator?.Controller is null)
            return;
        animator.SetTrigger(trigger);
        animator.Speed = state == AnimState.Run ? 1.5f : 1f;
    }

    /// <summary>Opens the interaction with the player's own pet, outside the house; other players' pets take no taps.</summary>
    public void ClickPet()
    {
        if (GameManager.Instance.playerInHouse || !MasterManager.CheckIsMine(OwnerId))
            return;
        // The popup stops the camera and hides the displays while it is open and gives them back when it closes;
        // a popup that cannot be made locks nothing.
        PopupManager.Instance.ShowPopupInteracPet(this, Camera.Main);
    }
}
