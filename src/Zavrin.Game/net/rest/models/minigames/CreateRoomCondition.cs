namespace Zavrin;

/// <summary>The condition for creating a multiplayer room.</summary>
public class CreateRoomCondition
{
}
