using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The land's areas the player stands in now, each once; the land's selection queues choose among them.</summary>
public sealed class TriggerCollection
{
    private readonly List<Transform?> triggers = [];

    public List<Transform?> Triggers => triggers;

    public void Add(Transform area)
    {
        if (!triggers.Contains(area))
            triggers.Add(area);
    }

    public void Remove(Transform area) => triggers.Remove(area);

    public void Clear() => triggers.Clear();
}
