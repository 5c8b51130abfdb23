using Zavrin.Common;

namespace Zavrin.World;

/// <summary>One vehicle definition; ids match without regard to case.</summary>
public class Vehicle : DataAsset
{
    public string id = string.Empty;
    public new string name = string.Empty;
    public string description = string.Empty;
    public VehicleStats vehicleStats = new();

    /// <summary>Copies the texts and the ride of another definition (not its id and not its head plate place).</summary>
    public void SetDataVehicle(Vehicle vehicle)
    {
        name = vehicle.name;
        description = vehicle.description;
        vehicleStats.speed = vehicle.vehicleStats.speed;
        vehicleStats.navmeshSpeed = vehicle.vehicleStats.navmeshSpeed;
        vehicleStats.localScale = vehicle.vehicleStats.localScale;
        vehicleStats.localPosition = vehicle.vehicleStats.localPosition;
        vehicleStats.localPlayerPosition = vehicle.vehicleStats.localPlayerPosition;
    }
}
