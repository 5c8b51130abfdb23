using Zavrin.Common;

namespace Zavrin;

/// <summary>The player's building materials as the server last gave them; the gold is the user record's.</summary>
public class MaterialItemUserSO : DataAsset
{
    public ValueAsset<long> TotalWood { get; } = new();
    public ValueAsset<long> TotalStone { get; } = new();
    public ValueAsset<long> TotalSteel { get; } = new();

    public void SetData(MaterialItemUserModel? materials)
    {
        TotalWood.Value = materials?.Wood ?? 0;
        TotalStone.Value = materials?.Stone ?? 0;
        TotalSteel.Value = materials?.Steel ?? 0;
    }
}
