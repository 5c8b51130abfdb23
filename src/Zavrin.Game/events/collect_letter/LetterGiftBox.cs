using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Event.CollectLetterEvent;

namespace Zavrin;

/// <summary>
/// A letter gift box standing in the city: the letter it holds, its life time counting down, and the area in which
/// the player can pick it up. Each appearance has a fresh id, the key of its minimap marker.
/// </summary>
public sealed class LetterGiftBox : Behaviour
{
    /// <summary>The id of this appearance of the box (a pooled box gets a new one each time it is placed).</summary>
    public string objectId = string.Empty;

    public string eventId = string.Empty;

    /// <summary>The area around the box; a tap picks the letter up only while the player stands in it.</summary>
    public TriggerDetectPlayer? playerTrigger;

    /// <summary>Where the letter shows when the box opens.</summary>
    public Transform? regionLetter;

    public AnimationSingleEventCallBack? giftBoxAnimator, letterAnimator;

    /// <summary>The sparkle shown as the box opens.</summary>
    public GameObject? vfxFirework;

    public string giftBoxOpen = "Open", giftBoxClose = "Close", letterMove = "Move", letterDefault = "Default";

    private string _letterId = string.Empty;
    private Vector3 _spawnPos;
    private float? _lifeTime;
    private bool _collecting;

    /// <summary>What picking the letter up does: the letter manager sets it when it places the box.</summary>
    public Action<LetterGiftBox>? OnPickUp { get; set; }

    /// <summary>Called once when the box's life is over and it is not being collected.</summary>
    public Action<LetterGiftBox>? OnExpired { get; set; }

    public bool PlayerInArea => playerTrigger is { PlayerInArea: true };

    public string LetterId => _letterId;

    public Vector3 GetSpawnPos => _spawnPos;

    public float? LifeTime => _lifeTime;

    public bool Collecting => _collecting;

    public void Init(Vector3 spawnPos, string letterId, float lifeTime, string eventId)
    {
        objectId = Guid.NewGuid().ToString("D");
        this.eventId = eventId;
        _letterId = letterId;
        _spawnPos = spawnPos;
        _lifeTime = lifeTime;
        _collecting = false;
        vfxFirework?.SetActive(false);
        giftBoxAnimator?.Play(giftBoxClose, null);
    }

    public void SetCollectingValue(bool collecting) => _collecting = collecting;

    public void PickUp() => OnPickUp?.Invoke(this);

    protected override void Update()
    {
        if (_lifeTime is not { } life)
            return;
        life -= Time.DeltaTime;
        if (life > 0)
        {
            _lifeTime = life;
            return;
        }
        _lifeTime = 0;
        // A box being collected waits for its collection to end.
        if (_collecting)
            return;
        _lifeTime = null;
        OnExpired?.Invoke(this);
    }

    /// <summary>The opening: the box opens with a sparkle, the letter rises out of it, then <paramref name="opened"/> runs.</summary>
    public void ShowAnimationCollect(GameObject letterObject, Action opened)
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.GIFT_BOX_NOT_OPEN);
        vfxFirework?.SetActive(false);
        letterObject.SetActive(true);
        letterObject.Transform.SetParent(regionLetter ?? Transform, false);
        letterObject.Transform.LocalPosition = Vector3.Zero;
        letterObject.Transform.LocalRotation = Quaternion.Identity;
        letterObject.Transform.LocalScale = Vector3.One;
        letterAnimator?.Play(letterDefault, null);
        if (giftBoxAnimator is null || letterAnimator is null)
        {
            opened();
            return;
        }
        giftBoxAnimator.Play(giftBoxOpen, () =>
        {
            SoundManager.Instance.PlaySFX(SFX_NAME.GIFT_BOX_OPEN);
            vfxFirework?.SetActive(true);
            letterAnimator.Play(letterMove, opened);
        });
    }
}
