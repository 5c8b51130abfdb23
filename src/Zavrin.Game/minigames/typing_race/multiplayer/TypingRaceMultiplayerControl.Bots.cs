using System.Collections;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Routines;
using Zavrin.MiniGame;
using Zavrin.SslSocket.Request;

namespace Zavrin;

// The race against bots: too few players were ready, so the device judges the answers and draws the bots' from the
// room, as the world does again for the result.
public sealed partial class TypingRaceMultiplayerControl
{
    /// <summary>The bot that races when the bot list is empty.</summary>
    public const string FixedBotId = "0001cea8-eb27-4243-99c7-bf1eafebb68d";

    private MiniGameDataDTO? _gameData;
    private int _indexLevel;
    private int _timePlay;
    private readonly List<string> _botInfo = [];
    private bool _botsChosen;
    private bool _botRaceStarted;
    private Random _random = Random.Shared;

    /// <summary>Where the choice of bots comes from; a test gives a seeded one. Their answers are drawn from the room.</summary>
    public Random BotRandom { get => _random; set => _random = value; }

    public IReadOnlyList<string> BotIds => _botInfo;

    public MiniGameDataDTO? BotRaceData => _gameData;

    /// <summary>A new room starts with no bot race behind it.</summary>
    private void ResetBotRace()
    {
        _gameData = null;
        _botsChosen = false;
        _botRaceStarted = false;
        _botInfo.Clear();
    }

    public override void OnDoNotEnoughReadyUser(string? message) => GetDataPlayWithBot().Forget("Switching the race to bots");

    /// <summary>Fetches a run's sentences; the waiting popup's countdown then brings the bots and the start.</summary>
    public async Task GetDataPlayWithBot()
    {
        var locked = false;
        MiniGameDataDTO? data = null;
        try
        {
            data = await ServicesManager.APIServices.PostAsync<MiniGameDataDTO>(ZavrinEndPoint.START_GAME, new MiniGameDTO { gameType = GameType.TypingRace },
                error =>
                {
                    if (error.StatusCode != HttpCode.Locked)
                        return;
                    locked = true;
                    PopupManager.Instance.HideLoading(MiniGame.MiniGameData.CALL_GET_DATA);
                }, null, true, 3, null);
        }
        catch (Exception e)
        {
            Debugger.Log("Call api start game fail " + e.Message, LogLevel.ERROR);
        }
        if (IsDestroyed)
            return;
        if (locked)
        {
            Back();
            return;
        }
        // A start that brought no sentences cannot become a race: the child is told and leaves, never left waiting.
        if (data?.gameLevels is not { Count: > 0 })
        {
            HandleErrorData(null);
            return;
        }
        _gameData = data;
        gameMode = 2;
        // The switch can come after the countdown has passed its marks: the race still gets its bots and starts.
        var left = typingRaceMultiplayerUI?.PopupWaitingOtherPlayer?.TimeRemaining ?? 0;
        if (left <= PopupWaitingOtherPlayer.BotChoiceSeconds)
            InitDataBot();
        if (left <= 0)
            StartGameWithBot();
    }

    public void HandleErrorData(Action? onConfirm)
    {
        PopupManager.Instance.HideLoading(MiniGame.MiniGameData.CALL_GET_DATA);
        Back();
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.MINIGAME_popup_question_download_fail, TextTerms.COMMON_button_close,
            onConfirm, false);
    }

    /// <summary>Two different bots join the room as players (one fixed bot when the list is empty, the one bot of a list of one).</summary>
    public void InitDataBot()
    {
        if (_botsChosen || gameMode != 2)
            return;
        _botsChosen = true;
        gameStatus = RoomStatus.Ready;
        _botInfo.Clear();
        var data = MasterManager.DataManager;
        var bots = data?.BotInfoCollection.Besides(data.UserDataVariable.GetDisplayName());
        if (bots is not { Count: > 0 })
            _botInfo.Add(FixedBotId);
        else
            _botInfo.AddRange(GetTwoRandomElements(bots).Select(bot => bot.Id).OfType<string>());
        foreach (var id in _botInfo)
            OnOtherPlayerJoinRoom(new RoomMateJoinResponse { UserId = id, Index = 0 });
    }

    /// <summary>Two distinct entries drawn at random; a list of one gives that one.</summary>
    public List<T> GetTwoRandomElements<T>(IReadOnlyList<T> list)
    {
        if (list.Count < 2)
            return [.. list];
        var first = _random.Next(list.Count);
        int second;
        do
            second = _random.Next(list.Count);
        while (second == first);
        return [list[first], list[second]];
    }

    /// <summary>The bot race starts at once: a snapshot of the room's players and bots with the first sentence, no countdown.</summary>
    public void StartGameWithBot()
    {
        if (_botRaceStarted || gameMode != 2 || _gameData?.gameLevels is not { Count: > 0 } levels)
            return;
        InitDataBot();
        _botRaceStarted = true;
        gameStatus = RoomStatus.Playing;
        _indexLevel = 0;
        _timePlay = 0;
        StartGame(new GamePlayersReponse
        {
            NumberOfQuestion = levels.Count,
            UserRooms = userInfos.Keys.Select(id => new RoomUser { UserId = id }).ToList(),
            TimeWaitStart = 3,
            CurrentQuestion = new SingleQuestionResponse { Question = RestJson.Write(levels[0]), Id = string.Empty },
        });
    }

    /// <summary>The player's text judged on the device; the bots' answers drawn; every runner speeds up by its points.</summary>
    public void OnCheckSubmit(string typed)
    {
        if (_gameData?.gameLevels is not { } levels || _indexLevel >= levels.Count || levels[_indexLevel].questions?.FirstOrDefault() is not { } question)
            return;
        _acceptsAnswers = false;
        timer?.StopCount();
        var content = question.content ?? string.Empty;
        var secondsLeft = timer?.GetCurrentTime() ?? 0;
        _timePlay += levels[_indexLevel].limitValue - TypingRaceRules.Round(secondsLeft);
        var correct = TypingRaceRules.CountCorrect(typed, content);
        if (TypingRaceRules.IsRight(typed, content))
            Sound?.Correct();
        else
            Sound?.Wrong();
        var (score, bonus) = GetScore(correct, content.Length, secondsLeft);
        MyPlayer?.AddScore(score, bonus, true);
        var runners = Racing.ToList();
        var totals = new List<int> { score + bonus };
        totals.AddRange(OnCheckResultBot(runners, content.Length, secondsLeft));
        var leader = TypingRaceRules.SoleLeader(totals);
        MyPlayer?.SpeedUp(TypingRaceRules.SpeedGain(typingRaceConfig.playerBonusSpeed, totals[0]), leader == 0);
        for (var i = 0; i < runners.Count; i++)
            runners[i].SpeedUp(TypingRaceRules.SpeedGain(typingRaceConfig.playerBonusSpeed, totals[i + 1]), leader == i + 1);
        if (myId is { } me && userInfos.TryGetValue(me, out var mine))
            mine.score += score + bonus;
        _raceRoutines.Add(StartRoutine(DelayBeforeNextQuestion()));
    }

    /// <summary>Each bot's answer to the same sentence, drawn from its accuracy rate and scored into its total; the points of each, in order.</summary>
    private List<int> OnCheckResultBot(List<TypingRaceMultiplayerPlayer> runners, int length, float secondsLeft)
    {
        var points = new List<int>();
        var rates = typingRaceConfig.botCorrectRate;
        foreach (var runner in runners)
        {
            var place = TypingRaceBotDraw.Place(_botInfo, runner.UserId);
            var rate = rates[TypingRaceBotDraw.RateIndex(_gameId, place, _indexLevel, rates.Count)];
            var (botScore, botBonus) = GetScore(TypingRaceRules.BotCorrect(rate, length), length, secondsLeft);
            if (userInfos.TryGetValue(runner.UserId, out var info))
                info.score += botScore + botBonus;
            points.Add(botScore + botBonus);
        }
        return points;
    }

    /// <summary>Points and bonus of an answer from the run's formulas, with the level's position from 0.</summary>
    public (int Score, int Bonus) GetScore(int correctCharacter, int length, float secondsLeft) =>
        TypingRaceRules.Points(_gameData?.ScoringFormular, _gameData?.BonusFormular, _indexLevel, correctCharacter, length, secondsLeft, bonusAllowed: true);

    private IEnumerator DelayBeforeNextQuestion()
    {
        yield return new WaitForSeconds(typingRaceConfig.delayToNextQuestion);
        _indexLevel++;
        if (_gameData?.gameLevels is { } levels && _indexLevel < levels.Count)
        {
            _acceptsAnswers = true;
            GameNextQuestion(new SingleQuestionResponse { Question = RestJson.Write(levels[_indexLevel]), Id = _idQuestion });
            yield break;
        }
        typingRaceMultiplayerUI?.ShowHideNotice(false);
        EndGameApi().Forget("Ending the race against bots");
    }

    /// <summary>The world records the result and gives the rewards; without its reply the local ranking is shown without rewards.</summary>
    public async Task EndGameApi()
    {
        var request = SetDataEndGame();
        ScoreBoardResponse board;
        try
        {
            var reply = await ServicesManager.APIServices.PostAsync<DoneRoomWithBotResult>(ZavrinEndPoint.DONE_ROOM_WITH_BOT, request, null, null, true, 3, null);
            board = ParseDoneRoomWithBotResult(reply ?? throw new InvalidOperationException("No reply."));
        }
        catch (Exception e)
        {
            Debugger.Log("The end of the race against bots was not recorded: " + e.Message, LogLevel.ERROR);
            board = ParseDoneRoomWithBotResult(new DoneRoomWithBotResult
            {
                UserResponses = request.Users!.Select(user => new CompetitionUser { UserId = user.UserId, Rank = user.Rank, InvidualScore = user.InvidualScore })
                    .ToList(),
            });
        }
        if (!IsDestroyed)
            EndGame(board);
    }

    public DoneRoomWithBotCommand SetDataEndGame() => new()
    {
        RoomId = _gameId,
        Users = AssignRanks(userInfos.Values.Select(info => new CompetitionUserTypingRace { UserId = info.playerId, InvidualScore = info.score }).ToList()),
    };

    public static List<CompetitionUserTypingRace> AssignRanks(List<CompetitionUserTypingRace> listUser) =>
        TypingRaceRules.AssignRanks(listUser, user => user.InvidualScore).Select(entry =>
        {
            entry.Item.Rank = entry.Rank;
            return entry.Item;
        }).ToList();

    public static ScoreBoardResponse ParseDoneRoomWithBotResult(DoneRoomWithBotResult result) => new()
    {
        ScoreBoard = result.UserResponses.Select(user => new PlayerScoreBoardResponse
        {
            UserId = user.UserId, InvidualScore = user.InvidualScore, GoldReward = user.GoldReward, ExpReward = user.ExpReward, Rank = user.Rank,
        }).ToList(),
    };
}
