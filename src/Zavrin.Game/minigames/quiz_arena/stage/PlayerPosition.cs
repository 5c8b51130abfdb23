/*
 * Keeps the waiting-room stage, where each place shows one of three states by switching its
 * objects on and off. Init opens the first places and locks the rest, PlayerJoin marks a place as
 * taken and stands a figure on it, and PlayerLeaveRoom frees the place again. Figures are held by
 * player id in the base's dictionary, and each remembers its own position, which is how a leaving
 * player's place is found.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>One place of the waiting-room stage: free, taken or locked.</summary>
public sealed class PlayerPositionItem : Behaviour
{
    public GameObject? objUnderWait;
    public GameObject? objUnderJoined;
    public GameObject? objLockPosition;

    /// <summary>The invite figure standing on a free place.</summary>
    public GameObject? inviteMark;

    public void SetWaitPosition()
    {
        objUnderWait?.SetActive(true);
        objUnderJoined?.SetActive(false);
        objLockPosition?.SetActive(false);
        inviteMark?.SetActive(true);
    }

    public void SetLockPosition()
    {
        objLockPosition?.SetActive(true);
        objUnderWait?.SetActive(false);
        objUnderJoined?.SetActive(false);
        inviteMark?.SetActive(false);
    }

    /// <summary>
    /// The base's material changes only if it has a mesh renderer and the controller supplies a
    /// material for this kind of player; otherwise the current one stays.
    /// </summary>
    public void SetJoinedPosition(bool isMine)
    {
        objUnderWait?.SetActive(false);
        objLockPosition?.SetActive(false);
        objUnderJoined?.SetActive(true);
        inviteMark?.SetActive(false);
        if (objUnderJoined?.GetComponent<MeshRenderer>() is { } renderer && DerevUdeController.Instance is { } arena
            && (isMine ? arena.GetMaterialUnderMine() : arena.GetMaterialUnderOther()) is { } material)
            renderer.Material = material;
    }

    /// <summary>
    /// No state is stored: this and IsLocked read the active objects, so each setter has to switch
    /// all three.
    /// </summary>
    public bool IsTaken => objUnderJoined?.ActiveSelf == true;

    public bool IsLocked => objLockPosition?.ActiveSelf == true;
}

/// <summary>The waiting-room stage of normal rooms: free, taken and locked places, a dressed figure on each taken one.</summary>
public sealed class PlayerPosition : PlayerPositionDerevudeBase
{
    public Func<Transform, PlayerWaitingRoom>? playerWaitingRoomTemplate;
    public List<PlayerPositionItem> listPosition = [];


    public IReadOnlyDictionary<string, PlayerWaitingRoom> Figures => playerPositions;

    public override void Init(int max)
    {
        base.Init(max);
        // With max 4 and 8 places, indexes 0 to 3 become free and 4 to 7 locked.
        for (var i = 0; i < listPosition.Count; i++)
        {
            if (i < max)
                listPosition[i].SetWaitPosition();
            else
                listPosition[i].SetLockPosition();
        }
    }

    public override void Show() => view?.GameObject.SetActive(true);

    /// <summary>
    /// Hiding also destroys the figures, so after a new Show the players have to join again.
    /// </summary>
    public override void Hide()
    {
        view?.GameObject.SetActive(false);
        foreach (var figure in playerPositions.Values)
            Destroy(figure.GameObject);
        playerPositions.Clear();
    }

    public override void PlayerJoin(string playerId, string name, int level, List<string>? skins, bool isMine, int pos)
    {
        if (pos < 1 || pos > listPosition.Count)
            return;
        var place = listPosition[pos - 1];
        // Done before the check for a known player, so a repeated join refreshes the place without
        // adding a second figure.
        place.SetJoinedPosition(isMine);
        if (playerPositions.ContainsKey(playerId) || playerWaitingRoomTemplate is null || place.objUnderJoined is null)
            return;
        var figure = playerWaitingRoomTemplate(place.Transform);
        figure.Show(playerId, name, level, pos, skins, isMine);
        playerPositions[playerId] = figure;
    }

    public override void PlayerLeaveRoom(string playerId)
    {
        if (!playerPositions.Remove(playerId, out var figure))
            return;
        // Only the id comes in, so the place is found from the position the figure was shown with.
        if (figure.Pos >= 1 && figure.Pos <= listPosition.Count)
            listPosition[figure.Pos - 1].SetWaitPosition();
        Destroy(figure.GameObject);
    }
}
