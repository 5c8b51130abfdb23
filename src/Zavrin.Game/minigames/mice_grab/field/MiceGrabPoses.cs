using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>
/// A picture that plays poses by name, as an animator with triggers and booleans would: the pose last set
/// (a trigger, or the last boolean turned on) picks the picture, with the facing as part of its name.
/// </summary>
public class MiceGrabPoses : Behaviour
{
    public Image? image;
    /// <summary>Pose → picture name; a name with "{0}" takes "l" or "r" for the facing.</summary>
    public Dictionary<string, string> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private bool _facingLeft = true;

    public string Pose { get; private set; } = "idle";

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetTrigger(string name) => Show(name);

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        if (value)
            Show(name);
    }

    public void SetFacing(bool left)
    {
        _facingLeft = left;
        Show(Pose);
    }

    private void Show(string pose)
    {
        Pose = pose;
        if (image is null || !pictures.TryGetValue(pose, out var name))
            return;
        if (MiceGrabArt.Art.Get(string.Format(System.Globalization.CultureInfo.InvariantCulture, name, _facingLeft ? "l" : "r")) is { } sprite)
            image.Sprite = sprite;
    }
}
