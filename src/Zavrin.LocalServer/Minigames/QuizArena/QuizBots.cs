using System.Text.Json;
using Zavrin.LocalServer.Minigames.Matches;
using Zavrin.LocalServer.Minigames.Rooms;

namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>The world's bots in the quiz arena: who they are, where they sit, and when they answer.</summary>
internal sealed class QuizBots(IReadOnlyList<string> botIds, Random random)
{
    public static QuizBots Load(string seedFolder, Random? random = null)
    {
        using var stream = File.OpenRead(Path.Combine(seedFolder, "bots.json"));
        var bots = JsonSerializer.Deserialize<List<SeedBot>>(stream) ?? [];
        return new QuizBots(bots.Select(bot => bot.Id).ToList(), random ?? Random.Shared);
    }

    /// <summary>Seats bots in the room's free places, for this match only (under the room's lock).</summary>
    public void Seat(Room room)
    {
        var free = room.MaxPlayer - room.Players.Count();
        var candidates = botIds.Where(id => room.Member(id) is null)
            .Concat(Enumerable.Range(1, 64).Select(n => $"bot-quiz-{n}").Where(id => room.Member(id) is null));
        foreach (var id in candidates.Take(Math.Max(0, free)))
            room.Members.Add(new RoomMember(id, viewer: false, bot: true, room.NextIndex()) { Filler = true });
    }

    /// <summary>A bot that joins a waiting room, when one is free; none when every bot is in it.</summary>
    public RoomMember? Visitor(Room room) => botIds.Where(id => room.Member(id) is null).Select(id =>
        new RoomMember(id, viewer: false, bot: true, room.NextIndex())).FirstOrDefault();

    /// <summary>Schedules a bot's answer somewhere between a quarter and most of the answer time.</summary>
    public void Answer(MatchHost host, TimeSpan answerTime, int question, Action answer) =>
        host.After(answerTime * (0.25 + random.NextDouble() * 0.6), answer);

    /// <summary>Whether a bot answers right, at the given accuracy (0 to 1).</summary>
    public bool AnswersRight(double accuracy) => random.NextDouble() < accuracy;

    /// <summary>The wrong answer a bot picks among <paramref name="wrong"/>.</summary>
    public T PickWrong<T>(IReadOnlyList<T> wrong) => wrong[random.Next(wrong.Count)];

    private sealed record SeedBot(string Id);
}
