using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// The tutorials' poll gate: tests a condition every frame and runs its done action the first time it holds; it also
/// hands the next press anywhere on the screen to <see cref="OnClickScreen"/>, once.
/// </summary>
public sealed class UpdateUntilDoneProgress : Behaviour
{
    private Func<bool>? _progress;
    private Action? _onDone;

    /// <summary>Run on the next press anywhere, then forgotten.</summary>
    public Action? OnClickScreen { get; set; }

    public bool IsWaiting => _progress is not null;

    /// <summary>Replaces the test and the done action; the action stays stored but runs again only after a new test.</summary>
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
