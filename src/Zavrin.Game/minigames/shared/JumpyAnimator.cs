using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin;

/// <summary>A figure's poses: each trigger shows its own picture of its game's art.</summary>
public class JumpyAnimator : Behaviour
{
    public Image? image;

    /// <summary>Trigger → picture name.</summary>
    public Dictionary<string, string> poses = new(StringComparer.Ordinal);

    /// <summary>The game's pictures by name.</summary>
    public Func<string, Sprite?>? art;

    public string LastTrigger { get; private set; } = "idle";

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (image is not null && poses.TryGetValue(trigger, out var name) && art?.Invoke(name) is { } sprite)
            image.Sprite = sprite;
    }
}
