namespace Zavrin;

/// <summary>One plot's place on the land: its server id, its origin in coarse cells and the coarse cells its fixed blocks take (offsets from the origin).</summary>
public class LandConfigSO
{
    public string? LandId;
    public LandCell StartIndex;
    public List<LandCell> BlockIndexs = [];
}
