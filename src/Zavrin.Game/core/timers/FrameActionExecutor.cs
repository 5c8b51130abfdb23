/*
 * Counts down one frame per Update and invokes the stored action each time until the count is used
 * up. The setters only prepare a run and return the object for chaining; Begin loads the count.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Runs an action in each of the next N frame updates.</summary>
public class FrameActionExecutor : Behaviour
{
    private Action? _onExecute;
    private int _remainingFrames;
    private int _maxFrames;

    public FrameActionExecutor SetAction(Action? action)
    {
        _onExecute = action;
        return this;
    }

    /// <summary>
    /// Takes effect at the next Begin; a run in progress keeps its own count. Zero or less runs
    /// nothing.
    /// </summary>
    public FrameActionExecutor SetFrameCount(int frameCount)
    {
        _maxFrames = frameCount;
        return this;
    }

    public FrameActionExecutor Begin()
    {
        _remainingFrames = _maxFrames;
        return this;
    }

    public FrameActionExecutor Rename()
    {
        GameObject.Name = nameof(FrameActionExecutor);
        return this;
    }

    public FrameActionExecutor UseSample()
    {
        _onExecute = () => Debugger.Log("Executing action", LogLevel.NORMAL);
        _maxFrames = 5;
        // Loads the running count directly, so the sample starts without Begin.
        _remainingFrames = 5;
        return this;
    }

    protected override void Update()
    {
        if (_remainingFrames < 1)
            return;
        _onExecute?.Invoke();
        _remainingFrames--;
    }
}
