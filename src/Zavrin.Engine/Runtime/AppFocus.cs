using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Runtime;

/// <summary>
/// Whether the app's window has the input focus. The host reports it once a frame, before the frame's
/// work; <see cref="Changed"/> is raised on the main thread only when the focus actually changes.
/// </summary>
public sealed class AppFocus
{
    /// <summary>True until the host reports otherwise.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when the focus is gained (true) or lost (false).</summary>
    public event Action<bool>? Changed;

    internal void Report(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        if (Changed is not { } handlers)
            return;
        // One failing listener must not keep the others from hearing of the change.
        foreach (var handler in handlers.GetInvocationList().Cast<Action<bool>>())
        {
            try
            {
                handler(hasFocus);
            }
            catch (Exception e)
            {
                EngineLog.Error(e, "A focus listener failed");
            }
        }
    }
}
