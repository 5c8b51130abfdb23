using Zavrin.Common;

namespace Zavrin.Event.CollectLetterEvent;

/// <summary>The regions of the city whose spawn points letter boxes use.</summary>
public enum RegionEnum
{
    SCHOOL = 0,
    PARK = 1,
    ROAD = 2,
    ARENA = 3,
    TEST = 4,
}

/// <summary>The 3D object of one letter, by the letter's object id as the server names it.</summary>
public sealed record LetterSpawnData(string id, Func<Engine.Core.Transform, Engine.Core.GameObject> letterObject);

/// <summary>The collect-letter settings: boxes per cycle and at most alive, the regions used, the letters' objects and the greyed-icon suffix.</summary>
public class CollectLetterEventConfig : DataAsset
{
    public int numNewSpawnEachCycle = 3;
    public int limitNumberItem = 100;
    public List<RegionEnum> regions = [RegionEnum.SCHOOL, RegionEnum.PARK, RegionEnum.ROAD, RegionEnum.ARENA];
    public List<LetterSpawnData> letters = [];
    public string suffix = "_off";
}
