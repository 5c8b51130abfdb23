using System.Numerics;
using Zavrin.Common;

namespace Zavrin;

/// <summary>The house grid: world units per cell. Furniture counts half cells, so a grid coordinate g lies at CellSize × g × 0.5.</summary>
public class MyHouseConfigSO : DataAsset
{
    public float CellSize { get; set; } = 1.2f;

    /// <summary>The grid coordinate of a world distance, halves to the even neighbour.</summary>
    public int ConvertPositionToPositionAPI(float real) => (int)MathF.Round(real / CellSize * 2f, MidpointRounding.ToEven);

    /// <summary>Where a floor, standing or ceiling model sits in its piece so that the model's origin is the piece's minimum corner.</summary>
    public Vector3 GetPositionFloorRealFromAPI(float negativeX, float negativeY, float negativeZ) =>
        new Vector3(-negativeX, -negativeY, -negativeZ) * CellSize * 0.5f;

    /// <summary>The same for a wall model, whose origin is the piece's top.</summary>
    public Vector3 GetPositionWallRealFromAPI(float negativeX, float negativeY, float negativeZ) =>
        new Vector3(-negativeX, negativeY, -negativeZ) * CellSize * 0.5f;
}
