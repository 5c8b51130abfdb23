using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The chute: a toy whose body falls into its volume is scored by the controller, and when it scores the toy
/// goes, the cabinet cheers and, a moment later, the word pop-up shows and says the toy's word.
/// </summary>
public sealed class ClawToyTrigger : Behaviour
{
    public ClawToyController? _controller;
    public ClawTime? clawTime;
    /// <summary>The volume's half size; its centre is the object's position.</summary>
    public Vector3 halfSize = new(0.5f, 0.5f, 0.5f);
    private readonly HashSet<Toy> _inside = [];

    protected override void Update()
    {
        var toys = _controller?.SpawnToy?.toys;
        if (toys is null)
            return;
        _inside.RemoveWhere(toy => toy.IsDestroyed);
        var centre = Transform.Position;
        foreach (var toy in toys.ToList())
        {
            if (toy.IsDestroyed)
                continue;
            var d = Vector3.Abs(toy.Transform.Position - centre);
            var inside = d.X <= halfSize.X && d.Y <= halfSize.Y && d.Z <= halfSize.Z;
            if (inside && _inside.Add(toy))
                OnEnter(toy);
            else if (!inside)
                _inside.Remove(toy);
        }
    }

    /// <summary>What the chute does when a toy enters it.</summary>
    public void OnEnter(Toy toy)
    {
        var controller = _controller;
        if (controller is null)
            return;
        foreach (var other in controller.SpawnToy?.SpawnedAnimals ?? [])
        {
            if (other != toy && !other.IsDestroyed)
                other.outline?.ClearLastMaterial();
        }
        var clockAt = clawTime?.ClockWorldPosition() ?? Transform.Position;
        controller.NoteCaughtWord(toy.GameWordDTO);
        controller.AddScore(toy.sprite?.Name ?? toy.toyName, toy.Transform.Position, clockAt, () => Caught(controller, toy));
    }

    private static void Caught(ClawToyController controller, Toy toy)
    {
        var word = toy.GameWordDTO;
        if (!toy.IsDestroyed)
            Destroy(toy.GameObject);
        controller.ClawToyUI?.SetBackInteractable(false);
        controller.confetti?.Play();
        controller.ClawMachine?.SetScreen(ClawScreen.Happy);
        controller.Sound?.PlayEffectGrabSuccess();
        controller.Sound?.VolumeDown();
        Tweens.DelayedCall(1.3f, () =>
        {
            if (controller.IsDestroyed || !controller.IsVfxRunning || word is null)
                return;
            controller.ClawToyUI?.ClawVfx?.Init(word);
            controller.WaitForWordPopup();
        }, true).SetTarget(controller);
    }
}
