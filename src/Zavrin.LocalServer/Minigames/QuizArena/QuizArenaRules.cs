/*
 * Runs a match as a chain of timed steps: Begin opens a start wait, AskQuestion opens a question,
 * ShowResult scores it, and the last two repeat until ShowResult schedules End. StartStep drives
 * the chain and records the step, its end time and its follow-up, which Pause and Resume use to
 * halt and continue it. Joined, Received and Dropped handle events from users and look them up in
 * the table Begin fills, so Begin must come first. Human and bot answers meet in TakeAnswer, while
 * Snapshot and Rows turn the shared state into what clients see.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json;
using Zavrin.LocalServer.Minigames.Matches;
using Zavrin.LocalServer.Minigames.Rooms;
using Zavrin.LocalServer.Realtime;

namespace Zavrin.LocalServer.Minigames.QuizArena;

/// <summary>
/// A quiz-arena match: timed questions sent in turn, the first answer of each player counted, scores and ranks
/// computed here from the world's own questions (the client never learns which answer is right before the result),
/// per-question results, eliminations in knock-out rooms, a pause while no player is connected, and the end with
/// rewards. Bots seated in the room answer like players, late and not always right.
/// </summary>
internal sealed class QuizArenaRules(MatchHost host, QuizArenaSetup setup) : IMatchRules
{
    /// <summary>
    /// The Notice numbers go out to clients, and the Message numbers are matched against incoming
    /// envelopes in Received. Client and server must agree on them, so changing one breaks the
    /// exchange.
    /// </summary>
    public const int QuestionNotice = 3007;
    public const int AnswerNotice = 3014;
    public const int ResultNotice = 3020;
    public const int SnapshotNotice = 3013;
    public const int UserConnectNotice = 3023;
    public const int PauseNotice = 3025;
    public const int ResumeNotice = 3026;
    public const int ViewerNotice = 6005;
    public const int AnswerMessage = 3011;
    public const int ChangeToViewerMessage = 3019;

    private const int Playing = 0;
    private const int NotJoined = 2;

    private readonly QuizArenaTimings _timings = setup.Timings;
    private readonly bool _knockOut = QuizArenaSetup.IsKnockOut(host.Room);
    private readonly Dictionary<string, QuizPlayer> _players = new(StringComparer.Ordinal);
    private List<QuizMatchQuestion> _questions = [];
    /// <summary>
    /// Stays on a question through its result step and moves on just before the next one is asked.
    /// </summary>
    private int _index;
    private Step _step;
    /// <summary>
    /// Not kept up to date during a pause, when _pausedLeft holds the remaining time instead.
    /// </summary>
    private DateTimeOffset _stepEnds;
    private ITimer? _stepTimer;
    /// <summary>
    /// Kept so that Resume can schedule the same follow-up whose timer Pause cancelled.
    /// </summary>
    private Action? _afterStep;
    /// <summary>
    /// Stays true through the resume wait as well, until the step's timer runs again.
    /// </summary>
    private bool _paused;
    private TimeSpan _pausedLeft;
    private ITimer? _resumeTimer;

    private enum Step
    {
        WaitStart,
        Question,
        Result,
    }

    private bool KnockOut => _knockOut;

    private QuizMatchQuestion Current => _questions[_index];

    public void Begin()
    {
        var room = host.Room;
        if (_timings.FillWithBots)
            setup.Bots.Seat(room);
        // Built after the bots are seated, so that they are in the table too. A bot counts as
        // joined at once; a human has no rank until Joined is called for them.
        foreach (var member in room.Members)
            _players[member.UserId] = new QuizPlayer(member.UserId, member.IsBot, member.Index) { Viewer = member.IsViewer, Joined = member.IsBot };
        // A room without a positive question count gets 5 questions.
        _questions = setup.Bank.Draw(room.Subject, room.NumberQuestion > 0 ? room.NumberQuestion : 5).Select(Prepare).ToList();
        _index = 0;
        // The first question is not announced, because the snapshot a user gets on joining during
        // the wait already carries it with the full answer time.
        StartStep(Step.WaitStart, _timings.WaitStart, () => AskQuestion(notify: false));
    }

    /// <summary>
    /// Serves a return as well as a first entry: an existing record keeps its score and answer, and
    /// the snapshot brings the client up to the present step.
    /// </summary>
    public void Joined(string userId)
    {
        if (!_players.TryGetValue(userId, out var player))
        {
            // One who entered the running match watches it.
            if (host.Room.Member(userId) is not { } member)
                return;
            player = _players[userId] = new QuizPlayer(userId, isBot: false, member.Index) { Viewer = true };
        }
        player.Joined = true;
        host.Send(userId, SnapshotNotice, Snapshot(userId));
        host.SendOthers(userId, UserConnectNotice, Connect(player));
        // A viewer coming in does not wake a paused match, just as viewers do not keep one running
        // in Dropped.
        if (_paused && !player.Viewer && !player.IsBot)
            Resume();
    }

    public void Received(string userId, Envelope envelope)
    {
        if (!_players.TryGetValue(userId, out var player))
            return;
        if (envelope.Type == AnswerMessage)
        {
            QuizAnswerRequest? request;
            try
            {
                request = envelope.Body<QuizAnswerRequest>();
            }
            catch (JsonException)
            {
                // A body that cannot be parsed is ignored without a reply, and the match goes on.
                return;
            }
            // Comparing the ids keeps a late answer to an earlier question from counting for the
            // current one.
            if (request?.QuestionId == Current.Id)
                TakeAnswer(player, request.Answer);
        }
        else if (envelope.Type == ChangeToViewerMessage && (player.Loser || player.Viewer))
        {
            // Loser stays set, which keeps a knocked-out player in the ranks and rows after
            // turning viewer. The room's member is updated too, since Snapshot takes the role from
            // there.
            player.Viewer = true;
            if (host.Room.Member(userId) is { } member)
                member.IsViewer = true;
            host.SendAll(ViewerNotice, new QuizViewerNotice(userId));
        }
    }

    public void Dropped(string userId)
    {
        if (!_players.TryGetValue(userId, out var player))
            return;
        host.SendAll(UserConnectNotice, Connect(player));
        // Bots and viewers do not hold the match open, but a connected player who was knocked out
        // and has not turned viewer does. A drop during the start wait does not pause the match.
        var anyPlayerLeft = _players.Values.Any(p => !p.IsBot && !p.Viewer && host.IsConnected(p.UserId));
        if (!anyPlayerLeft && _step != Step.WaitStart && !_paused)
            Pause();
    }

    public void Stopped()
    {
    }

    /// <summary>
    /// Single throws unless the seed question has exactly one right answer. Begin prepares the
    /// whole list up front, so such a question fails there and not in the middle of the match.
    /// </summary>
    private QuizMatchQuestion Prepare(QuizSeedQuestion seed)
    {
        // Each seed answer is paired with its new id, 16 hex digits from 8 random bytes, so the
        // client's answer list and the right answer's id come from the same pairs.
        var answers = seed.Answers.Select(answer => (Id: Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)), answer)).ToList();
        return new QuizMatchQuestion(
            Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
            seed,
            answers.Select(a => new QuizAnswerModel(a.Id, a.answer.Content)).ToList(),
            answers.Single(a => a.answer.IsCorrect).Id,
            (seed.Media ?? []).Select(setup.MediaUrl).ToList());
    }

    /// <summary>A step of the cycle that ends on its own after <paramref name="length"/> unless the match pauses first.</summary>
    private void StartStep(Step step, TimeSpan length, Action then)
    {
        _step = step;
        _afterStep = then;
        _stepEnds = host.Now + length;
        _stepTimer = host.After(length, then);
    }

    /// <summary>
    /// Opens the question at _index. Old answers are cleared here and not in ShowResult: TakeAnswer
    /// refuses a player whose Answer is set, yet a snapshot during the result step still has to
    /// list them.
    /// </summary>
    private void AskQuestion(bool notify)
    {
        foreach (var player in _players.Values)
            player.Answer = null;
        StartStep(Step.Question, _timings.Answer, ShowResult);
        if (notify)
        {
            // The send time on the machine's monotonic clock, which the clients' logs share: what a latency run matches
            // with each client's first frame showing the question.
            host.Logger.LogInformation("Question {QuestionId} of room {RoomId} sent at {SentAt}", Current.Id, host.Room.Id, Stopwatch.GetTimestamp());
            host.SendAll(QuestionNotice, QuestionOf(_index, (int)_timings.Answer.TotalMilliseconds));
        }
        // Done after the step has opened, because TakeAnswer refuses a bot's answer outside the
        // question step just as it does a human's.
        foreach (var bot in _players.Values.Where(p => p.IsBot && !p.Loser && !p.Viewer))
            setup.Bots.Answer(host, _timings.Answer, _index, () => BotAnswers(bot));
    }

    /// <summary>
    /// A bot meant to miss still gives the right answer when the question has no wrong ones, as
    /// there is nothing else to pick.
    /// </summary>
    private void BotAnswers(QuizPlayer bot)
    {
        var right = setup.Bots.AnswersRight(_timings.BotAccuracy);
        var wrong = Current.Answers.Where(a => a.UniqueId != Current.CorrectId).ToList();
        TakeAnswer(bot, right || wrong.Count == 0 ? Current.CorrectId : setup.Bots.PickWrong(wrong).UniqueId);
    }

    /// <summary>The first answer of a playing player to the open question counts; later ones and unknown answers do not.</summary>
    private void TakeAnswer(QuizPlayer player, string? answer)
    {
        // An id that is not among this question's answers is refused, null included, so Answer
        // holds either null or a valid id. A refusal sends nothing and does not use up the
        // player's try.
        if (_step != Step.Question || _paused || _resumeTimer is not null || player.Viewer || player.Loser || player.Answer is not null
            || Current.Answers.All(a => a.UniqueId != answer))
            return;
        player.Answer = answer;
        var answerMs = (int)_timings.Answer.TotalMilliseconds;
        // Measured back from the step's end, which Resume moves, so paused time is not charged to
        // the player. With 10000 ms to answer and 7500 ms left, the result is 2500. The clamp
        // keeps it in range if the step's timer fires late.
        player.AnsweredAfter = Math.Clamp(answerMs - (int)(_stepEnds - host.Now).TotalMilliseconds, 0, answerMs);
        // Only the one who answered learns which answer the server holds for them.
        host.Send(player.UserId, AnswerNotice, new QuizAnswerNotice(answer, player.UserId, _index));
        host.SendOthers(player.UserId, AnswerNotice, new QuizAnswerNotice(null, player.UserId, _index));
    }

    /// <summary>
    /// The order matters: scores and eliminations come first because Rank reads them, and Rank
    /// comes before the notice because Rows copies the ranks.
    /// </summary>
    private void ShowResult()
    {
        var alive = _players.Values.Where(p => !p.Viewer && !p.Loser).ToList();
        var answerMs = (int)_timings.Answer.TotalMilliseconds;
        var right = new List<string>();
        var wrong = new List<string>();
        foreach (var player in alive)
        {
            var correct = player.Answer == Current.CorrectId;
            // A player who gave no answer shows 0 and lands in neither list, though silence still
            // counts as a miss in the elimination below.
            player.LastAnswerTime = player.Answer is null ? 0 : player.AnsweredAfter;
            if (correct)
            {
                player.Score += QuizScoring.Points(player.AnsweredAfter, answerMs);
                player.Correct++;
                // Adds up over right answers alone, so a quick wrong answer neither helps nor
                // hurts in a tie on score.
                player.AnswerTimeTotal += player.AnsweredAfter;
                right.Add(player.UserId);
            }
            else if (player.Answer is not null)
            {
                wrong.Add(player.UserId);
            }
        }
        // Missing answers count along with wrong ones. With four players in and three misses, 3 <
        // 4 puts those three out; with four misses, 4 < 4 fails and they stay in.
        var losers = alive.Where(p => p.Answer != Current.CorrectId).ToList();
        // When every player still in would go out, the round eliminates nobody.
        if (KnockOut && losers.Count < alive.Count)
        {
            foreach (var loser in losers)
            {
                loser.Loser = true;
                loser.LostAt = _index;
            }
        }
        Rank();
        // Read after the eliminations, since a knock-out match also ends early once at most one
        // player is still in.
        var last = _index >= _questions.Count - 1 || (KnockOut && _players.Values.Count(p => !p.Viewer && !p.Loser) <= 1);
        var countDown = KnockOut && !last ? (int)_timings.CountDown.TotalMilliseconds : 0;
        host.SendAll(ResultNotice, new QuizResultNotice(Rows(), (int)_timings.ShowArena.TotalMilliseconds, (int)_timings.ShowAnswer.TotalMilliseconds,
            countDown, Current.CorrectId, Current.Id, right, wrong));
        // The answer is shown in any room; knock-out rooms add the arena view and other event
        // rooms the board. If the answer took 3 s, the arena 4 s and the countdown 5 s, the next
        // knock-out question would come after 12 s, while the final round would end after 7 s.
        var follow = _timings.ShowAnswer + (KnockOut ? _timings.ShowArena : host.Room.GameType == QuizArenaSetup.EventRooms ? _timings.Board : TimeSpan.Zero);
        if (last)
        {
            StartStep(Step.Result, follow, End);
            return;
        }
        StartStep(Step.Result, follow + TimeSpan.FromMilliseconds(countDown), () =>
        {
            // Moved only when the result time is over, so Current and any snapshot until then
            // still refer to the question just scored.
            _index++;
            AskQuestion(notify: true);
        });
    }

    private void End()
    {
        // Ranked once more because a player may have joined since the last result, and joining is
        // what admits them to the ranks.
        Rank();
        foreach (var player in _players.Values.Where(p => p.Rank > 0))
            player.Rewards = QuizScoring.Rewards(player.Rank, KnockOut);
        // Bots get rewards in the rows shown to players but are left out of this payout. The call
        // after it receives them as well, marked as bots.
        setup.Rewards(host.Room.Id.ToString(), host.Now,
            _players.Values.Where(p => !p.IsBot && p.Rewards is not null).Select(p => (p.UserId, p.Rank, p.Rewards!)).ToList());
        setup.Finished(host.Room, _players.Values.Where(p => p.Rank > 0).Select(p => new ArenaResult(p.UserId, p.Rank, p.Score, p.Correct, p.IsBot)).ToList());
        host.Finish(new QuizEndNotice(Rows(), (int)_timings.ShowAnswer.TotalMilliseconds, (int)_timings.ShowArena.TotalMilliseconds));
    }

    /// <summary>Ranks from 1 for everyone who joined: knock-out survivors first, then the later a player went out the better; then score and speed.</summary>
    private void Rank()
    {
        // Viewers are left out unless they were knocked out first. Players still in share the same
        // LostAt, so score decides among them; of two knocked out, one lost at index 3 ranks above
        // one lost at index 1.
        var order = _players.Values.Where(p => !p.Viewer || p.Loser).Where(p => p.Joined)
            .OrderBy(p => KnockOut && p.Loser ? 1 : 0)
            .ThenByDescending(p => p.LostAt)
            .ThenByDescending(p => p.Score)
            .ThenBy(p => p.AnswerTimeTotal)
            .ToList();
        // Cleared first so that anyone outside the order ends with 0, which End takes as no rank
        // and no reward.
        foreach (var player in _players.Values)
            player.Rank = 0;
        // Ranks are not shared: players equal on every key still get successive numbers.
        for (var i = 0; i < order.Count; i++)
            order[i].Rank = i + 1;
    }

    /// <summary>
    /// Stores the time left before cancelling the timer: a step paused with 4 s to go gets 4 s
    /// again after the resume wait.
    /// </summary>
    private void Pause()
    {
        _paused = true;
        _pausedLeft = _stepEnds - host.Now;
        host.Cancel(_stepTimer);
        host.Room.Status = RoomStatus.Pause;
        host.SendAll(PauseNotice, null);
        host.Logger.LogInformation("Match {MatchId} paused: no player is connected", host.Match.Id);
    }

    private void Resume()
    {
        // A second player returning during the wait finds the timer set and does not start
        // another, which would schedule the step's follow-up twice.
        if (_resumeTimer is not null)
            return;
        // The timer is set before the players hear of it: time may move on as soon as they do.
        _resumeTimer = host.After(_timings.ResumeWait, () =>
        {
            _resumeTimer = null;
            _paused = false;
            host.Room.Status = RoomStatus.Playing;
            _stepEnds = host.Now + _pausedLeft;
            _stepTimer = host.After(_pausedLeft, _afterStep!);
        });
        host.SendAll(ResumeNotice, new QuizResumeNotice((int)_timings.ResumeWait.TotalMilliseconds));
    }

    /// <summary>
    /// The body leaves out CorrectId, so the notice does not give the answer away. The next
    /// question's media addresses go along with this one, or an empty list on the last question.
    /// </summary>
    private QuizQuestionNotice QuestionOf(int index, int timeLeft)
    {
        var question = _questions[index];
        var next = index + 1 < _questions.Count ? _questions[index + 1].Media : [];
        var body = JsonSerializer.Serialize(new QuizQuestionModel(question.Seed.Titles, question.Seed.Content, question.Answers));
        return new QuizQuestionNotice(body, index, question.Id, timeLeft, question.Media, next, question.Seed.PictureConfig, timeLeft);
    }

    /// <summary>The match as <paramref name="userId"/> finds it now: the open question with the time left on it, or its result.</summary>
    private QuizSnapshot Snapshot(string userId)
    {
        var left = _paused ? _pausedLeft : _stepEnds - host.Now;
        var leftMs = Math.Max(0, (int)left.TotalMilliseconds);
        var answerMs = (int)_timings.Answer.TotalMilliseconds;
        // An open question reports at least 1 ms, which keeps it apart from the 0 of the result
        // step.
        var question = _step switch
        {
            Step.WaitStart => QuestionOf(_index, answerMs),
            Step.Question => QuestionOf(_index, Math.Max(1, leftMs)),
            _ => QuestionOf(_index, 0),
        };
        // The fields that reveal the right answer stay null until the result step, so joining
        // while a question is open does not disclose it.
        var expired = _step == Step.Result;
        var answered = _players.Values.Where(p => p.Answer is not null).Select(p => p.UserId).ToList();
        return new QuizSnapshot(
            host.Room.Members.Select(member => new QuizRoomUser(member.IsViewer ? 1 : 0, member.UserId, Player(member.UserId)?.Loser ?? false,
                Status(Player(member.UserId)), member.IsBot, member.IsBot || host.IsConnected(member.UserId), member.Index)).ToList(),
            host.Room.OwnerId,
            answered,
            Rows(),
            question,
            _questions.Count,
            _players.GetValueOrDefault(userId)?.Answer,
            expired ? _players.Values.Where(p => p.Answer == Current.CorrectId).Select(p => p.UserId).ToList() : null,
            expired ? Current.CorrectId : null,
            (int)_timings.ShowArena.TotalMilliseconds,
            (int)_timings.ShowAnswer.TotalMilliseconds,
            _step == Step.WaitStart ? leftMs : 0,
            expired ? _players.Values.Where(p => p.Answer is not null && p.Answer != Current.CorrectId).Select(p => p.UserId).ToList() : null,
            (int)(_paused ? RoomStatus.Pause : RoomStatus.Playing));
    }

    private QuizPlayer? Player(string userId) => _players.GetValueOrDefault(userId);

    /// <summary>
    /// Follows Joined, which is not cleared when a player drops, so someone who left still counts
    /// as Playing; their absence shows in the separate connected flag.
    /// </summary>
    private static int Status(QuizPlayer? player) => player is { Joined: true } ? Playing : NotJoined;

    private QuizUserConnect Connect(QuizPlayer player) =>
        new(player.UserId, player.IsBot || host.IsConnected(player.UserId), player.Loser, Status(player));

    /// <summary>
    /// Rows are not sorted; Rank carries the standing. The gold and experience sums are 0 until End
    /// sets the rewards.
    /// </summary>
    private List<QuizScoreRow> Rows() => _players.Values.Where(p => !p.Viewer || p.Loser).Select(p => new QuizScoreRow(
        p.UserId, p.Score, p.Score, p.Rank, p.Correct, p.LastAnswerTime, p.Loser, Status(p), p.IsBot || host.IsConnected(p.UserId), p.Viewer,
        p.Rewards?.Where(r => r.RewardType == QuizScoring.Gold).Sum(r => r.Amount) ?? 0,
        p.Rewards?.Where(r => r.RewardType == QuizScoring.Exp).Sum(r => r.Amount) ?? 0,
        p.Rewards)).ToList();
}

/// <summary>A question of one match: fresh ids for it and its answers, so no id says anything across matches.</summary>
internal sealed record QuizMatchQuestion(string Id, QuizSeedQuestion Seed, List<QuizAnswerModel> Answers, string CorrectId, List<string> Media);

/// <summary>A player of the match as the server counts them.</summary>
internal sealed class QuizPlayer(string userId, bool isBot, int index)
{
    public string UserId { get; } = userId;
    public bool IsBot { get; } = isBot;
    public int Index { get; } = index;
    public bool Viewer { get; set; }
    public bool Joined { get; set; }
    public int Score { get; set; }
    public int Correct { get; set; }
    public int AnswerTimeTotal { get; set; }
    public int LastAnswerTime { get; set; }
    public bool Loser { get; set; }
    /// <summary>
    /// The index of the question that knocked the player out. The default puts players still in
    /// above any real index when sorted in descending order.
    /// </summary>
    public int LostAt { get; set; } = int.MaxValue;
    public int Rank { get; set; }
    public string? Answer { get; set; }
    /// <summary>
    /// Milliseconds from the question's opening to the answer. It is not cleared between questions,
    /// so it is meaningful only while Answer is set.
    /// </summary>
    public int AnsweredAfter { get; set; }
    public List<QuizRewardModel>? Rewards { get; set; }
}
