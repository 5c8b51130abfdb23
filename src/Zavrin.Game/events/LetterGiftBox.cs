using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// A letter box of the collect-letter event standing in the city: the event object it carries and the area
/// in which the player can pick it up.
/// </summary>
public sealed class LetterGiftBox : Behaviour
{
    /// <summary>The event object id of the box (several boxes may carry the same one).</summary>
    public string objectId = string.Empty;

    /// <summary>The area around the box; a tap picks the letter up only while the player stands in it.</summary>
    public TriggerDetectPlayer? playerTrigger;

    /// <summary>What picking the letter up does: the letter event's manager sets it when it spawns the box.</summary>
    public Action<LetterGiftBox>? OnPickUp { get; set; }

    public bool PlayerInArea => playerTrigger is { PlayerInArea: true };

    public void PickUp() => OnPickUp?.Invoke(this);
}
