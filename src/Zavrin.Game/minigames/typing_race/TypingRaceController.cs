using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>
/// The typing race alone: the player's runner and bot runners on a straight track; each level shows a sentence to
/// type, every answer's points become a short burst of speed, the bots' answers are drawn on the device, and at
/// the end every runner sprints to the finish line, the result goes to the server and a podium shows the runners.
/// Played free (Training) or as a lesson (Study).
/// </summary>
public sealed partial class TypingRaceController : MiniGameController, IReadyTutorial, ISuccessTutorial
{
    public const string SceneName = "TypingRace";
    public const string EndLoadingKey = "SendEndGameTypingRace";
    public const string RankingLoadingKey = "Call Leader Board TypingRace Ranking";
    public const float LoadingTimeOut = 30;

    /// <summary>The tuning a runner reads when it belongs to no race.</summary>
    public static readonly TypingRaceConfig DefaultConfig = new();

    public TypingRaceCamera? camera;
    public List<TypingRacePlayer> players = [];
    public TypingRaceBackground? bg;
    public TypingRaceAudiences? audiences;
    public TypingRacePlayer? myPlayer;
    public TypingRaceConfig config = new();
    public TutorialFeatureConfigSO? tutorials;

    public MiniGameQuestionDTO? currentQuestion;
    public string activitiesId = string.Empty;
    public int isWrong;
    public int isCorrect;
    public int timePlay;
    public int gameMode;
    private readonly List<Routine> _routines = [];
    private Random _random = Random.Shared;

    public TypingRacePlayer? MyPlayer => myPlayer;

    public TypingRaceConfig Config => config;

    public TypingRaceCamera? Camera => camera;

    public int GameMode => gameMode;

    public bool IsPlaying { get; set; }

    /// <summary>Where the bots' draws come from; a test gives a seeded one.</summary>
    public Random Random { get => _random; set => _random = value; }

    private TypingRaceHud? RaceHud => _hud as TypingRaceHud;

    private TypingRaceTimer? RaceTimer => _timer as TypingRaceTimer;

    protected override void OnEnable()
    {
        MODE = MiniGameMode.Training;
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnOpenLearning);
        base.OnEnable();
        ResetToDefaultBeforeStart();
    }

    protected override void Start()
    {
        var scenes = Engine.Runtime.EngineRuntime.Current.Scenes;
        if (scenes.ActiveScene != GameObject.Scene)
            scenes.SetActiveScene(GameObject.Scene);
        Sound?.PlaySoundBGMain();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnOpenLearning);
    }

    /// <summary>The learning area opened the race as a lesson activity.</summary>
    private void OnOpenLearning(string? lesson)
    {
        if (lesson is null)
            return;
        activitiesId = lesson;
        MODE = MiniGameMode.Study;
        RaceHud?.InActiveButtonRanking();
    }

    public override void Initialize()
    {
        foreach (var runner in players)
            runner.Initialize(this);
        if (MasterManager.DataManager?.UserDataVariable.Value is { } me)
            myPlayer?.InitData(me.Id, me.Equipments, me.DisplayName);
        bg?.Initialize(this);
        audiences?.Initialize(this);
        camera?.Initialize(this);
        if (RaceTimer is { } timer)
            timer.onTimeOut = OnTimeOut;
    }

    public void ResetToDefaultBeforeStart()
    {
        if (MODE == MiniGameMode.Study && IsPlaying)
            Data.BackToMainGameLearning(activitiesId);
        StopRaceRoutines();
        RaceHud?.ResetToDefault();
        camera?.GameObject.SetActive(true);
        IsPlaying = false;
        foreach (var runner in players)
            runner.ResetToDefault();
        bg?.ResetToDefault();
        audiences?.ResetToDefault();
        if (RaceHud?.handPointer is { } hand)
            hand.SetActive(false);
        (_resultPopup as TypingRaceResultPopup)?.HideAll();
        RaceTimer?.ResetToDefault();
        timePlay = 0;
        DrawBots();
    }

    /// <summary>Gives every runner but the player's a different bot of the bot list; the shared list stays as it was.</summary>
    public void DrawBots()
    {
        var data = MasterManager.DataManager;
        var candidates = data?.BotInfoCollection.Besides(data.UserDataVariable.GetDisplayName()) ?? [];
        foreach (var runner in players)
        {
            runner.Initialize(this);
            if (runner == myPlayer)
                continue;
            // A bot list shorter than the field leaves the other runners to stand-ins of the default look.
            if (candidates.Count == 0)
            {
                runner.InitData(BotStandInId + players.IndexOf(runner), null, BotStandInName(players.IndexOf(runner)));
                continue;
            }
            var pick = _random.Next(candidates.Count);
            var bot = candidates[pick];
            runner.InitData(bot.Id, bot.Equipments, bot.DisplayName);
            candidates[pick] = candidates[^1];
            candidates.RemoveAt(candidates.Count - 1);
        }
    }

    public const string BotStandInId = "typing-race-runner-";

    private static string BotStandInName(int lane) => "Bot " + (lane + 1);

    public void StartGame()
    {
        Data.Results.Clear();
        if (MODE == MiniGameMode.Study)
        {
            gameMode = (int)MiniGameMode.Study;
            Data.CallApiLearning((int)GameType.TypingRace, activitiesId, detail => StartLesson(detail).Forget("Starting the typing race lesson"));
        }
        else
        {
            gameMode = (int)MiniGameMode.Training;
            Data.LoadDataMiniGame((int)GameType.TypingRace, this, () =>
            {
                ResetToDefaultBeforeStart();
                RaceHud?.ShowUiPlayingGame();
            }, true, null, LoadingTimeOut);
        }
        ChangeStatusUserSO.AddEventWithGameObjectMiniGame(GameObject, MODE, UserStatusEnum.MINIGAME_TYPINGRACE_MODE_LEARN,
            UserStatusEnum.MINIGAME_TYPINGRACE_MODE_PLAY);
    }

    private async Task StartLesson(LearningActivityDetailModel detail)
    {
        if (detail.activity?.gameModel is not { gameLevels.Count: > 0 } model)
            return;
        ResetToDefaultBeforeStart();
        IsPlaying = false;
        Data.Data = model;
        await Data.DownloadData(false);
        Data.GetCountTotal();
        Data.ResetLevelAndQuestion();
        RaceHud?.ShowUiPlayingGame();
        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
    }

    public override void ReStartGame() => StartGame();

    /// <summary>The countdown ended: the runners set off and the first question comes.</summary>
    public void StartRace()
    {
        IsPlaying = true;
        audiences?.EnableAnimator();
        foreach (var runner in players)
            runner.Run();
        GotoNextQuestion();
        if (Data.Data?.isTutorial == true)
            PointToFirstCorrectCharacter();
    }

    public void GotoNextQuestion()
    {
        RaceHud?.InitBeforeShowQuestion();
        Data.GotoNextLevel();
        Data.GoToNextQuestion();
        currentQuestion = Data.GetCurrentQuestion();
        if (currentQuestion is null)
        {
            EndRace();
            return;
        }
        var level = Data.GetCurrentLevel()!;
        RaceTimer?.StartCount(level.limitValue);
        // Every sentence is a level of its own, the guided first run's too: the count is of levels.
        var total = Data.Data?.gameLevels?.Count ?? 0;
        RaceHud?.ShowQuestion(currentQuestion, Data.GetCurrentLevelIndex() + 1, total, level.limitWords, level.limitCharacters);
        RaceHud?.SetValueQuestionTitle(level.level - 1);
    }

    /// <summary>Tutorial: the hand points at the key of the content's first character.</summary>
    public void PointToFirstCorrectCharacter()
    {
        if (currentQuestion?.content is not { Length: > 0 } content || RaceHud is not { keyBoard: { } board, handPointer: { } hand })
            return;
        foreach (var line in board.lines)
        {
            foreach (var key in line._keys)
            {
                if (!TypingRaceRules.SameLetter(key.GetKey(), content[0]))
                    continue;
                hand.SetActive(true);
                hand.Transform.Position = key.Transform.Position;
                return;
            }
        }
    }

    public void SetTime(float seconds) => RaceHud?.SetTimeText(TypingRaceRules.Round(seconds));

    private void OnTimeOut() => RaceHud?.ForceSubmitAnswer();

    public override void ShowRanking()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        PopupManager.Instance.ShowLoading(RankingLoadingKey, null, LoadingTimeOut);
        Data.GetLeaderBoard((int)GameType.TypingRace, () => PopupManager.Instance.HideLoading(RankingLoadingKey), board =>
        {
            PopupManager.Instance.HideLoading(RankingLoadingKey);
            Ranking?.ShowRanking(board);
        });
    }

    public override void BackMainGame() => Data.BackToCityMap(SceneName);

    public bool IsReadyTutorial() => tutorials?.IsTypingRace ?? false;

    public void SuccessTutorial()
    {
        if (tutorials is not null)
            tutorials.IsTypingRace = false;
    }

    private void StopRaceRoutines()
    {
        foreach (var routine in _routines)
            routine.Stop();
        _routines.Clear();
    }

    private void Later(IEnumerator body) => _routines.Add(StartRoutine(body));

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        base.Update();
        bg?.DoFrame();
        audiences?.DoFrame();
        foreach (var runner in players)
            runner.DoFrame();
    }
}
