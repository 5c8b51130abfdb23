using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Empties a list of data assets when it starts.</summary>
public class ClearAllData : Behaviour
{
    public List<DataAsset> allData = new();

    protected override void Start() => ClearAll();

    public void ClearAll()
    {
        foreach (var data in allData)
            IClearable.TryClear(data);
    }
}
