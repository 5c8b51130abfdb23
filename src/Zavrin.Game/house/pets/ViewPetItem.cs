using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>A small cell with how much of one food there is.</summary>
public sealed class ViewPetItem : Behaviour
{
    public string? foodId;
    public Text? txtAmount;
    public int AmountFood;

    public void ShowAmount()
    {
        if (txtAmount is not null)
            txtAmount.Value = AmountFood.ToString(CultureInfo.InvariantCulture);
    }
}
