/*
 * Runs one claw machine round from the start tap to the handover to the end call. StartGame picks
 * the data source by MODE and the newbie flag, and all sources meet in BeginRun, which fills the
 * spawner, clock and turn count before it spawns toys and picks the first target. From then on
 * Update drives the claw and the overlaid controls, while NextTurn either opens the next turn or,
 * with none left, waits for the word pop-up and ends the run. IsEndGame, IsVfxRunning and CanPlay
 * are shared with the HUD, chute and claw; delayed work rechecks the first two because the player
 * may leave meanwhile.
 */
using System.Collections;
using System.Globalization;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The claw machine's run: starts a free-play, lesson or newbie run, gives the turns, scores each toy that falls
/// into the chute by the run's formulas and the seconds left when the claw closed, and ends and submits the run
/// once the last turn's catch has been shown.
/// </summary>
public sealed partial class ClawToyController : MiniGameController, IReadyTutorial, ISuccessTutorial
{
    public const int GameTypeValue = (int)GameType.ClawMachine;
    public const string SendEndKey = "SendEndGameThrowBall";
    public const string RankingKey = "Call Leader Board ThrowBall Ranking";
    public const string LearningKey = "CallApiLearning";

    public ClawToyConfigSO clawToyConfigSO = new();
    public SpawnToy? spawnToy;
    public ClawMachine? clawMachine;
    public ValueAsset<long> goldUser = new();
    public Func<Text>? toyNamePool;
    public Func<Text>? toyNamePool1;
    public float pointPositionOffset = 200;
    public float pointRangeMove = 500;
    public ClawCamera? clawCamera;
    public ClawConfetti? confetti;
    public GameObject? collider;
    /// <summary>
    /// Turns left. SetData fills it from the run's numberGrab, UpdateNumberOfTurns takes one off,
    /// and NextTurn ends the run once it is no longer above zero.
    /// </summary>
    private int _numberOfTurns;
    private int _score;
    private int _scoreEffect;
    /// <summary>
    /// Clock reading taken by SetTimeClaw; -1 means that no reading has been taken since BeginRun.
    /// </summary>
    private int _timeClaw = -1;
    private int _numberExact;
    private string _activitiesId = string.Empty;
    private string? _gameId;
    /// <summary>
    /// Lets a catch open its word pop-up. The chute checks it 1.3 seconds after the catch, so
    /// PrepareToStart lowers it to keep a late pop-up off the intro screen.
    /// </summary>
    public bool IsVfxRunning = true;
    /// <summary>
    /// True means the run may end by itself, not that it is over. NextTurn and EndWhenPopupDone
    /// call the end only while it is true, so lowering it cancels an end that is already on its
    /// way.
    /// </summary>
    public bool IsEndGame = true;
    public bool CanPlay;
    private MiniGameMode _gameMode;
    private bool _ended;

    public int NumberOfTurns => _numberOfTurns;

    public int NumberExact => _numberExact;

    public int Score => _score;

    public int ScoreEffect => _scoreEffect;

    public int TimeClaw => _timeClaw;

    public string ActivitiesId => _activitiesId;

    /// <summary>
    /// Null when Hud is unset or of another type, which is why callers use it with a null check.
    /// </summary>
    public ClawToyUI? ClawToyUI => Hud as ClawToyUI;

    public ClawToyConfigSO ClawToyConfigSO => clawToyConfigSO;

    public SpawnToy? SpawnToy => spawnToy;

    public ClawMachine? ClawMachine => clawMachine;

    public Camera? MainCamera => clawCamera?.Cam;

    public MiniGameMode GameMode => _gameMode;

    /// <summary>The last result shown (the server's reply, or the run's own when the reply did not come).</summary>
    public MiniGameResultResponseDTO? LastResult { get; private set; }

    /// <summary>The body of the last end call.</summary>
    public MiniGameResultRequestDTO? LastRequest { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        // MODE is static and outlives the scene, so it goes back to Training here; otherwise a
        // lesson opened earlier would turn the next free-play start into a Study run.
        // OpenLearningGame raises it to Study afterwards.
        MODE = MiniGameMode.Training;
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnOpenLearningGame);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnOpenLearningGame);
        base.OnDisable();
    }

    protected override void Start() => Sound?.PlaySoundBG();

    public override void Initialize()
    {
        clawMachine?.Initialize(this);
        // The drag area is read through the HUD, so Hud has to be in place before this call;
        // without it the camera is given null.
        clawCamera?.Initialize(ClawToyUI?.InputManager?.dragArea);
    }

    protected override void Update()
    {
        base.Update();
        // The claw takes its step before the HUD controls are laid out, so the overlay is placed
        // from positions that already include this frame's step.
        clawMachine?.DoFrame();
        ClawToyUI?.SetUIControl();
    }

    /// <summary>The learning area opened this scene for a lesson: the next start is a Study run of that activity.</summary>
    private void OnOpenLearningGame(string? lesson)
    {
        if (lesson is not null)
            OpenLearningGame(lesson);
    }

    public void OpenLearningGame(string activityId)
    {
        // An empty id changes nothing: MODE and the earlier activity id both stay as they were.
        if (string.IsNullOrEmpty(activityId))
            return;
        _activitiesId = activityId;
        MODE = MiniGameMode.Study;
    }

    /// <summary>
    /// Resets the flags and screen, then asks for the run's data; play itself begins in BeginRun,
    /// once that data is there. Without internet it returns before touching any state.
    /// </summary>
    public void StartGame()
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        IsEndGame = true;
        _ended = false;
        // OnClickStart and the summary popup both hide the input layer, so each start has to show
        // it again.
        ClawToyUI?.InputManager?.GameObject.SetActive(true);
        collider?.SetActive(true);
        clawMachine?.SetScreen(ClawScreen.Idle);
        Data.Results.Clear();
        var ui = ClawToyUI;
        // Any mode other than Training is played as a Study run and takes its data from the
        // activity call, not from the mini-game loaders below.
        if (MODE != MiniGameMode.Training)
        {
            _gameMode = MiniGameMode.Study;
            ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.MINIGAME_CLAWTOY_MODE_LEARN);
            CallApiLearning(StudyStart);
            return;
        }
        _gameMode = MiniGameMode.Training;
        // Only an explicit false counts as a newbie; with no DataManager the comparison with null
        // is true and the normal training run loads.
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value != false)
        {
            Data.LoadDataMiniGame(GameTypeValue, this, () => BeginRun(RunStart.Training), true, () => ui?.ShowIntro(), 30);
            ChangeStatusUserSO.AddEventWithSceneObjectMiniGame(GameObject, MODE, UserStatusEnum.MINIGAME_CLAWTOY_MODE_LEARN,
                UserStatusEnum.MINIGAME_CLAWTOY_MODE_PLAY);
        }
        else
        {
            Data.LoadMiniGameNewBie(GameTypeValue, this, () => BeginRun(RunStart.Newbie), true, () => ui?.ShowIntro(), 30);
            ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.MINIGAME_CLAWTOY_MODE_NEWBIE);
        }
    }

    private void StudyStart(LearningActivityDetailModel detail) => StudyStartAsync(detail).Forget("Starting the claw machine lesson");

    private async Task StudyStartAsync(LearningActivityDetailModel detail)
    {
        if (detail.activity?.gameModel is not { gameLevels.Count: > 0 } model)
            return;
        Data.Data = model;
        // The model must be in Data.Data before the download starts. The scene can be closed
        // during the wait, hence the IsDestroyed check before anything in it is touched.
        await Data.DownloadData(false);
        if (IsDestroyed)
            return;
        Data.GetCountTotal();
        Data.ResetLevelAndQuestion();
        PopupManager.Instance.HideLoading(LearningKey);
        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
        BeginRun(RunStart.Study);
    }

    /// <summary>
    /// How a run was started. BeginRun shares its steps between the three and uses this value for
    /// the newbie event and loading popup, the input layer and the game id.
    /// </summary>
    private enum RunStart
    {
        Training,
        Study,
        Newbie,
    }

    /// <summary>
    /// Sets up a run from Data.Data. The order matters: words and toy count go to the spawner
    /// before Spawn, the turn count is set before ImageToy, which does nothing at zero turns, and
    /// the toys exist before ImageToy outlines those that match the target.
    /// </summary>
    private void BeginRun(RunStart start)
    {
        if (start == RunStart.Newbie)
        {
            AnalyticsManager.Instance.LogEvent("Newbie9ClawMachineStart");
            PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
        }
        GetDataWords();
        if (start == RunStart.Study)
            ClawToyUI?.InputManager?.GameObject.SetActive(true);
        var run = Data.Data;
        if (start != RunStart.Study)
            _gameId = run?.gameId;
        if (spawnToy is not null)
            spawnToy.CountToy = run?.numberObject ?? 0;
        var clock = Timer as ClawTime;
        // The limit comes from the first level; with no level or no limit the clock is set to 0.
        clock?.SetTimer(run?.gameLevels?.FirstOrDefault()?.limitValue ?? 0);
        SetData();
        CanPlay = true;
        IsVfxRunning = true;
        IsEndGame = true;
        // Every start clears the claw's waiting flag, a lesson's too, or the joystick would stay dead.
        if (clawMachine is not null)
            clawMachine.IsPreparingToStart = false;
        // Toys of the previous run go first, so that the new set holds only this run's words and
        // count.
        spawnToy?.DestroyAllToys();
        spawnToy?.Spawn();
        ClawToyUI?.ShowPlay();
        ClawToyUI?.UpdateNumberOfTurns(_numberOfTurns.ToString(CultureInfo.InvariantCulture));
        _timeClaw = -1;
        Data.GotoNextLevel();
        ClawToyUI?.ImageToy();
        Sound?.PlaySoundSFXShuffle();
    }

    /// <summary>
    /// Gives the spawner the words of the first level and a list of their names in the same order.
    /// A missing name becomes an empty string, so index i means the same word in both lists: three
    /// words with the second unnamed still give three names.
    /// </summary>
    public void GetDataWords()
    {
        if (spawnToy is null)
            return;
        spawnToy.listData = Data.Data?.gameLevels?.FirstOrDefault()?.words ?? [];
        spawnToy.toyNames.Clear();
        spawnToy.toyNames.AddRange(spawnToy.listData.Select(word => word.word ?? string.Empty));
    }

    /// <summary>
    /// A missing or negative numberGrab becomes 0 turns, so the counter starts at zero or above.
    /// </summary>
    public void SetData() => _numberOfTurns = Math.Max(0, Data.Data?.numberGrab ?? 0);

    public void CallApiLearning(Action<LearningActivityDetailModel> onDone) => CallApiLearningAsync(onDone).Forget("Starting a claw machine lesson");

    private async Task CallApiLearningAsync(Action<LearningActivityDetailModel> onDone)
    {
        if (Data.Data is { } run)
            run.gameId = _activitiesId;
        var popups = PopupManager.Instance;
        popups.ShowLoading(LearningKey, null, 30);
        LearningActivityDetailModel? reply;
        // Set when the error callback has already dealt with a failure, so that the catch block
        // does not show the notice a second time for the same call.
        var handled = false;
        try
        {
            reply = await APIMasterCall.PostStartActivityNoLoading(_activitiesId, error =>
            {
                handled = true;
                // A locked activity just closes the loading popup here; other errors also show the
                // download notice.
                if (error.StatusCode == HttpCode.Locked)
                    popups.HideLoading(LearningKey);
                else
                    HandleErrorData();
            });
        }
        catch (RestCallException)
        {
            if (!handled)
                HandleErrorData();
            return;
        }
        var levels = reply?.activity?.gameModel?.gameLevels;
        // One level without words rejects the whole lesson: with levels of 5, 0 and 4 words
        // nothing starts. Past this check the reply cannot be null, which is what the
        // null-forgiving mark below relies on.
        if (levels is not { Count: > 0 } || levels.Any(level => level.words is not { Count: > 0 }))
        {
            HandleErrorData();
            return;
        }
        onDone(reply!);
    }

    private static void HandleErrorData()
    {
        PopupManager.Instance.HideLoading(LearningKey);
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notice_title, TextTerms.MINIGAME_popup_question_download_fail, TextTerms.COMMON_button_close, null, true);
    }

    /// <summary>
    /// Takes the game back to its intro screen and calls off what is still pending. With
    /// IsVfxRunning and IsEndGame lowered, a delayed word pop-up or a NextTurn still waiting finds
    /// its flag false and does nothing.
    /// </summary>
    public void PrepareToStart()
    {
        confetti?.Stop();
        IsVfxRunning = false;
        _score = _numberExact = 0;
        ClawToyUI?.ShowIntro();
        clawMachine?.ResetToDefault();
        ClawToyUI?.ClawVfx?.StopVfx();
        IsEndGame = false;
        (Timer as ClawTime)?.StopFillPercent();
        clawCamera?.ResetCamera();
        CanPlay = false;
    }

    /// <summary>
    /// Plays again from the summary popup. Score and catch counters are cleared here because
    /// StartGame and BeginRun leave them alone; StartGame then raises IsEndGame again once its
    /// internet check has passed.
    /// </summary>
    public override void ReStartGame()
    {
        _score = _numberExact = 0;
        IsEndGame = false;
        ClawToyUI?.ShowNumberClaw(0);
        ClawToyUI?.ShowScore(0);
        ClawToyUI?.InputManager?.ResetInput();
        StartGame();
        clawMachine?.ResetToDefault();
        ClawToyUI?.HidePopupSummary();
        Sound?.PlaySoundBG();
        clawCamera?.ResetCamera();
    }

    public void UpdateNumberOfTurns()
    {
        // The turn is counted before the HUD is looked for, so the run still reaches its end
        // without a HUD.
        _numberOfTurns--;
        if (ClawToyUI is not { } ui)
            return;
        ui.UpdateNumberOfTurns(_numberOfTurns.ToString(CultureInfo.InvariantCulture));
        if (ui.txtNumberOfTurns is { } text)
            Pop(text.Transform);
    }

    /// <summary>
    /// Keeps the clock's reading at the moment of the call; without a ClawTime timer it is 0, not
    /// the -1 that BeginRun sets.
    /// </summary>
    public void SetTimeClaw() => _timeClaw = (Timer as ClawTime)?.CurrentTime ?? 0;

    /// <summary>The pause between turns; after the last one, the end once the catch's word pop-up is over.</summary>
    public void WaitAndHandleNextTurnAsync() => NextTurn().Forget("The claw machine's next turn");

    private async Task NextTurn()
    {
        // The pause is a whole number of milliseconds, as the settings give it (5000 ms with the default 2).
        await EngineRuntime.Current.Frames.Seconds((int)(clawToyConfigSO.NextTurnDelayTime * 2500) / 1000.0, ignoreTimeScale: true);
        if (IsDestroyed)
            return;
        if (_numberOfTurns > 0)
        {
            CanPlay = true;
            return;
        }
        // A further wait after the last turn, so with the default delay the check comes 5 + 1.7 =
        // 6.7 seconds after the call. A last catch opens its pop-up 1.3 seconds after it scores,
        // and this leaves time for that before the pop-up is watched.
        await EngineRuntime.Current.Frames.Seconds(1.7, ignoreTimeScale: true);
        if (!IsDestroyed && IsEndGame)
            StartRoutine(EndWhenPopupDone());
    }

    private IEnumerator EndWhenPopupDone()
    {
        while (ClawToyUI?.ClawVfx is { IsClawVfxRunning: true })
            yield return null;
        // Checked again because the player can go back to the intro while the pop-up is open, and
        // the run must not be ended then.
        if (IsEndGame)
            EndGame();
    }

    /// <summary>Watches the word pop-up of a catch until it has closed, then calms the cabinet down.</summary>
    public void WaitForWordPopup() => StartRoutine(CalmAfterPopup());

    private IEnumerator CalmAfterPopup()
    {
        // The pop-up has to be opened before this routine starts, as the chute does; otherwise the
        // flag is still false and the loop ends at once. StopVfx lowers the flag too, so a pop-up
        // that is cut short also brings back the volume and the back button.
        while (ClawToyUI?.ClawVfx is { IsClawVfxRunning: true })
            yield return null;
        confetti?.Stop();
        Sound?.ResetSoundVolume();
        ClawToyUI?.SetBackInteractable(true);
    }
}
