using System.Collections.Concurrent;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>
/// Quick play of the typing race: the player is put in a waiting race room (a new one when none has a free place),
/// whose start time-out the room info tells. When it runs out the race starts if two players are there; otherwise
/// each of them is told that too few are ready, and races bots on the device instead, whose result the world
/// takes once per player of that room. A race against bots is a match too: it costs each player their entry ticket.
/// </summary>
internal sealed class TypingRaceQuickPlay(RoomRegistry rooms, Presence presence, RoomTickets tickets, TypingRaceTimings timings, TimeProvider time,
    ILogger<TypingRaceQuickPlay> logger)
{
    public const int MaxPlayers = 3;

    private readonly ConcurrentDictionary<Guid, ITimer> _waiting = new();
    private readonly ConcurrentDictionary<(Guid Room, string User), BotRace> _botRaces = new();
    private readonly Lock _replies = new();

    /// <summary>The room messages that join players and start matches; set once both exist.</summary>
    public RoomMessages? Messages { get; set; }

    public void Join(RealtimeSession session)
    {
        var room = Waiting() ?? Open();
        Messages?.JoinRoom(session, new JoinRoomBody { RoomId = room.Id.ToString(), Password = string.Empty });
    }

    /// <summary>
    /// The reply to the result of a bot race: made by <paramref name="make"/>, given when the world sent the room to
    /// bots, the first time for a user it sent from that room; the same reply for a retry, none for anyone else.
    /// </summary>
    public T? BotRaceReply<T>(Guid roomId, string userId, Func<DateTimeOffset, T> make) where T : class
    {
        lock (_replies)
        {
            if (!_botRaces.TryGetValue((roomId, userId), out var race))
                return null;
            if (race.Reply is T done)
                return done;
            var reply = make(race.Since);
            race.Reply = reply;
            return reply;
        }
    }

    /// <summary>A player's race against bots: when the room went to bots, and the reply once its result came.</summary>
    private sealed class BotRace(DateTimeOffset since)
    {
        public DateTimeOffset Since { get; } = since;

        public object? Reply { get; set; }
    }

    private Room? Waiting() => rooms.List(TypingRaceSetup.GameType, null).FirstOrDefault(room =>
    {
        lock (room.Gate)
            return _waiting.ContainsKey(room.Id) && room.Status == RoomStatus.Open && room.StartsAt > time.GetUtcNow() + TimeSpan.FromSeconds(2)
                && room.Players.Count() < room.MaxPlayer;
    });

    private Room Open()
    {
        var room = new Room(Guid.NewGuid(), TypingRaceSetup.GameType, "Đua gõ chữ", string.Empty, MaxPlayers)
        {
            StartsAt = time.GetUtcNow() + timings.QuickPlayTimeout,
            CreatedAt = time.GetUtcNow(),
        };
        rooms.Add(room);
        _waiting[room.Id] = time.CreateTimer(_ => Decide(room), null, timings.QuickPlayTimeout, Timeout.InfiniteTimeSpan);
        return room;
    }

    /// <summary>The wait is over: the race starts with two or more players, else everyone in the room races bots.</summary>
    private void Decide(Room room)
    {
        if (_waiting.TryRemove(room.Id, out var timer))
            timer.Dispose();
        lock (room.Gate)
        {
            if (room.Status != RoomStatus.Open)
                return;
            room.StartsAt = null;
            var players = room.Players.Where(member => !member.IsBot && member.IsConnected).ToList();
            if (players.Count >= 2)
            {
                Messages?.BeginMatch(room);
                return;
            }
            room.Status = RoomStatus.Close;
            var unpaid = tickets.Spend(players.Select(player => player.UserId).ToList(), room.GameType).ToHashSet(StringComparer.Ordinal);
            foreach (var player in players)
            {
                if (unpaid.Contains(player.UserId))
                {
                    presence.Find(player.UserId)?.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.NotEnoughTicket, RoomTickets.NotEnough));
                    continue;
                }
                _botRaces[(room.Id, player.UserId)] = new BotRace(time.GetUtcNow());
                presence.Find(player.UserId)?.Connection.Send(NotifyType.Error, new ErrorMessage(ErrorCode.NotEnoughReadyUser, "NOT_ENOUGH_READY_USER"));
            }
            logger.LogInformation("Quick race room {RoomId} had too few players: {Count} go to bots", room.Id, players.Count - unpaid.Count);
        }
    }
}
