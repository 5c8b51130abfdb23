/*
 * Takes a run from the request to start until cards can be tapped, then brings in each following
 * level. StartGame picks Training or Study by MODE; a fresh run loads its data, announces the
 * level, deals with FirstBoard after a delay and shuffles, and play opens when the shuffle ends.
 * Cards and the timer report back through OnClickItem and OnLose, and OnTotalTimeChange hands the
 * timer its seconds, so Initialize must connect these delegates before a run. IsPlaying gates both
 * the clock and the taps.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The memory-cards run: timed levels of face-down cards that come in pairs. The child turns two cards at a time;
/// a pair stays face up, a wrong pair turns back. A level is won when every card is face up, the run when the last
/// level is; the clock reaching zero loses it. Training ends with the game's end call, Study with the lesson's submission.
/// </summary>
public partial class MemoryCardController : MiniGameController, IReadyTutorial, ISuccessTutorial
{
    public const string SceneName = "MemoryCard";
    public const string EndKey = "SendEndGameThrowBall";
    public const string RankingKey = "Call Leader Board ThrowBall Ranking";
    public const float StartDelay = 1f;
    public const float ShuffleDelay = 0.5f;

    public LevelMemorycardController? levelController;
    public MemoryCardHud? memoryCardHud;
    /// <summary>
    /// True from a tap until ClickItem has stored a first card, or until ResetItem clears a judged
    /// pair; cards ignore taps meanwhile.
    /// </summary>
    public bool IsChecking;
    /// <summary>
    /// True while a tapped card is flipping; the end of the flip clears it, so a second card cannot
    /// be tapped mid-turn.
    /// </summary>
    public bool IsShowingItem;
    public bool IsPlaying;
    private MemoryCardTimer? _memoryCardTime;
    public int point;
    private ItemMemoryCard? _itemFirst;
    private ItemMemoryCard? _itemSecond;
    private string _roomId = string.Empty;
    private string _activitiesId = string.Empty;
    private int _countCorrectItemTrue;
    public GameObject? audioListener;
    public GameObject? handPointer;
    /// <summary>
    /// Matches not yet recorded: ClickItem raises it at once, AddDataLearningQuiz writes it into
    /// the results and sets it back to 0.
    /// </summary>
    private int _isCorrect;
    public Action<ItemMemoryCard>? OnClickItem;
    public Action? OnLose;
    public Action<int>? OnTotalTimeChange;
    /// <summary>
    /// Word ids of the level still unmatched; a match removes its id, and LoseLevel records what
    /// remains as wrong answers.
    /// </summary>
    public List<string> listIDLevel = [];
    /// <summary>
    /// The latest delayed step, such as a deal, a shuffle or a pair's verdict; OnDisable kills it
    /// so that it does not fire after the scene is closed.
    /// </summary>
    private Tween? _tween;
    /// <summary>
    /// The mode of the run in progress, fixed when it starts, whereas MODE is the choice for the
    /// next start.
    /// </summary>
    private MiniGameMode _gameMode;
    private bool _musicStarted;

    public MiniGameMode GameMode => _gameMode;

    public int CountCorrect => _countCorrectItemTrue;

    public string ActivityId => _activitiesId;

    public MemoryCardTimer? LevelTimer => _memoryCardTime;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.Instance.AddEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
    }

    protected override void OnDisable()
    {
        OnClickItem -= ClickItem;
        OnLose -= LoseLevel;
        OnTotalTimeChange -= OnSetTotalTime;
        EventManager.Instance.RemoveEvent(EventName.ON_OPEN_LEARNING_GAME, OnLearning);
        _tween?.Kill();
        base.OnDisable();
    }

    public override void Initialize()
    {
        // Resets the choice to Training, so OnLearning has to come after this for a Study run.
        MODE = MiniGameMode.Training;
        // Removing before adding keeps a single subscription when Initialize runs again; with two,
        // one tap would reach ClickItem twice and the card would be judged against itself as a
        // wrong pair.
        OnClickItem -= ClickItem;
        OnClickItem += ClickItem;
        OnLose -= LoseLevel;
        OnLose += LoseLevel;
        OnTotalTimeChange -= OnSetTotalTime;
        OnTotalTimeChange += OnSetTotalTime;
        // Null when the timer is of another type; OnSetTotalTime then drops the seconds.
        _memoryCardTime = _timer as MemoryCardTimer;
    }

    protected override void Update()
    {
        if (!_musicStarted)
        {
            _musicStarted = true;
            _sound?.PlaySoundBackground();
        }
        base.Update();
    }

    /// <summary>
    /// A total of 0, which the timer sends from its own Initialize, does not lose the run, because
    /// the clock checks for zero only while IsPlaying is true.
    /// </summary>
    private void OnSetTotalTime(int seconds)
    {
        if (_memoryCardTime is not null)
            _memoryCardTime.CountTime = seconds;
    }

    /// <summary>The learning area opened the scene for a lesson: the next start is a Study run of that activity.</summary>
    public void OnLearning(string? lesson)
    {
        if (lesson is null)
            return;
        _activitiesId = lesson;
        MODE = MiniGameMode.Study;
        memoryCardHud?.ShowHideButtonRanking(MODE);
        audioListener?.SetActive(GameManager.Instance.isOpenMiniGameFromQuest);
    }

    public void StartGame()
    {
        Debugger.Log("StartGame()", LogLevel.ERROR);
        // Holds the clock and the taps while the data loads.
        IsPlaying = false;
        Data.Results.Clear();
        var status = UserStatusEnum.NONE;
        if (MODE == MiniGameMode.Training)
        {
            StartGameNormal();
            status = UserStatusEnum.MINIGAME_MEMORYCARD_MODE_PLAY;
        }
        else if (MODE == MiniGameMode.Study)
        {
            StartLearning();
            status = UserStatusEnum.MINIGAME_MEMORYCARD_MODE_LEARN;
        }
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, status,
            [UserStatusEnum.MINIGAME_MEMORYCARD_MODE_PLAY, UserStatusEnum.MINIGAME_MEMORYCARD_MODE_LEARN]);
    }

    private void StartGameNormal()
    {
        _gameMode = MiniGameMode.Training;
        Data.LoadDataMiniGame((int)GameType.MemoryCard, this, () =>
        {
            AnimNextLevel(false, 1);
            memoryCardHud?.SetEnableButtonPlay(false);
            // The board is dealt 1 s after the data is ready and the shuffle starts at 1.5 s,
            // which leaves the cards face up for half a second first.
            _tween = Tweens.DelayedCall(StartDelay, () =>
            {
                memoryCardHud?.ShowUiPlayingGame();
                memoryCardHud?.SetEnableButtonPlay(true);
                _roomId = Data.Data?.gameId ?? string.Empty;
                FirstBoard();
                _sound?.PlaySoundEffectShuffleCard();
                _tween = Tweens.DelayedCall(ShuffleDelay, () =>
                {
                    levelController?.RandomSortItem(() =>
                    {
                        // Must be set before MatchingCard, whose hand routine gives up once it
                        // finds play is off.
                        IsPlaying = true;
                        if (Data.Data?.isTutorial == true)
                            MatchingCard();
                    });
                    memoryCardHud?.SetTotalLevel(LevelCount);
                }, ignoreTimeScale: true);
            }, ignoreTimeScale: true);
        }, false, null, 30);
    }

    private void StartLearning()
    {
        _gameMode = MiniGameMode.Study;
        Data.CallApiLearning((int)GameType.MemoryCard, _activitiesId, detail => LearningReady(detail, replay: false).Forget("Starting a memory-cards lesson"));
    }

    private async Task LearningReady(LearningActivityDetailModel detail, bool replay)
    {
        // A lesson without levels stops here, before any state of the run is changed.
        if (detail.activity?.gameModel is not { gameLevels.Count: > 0 } model)
            return;
        if (!replay)
            _resultPopup?.HidePopupResult();
        IsPlaying = false;
        Data.Data = model;
        await Data.DownloadData(false);
        // The scene may have been closed during the download, so nothing after the await may run
        // on a destroyed object.
        if (IsDestroyed)
            return;
        if (replay)
        {
            AnimNextLevel(false, 1);
            BeginReplay();
            PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
            return;
        }
        AnimNextLevel(false, 1);
        _tween = Tweens.DelayedCall(StartDelay, () =>
        {
            Data.GetCountTotal();
            memoryCardHud?.ShowUiPlayingGame();
            _roomId = Data.Data?.gameId ?? string.Empty;
            PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
            FirstBoard();
            _tween = Tweens.DelayedCall(ShuffleDelay, () => levelController?.RandomSortItem(() => IsPlaying = true), ignoreTimeScale: true);
        }, ignoreTimeScale: true);
    }

    /// <summary>The first board of a run, face up, and its clock.</summary>
    private void FirstBoard()
    {
        levelController?.CreateLevel(this);
        OnTotalTimeChange?.Invoke(levelController?.GetTimeLevelCurrent() ?? 0);
    }

    /// <summary>
    /// Counts from 0, so scoring passes LevelCurrent + 1: a pair on the first level earns 100 + 20
    /// × 1 = 120 without a template.
    /// </summary>
    public int LevelCurrent => levelController?.LevelCurrent ?? 0;

    public int LevelCount => Data.Data?.gameLevels?.Count ?? 0;

    /// <summary>Announces level <paramref name="value"/> + the current level; the next level's cards come in behind the number.</summary>
    private void AnimNextLevel(bool isNextLevel, int value)
    {
        // Worked out before the callbacks move the level on: the first board passes 1 and shows 1
        // + 0 = 1, and winning it passes 2 and shows 2 + 0 = 2.
        var number = value + LevelCurrent;
        memoryCardHud?.ShowLoadingNextLevelUpdate(() =>
        {
            _sound?.StopSoundWarning();
            _sound?.PlaySoundEffectNextLevel();
            _sound?.PlaySoundEffectTransitionLevel();
            _sound?.PlaySoundLevel(number, null);
            Tweens.DelayedCall(1f, () => _sound?.PlaySoundEffectFlipLevel(), ignoreTimeScale: true);
            // The first board is dealt and timed by FirstBoard instead.
            if (!isNextLevel)
                return;
            // Has to precede the reads below, which take the number and seconds of the level just
            // brought in.
            levelController?.NextLevel();
            memoryCardHud?.NextLevel(LevelCurrent, LevelCount);
            var seconds = levelController?.GetTimeLevelCurrent() ?? 0;
            OnTotalTimeChange?.Invoke(seconds);
            memoryCardHud?.SetTime(seconds, false);
            // CheckNextLevel switched the button off when the level was won.
            memoryCardHud?.EnableBtnBack(true);
        }, () =>
        {
            // The first board is still being dealt when the number has gone: its shuffle starts play.
            if (levelController is not { IsShuffling: true } && memoryCardHud?.IsPlayingShown != false)
                IsPlaying = true;
        }, number);
    }

    public bool IsReadyTutorial() => MasterManager.DataManager?.TutorialFeatureConfigSO.IsMemoryCard ?? false;

    /// <summary>
    /// Clears the flag that IsReadyTutorial reads, so it answers false from then on.
    /// </summary>
    public void SuccessTutorial()
    {
        if (MasterManager.DataManager?.TutorialFeatureConfigSO is { } tutorial)
            tutorial.IsMemoryCard = false;
    }
}
