using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// A tutorial's steps and the running step's sub-steps, resumed at a saved step, with the topics the current
/// sub-step waits for: a topic counts only while it is awaited, and it is taken once.
/// </summary>
public sealed class TutorialProgress
{
    private Progresses _progressesAll = new();
    private Progresses _progresses = new();
    private readonly HashSet<Topic> _awaited = new();

    public IReadOnlyCollection<Topic> Awaited => _awaited;

    /// <summary>Starts the steps with the first <paramref name="savedStep"/> − 1 dropped: the saved step N starts step N.</summary>
    public void StartAll(IEnumerable<Action> steps, int savedStep)
    {
        _progressesAll = new Progresses();
        foreach (var step in steps)
            _progressesAll.Add(new ProgressStep { OnStart = _ => step() });
        for (var i = 0; i < savedStep - 1; i++)
            _progressesAll.Dequeue();
        _progressesAll.Start();
    }

    /// <summary>Starts a step's sub-steps in a fresh queue; the last one ends the step.</summary>
    public void Run(params Action[] subSteps)
    {
        _progresses = new Progresses();
        _awaited.Clear();
        foreach (var subStep in subSteps)
            _progresses.Add(new ProgressStep { OnStart = _ => subStep() });
        _progresses.Start();
    }

    public void Await(params Topic[] topics)
    {
        _awaited.Clear();
        _awaited.UnionWith(topics);
    }

    /// <summary>Whether the current sub-step waits for the topic; if so it waits no longer.</summary>
    public bool Take(Topic topic)
    {
        if (!_awaited.Contains(topic))
            return false;
        _awaited.Clear();
        return true;
    }

    /// <summary>Ends the current sub-step and starts the next.</summary>
    public void End() => _progresses.EndCurrentAndNext();

    /// <summary>Ends the current step and starts the next.</summary>
    public void Done() => _progressesAll.EndCurrentAndNext();
}
