/*
 * Carries a remote character's identity and switches its speed and animation between riding and
 * walking. PlayerCharacter fills the fields, with either bot or mainPlayer set; VehicleManager
 * then calls the two stat methods on mounting and dismounting.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Navigation;

namespace Zavrin.World;

/// <summary>On every character that is not the local player: who it is (a bot or a user) and its vehicle speeds.</summary>
public sealed class OtherInfo : Behaviour
{
    public Bot? bot;
    public MainPlayer? mainPlayer;
    public PlayerAnimation? playerAnimation;
    public NavMeshAgent? navMeshAgent;
    public MainPlayerAgent? mainPlayerAgent;
    /// <summary>
    /// Assigned to the agent as its whole speed on dismount, not multiplied by anything.
    /// </summary>
    public float defaultMoveSpeedMultiplier = 3.5f;

    public Bot? Bot => bot;

    public MainPlayer? MainPlayer => mainPlayer;

    public void UpdateVehicleStats(VehicleStats stats)
    {
        if (navMeshAgent is null)
            return;
        try
        {
            // Null on a bot's body, which has no MainPlayerAgent; its speed and animation still
            // change.
            if (mainPlayerAgent is not null)
                mainPlayerAgent.isOnVehicle = true;
            navMeshAgent.Speed = stats.navmeshSpeed;
            playerAnimation?.VehicleIdle(stats);
        }
        catch (Exception failure)
        {
            Debugger.Log("Vehicle stats: " + failure.Message, LogLevel.WARNING);
        }
    }

    public void BackToDefaultStats()
    {
        if (navMeshAgent is null)
            return;
        // A failure is only logged, so VehicleManager still resets the head plate and clears its
        // vehicle id.
        try
        {
            if (mainPlayerAgent is not null)
                mainPlayerAgent.isOnVehicle = false;
            navMeshAgent.Speed = defaultMoveSpeedMultiplier;
            playerAnimation?.UpdatePlayerDefaultPlayerPosition();
            playerAnimation?.Idle();
        }
        catch (Exception failure)
        {
            Debugger.Log("Vehicle stats: " + failure.Message, LogLevel.WARNING);
        }
    }
}
