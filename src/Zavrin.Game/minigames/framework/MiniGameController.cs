using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin.MiniGame;

/// <summary>
/// The one controller of a single-player minigame scene. It owns the run state and drives the scene's
/// parts in a fixed order: each enable sets up the game and then its parts, each frame advances the
/// timer, and each disable releases the run and the parts and leaves no mode behind.
/// </summary>
public abstract class MiniGameController : Behaviour
{
    /// <summary>The play mode of the minigame being played, one for the whole program.</summary>
    public static MiniGameMode MODE { get => MODESlot.Value; set => MODESlot.Value = value; }
    private static readonly RuntimeLocal<MiniGameMode> MODESlot = new(MiniGameMode.Training);

    protected MiniGameData _data = null!;
    public MiniGameHud? _hud;
    public MiniGameTimer? _timer;
    public MiniGameQuestion? _question;
    public MiniGameResultPopup? _resultPopup;
    public MiniGameRanking? _ranking;
    public MiniGameSound? _sound;

    public MiniGameData Data => _data;

    public MiniGameHud? Hud => _hud;

    public MiniGameTimer? Timer => _timer;

    public MiniGameQuestion? Question => _question;

    public MiniGameResultPopup? ResultPopup => _resultPopup;

    public MiniGameRanking? Ranking => _ranking;

    public MiniGameSound? Sound => _sound;

    protected override void Awake() => _data = new MiniGameData();

    protected override void OnEnable()
    {
        // The city's rolling notices would lie across the game.
        PopupManager.Instance.HoldUpComing(true);
        Initialize();
        _hud?.Initialize(this);
        _timer?.Initialize(this);
        _question?.Initialize(this);
        _resultPopup?.Initialize(this);
        _ranking?.Initialize(this);
        _sound?.Initialize(this);
    }

    /// <summary>Sends the game's end-of-game analytics event.</summary>
    public abstract void LogEventAnalyticsEndGame(int gameMode, bool isWinlose);

    /// <summary>
    /// The usual end-of-run event: "ActivityEnd" with the lesson's grade and unit in Study, "EndGame" with level 1
    /// in Training, nothing in another mode.
    /// </summary>
    protected static void LogEndOfRun(string gameName, int gameMode, bool isWin)
    {
        var result = isWin ? "Win" : "Lose";
        var learning = MasterManager.DataManager?.LearningDataSO;
        if ((MiniGameMode)gameMode == MiniGameMode.Study)
            AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.ACTIVITY_END, new Dictionary<string, object?>
            {
                ["Activity"] = gameName,
                ["Grade"] = learning?.currentGrade?.name,
                ["Unit"] = learning?.currentUnit?.name,
                ["Result"] = result,
            });
        else if ((MiniGameMode)gameMode == MiniGameMode.Training)
            AnalyticsManager.Instance.LogEventWithParameter("EndGame", new Dictionary<string, object?>
            {
                ["GameName"] = gameName,
                ["Result"] = result,
                ["Level"] = 1,
            });
    }

    /// <summary>Starts the game again; the result popup's replay button.</summary>
    public abstract void ReStartGame();

    /// <summary>The game's own set-up, before its parts.</summary>
    public abstract void Initialize();

    /// <summary>Fetches and shows the game's leaderboard; the result popup's ranking button.</summary>
    public abstract void ShowRanking();

    /// <summary>Leaves the minigame; the result popup's quit button.</summary>
    public virtual void BackMainGame()
    {
    }

    protected override void Update() => _timer?.DoFrame();

    protected override void OnDisable()
    {
        if (PopupManager.IsActive)
            PopupManager.Instance.HoldUpComing(false);
        MODE = MiniGameMode.None;
        _data.Dispose();
        _hud?.Dispose();
        _timer?.Dispose();
        _resultPopup?.Dispose();
        _ranking?.Dispose();
    }

    /// <summary>In Study mode, appends the record of the question just answered to the run's results.</summary>
    protected virtual void AddDataLearningQuiz()
    {
    }
}
