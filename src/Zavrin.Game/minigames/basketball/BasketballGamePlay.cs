/*
 * Runs a match from countdown to end call. CountDowntimePlay clears the scores and the play
 * record, StartGame sets up level 0, and the countdown routine then raises _isGamePlaying, which
 * lets Update run the bot's delay and the level clock. When the time is up or the throws are done,
 * CheckNextLevel either calls NextLevel or starts EndGame. level.Value is the shared index behind
 * CurrentLevel, the play record, the bot list and the level marks, so whatever depends on a level
 * must run on the right side of its change.
 */
using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;
using Zavrin.Model;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The play screen and the owner of a match: the countdown, each level's set-up and clock, the bot's turn,
/// the level change and, after the last level, the end call and the switch to the result screen.
/// </summary>
public sealed partial class BasketballGamePlay : Behaviour
{
    public BallController? ballController;
    public BasketballCameraController? cameraController;
    public BasketballSliderBar? slider;
    public BasketballPlayer? player;
    public AvatarDisplay? avatarMyPlayer;
    public BasketballPlayer? otherPlayer;
    public AvatarDisplay? avatarOtherPlayer;
    public BasketballButtonHold? btnHold;
    public BasketballEndGame? endGame;
    public BasketballMatching? matchingGame;
    public BasketballShowComboScore? comboScore;
    public Button? btnBack;
    public Button? btnSetting;
    public Text? txtScoreMyPlayer;
    public Text? txtScoreOtherPlayer;
    public Text? txtNameMyPlayer;
    public Text? txtNameOtherPlayer;
    public Text? txtTimeCountDown;
    public Text? txtTimePlay;
    public GameObject? gamePlayOb;
    public Transform? positionBasket;
    public BasketballData basketballData = new();
    public IntVariable scoreMyPlayer = new();
    public IntVariable scoreOtherPlayer = new();
    public IntVariable comboMyPlayer = new();
    public IntVariable comboOtherPlayer = new();
    public IntVariable level = new();
    /// <summary>
    /// Makes one level mark under the given parent; when it is null, InitStatusLevel leaves both
    /// mark lists empty.
    /// </summary>
    public Func<Transform, BasketballLevelStatusItem>? levelStatusItem;
    public Transform? tfLevelStatusItemMyPlayer;
    public Transform? tfLevelStatusItemOtherPlayer;
    /// <summary>
    /// Seconds of finger movement after which a swipe throws by itself; _timeSetSlider is the
    /// running count.
    /// </summary>
    public float timeSetSlider = 0.5f;
    /// <summary>
    /// Seconds left in the current level, loaded by InitTimePlay. It can fall below 0 while a ball
    /// is still in flight.
    /// </summary>
    public float timePlayGame = 10;
    public float swipeSensitivity = 0.003f;
    public float speed = 0.9f;
    public bool isPlayingWithBot = true;
    public bool isUsingHold = true;
    private bool _isThrowDone;
    private readonly List<BasketballLevelStatusItem> _listLevelStatusMyPlayer = new();
    private readonly List<BasketballLevelStatusItem> _listLevelStatusOtherPlayer = new();
    private bool _isReadyThrowBall;
    private WaitForSeconds _waitForSeconds = new(1);
    private float _timeSetSlider = 0.5f;
    private System.Numerics.Vector2 _startTouchPosition;
    private bool _isSwiping;
    private bool _isHolding;
    /// <summary>
    /// The combo a player had as the level began; Carry compares it with the present combo to tell
    /// whether the level brought a hit.
    /// </summary>
    private int _cacheComboMyPlayer;
    private int _cacheComboOtherPlayer;
    /// <summary>
    /// Holds bar values, not forces, one per level index; Strength turns the value into a force at
    /// the throw.
    /// </summary>
    private List<float> _listForceMultiplierBot = new();
    private float _timeCountDownBotPlay;
    private bool _botPlayDone;
    private bool _isGamePlaying;
    private UserModel _botInfo = new();
    private List<float> _listValueSlider = DefaultRecord(MaxRecord);
    private int _countCombo;
    private int _comboMax;
    private bool _started;

    /// <summary>The value the play record keeps for a level in which the player did not throw.</summary>
    public const float UnthrownValue = 0.3f;

    private const int MaxRecord = BasketballData.MaxLevels;

    public BasketballData Data => basketballData;
    public UserModel BotInfo => _botInfo;
    /// <summary>
    /// Supplies the bot list at the start and the room id at the end; when null, the
    /// configuration's list is played and the end request carries an empty id.
    /// </summary>
    public MiniGameDataDTO? GameData { get; set; } = new();
    /// <summary>
    /// While this is false, Update keeps the level open even if the clock has run out.
    /// </summary>
    public bool IsShowAnimComboDone { get; set; } = true;
    public BasketballSound? Sound { get; set; }
    public BasketballScore? Score { get; set; }

    public bool IsGamePlaying => _isGamePlaying;
    public bool IsReadyThrowBall => _isReadyThrowBall;
    public bool IsThrowDone => _isThrowDone;
    public bool BotPlayDone => _botPlayDone;
    public float TimeCountDownBotPlay => _timeCountDownBotPlay;
    public IReadOnlyList<float> ListForceMultiplierBot => _listForceMultiplierBot;
    public IReadOnlyList<float> ListValueSlider => _listValueSlider;
    public IReadOnlyList<BasketballLevelStatusItem> LevelStatusMyPlayer => _listLevelStatusMyPlayer;
    public IReadOnlyList<BasketballLevelStatusItem> LevelStatusOtherPlayer => _listLevelStatusOtherPlayer;
    public int CountCombo => _countCombo;
    public int ComboMax => _comboMax;

    /// <summary>The last end call's body and its task, for whoever watches the match end.</summary>
    public MiniGameResultRequestDTO? LastEndRequest { get; private set; }
    public Task? EndTask { get; private set; }
    public int EndCalls { get; private set; }

    /// <summary>Replaces the opponent (the matching picks it).</summary>
    internal void SetBot(UserModel bot) => _botInfo = bot;

    protected override void OnEnable()
    {
        _waitForSeconds = new WaitForSeconds(1);
        gamePlayOb?.SetActive(false);
    }

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        if (btnHold is not null)
        {
            btnHold.OnHoldStart += OnHoldStart;
            btnHold.OnHoldEnd += OnHoldEnd;
        }
        avatarMyPlayer?.InitMine();
        avatarOtherPlayer?.InitOther(_botInfo);
        _botPlayDone = false;
        _timeCountDownBotPlay = BotDelay();
        scoreMyPlayer.AddListener(OnScoreMyPlayerChanged);
        scoreOtherPlayer.AddListener(OnScoreOtherPlayerChanged);
        cameraController?.CameraFollowPlayer();
        btnBack?.OnClick.AddListener(OnClickBack);
        btnSetting?.OnClick.AddListener(OnClickSetting);
    }

    protected override void OnDestroy()
    {
        scoreMyPlayer.RemoveListener(OnScoreMyPlayerChanged);
        scoreOtherPlayer.RemoveListener(OnScoreOtherPlayerChanged);
    }

    protected override void Update()
    {
        CheckTypePlay();
        // Without a bot, Update stops after the input: the clock and the level change below are
        // not run from here.
        if (!isPlayingWithBot)
            return;
        var dt = Engine.Runtime.Time.DeltaTime;
        if (!_botPlayDone && _isGamePlaying)
        {
            _timeCountDownBotPlay -= dt;
            if (_timeCountDownBotPlay <= 0)
            {
                CalculateAfterOtherPlayerThrowBall(0);
                // Set even when the bot list has no value for this level, so the call is made once
                // per level and not on each following frame.
                _botPlayDone = true;
            }
        }
        if (!_isGamePlaying)
            return;
        // The tick sounds when the rounded-up time changes within the last three seconds: going
        // from 3.01 to 2.99 changes 4 to 3 and ticks, while 2.99 to 2.97 stays at 3 and is silent.
        var before = (int)MathF.Ceiling(timePlayGame);
        timePlayGame -= dt;
        SetTimePlay(timePlayGame);
        if (timePlayGame is > 0 and <= 3 && (int)MathF.Ceiling(timePlayGame) != before)
            Sound?.PlayTick();
        // A ball in flight or a running combo animation holds the level open past the end of the
        // clock, so a late throw can still land. A missing ball controller counts as no ball in
        // flight.
        if ((timePlayGame <= 0 || _isThrowDone) && IsShowAnimComboDone && ballController?.IsHasThrowingBall() != true)
        {
            // Cleared before the level change, because EndGame awaits the server over many frames
            // and Update would otherwise start it again on each of them. NextLevel raises the flag
            // again itself.
            _isGamePlaying = false;
            CheckNextLevel();
        }
    }

    public void CountDowntimePlay()
    {
        // StartGame does not rebuild the play record, so without this call an unthrown level would
        // keep the bar value of the previous match.
        ResetValueGame();
        gamePlayOb?.SetActive(false);
        StartGame();
        StartRoutine(IECountDownTime());
        AnalyticsManager.Instance.LogEvent(AnalyticsNameEvent.BASKETBALL_START);
    }

    public void ResetValueGame()
    {
        scoreMyPlayer.Value = 0;
        scoreOtherPlayer.Value = 0;
        comboMyPlayer.Value = 0;
        comboOtherPlayer.Value = 0;
        if (txtNameMyPlayer is not null)
            txtNameMyPlayer.Value = Text.Escape(MyName());
        if (txtNameOtherPlayer is not null)
            txtNameOtherPlayer.Value = Text.Escape(_botInfo.DisplayName);
        _listValueSlider.Clear();
        // One slot per level of the match, so a longer configuration never writes past the record.
        _listValueSlider = DefaultRecord(Math.Max(1, basketballData.ListDataLevel.Count));
    }

    public void StartGame()
    {
        ResetDataGamePlay();
        // Comes before InitTimePlay and CurrentLevel, which both read this index; a leftover value
        // would start the match with the time and spots of an old level.
        level.Value = 0;
        ballController?.ResetAllBall();
        InitTimePlay();
        InitUI();
        InitScorePlayer(0, 0);
        InitComboPlayer(0, 0);
        _isHolding = false;
        _countCombo = 0;
        _comboMax = 0;
        var current = CurrentLevel;
        PlaceForLevel(current);
        slider?.SetUpDataDefault();
        InitValueSlider(level.Value);
        _listForceMultiplierBot = BotList(GameData?.BotConfig, basketballData.ConfigDataBot);
        InitStatusLevel();
        cameraController?.SetPositionCameraPlayer(current.posCameraPlayer);
        TakeBalls(current);
    }

    /// <summary>
    /// The bot's power per level: the start reply's list when it has one that reads as numbers (written with "."
    /// whatever the device's language), else the configuration's own.
    /// </summary>
    public static List<float> BotList(string? botConfig, IReadOnlyList<float> fallback)
    {
        // Either the whole reply is used or none of it. "0.5; 0.62" gives two values, but
        // "0.5;;0.7", a trailing ";" or a decimal comma as in "0,5" fails to parse and brings back
        // the fallback. It is returned as a copy, so changing the result leaves the configuration
        // alone.
        if (string.IsNullOrWhiteSpace(botConfig))
            return [.. fallback];
        var values = new List<float>();
        foreach (var piece in botConfig.Split(';'))
        {
            // The finite test is needed because "NaN" parses as a float and would otherwise pass
            // into the throw strength.
            if (!float.TryParse(piece.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            {
                EngineLog.Warning("Basketball: the start reply's bot list is not a list of numbers; the court's own list is played.");
                return [.. fallback];
            }
            values.Add(value);
        }
        return values;
    }

    private static List<float> DefaultRecord(int count) => [.. Enumerable.Repeat(UnthrownValue, count)];

    /// <summary>
    /// An index past the end gives the last level, but an empty level list throws, since the clamp
    /// then gets an upper bound of -1.
    /// </summary>
    private BasketBallDataLevel CurrentLevel => basketballData.Level(level.Value);

    /// <summary>
    /// Spreads the bot's throw over roughly 3 to 6 seconds into a level; a draw of 0.5 gives 4.5.
    /// </summary>
    private static float BotDelay() => 3 + (float)Random.Shared.NextDouble() * 3;

    private static string MyName() => MasterManager.DataManager?.UserDataVariable.GetDisplayName() ?? string.Empty;

    private void PlaceForLevel(BasketBallDataLevel current)
    {
        foreach (var (character, spot) in new[] { (player, current.posPlayer), (otherPlayer, current.posOtherPlayer) })
        {
            if (character is null)
                continue;
            character.SetPositionPlayer(spot);
            character.SetTargetLookAt(positionBasket);
            character.SetAnimPlayer(BasketballPlayerAnim.HitBall);
        }
    }

    /// <summary>The local player's ball is always taken first.</summary>
    private void TakeBalls(BasketBallDataLevel current)
    {
        // The combos are handed over with the balls, so they must already be reset or carried over
        // for this level.
        player?.InitBall(true, comboMyPlayer.Value, current.posTargetPerfect, cameraController);
        otherPlayer?.InitBall(false, comboOtherPlayer.Value, current.posTargetPerfect, null);
    }

    public void InitValueSlider(int index)
    {
        slider?.SetValueSlider(0);
        var current = basketballData.Level(index);
        slider?.InitValueSlider(current.valueCorrect, current.valueRangeCorrect);
    }

    /// <summary>
    /// Puts the per-level flags back for a new throw by both sides. It also stops play, so the
    /// caller has to raise _isGamePlaying afterwards: the countdown does so in level 0, NextLevel
    /// in the later ones.
    /// </summary>
    public void ResetDataGamePlay()
    {
        _isReadyThrowBall = true;
        _botPlayDone = false;
        _timeCountDownBotPlay = BotDelay();
        _isGamePlaying = false;
        _isThrowDone = false;
        IsShowAnimComboDone = true;
        slider?.SetAnimValueCorrect(NameAnimCorrect.ValueCorrect);
        comboScore?.ShowHideComboScore(false);
    }

    public void InitTimePlay() => timePlayGame = CurrentLevel.timePlayGame;

    public void InitUI()
    {
        OnScoreMyPlayerChanged();
        OnScoreOtherPlayerChanged();
    }

    public void InitScorePlayer(int myScore, int otherScore)
    {
        scoreMyPlayer.Value = myScore;
        scoreOtherPlayer.Value = otherScore;
    }

    /// <summary>
    /// Cache and combo start equal, so a level that does not raise the combo fails Carry's strict
    /// comparison and the streak goes back to 0.
    /// </summary>
    public void InitComboPlayer(int myCombo, int otherCombo)
    {
        _cacheComboMyPlayer = myCombo;
        _cacheComboOtherPlayer = otherCombo;
        comboMyPlayer.Value = myCombo;
        comboOtherPlayer.Value = otherCombo;
    }

    /// <summary>
    /// Rebuilds the marks so that the position in a list equals the level index. A list stays empty
    /// when its parent or the factory is missing, which is why its users compare level.Value with
    /// the count first.
    /// </summary>
    public void InitStatusLevel()
    {
        _listLevelStatusMyPlayer.Clear();
        _listLevelStatusOtherPlayer.Clear();
        foreach (var parent in new[] { tfLevelStatusItemMyPlayer, tfLevelStatusItemOtherPlayer })
        {
            foreach (var old in parent?.GameObject.GetComponentsInChildren<BasketballLevelStatusItem>(true) ?? [])
                Destroy(old.GameObject);
        }
        if (levelStatusItem is null)
            return;
        for (var i = 0; i < basketballData.ListDataLevel.Count; i++)
        {
            if (tfLevelStatusItemMyPlayer is not null)
                _listLevelStatusMyPlayer.Add(Mark(tfLevelStatusItemMyPlayer));
            if (tfLevelStatusItemOtherPlayer is not null)
                _listLevelStatusOtherPlayer.Add(Mark(tfLevelStatusItemOtherPlayer));
        }
    }

    private BasketballLevelStatusItem Mark(Transform parent)
    {
        // The factory cannot be null at this point, as InitStatusLevel returns before its loop
        // without one.
        var mark = levelStatusItem!(parent);
        mark.ShowStatusLevel(StatusLevel.None);
        return mark;
    }

    /// <summary>
    /// Shows 3, 2 and 1 for a second each. The play flag is raised last, so neither the level clock
    /// nor the bot's delay runs down during the countdown.
    /// </summary>
    public System.Collections.IEnumerator IECountDownTime()
    {
        txtTimeCountDown?.GameObject.SetActive(true);
        foreach (var n in new[] { 3, 2, 1 })
        {
            if (txtTimeCountDown is not null)
                txtTimeCountDown.Value = n.ToString(CultureInfo.InvariantCulture);
            Sound?.PlayTick();
            yield return _waitForSeconds;
        }
        txtTimeCountDown?.GameObject.SetActive(false);
        gamePlayOb?.SetActive(true);
        Sound?.PlayWhistle();
        SetAnimStatusLevelCurrent();
        _isGamePlaying = true;
    }

    public void SetTimePlay(float time)
    {
        // The shown time is cut to whole seconds while the tick in Update rounds up: at 2.99 the
        // tick sounds and the label reads 2, and the last second reads 0.
        if (txtTimePlay is not null)
            txtTimePlay.Value = ClockText(time);
    }

    /// <summary>Whole seconds left, toward zero, never below 0.</summary>
    public static string ClockText(float time) => Math.Max(0, (int)MathF.Truncate(time)).ToString(CultureInfo.InvariantCulture);

    public void CheckNextLevel()
    {
        // With five levels, index 3 goes on to 4, and index 4 ends the match because 5 is not
        // below 5.
        if (level.Value + 1 < basketballData.ListDataLevel.Count)
            NextLevel();
        else
            EndTask = EndGame();
    }

    /// <summary>
    /// The order matters: the old level's marks are settled before the index moves, while the time,
    /// spots and power band are read after it. The combos are carried over before the new balls
    /// take them.
    /// </summary>
    public void NextLevel()
    {
        ballController?.ResetAllBall();
        CheckStatusLevel();
        level.Value += 1;
        InitTimePlay();
        CheckComboChangeAfterNextLevel();
        var current = CurrentLevel;
        PlaceForLevel(current);
        TakeBalls(current);
        cameraController?.SetPositionCameraPlayer(current.posCameraPlayer);
        InitValueSlider(level.Value);
        ResetDataGamePlay();
        SetAnimStatusLevelCurrent();
        // Must follow ResetDataGamePlay, which clears this flag; the other way round, the new
        // level would stand still with its clock stopped.
        _isGamePlaying = true;
    }

    public void OnScoreMyPlayerChanged()
    {
        if (txtScoreMyPlayer is not null)
            txtScoreMyPlayer.Value = scoreMyPlayer.Value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnScoreOtherPlayerChanged()
    {
        if (txtScoreOtherPlayer is not null)
            txtScoreOtherPlayer.Value = scoreOtherPlayer.Value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickBack() => BasketballLeave.Confirm(OnClickBackConfirm);

    public void OnClickBackConfirm() => BasketballLeave.Leave(basketballData);

    public void OnClickSetting()
    {
    }
}
