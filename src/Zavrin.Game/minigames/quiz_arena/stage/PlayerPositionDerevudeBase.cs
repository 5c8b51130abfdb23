using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The stage the arena's players stand on; the controller talks to either kind through this base.</summary>
public class PlayerPositionDerevudeBase : Behaviour
{
    public int maxPlayer;

    public ArenaStageView? view;

    public virtual void Init(int max) => maxPlayer = max;

    public virtual void Show()
    {
    }

    public virtual void PlayerJoin(string playerId, string name, int level, List<string>? skins, bool isMine, int pos)
    {
    }

    public virtual void PlayerLeaveRoom(string playerId)
    {
    }

    /// <summary>The figures on the stage by player id.</summary>
    protected readonly Dictionary<string, PlayerWaitingRoom> playerPositions = new(StringComparer.Ordinal);

    public virtual void UpdateUserInfo(DerevUdeUserInfo userInfo)
    {
        if (playerPositions.TryGetValue(userInfo.playerId, out var figure))
            figure.UpdateUserInfo(userInfo.displayName, userInfo.level, userInfo.skins);
    }

    /// <summary>Every figure shows the owner's mark exactly when it is the owner's; no owner changes nothing.</summary>
    public virtual void SetOwner(string? ownerId)
    {
        if (string.IsNullOrEmpty(ownerId))
            return;
        foreach (var (id, figure) in playerPositions)
            figure.ChangeOwnerStatus(id == ownerId);
    }

    public virtual void Hide()
    {
    }

    /// <summary>A chat line shows in its sender's bubble.</summary>
    public virtual void OnChatMessage(object? chatItem)
    {
        if (chatItem is RoomChatLine { SenderId: { } sender } line && playerPositions.TryGetValue(sender, out var figure))
            figure.ChatMessage(line.Message ?? string.Empty);
    }
}
