namespace Zavrin.MiniGame.ClawToy;

/// <summary>What the claw is doing: steered by the player, going down, or coming back up and home.</summary>
public enum ClawMachineState
{
    FreeMove = 0,
    ClawDown = 1,
    ClawUp = 2,
}
