using Zavrin.LocalServer.Games;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.Matches;

/// <summary>
/// One running match as its rules see it: the room and its members, the game connections of the match, the realtime
/// sessions of its users, and timers. Everything the rules are told, and every timer they set, runs under the room's
/// lock; once the match has finished nothing of it runs again.
/// </summary>
internal sealed class MatchHost(Room room, Match match, RoomRegistry rooms, GameRegistry games, Presence presence, TimeProvider time,
    ILogger logger)
{
    /// <summary>The game-end notice, on the realtime connection.</summary>
    public const int EndNotice = 3008;

    private readonly List<ITimer> _timers = [];
    private IMatchRules? _rules;

    public Room Room { get; } = room;
    public Match Match { get; } = match;
    public TimeProvider Time { get; } = time;
    public ILogger Logger { get; } = logger;
    public bool Finished { get; private set; }

    public DateTimeOffset Now => Time.GetUtcNow();

    /// <summary>Starts the match with its rules.</summary>
    public void Run(IMatchRules rules)
    {
        lock (Room.Gate)
        {
            _rules = rules;
            rules.Begin();
        }
    }

    public void Joined(string userId) => Under(rules => rules.Joined(userId));

    public void Received(string userId, Envelope envelope) => Under(rules => rules.Received(userId, envelope));

    public void Dropped(string userId) => Under(rules => rules.Dropped(userId));

    /// <summary>Whether the user's game connection is in the match now.</summary>
    public bool IsConnected(string userId) => games.Connected(Match.Id).Contains(userId);

    /// <summary>A notice to one member's game connection, when it has one.</summary>
    public void Send(string userId, int type, object? body) => games.Connection(Match.Id, userId)?.Send(type, body);

    /// <summary>A notice to every game connection of the match.</summary>
    public void SendAll(int type, object? body) => Broadcast.Tell(games.Connections(Match.Id), type, body);

    /// <summary>A notice to every game connection of the match but one user's.</summary>
    public void SendOthers(string userId, int type, object? body) =>
        Broadcast.Tell(games.Connections(Match.Id).Where(connection => games.Connection(Match.Id, userId) != connection), type, body);

    /// <summary>A notice on the realtime connection of every user of the room.</summary>
    public void TellAll(int type, object? body) =>
        Broadcast.Tell(Room.Members.Where(member => !member.IsBot).Select(member => presence.Find(member.UserId)).OfType<RealtimeSession>(), type, body);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/>, under the room's lock, unless the match has finished.</summary>
    public ITimer After(TimeSpan delay, Action action)
    {
        ITimer? timer = null;
        timer = Time.CreateTimer(_ =>
        {
            lock (Room.Gate)
            {
                _timers.Remove(timer!);
                if (Finished)
                    return;
                try
                {
                    action();
                }
                catch (Exception failure)
                {
                    Logger.LogError(failure, "A timer of match {MatchId} failed", Match.Id);
                }
            }
        }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _timers.Add(timer);
        timer.Change(delay < TimeSpan.Zero ? TimeSpan.Zero : delay, Timeout.InfiniteTimeSpan);
        return timer;
    }

    /// <summary>Cancels a timer set with <see cref="After"/>.</summary>
    public void Cancel(ITimer? timer)
    {
        if (timer is null)
            return;
        timer.Dispose();
        _timers.Remove(timer);
    }

    /// <summary>
    /// Ends the match (under the room's lock): every user of the room gets <paramref name="endBody"/> as the game end,
    /// the tickets stop admitting, and the room opens again for a new match without the users who played it (nor the bots
    /// that filled its places).
    /// </summary>
    public void Finish(object? endBody)
    {
        if (Finished)
            return;
        Stop();
        TellAll(EndNotice, endBody);
        foreach (var member in Room.Members.Where(member => !member.IsBot || member.Filler).ToList())
        {
            Room.Members.Remove(member);
            rooms.Leave(member.UserId, Room);
        }
        Room.Status = RoomStatus.Open;
        Logger.LogInformation("Room {RoomId} finished its match", Room.Id);
    }

    /// <summary>Stops the match without an end notice: its timers, its tickets and its rules.</summary>
    public void Stop()
    {
        if (Finished)
            return;
        Finished = true;
        foreach (var timer in _timers)
            timer.Dispose();
        _timers.Clear();
        _rules?.Stopped();
        games.Close(Match.Id);
        if (Room.Match == Match)
            Room.Match = null;
    }

    private void Under(Action<IMatchRules> work)
    {
        lock (Room.Gate)
        {
            if (!Finished && _rules is not null)
                work(_rules);
        }
    }
}
