/*
 * Chains the scene through callbacks: the walk to the meeting point ends the wave, and a second
 * later both figures start for the same end point. ResetPos puts them on their start marks and is
 * called before Play.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The right-answer scene: the robot cat waves, the child walks up, and both run off together.</summary>
public sealed class AnimDorovez : Behaviour
{
    public const float RunSpeed = 10;

    public DorovezPlayer? player;
    public DorovezPlayer? dorovez;
    public Transform? posMeet;
    public Transform? posEnd;
    public Transform? posPlayerStart;
    public Transform? posDorovezStart;

    public void Initialized() => player?.Initialized();

    public void ResetPos()
    {
        if (posPlayerStart is not null)
            player?.ResetPos(posPlayerStart.Position, posPlayerStart.Rotation);
        if (posDorovezStart is not null)
            dorovez?.ResetPos(posDorovezStart.Position, posDorovezStart.Rotation);
    }

    public void Play(Action? onDone)
    {
        // The start marks are not checked, since ResetPos alone uses them. Calling onDone here
        // keeps the game going without the scene.
        if (player is null || dorovez is null || posMeet is null || posEnd is null)
        {
            onDone?.Invoke();
            return;
        }
        dorovez.Waving();
        player.MoveToPos(posMeet.Position, () =>
        {
            dorovez.StopWaving();
            Tweens.DelayedCall(1, () =>
            {
                player.RunToPos(posEnd.Position, RunSpeed, null);
                // The robot cat's arrival ends the scene, whether or not the child has arrived.
                dorovez.RunToPos(posEnd.Position, RunSpeed, onDone);
            });
        });
    }
}
