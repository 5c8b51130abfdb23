using Zavrin.Common;

namespace Zavrin;

/// <summary>Every clothes set, filled from the game configuration at start-up.</summary>
public class ClothesSetsSO : DataAsset
{
    public List<ClothesSetModel> ClothesSets = new();

    public void SetData(List<ClothesSetModel>? list) => ClothesSets = list ?? new List<ClothesSetModel>();
}
