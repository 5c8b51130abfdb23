using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin;

/// <summary>The multiplayer lobby of the "MultiplayerGames" scene; none while that scene is not loaded.</summary>
public abstract class MultiplayerGamesControler : Behaviour
{
    public static MultiplayerGamesControler? Instance { get => InstanceSlot.Value; protected set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<MultiplayerGamesControler?> InstanceSlot = new();

    /// <summary>The room's password was wrong.</summary>
    public abstract void OnPlayerJoinRoomPasswordFail();

    /// <summary>Hides the lobby and shows the game selection.</summary>
    public abstract void OpenMutiplayerGameSelect();
}
