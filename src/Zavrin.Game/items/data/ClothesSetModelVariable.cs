using Zavrin.Common;

namespace Zavrin;

/// <summary>The change event of the chosen clothes set.</summary>
public sealed class ClothesSetModelChangeEvent : TypedEvent<ClothesSetModel>;

/// <summary>
/// The chosen clothes set, shared by the set cells, the set panel and the try-on. An empty set (no id) means
/// nothing is chosen; the choice is cleared by storing a new, empty set.
/// </summary>
public sealed class ClothesSetModelVariable : BaseVariableCreateInstance<ClothesSetModel, ClothesSetModelChangeEvent>
{
    public ClothesSetModelVariable()
    {
        Value = new ClothesSetModel();
    }
}
