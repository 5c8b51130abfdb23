using System.Text.Json;
using Zavrin.LocalServer.Games;
using Zavrin.LocalServer.Minigames.Matches;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.TypingRace;

/// <summary>
/// A typing race over the network. The world sends each sentence, takes every keystroke as the player's answer so far
/// until one comes marked final (later ones for that sentence are ignored), judges the text itself when everyone has
/// submitted or the time is up, tells the points (which become the runners' speed-ups), and after the last sentence
/// ranks the players and credits their rewards. Nothing a client says about its result is taken.
/// </summary>
internal sealed class TypingRaceMatch(MatchHost host, TypingRaceSetup setup) : IMatchRules
{
    public const int QuestionNotice = 3007;
    public const int ResultNotice = 3020;

    private readonly Dictionary<string, Runner> _runners = new(StringComparer.Ordinal);
    private IReadOnlyList<RaceLevel> _levels = [];
    private int _index = -1;
    private DateTimeOffset _startsAt;
    private DateTimeOffset _questionAt;
    private ITimer? _deadline;
    private bool _judged;

    public void Begin()
    {
        _levels = setup.Levels("vi");
        foreach (var member in host.Room.Players.Where(member => !member.IsBot))
            _runners[member.UserId] = new Runner(member.UserId);
        _startsAt = host.Now + setup.Timings.WaitStart;
        host.After(setup.Timings.WaitStart, () => Ask(0));
    }

    /// <summary>A connection (first or again) gets the race as it stands, its own typing included.</summary>
    public void Joined(string userId)
    {
        var runner = _runners.GetValueOrDefault(userId);
        var wait = Math.Max(0, (int)(_startsAt - host.Now).TotalMilliseconds);
        var question = _index < 0 ? Notice(0, (int)TimeSpan.FromSeconds(_levels[0].LimitSeconds).TotalMilliseconds) : Notice(_index, MillisecondsLeft());
        host.Send(userId, GameServer.SnapshotNotice, new RaceSnapshot(Users(), host.Room.OwnerId, Rows(withLast: true), question, _levels.Count,
            _index >= 0 ? runner?.Typed : null, _index >= 0 && runner?.Submitted == true, _index < 0 ? Math.Max(1, wait) : 0, (int)host.Room.Status));
        host.SendOthers(userId, GameServer.UserConnectNotice, new UserConnectChange(userId, true));
    }

    public void Received(string userId, Envelope envelope)
    {
        if (envelope.Type != GameServer.AnswerMessage || _judged || _index < 0 || !_runners.TryGetValue(userId, out var runner))
            return;
        AnswerRequest? answer;
        try
        {
            answer = envelope.Body<AnswerRequest>();
        }
        catch (JsonException)
        {
            return;
        }
        // Answers to another sentence, and anything after the final one, change nothing.
        if (answer?.QuestionId != _levels[_index].QuestionId || runner.Submitted)
            return;
        var content = _levels[_index].Content;
        var typed = answer.Answer ?? string.Empty;
        runner.Typed = typed.Length > content.Length ? typed[..content.Length] : typed;
        if (!answer.IsSubmit)
            return;
        runner.Submitted = true;
        runner.SecondsLeft = Math.Max(0, _levels[_index].LimitSeconds - (host.Now - _questionAt).TotalSeconds);
        if (_runners.Values.All(r => r.Submitted || !host.IsConnected(r.UserId)))
            Judge();
    }

    public void Dropped(string userId) => host.SendAll(GameServer.UserConnectNotice, new UserConnectChange(userId, false));

    public void Stopped()
    {
    }

    private void Ask(int index)
    {
        _index = index;
        _judged = false;
        _questionAt = host.Now;
        foreach (var runner in _runners.Values)
        {
            runner.Typed = string.Empty;
            runner.Submitted = false;
            runner.SecondsLeft = 0;
        }
        // The clock is set before anyone hears of the sentence: a reply can come, and time move on, at once.
        _deadline = host.After(TimeSpan.FromSeconds(_levels[index].LimitSeconds), Judge);
        host.SendAll(QuestionNotice, Notice(index, (int)TimeSpan.FromSeconds(_levels[index].LimitSeconds).TotalMilliseconds));
    }

    /// <summary>Scores every player's text as it stands; a player who did not submit keeps what was typed, without a bonus.</summary>
    private void Judge()
    {
        if (_judged)
            return;
        _judged = true;
        host.Cancel(_deadline);
        var level = _levels[_index];
        foreach (var runner in _runners.Values)
        {
            var correct = TypingRaceScoring.CountCorrect(runner.Typed, level.Content);
            var (score, bonus) = TypingRaceScoring.Points(setup.Scoring, setup.Bonus, level.Level, correct, level.Content.Length,
                runner.Submitted ? runner.SecondsLeft : 0);
            runner.LastScore = score;
            runner.LastBonus = bonus;
            runner.Total += score + bonus;
            if (correct == level.Content.Length && runner.Typed.Length == correct)
                runner.Right++;
        }
        if (_index + 1 < _levels.Count)
            host.After(setup.Timings.BetweenQuestions, () => Ask(_index + 1));
        else
            host.After(setup.Timings.BetweenQuestions, End);
        host.SendAll(ResultNotice, new RaceQuestionResult(Rows(withLast: true), level.QuestionId));
    }

    private void End()
    {
        var ranked = TypingRaceScoring.Ranked(_runners.Values, runner => runner.Total);
        var rows = ranked.Select(entry =>
        {
            var (gold, exp) = TypingRaceScoring.Rewards(entry.Rank);
            return new RaceScoreRow(entry.Item.UserId, null, entry.Item.Total, entry.Rank, entry.Item.Right, host.IsConnected(entry.Item.UserId), gold, exp,
                TypingRaceScoring.RewardItems(entry.Rank));
        }).ToList();
        setup.Credit(host.Room.Id.ToString(), rows.Select(row => (row.UserId, row.Rank, row.GoldReward, row.ExpReward)), host.Now);
        host.Finish(new RaceEnd(rows));
    }

    private RaceQuestionNotice Notice(int index, int millisecondsLeft) =>
        new(_levels[index].Json, index, _levels[index].QuestionId, Math.Max(0, millisecondsLeft));

    private int MillisecondsLeft() => (int)Math.Max(0, (TimeSpan.FromSeconds(_levels[_index].LimitSeconds) - (host.Now - _questionAt)).TotalMilliseconds);

    private List<RaceRoomUser> Users() => host.Room.Players.Select(member =>
        new RaceRoomUser(0, member.UserId, member.IsBot, member.IsBot || host.IsConnected(member.UserId), member.Index)).ToList();

    private List<RaceScoreRow> Rows(bool withLast) => _runners.Values.Select(runner => new RaceScoreRow(runner.UserId,
        withLast && _index >= 0 ? JsonSerializer.Serialize(new RaceScoreMetadata(runner.LastScore, runner.LastBonus)) : null,
        runner.Total, 0, runner.Right, host.IsConnected(runner.UserId), 0, 0, null)).ToList();

    private sealed class Runner(string userId)
    {
        public string UserId { get; } = userId;
        public string Typed { get; set; } = string.Empty;
        public bool Submitted { get; set; }
        public double SecondsLeft { get; set; }
        public int LastScore { get; set; }
        public int LastBonus { get; set; }
        public int Total { get; set; }
        public int Right { get; set; }
    }
}
