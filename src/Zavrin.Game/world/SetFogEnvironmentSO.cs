using Zavrin.Common;

namespace Zavrin;

/// <summary>The scene environment settings and the pending fog-control requests.</summary>
public class SetFogEnvironmentSO : DataAsset, IClearable
{
    public List<object> requests = new();

    public void Clear() => requests.Clear();
}
