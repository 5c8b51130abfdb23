namespace Zavrin.Popups;

/// <summary>
/// One feature's popup records on the manager: the feature's popups keep their live instances here, and say
/// which of them a clean screen and a cleared queue drop.
/// </summary>
public abstract class FeaturePopups
{
    /// <summary>The records whose live instance a clean screen drops.</summary>
    public virtual IEnumerable<Action> ClearedByNew => [];

    /// <summary>What goes with the queue when it is cleared.</summary>
    public virtual void ClearWithQueue()
    {
    }
}
