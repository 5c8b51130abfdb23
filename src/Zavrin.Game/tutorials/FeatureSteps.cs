namespace Zavrin;

/// <summary>The feature tutorials' step queues.</summary>
public static class FeatureSteps
{
    /// <summary>
    /// A queue of the steps in order; each tells its number, counted from 1, as it becomes current. The caller keeps it
    /// before starting it, since a step may end itself at once.
    /// </summary>
    public static Progresses Queue(Action<int> onCurrent, params Action[] steps)
    {
        var progress = new Progresses();
        for (var i = 0; i < steps.Length; i++)
        {
            var (number, step) = (i + 1, steps[i]);
            progress.Add(new ProgressStep { OnStart = _ => { onCurrent(number); step(); } });
        }
        return progress;
    }
}
