using System.Numerics;
using Zavrin.Common;

namespace Zavrin.World;

/// <summary>The vehicles built into the game, by item id: how fast they go and where the rider sits.</summary>
public static class VehicleCatalog
{
    public static IReadOnlyList<Vehicle> Defaults { get; } =
    [
        Make("scooter", "Xe trượt", 160f, 5.5f, new Vector3(0, 0.24f, 0.1f), new Vector3(0, 2.35f, 0)),
        Make("kart", "Xe đua nhỏ", 210f, 7f, new Vector3(0, 0.55f, 0.3f), new Vector3(0, 2.7f, 0)),
        // The shop's vehicles, under their item ids.
        Make("vehicle-bike-red", "Xe đạp đỏ", 180f, 6f, new Vector3(0, 0.5f, 0.25f), new Vector3(0, 2.6f, 0)),
        Make("vehicle-scooter-blue", "Xe trượt xanh", 200f, 6.5f, new Vector3(0, 0.24f, 0.1f), new Vector3(0, 2.35f, 0)),
    ];

    /// <summary>The vehicle of that item id in the game's registry, whatever its case; none when it is not there.</summary>
    public static Vehicle? Find(string? id) =>
        MasterManager.DataManager?.vehicles.FirstOrDefault(v => v is not null && string.Equals(v.id, id, StringComparison.OrdinalIgnoreCase));

    /// <summary>Adds the built-in vehicles the registry does not hold yet.</summary>
    public static void AddDefaults(List<Vehicle> vehicles)
    {
        foreach (var vehicle in Defaults)
        {
            if (!vehicles.Any(v => string.Equals(v.id, vehicle.id, StringComparison.OrdinalIgnoreCase)))
                vehicles.Add(vehicle);
        }
    }

    private static Vehicle Make(string id, string name, float speed, float navmeshSpeed, Vector3 rider, Vector3 plate) => new()
    {
        id = id,
        name = name,
        vehicleStats = new VehicleStats
        {
            speed = speed,
            navmeshSpeed = navmeshSpeed,
            localScale = Vector3.One,
            localPosition = Vector3.Zero,
            localPlayerPosition = rider,
            localSquarePosition = plate,
        },
    };
}
