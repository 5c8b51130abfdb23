using Zavrin.Engine;

/// <summary>The world's main controller of the loaded city map; movement records reach it here.</summary>
public class MainController : Behaviour
{
    /// <summary>The controller of the loaded map, or null while no map is loaded.</summary>
    public static MainController? Instance { get; protected set; }

    /// <summary>Spawns or moves the player the record names.</summary>
    public virtual void HandleReceiveInput(SyncInput input)
    {
    }
}
