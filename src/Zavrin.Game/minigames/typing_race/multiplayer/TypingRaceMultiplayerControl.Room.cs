/*
 * Keeps the waiting room's state in step with the messages that arrive about it. A full snapshot
 * goes through UpdateRoomInfo, which rebuilds userInfos, the count, the owner and the status,
 * while joins and leaves change the same fields one player at a time. Each of these paths then
 * passes the count or the start button's state on to the waiting popup. New entries begin with a
 * provisional name and level, and a routine per player later writes the looked-up profile into the
 * stored entry. A snapshot of a room already playing leads to the game connection and not to the
 * waiting popup.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Routines;

namespace Zavrin;

// The room while it waits: its players, its owner and the start.
public sealed partial class TypingRaceMultiplayerControl
{
    /// <summary>
    /// Replaces the player list and does not merge into it, so it can run again for the same room,
    /// as it does through ReconnectJoinRoom. The base call runs for any data, but nothing here
    /// changes unless the data is a room.
    /// </summary>
    public override void UpdateRoomInfo(object? data, GameType gameType)
    {
        base.UpdateRoomInfo(data, gameType);
        if (data is not RoomInfoResponse room)
            return;
        PlayerKey = room.RoomOwnerId;
        userInfos.Clear();
        playerCount = 0;
        maxPlayer = room.MaxPlayer;
        // Must be set before the owner test and before the loop, since NewInfo compares each id
        // with myId to find the local player.
        myId = MyId;
        isOwner = room.RoomOwnerId == myId;
        ownerId = room.RoomOwnerId;
        gameStatus = room.Status;
        Debugger.Log("UpdateRoomInfo joinResponse.Users " + SslSocket.Common.WireJson.Describe(room.Users), LogLevel.NORMAL);
        foreach (var user in room.Users ?? [])
        {
            // Counts the row before the id is checked, in line with ShowRoomWaiting, which shows
            // Users.Count. Three rows of which one has no id give a count of 3 and two entries in
            // userInfos.
            playerCount++;
            if (user.UserId is not { } id || userInfos.ContainsKey(id))
                continue;
            userInfos[id] = NewInfo(id, user.Index, user.IsConnected, user.IsLoser);
        }
        // A room that is over only gets the notice, whose button leads to the lobby. The return
        // skips the start button and the profile look-ups.
        if (room.Status is RoomStatus.Close or RoomStatus.Finish)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.ROOM_IS_NOT_EXISTS, TextTerms.COMMON_button_close, GotoLobby, false);
            return;
        }
        // Has to come before CheckShowButtonStart below, because ShowRoomWaiting sets the
        // _roomType which that check reads.
        if (room.Status == RoomStatus.Open)
            ShowRoomWaiting(room);
        else if (room.Status == RoomStatus.Playing)
        {
            if (room.GameInfo is null)
                Debugger.Log("Game Playing GameInfo == null", LogLevel.ERROR);
            else
            {
                PlayerKey = room.RoomOwnerId;
                // Not awaited, so the start button and the profile look-ups below go ahead while
                // the connection is being made.
                ConnectSocketAsync(room.GameInfo).Forget("Joining the running race");
            }
        }
        CheckShowButtonStart();
        Debugger.Log("UpdateRoomInfo userInfos Count " + userInfos.Count, LogLevel.NORMAL);
        // Loops over a copy of the keys, so the loop does not depend on the dictionary staying
        // unchanged while routines start.
        foreach (var id in userInfos.Keys.ToList())
            StartRoutine(TryGetUserData(id));
    }

    /// <summary>
    /// Builds the first version of an entry without waiting. The local player is filled from the
    /// user record; anyone else gets a name made from the index, such as Player2 for index 2, level
    /// 1 and no equipment until TryGetUserData finishes.
    /// </summary>
    private TypingRaceUserInfo NewInfo(string id, int index, bool connected, bool loser)
    {
        var mine = id == myId;
        var me = mine ? MasterManager.DataManager?.UserDataVariable.Value : null;
        return new TypingRaceUserInfo
        {
            playerId = id,
            playerKey = PlayerKey ?? string.Empty,
            displayName = me?.DisplayName ?? string.Format(System.Globalization.CultureInfo.InvariantCulture, "Player{0}", index),
            level = me?.Level ?? 1,
            Equipments = me?.Equipments,
            isMine = mine,
            index = index,
            isConnected = connected,
            isLoser = loser,
        };
    }

    /// <summary>The waiting popup: the players so far, and for quick play the time left before the race starts.</summary>
    private void ShowRoomWaiting(RoomInfoResponse room)
    {
        PlayerKey = room.RoomOwnerId;
        var ui = typingRaceMultiplayerUI;
        ui?.SetCountPlayer(room.Users?.Count ?? 0);
        ui?.ShowPopupWaiting();
        // The presence of a start timeout is what marks the room as quick play. It is cut to whole
        // seconds, so 12500 is shown as 12. Without one the room counts as a friends' room and
        // shows the player count in place of the time.
        if (room.StartTimeout is { } timeout)
        {
            ui?.SetTimeRemaining((int)(timeout / 1000));
            _roomType = RoomType.QuickPlay;
            ui?.ShowHideTimeReaming(true);
            ui?.ShowHideCountPlayer(false);
        }
        else
        {
            _roomType = RoomType.PlayWithFriend;
            ui?.ShowHideTimeReaming(false);
            ui?.ShowHideCountPlayer(true);
        }
    }

    public override void OnOtherPlayerJoinRoom(object? data)
    {
        if (data is not RoomMateJoinResponse mate || mate.UserId is not { } id)
            return;
        playerCount++;
        // An id already in the list keeps its entry, and with it the name and level looked up
        // earlier.
        if (!userInfos.ContainsKey(id))
            userInfos[id] = NewInfo(id, mate.Index, true, false);
        StartRoutine(TryGetUserData(id));
        typingRaceMultiplayerUI?.SetCountPlayer(playerCount);
        CheckShowButtonStart();
    }

    public override void PlayerLeaveRoom(RoomMateLeaveResponse leave) => OnPlayerLeaveRoom(leave);

    private void OnPlayerLeaveRoom(RoomMateLeaveResponse leave)
    {
        if (!string.IsNullOrEmpty(leave.NewOwnerId))
            PlayerKey = leave.NewOwnerId;
        // The local player's own leave ends everything here. QuitGame comes first because it
        // clears the connection's disconnect handler, so that closing the socket is not handled as
        // a lost connection.
        if (leave.UserId == myId)
        {
            QuitGame();
            CloseSocket();
            GotoLobby();
            return;
        }
        Debugger.Log("OnPlayerLeaveRoom NewOwnerId " + leave.NewOwnerId, LogLevel.NORMAL);
        // An empty NewOwnerId means that the owner stays the same, so isOwner and ownerId are left
        // alone.
        if (!string.IsNullOrEmpty(leave.NewOwnerId))
        {
            isOwner = leave.NewOwnerId == myId;
            ownerId = leave.NewOwnerId;
            Debugger.Log("OnPlayerLeaveRoom this.isOwner " + isOwner, LogLevel.NORMAL);
        }
        typingRaceMultiplayerUI?.PlayerLeaveRoom(leave.UserId ?? string.Empty, PlayerKey ?? string.Empty);
        // Entries are dropped only while the room is open. Once the race runs, the leaver stays in
        // userInfos, because the end popup skips score rows whose player is not found there.
        if (gameStatus == RoomStatus.Open && leave.UserId is { } gone)
        {
            userInfos.Remove(gone);
            playerCount = userInfos.Count;
        }
        typingRaceMultiplayerUI?.SetCountPlayer(playerCount);
        CheckShowButtonStart();
    }

    /// <summary>Only the owner of a friends' room with someone to race sees the start button.</summary>
    public void CheckShowButtonStart() =>
        typingRaceMultiplayerUI?.CheckShowButtonStart(isOwner && _roomType == RoomType.PlayWithFriend && playerCount > 1);

    public void GetUserData(string playerId) => StartRoutine(TryGetUserData(playerId));

    /// <summary>
    /// Waits for the look-up by testing the task from a routine, then copies the result into the
    /// stored entry and refreshes the waiting popup.
    /// </summary>
    private IEnumerator TryGetUserData(string playerId)
    {
        var task = TryGetUserInfoBaseAsync(playerId);
        yield return new WaitUntil(() => task.IsCompleted);
        if (task.IsFaulted)
        {
            Debugger.Log("Derevude TryGetUserData Exception playerId " + playerId + " : " + task.Exception?.Message, LogLevel.ERROR);
            yield break;
        }
        var info = task.ResultOrDefault()!;
        Debugger.Log("TryGetUserData_" + userInfos.Count + "_" + playerId, LogLevel.NORMAL);
        // The entry is fetched after the wait and not before it, since the player may have left or
        // a new snapshot may have replaced the list meanwhile. With no entry left, the result is
        // dropped.
        if (userInfos.TryGetValue(playerId, out var stored))
        {
            // A failed look-up leaves the stand-in name and level in place.
            stored.Equipments = info.Equipments ?? stored.Equipments;
            if (info.displayName.Length > 0)
                stored.displayName = info.displayName;
            if (info.level > 0)
                stored.level = info.level;
            UpdateUserInfo(stored);
        }
    }

    /// <summary>
    /// Tries the local user record, then the bots known on the device, then the server. It returns
    /// an info object even when nothing is found, with only the id set.
    /// </summary>
    private static async Task<TypingRaceUserInfo> TryGetUserInfoBaseAsync(string playerId)
    {
        var info = new TypingRaceUserInfo { playerId = playerId };
        try
        {
            if (playerId == MyId && MasterManager.DataManager?.UserDataVariable.Value is { } me)
            {
                info.displayName = me.DisplayName ?? string.Empty;
                info.level = me.Level;
                info.Equipments = me.Equipments;
                info.isMine = true;
                return info;
            }
            var bot = MasterManager.DataManager?.BotInfoCollection.GetCurrent()?.FirstOrDefault(candidate => candidate.Id == playerId);
            // The server is asked only when no bot matches, because the right side of the ?? is
            // not evaluated otherwise.
            if ((bot ?? await SocketDataManager.Instance.TryGetUser(playerId)) is { } user)
            {
                info.Equipments = user.Equipments;
                info.displayName = user.DisplayName ?? info.displayName;
                info.level = user.Level;
            }
        }
        catch (Exception e)
        {
            // The exception stops here, so the waiting routine sees a completed task and keeps the
            // provisional values.
            Debugger.Log("TryGetUserInfoBaseAsync Error " + e.Message, LogLevel.ERROR);
        }
        return info;
    }

    public void UpdateUserInfo(TypingRaceUserInfo info) => typingRaceMultiplayerUI?.UpdateUserInfo(info);
}
