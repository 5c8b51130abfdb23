namespace Zavrin;

/// <summary>One step of a <see cref="Progresses"/> queue.</summary>
public class ProgressStep
{
    public Action<object[]?>? OnStart;
    public Action? OnEnd;
    public object[]? Data;
}

/// <summary>A queue of steps of which one at a time runs; the running step stays at the head until it ends.</summary>
public class Progresses
{
    private readonly Queue<ProgressStep> _steps = new();
    private ProgressStep? _currentStep;

    public IReadOnlyCollection<ProgressStep> Steps => _steps;

    public void Add(ProgressStep step) => _steps.Enqueue(step);

    public void Start() => TryNext();

    public void TryNext()
    {
        if (_currentStep is not null || _steps.Count == 0)
            return;
        _currentStep = _steps.Peek();
        _currentStep.OnStart?.Invoke(_currentStep.Data);
    }

    public void AddAndTryNext(ProgressStep step)
    {
        Add(step);
        TryNext();
    }

    public void EndCurrentStep()
    {
        if (_currentStep is null)
            return;
        var ending = _currentStep;
        ending.OnEnd?.Invoke();
        if (_steps.Count > 0)
            _steps.Dequeue();
        _currentStep = null;
    }

    public void EndCurrentAndNext()
    {
        EndCurrentStep();
        TryNext();
    }

    public void EndAll()
    {
        EndCurrentStep();
        _steps.Clear();
    }

    public void Dequeue()
    {
        if (_steps.Count > 0)
            _steps.Dequeue();
    }
}
