namespace Zavrin.Engine.Core;

/// <summary>
/// A process-wide value put in for a while: disposing the swap puts the previous value back, once. Tests hold
/// one in a <c>using</c> (or for their lifetime) so that what they set never reaches the next test.
/// </summary>
public sealed class Swap : IDisposable
{
    private Action? _restore;

    private Swap(Action restore) => _restore = restore;

    /// <summary>Writes <paramref name="value"/> and returns the swap that writes back what <paramref name="read"/> gave before.</summary>
    public static Swap In<T>(Func<T> read, Action<T> write, T value)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        var previous = read();
        write(value);
        return new Swap(() => write(previous));
    }

    /// <inheritdoc/>
    public void Dispose() => Interlocked.Exchange(ref _restore, null)?.Invoke();
}
