namespace Zavrin.Shots;

/// <summary>
/// The platform keys held down through <see cref="RealInput"/>: each frame the keys wanted are pressed and the others
/// let go, so a walk or a steer changes its keys as the child turns.
/// </summary>
internal sealed class HeldKeys
{
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);

    /// <summary>Holds exactly <paramref name="wanted"/> (X key names); an empty set lets every key go.</summary>
    public void Hold(IReadOnlySet<string> wanted)
    {
        foreach (var key in _held.Except(wanted).ToList())
        {
            RealInput.KeyUp(key);
            _held.Remove(key);
        }
        foreach (var key in wanted.Except(_held).ToList())
        {
            RealInput.KeyDown(key);
            _held.Add(key);
        }
    }
}
