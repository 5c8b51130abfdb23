using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>The jumper's poses: each trigger shows its own picture of the game's art.</summary>
public class JumpyAnimator : Behaviour
{
    public Image? image;

    /// <summary>Trigger → picture name.</summary>
    public Dictionary<string, string> poses = new(StringComparer.Ordinal);

    public string LastTrigger { get; private set; } = "idle";

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (image is not null && poses.TryGetValue(trigger, out var art) && JumpyArt.Get(art) is { } sprite)
            image.Sprite = sprite;
    }
}
