using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;

namespace Zavrin;

/// <summary>One price row of a house: its stock-over-price text.</summary>
public sealed class ItemMoney : Behaviour
{
    public Text? text;
}
