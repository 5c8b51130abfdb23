using Zavrin.Common;
namespace Zavrin;

/// <summary>
/// A material spawner's record on the device: when its last turn happened and the pick-ups lying on the land. Times
/// are 64-bit Unix seconds; a record written with 32-bit times reads the same.
/// </summary>
public class DataMaterialSave
{
    public long TimeLastSpawn { get; set; }

    public List<ItemPickUpData?>? Items { get; set; } = [];

    /// <summary>An empty record whose last turn was long ago (1 January 1990, local time), so the first turn is due at once.</summary>
    public static DataMaterialSave CreateEmpty() => new()
    {
        Items = [],
        TimeLastSpawn = Utils.ConvertTimeToSecond(new DateTime(1990, 1, 1, 0, 0, 0, DateTimeKind.Local)),
    };
}
