using System.Collections.Concurrent;
using Zavrin.LocalServer.Minigames.Rooms;

namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>
/// The world's side of the arena's waiting rooms: a child alone in a new room gets a bot to play with after a short wait,
/// and a knock-out room starts by itself a fixed time after its first player came.
/// </summary>
internal sealed class QuizArenaLobby(QuizBots bots, QuizArenaTimings timings, TimeProvider time)
{
    private const int NormalRooms = 100;

    // Pending timers, kept alive until they fire.
    private readonly ConcurrentDictionary<ITimer, byte> _pending = new();

    /// <summary>A user came into the room (under its lock): what the world does for it, by <paramref name="start"/> or <paramref name="seat"/>.</summary>
    public void Arrived(Room room, Action<Room> start, Action<Room, RoomMember> seat)
    {
        if (room.Status != RoomStatus.Open)
            return;
        if (room.GameType == QuizArenaSetup.EventRooms && room.StartsAt is null)
        {
            room.StartsAt = time.GetUtcNow() + timings.KnockOutStart;
            Later(room, timings.KnockOutStart, () =>
            {
                if (room.Status == RoomStatus.Open && room.Members.Any(member => !member.IsBot))
                    start(room);
                else
                    room.StartsAt = null;
            });
        }
        else if (room.GameType == NormalRooms && timings.BotJoin is { } wait && room.Players.Count() == 1)
        {
            Later(room, wait, () =>
            {
                if (room.Status == RoomStatus.Open && room.Players.Count() == 1 && room.Players.Count() < room.MaxPlayer
                    && bots.Visitor(room) is { } bot)
                    seat(room, bot);
            });
        }
    }

    private void Later(Room room, TimeSpan delay, Action action)
    {
        ITimer? timer = null;
        timer = time.CreateTimer(_ =>
        {
            _pending.TryRemove(timer!, out byte _);
            timer!.Dispose();
            lock (room.Gate)
                action();
        }, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _pending[timer] = 0;
        timer.Change(delay, Timeout.InfiniteTimeSpan);
    }
}
