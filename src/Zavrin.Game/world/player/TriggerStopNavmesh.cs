using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.World;

/// <summary>The trigger around an NPC that ends a navigation walk aimed at that NPC when the local player reaches it.</summary>
public sealed class TriggerStopNavmesh : Behaviour, ITriggerEnterHandler
{
    private string _npcId = string.Empty;

    public string NpcId => _npcId;

    public void SetId(string? npcId) => _npcId = npcId ?? string.Empty;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<MainPlayer>() is { IsMine: true } player)
            player.MainPlayerAgent?.StopWhenCollisionNPC(_npcId);
    }
}
