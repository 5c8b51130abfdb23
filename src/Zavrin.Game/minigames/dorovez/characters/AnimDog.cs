/*
 * Plays the chase as a chain of callbacks: walk to the meeting point, a half-second pause, then
 * child and dog run to the child's start together. The controller calls ResetPos before Play, so
 * both figures begin from their marks. The scene ends with the dog's tween, whose completion calls
 * onDone.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.Dorovez;

/// <summary>The wrong-answer scene: the child walks up to the sleeping dog, which wakes and chases the child back.</summary>
public sealed class AnimDog : Behaviour
{
    public const float PlayerRunSpeed = 10;
    public const float DogRunSpeed = 9;

    public DorovezPlayer? player;
    public Pet? pet;
    public Transform? posMeet;
    public Transform? posPlayerStart;
    public Transform? posPetStart;

    /// <summary>Raised as the dog wakes up (its bark).</summary>
    public event Action? WokeUp;

    public void Initialized() => player?.Initialized();

    public void ResetPos()
    {
        if (posPlayerStart is not null)
            player?.ResetPos(posPlayerStart.Position, posPlayerStart.Rotation);
        // Tweens are killed first, because one still running would move the dog off its mark
        // again.
        if (pet is not null && posPetStart is not null)
        {
            pet.Transform.KillTweens();
            pet.Transform.Position = posPetStart.Position;
            pet.Transform.Rotation = posPetStart.Rotation;
        }
    }

    public void Play(Action? onDone)
    {
        // With a part missing the scene is skipped but onDone still runs, as the controller waits
        // for it to go on to the next question.
        if (player is null || pet is null || posMeet is null || posPlayerStart is null)
        {
            onDone?.Invoke();
            return;
        }
        pet.SetAnim(AnimPetName.Sleep, AnimState.Sleep);
        player.MoveToPos(posMeet.Position, () => Tweens.DelayedCall(0.5f, () =>
        {
            // No callback here: the dog's run reports the end. Over equal distances the dog is
            // slower, so 9 units take the child 0.9 s and the dog 1 s.
            player.RunToPos(posPlayerStart.Position, PlayerRunSpeed, null);
            pet.SetAnim(AnimPetName.Run, AnimState.Run);
            WokeUp?.Invoke();
            var dog = pet.Transform;
            dog.KillTweens();
            DorovezPlayer.LookAtFlat(dog, player.Transform.Position);
            var target = posPlayerStart.Position;
            dog.MoveTo(target, CalcTime(dog.Position, target, DogRunSpeed)).SetEase(Ease.Linear).OnComplete(() => onDone?.Invoke());
        }));
    }

    public static float CalcTime(Vector3 begin, Vector3 target, float speed) => DorovezPlayer.CalcTime(begin, target, speed);
}
