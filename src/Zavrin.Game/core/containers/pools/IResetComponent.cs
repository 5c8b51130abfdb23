using Zavrin.Engine.Core;
/// <summary>A pooled item's reset, run each time it is taken from its pool.</summary>
public interface IResetComponent
{
    void ResetToDefault();

    /// <summary>Resets the component when it implements the interface itself (siblings are not asked).</summary>
    static void TryResetComponent(Component component)
    {
        if (component is IResetComponent reset)
            reset.ResetToDefault();
    }
}
