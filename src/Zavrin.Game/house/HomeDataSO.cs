using Zavrin.Common;

namespace Zavrin;

/// <summary>Houses the user can buy or use.</summary>
public class HomeDataSO : DataAsset
{
    public IReadOnlyList<HomeItemModel> Homes { get; private set; } = [];

    public void SetData(List<HomeItemModel> homes) => Homes = homes.ToList();
}
