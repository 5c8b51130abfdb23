/*
 * Condition filters a raycast hit by layer and stores the controller it finds, so it has to run
 * before Excute, which opens the leaderboard through it.
 */
using Zavrin.Engine.Physics;
using Zavrin.Common;
using Zavrin.MiniGame;

namespace Zavrin.World;

/// <summary>A tap on a minigame's leaderboard board opens that game's leaderboard.</summary>
public sealed class LeaderBoardDetector : IDetectObjectByRaycast
{
    private LeaderBoardMiniGame3DController? _controller;

    public int layerOther = WorldLayers.Mask(WorldLayers.LeaderBoard);

    public bool Condition(RaycastHit hit)
    {
        if (!Utils.LayerMask_Check(hit.Collider.GameObject, layerOther))
            return false;
        // Searching the parents lets the collider sit on a child of the board.
        _controller = hit.Collider.GetComponentInParent<LeaderBoardMiniGame3DController>();
        return _controller is not null;
    }

    public void Excute(RaycastHit hit) => _controller?.ClickLeaderBoard();

    public void OnMouseUpHandle()
    {
    }
}
