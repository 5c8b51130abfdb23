using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Runtime;

namespace Zavrin;

/// <summary>
/// The pending room invitations, one per room, each dropped when its time runs out, when it is answered or
/// when the player dismisses them all. The chat and the invitation popup follow it through topics and callbacks.
/// </summary>
public sealed class InviteFriendRoomManager : Singleton<InviteFriendRoomManager>
{
    /// <summary>Seconds between two expiry passes, counted in real time.</summary>
    public const float timeDelay = 0.5f;

    /// <summary>How long an invitation lives when the arena's settings are missing.</summary>
    public const int DefaultInviteSeconds = 30;

    private readonly Dictionary<string, InviteRoomResponseCache> listInviteRoom = new(StringComparer.Ordinal);
    private readonly List<string> inviteTimeOut = new();
    private float _sinceCheck;

    private InviteStatus? inviteStatus;

    public event Action? AddInviteCallback;

    /// <summary>The room id dropped, and whether no invitation is left.</summary>
    public event Action<string, bool>? RemoveInviteCallback;

    public IReadOnlyDictionary<string, InviteRoomResponseCache> GetListInviteRoom() => listInviteRoom;

    /// <summary>Stores the invitation, replacing an earlier one to the same room (whose time starts again).</summary>
    public void AddInvite(InviteRoomResponse inviteRoomResponse)
    {
        if (string.IsNullOrEmpty(inviteRoomResponse.RoomId))
            return;
        // Without the arena's settings the invitation still lives a while instead of breaking the store.
        var seconds = MasterManager.DataManager?.DerevUdeConfig?.InviteTime ?? DefaultInviteSeconds;
        listInviteRoom[inviteRoomResponse.RoomId] = InviteRoomResponseCache.From(inviteRoomResponse, seconds);
        EventManager.Instance.Notify(EventNameNet.AddInviteRoomToChatService, inviteRoomResponse);
        AddInviteCallback?.Invoke();
        OpenInviteStatus();
    }

    public void RemoveInvite(string roomId)
    {
        if (!listInviteRoom.Remove(roomId))
            return;
        RemoveInviteCallback?.Invoke(roomId, listInviteRoom.Count == 0);
        OpenInviteStatus();
        EventManager.Instance.Notify(EventName.RemoveInviteRoomToChatService, roomId);
    }

    /// <summary>Drops every invitation; the popup cleans itself up when it closes.</summary>
    public void ClearAllInvite()
    {
        listInviteRoom.Clear();
        OpenInviteStatus();
        EventManager.Instance.Notify(EventName.RemoveAllInviteRoomToChatService);
    }

    /// <summary>The head-up display's invitation icon registers itself; it shows at once when invitations are pending.</summary>
    public void SetInviteStatus(InviteStatus status)
    {
        inviteStatus = status;
        OpenInviteStatus();
    }

    public void ForgetInviteStatus(InviteStatus status)
    {
        if (inviteStatus == status)
            inviteStatus = null;
    }

    /// <summary>The icon is shown exactly while an invitation is pending.</summary>
    public void OpenInviteStatus()
    {
        if (inviteStatus is not { IsDestroyed: false } icon)
            return;
        if (listInviteRoom.Count > 0)
            icon.Show();
        else
            icon.Hide();
    }

    /// <summary>The games call it as they open and close; the icon follows the invitations alone.</summary>
    public void SetShowStatus(bool value)
    {
    }

    public string GetRemainingTime(string roomId)
    {
        if (!listInviteRoom.TryGetValue(roomId, out var invite))
            return "00:00:00";
        var left = TimeSpan.FromSeconds(Math.Max(0, invite.timeRemove));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    protected override void Update()
    {
        _sinceCheck += Time.UnscaledDeltaTime;
        while (_sinceCheck >= timeDelay)
        {
            _sinceCheck -= timeDelay;
            CheckInvite();
        }
    }

    /// <summary>One expiry pass: every invitation loses half a second; those at zero are dropped.</summary>
    public void CheckInvite()
    {
        foreach (var (roomId, invite) in listInviteRoom)
        {
            invite.timeRemove -= timeDelay;
            if (invite.timeRemove <= 0)
                inviteTimeOut.Add(roomId);
        }
        foreach (var roomId in inviteTimeOut)
            RemoveInvite(roomId);
        inviteTimeOut.Clear();
    }
}
