using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Base of the realtime multiplayer games; one live game at a time.</summary>
public abstract class MultiplayerGameBase : Behaviour
{
    public static MultiplayerGameBase? instance { get; protected set; }

    /// <summary>Closes the game connection and returns the player to the game's lobby.</summary>
    public virtual void CloseSocketAndGoToLobby()
    {
    }

    /// <summary>The player entered a room; <paramref name="data"/> is the room reply.</summary>
    public virtual void OnPlayerJoinRoom(RoomInfoResponse data, GameType gameType)
    {
    }

    /// <summary>Another player entered the player's room.</summary>
    public virtual void OnOtherPlayerJoinRoom(object? data)
    {
    }

    /// <summary>The start was refused: too few players are ready; <paramref name="message"/> is the server's text.</summary>
    public virtual void OnDoNotEnoughReadyUser(string? message)
    {
    }
}
