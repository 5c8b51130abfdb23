using Zavrin.Engine.Core;
/// <summary>How lists hand a data record to an item.</summary>
public interface ISetDatable
{
    void SetData(object?[] args);

    /// <summary>Gives the arguments to the first component of the same object that takes data.</summary>
    static void TrySetData(Component component, object?[] args)
    {
        ArgumentNullException.ThrowIfNull(component);
        component.GameObject.GetComponent<ISetDatable>()?.SetData(args);
    }
}
