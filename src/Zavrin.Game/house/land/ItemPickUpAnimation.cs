using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>A pick-up's look in motion: it turns in place, grows in when it appears and shrinks away when picked up.</summary>
public sealed class ItemPickUpAnimation : Behaviour
{
    public const string KeyAnimation_Rotation = "Rotation";
    public const string KeyAnimation_PickUp = "PickUp";
    private const float TurnDegreesPerSecond = 90f;
    private const float Seconds = 0.5f;

    public Transform? model;
    public GameObject? effectNormal, effectPickUp;
    private string _state = KeyAnimation_Rotation;

    public string State => _state;

    protected override void OnEnable()
    {
        if (model is null)
            return;
        model.KillTweens();
        model.LocalScale = System.Numerics.Vector3.Zero;
        model.ScaleTo(1f, Seconds);
    }

    protected override void Update()
    {
        if (model is not null && _state == KeyAnimation_Rotation)
            model.LocalEulerAngles += new System.Numerics.Vector3(0, TurnDegreesPerSecond * Time.DeltaTime, 0);
    }

    public void Rotation() => _state = KeyAnimation_Rotation;

    /// <summary>Shrinks the model to nothing and runs <paramref name="done"/> after half a second of real time.</summary>
    public void PickUp(Action done)
    {
        _state = KeyAnimation_PickUp;
        effectNormal?.SetActive(false);
        effectPickUp?.SetActive(true);
        if (model is not null)
        {
            model.KillTweens();
            model.ScaleTo(0f, Seconds).SetUpdate(true);
        }
        Tweens.DelayedCall(Seconds, done, ignoreTimeScale: true);
    }
}
