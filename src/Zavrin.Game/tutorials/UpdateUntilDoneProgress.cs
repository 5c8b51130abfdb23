using Zavrin.Engine.Core;
using Zavrin.Engine.Input;

namespace Zavrin;

/// <summary>
/// The tutorials' poll gate: tests a condition every frame and runs its done action the first time it holds; it also
/// reports the next press anywhere on the screen, once.
/// </summary>
public sealed class UpdateUntilDoneProgress : Behaviour
{
    private Func<bool>? _progress;
    private Action? _onDone;

    /// <summary>Run once, on the next press of the primary pointer.</summary>
    public Action? OnClickScreen { get; set; }

    /// <summary>Sets the test and its done action, replacing an earlier pair.</summary>
    public void Init(Func<bool> progress, Action? onDone)
    {
        _progress = progress;
        _onDone = onDone;
    }

    public void Clear()
    {
        _progress = null;
        _onDone = null;
    }

    protected override void Update()
    {
        if (GameInput.GetMouseButtonDown(0) && OnClickScreen is { } click)
        {
            OnClickScreen = null;
            click();
        }
        if (_progress is { } test && test())
        {
            _progress = null;
            _onDone?.Invoke();
        }
    }
}
