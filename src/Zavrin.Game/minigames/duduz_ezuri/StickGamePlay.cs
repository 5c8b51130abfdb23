using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Tweening;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>What the play is doing: only Input takes a new stick.</summary>
public enum StickGameState
{
    None = 0,
    BridgeScale = 1,
    End = 2,
    PlayerMove = 3,
    Input = 4,
}

/// <summary>
/// The stick game's play: the row of pillars, the stick that grows while the screen is held and falls when it
/// is let go, the walk over it or the fall beside it, the combo points of a stick that lands in the middle, the
/// speaking question after each crossing, and the next pillar, as wide as the answer was good.
/// </summary>
public sealed partial class StickGamePlay : Behaviour
{
    /// <summary>The water's surface below the street.</summary>
    public const float WaterHeight = -3.4f;

    /// <summary>Where the wave row runs, in the water under the pillars.</summary>
    public static readonly Vector3 WaveRowPosition = new(0, -4.11f, 0);

    // The wave row drifts left for as long as a game could last: 0.7 units a second on average.
    private const float WaveDrift = -10_000_000;
    private const float WaveDriftSeconds = 14_285_715;

    public MiniGameSound? sound;

    /// <summary>The camera's size for each screen size; one not listed takes the default.</summary>
    public ScreenRatioConfigFloatSO configCameraSO = new();

    /// <summary>Where the view's edges fall in the world, refreshed each frame of the play.</summary>
    public CanvasScale3D? canvasScale3D;

    /// <summary>The scrolling background rows, laid afresh at each start.</summary>
    public List<LoopBackground> loopBackgrounds = [];

    /// <summary>The decor row, kept at the bottom of the view.</summary>
    public LoopBackground? loopBackgroundDecor;
    public AxisLayoutGroup3D axisLayoutGroup3D = null!;
    public StickPoolManager poolManager = null!;
    public StickPlayer player = null!;
    public StickPlayerAnimation playerAnimation = null!;
    public StickGift gift = null!;
    public StickPopupQuest popupQuest = null!;
    public List<GameObject> tutorialObjects = [];
    public StickCameraMovement cameraMovement = null!;

    /// <summary>The four rows of clouds drifting across the sky, each from its own pool.</summary>
    public CloudEffect? cloudEffect1, cloudEffect2, cloudEffect3, cloudEffect4;
    private bool _cloudsDrifting;
    public Particles? candyParticles;

    /// <summary>The wave row, a scrolling row of wave tiles in the water.</summary>
    public LoopBackground? loopWave;
    private StickGameState _state = StickGameState.Input;
    private StickBridge? _currentBridge;
    private StickPillar? _currentPillar;
    private StickPillar? _nextPillar;
    private bool _isMoving;
    public Action<int>? OnChangeQuestIndex;
    public Action? OnLoadLevel;
    public Action<MiniGameMode>? OnShowResult;

    /// <summary>Told with the question and the reading's score each time a reading is scored.</summary>
    public Action<MiniGameQuestionDTO, float>? OnAnswered;
    public int CorrectAnswerCount;
    private StickLevelConfigSO _data = null!;
    public bool exitsNextLevel = true;
    private Routine? _iePlayerMove;
    private Routine? _iePillarFail;
    public int combo;
    private MiniGameQuestionDTO? _quest;
    private Action<float>? _callbackShowPopupQuestRight;
    private IntVariable _score = new();
    private IntVariable _currentIndex = new();

    private MiniGameMode _mode => _data.MiniGameConfig.Mode;

    public StickPopupQuest PopupQuest => popupQuest;
    public MiniGameSound? Sound => sound;
    public StickGameState State => _state;
    public bool IsMoving => _isMoving;
    public StickBridge? CurrentBridge => _currentBridge;
    public StickPillar? CurrentPillar => _currentPillar;
    public StickPillar? NextPillar => _nextPillar;

    /// <summary>The question being asked, when one is.</summary>
    public MiniGameQuestionDTO? Quest => _quest;

    public StickGamePlay SetScoreVariable(IntVariable score)
    {
        _score = score;
        return this;
    }

    public StickGamePlay SetCurrentIndexVariable(IntVariable index)
    {
        _currentIndex = index;
        return this;
    }

    public StickGamePlay SetLevelConfig(StickLevelConfigSO config)
    {
        _data = config;
        return this;
    }

    public void OnStart()
    {
        loopBackgrounds.ForEach(row => row.SaveLastPosition());
        cameraMovement.SavePosition().OnComplete(poolManager.ReturnPoolObjectVisiable);
        SetCamera();
        StartClouds();
        SetEventPopupQuest();
        popupQuest.GameObject.SetActive(false);
        if (sound is not null)
            sound.GetSoundClipFunc = GetSound;
        SetLoopWave();
    }

    /// <summary>The camera's size for exactly this screen, or the table's default (logged: the table should list every screen size shipped).</summary>
    public void SetCamera()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        if (!configCameraSO.TryGetValue(width, height, out var entry))
            Debugger.Log($"No camera size for a {width}x{height} screen: {configCameraSO.DefaultSize}", LogLevel.ERROR);
        cameraMovement.OrthographicSize = entry?.Value ?? configCameraSO.DefaultSize;
    }

    // The view's frame first, then the decor row onto its bottom edge.
    protected override void Update()
    {
        if (canvasScale3D is null)
            return;
        canvasScale3D.OnUpdate();
        if (loopBackgroundDecor?.GameObject.RectTransform is { } row)
            StickSpace.Place(row, StickSpace.Of(row) with { Y = canvasScale3D.BottomPositionCanvas.Y });
    }

    /// <summary>Lays the wave row afresh at its place in the water and sets it drifting left.</summary>
    public void SetLoopWave()
    {
        if (loopWave?.AxisLayoutGroup3D is not { } layout)
            return;
        var row = layout.GameObject.RectTransform!;
        row.KillTweens();
        StickSpace.Place(row, Vector3.Zero);
        loopWave.OnStart();
        StickSpace.Place(loopWave.GameObject.RectTransform!, WaveRowPosition);
        Tweens.To(() => StickSpace.Of(row), at => StickSpace.Place(row, at), new Vector3(WaveDrift, 0, 0), WaveDriftSeconds).SetTarget(row);
    }

    // Each cloud row takes its clouds from its own pool and hands them back at the far side, for as long as the game is open.
    private void StartClouds()
    {
        if (_cloudsDrifting)
            return;
        _cloudsDrifting = true;
        SetCloudEffect(cloudEffect1, poolManager.ReleaseCloud, poolManager.GetCloud1);
        SetCloudEffect(cloudEffect2, poolManager.PoolCloud2.Release, poolManager.PoolCloud2.Get);
        SetCloudEffect(cloudEffect3, poolManager.PoolCloud3.Release, poolManager.PoolCloud3.Get);
        SetCloudEffect(cloudEffect4, poolManager.PoolCloud4.Release, poolManager.PoolCloud4.Get);
    }

    private static void SetCloudEffect(CloudEffect? effect, Action<ItemPoolEmpty> release, Func<ItemPoolEmpty> get)
    {
        if (effect is null)
            return;
        effect.GetCloud = get;
        effect.ReleaseCloud = release;
        effect.StartRoutine(effect.IECreateCloud());
    }

    /// <summary>While the question is up, the next pillar is drawn over its card and hides its perfect zone.</summary>
    private void SetEventPopupQuest()
    {
        var relay = popupQuest.GameObject.GetComponent<ShownRelay>() ?? popupQuest.GameObject.AddComponent<ShownRelay>();
        relay.Shown = () =>
        {
            _nextPillar?.SetOrderUpCanvas();
            _nextPillar?.SetActiveCombo(false);
        };
        relay.Hidden = () =>
        {
            _nextPillar?.SetActiveCombo(true);
            _nextPillar?.SetOrderDefault();
        };
    }

    /// <summary>The clip of a key from the table of the mode being played.</summary>
    public AudioClip? GetSound(string key) => _mode switch
    {
        MiniGameMode.Study => _data.SoundMiniGameConfigSO.GetClipStudy(key),
        MiniGameMode.Training => _data.SoundMiniGameConfigSO.GetClipTraining(key),
        _ => null,
    };

    public void ResetToDefault()
    {
        combo = 0;
        StopAllRoutines();
        playerAnimation.ResetToDefault();
        exitsNextLevel = true;
        CorrectAnswerCount = 0;
        _score.Value = 0;
        _currentIndex.Value = 0;
        cameraMovement.ResetToStart();
        poolManager.PoolBridge.ReturnAll();
        poolManager.PoolPillar.ReturnAll();
        foreach (var row in loopBackgrounds)
        {
            row.ResetToDefault();
            row.OnStart();
        }
        (_currentBridge, _currentPillar, _nextPillar, _quest) = (null, null, null, null);
        _state = StickGameState.Input;
        _isMoving = false;
        SetLoopWave();
        popupQuest.GameObject.SetActive(false);
    }

    public void Replay()
    {
        ResetToDefault();
        popupQuest.GameObject.SetActive(false);
        CreateStart();
        sound?.PlaySoundBGMain(StickNameClip.BGMSGPlayGame);
        cameraMovement.X = _nextPillar!.Position.X - 14;
        cameraMovement.SavePosition();
    }

    public void StartGame() => CreateStart();

    public void ListenInput() => (_state, _isMoving) = (StickGameState.Input, false);

    public async Task EndGame(MiniGameMode gameMode)
    {
        _state = StickGameState.None;
        popupQuest.GameObject.SetActive(false);
        await Task.Yield();
        OnShowResult?.Invoke(gameMode);
    }

    private void CreateStart()
    {
        popupQuest.BlockRecord = false;
        _currentPillar = CreatePillarWithIndex(0);
        _currentPillar.ScalWithPercent(1);
        _currentPillar.SetDecor();
        _currentPillar.SetActiveCombo(false);
        _currentBridge = poolManager.GetBridge();
        _currentBridge.ShowTutorial();
        SetPositionPlayerOnPillar(_currentPillar);
        SetPositionStickBridgeOnPillar(_currentBridge, _currentPillar);
        _nextPillar = CreatePillarWithIndex(1);
        _nextPillar.ScalWithPercent(1);
        _nextPillar.SetDecor();
        _nextPillar.SetActiveCombo(true);
        SetPositionGiftOnPillar(_nextPillar);
        gift.AnimationAppear(null);
        playerAnimation.Idle();
    }

    private StickPillar CreatePillarWithIndex(int index)
    {
        var pillar = poolManager.GetPillar();
        pillar.Position = axisLayoutGroup3D.GetPosition(index);
        pillar.Index = index;
        if (pillar.eyeFollower is not null)
            pillar.eyeFollower.Target = player.Transform;
        pillar.SetActiveCombo(true);
        return pillar;
    }

    // Input: press, hold and release, taken only while the play waits for a stick.
    public void OnMouseButtonDownAction()
    {
        if (_state != StickGameState.Input || _isMoving)
            return;
        playerAnimation.Channeling();
        sound?.StopSfx();
        PlayLooped(StickNameClip.SFXSGStickGrow);
        HideTutorial();
    }

    public void OnMouseButtonAction()
    {
        if (_state != StickGameState.Input || _isMoving)
            return;
        _currentBridge?.ScaleYFrame();
    }

    public void OnMouseButtonUpAction()
    {
        if (_isMoving || _state != StickGameState.Input)
            return;
        _state = StickGameState.PlayerMove;
        _iePlayerMove = StartRoutine(IEPlayerMove());
    }

    public void HideTutorial()
    {
        tutorialObjects.ForEach(o => o.SetActive(false));
        _currentBridge?.HideTutorial();
    }

    /// <summary>The stick's tip lies strictly between the next pillar's top corners.</summary>
    public static bool ConditionRight(StickPillar pillar, StickBridge bridge)
    {
        var tip = bridge.GetTopPosition().X;
        return tip > pillar.GetTopLeft().X && tip < pillar.GetTopRight().X;
    }

    /// <summary>The stick's tip is within the perfect zone around the next pillar's middle.</summary>
    public static bool IsCombo(StickPillar pillar, StickBridge bridge) =>
        MathF.Abs(bridge.GetTopPosition().X - pillar.GetTopMiddle().X) < pillar.DistanceCheckCombo;

    // The street runs along the scene's zero height: characters, gifts and sparks stand on it.
    private const float StreetHeight = 0;

    private static Vector3 GetPositionOnStreet(Vector3 point) => point with { Y = StreetHeight };

    private static void SetPositionKeepY(RectTransform rect, Vector3 position, float y) => StickSpace.Place(rect, position with { Y = y });

    private static void SetPositionWithYRoot(RectTransform rect, Vector3 position) => SetPositionKeepY(rect, position, StreetHeight);

    private void SetPositionPlayerOnPillar(StickPillar pillar) => player.Position = GetPositionOnStreet(pillar.GetPositionPlayer());

    private static void SetPositionStickBridgeOnPillar(StickBridge bridge, StickPillar pillar)
    {
        var at = pillar.GetPositionBridge();
        bridge.Base = new Vector3(at.X, bridge.PaddingBottom, at.Z);
    }

    private void SetPositionGiftOnPillar(StickPillar pillar)
    {
        _ = pillar;
        if (_nextPillar is not null)
            gift.Position = GetPositionOnStreet(_nextPillar.GetPositionBridge());
    }

    private void PlayLooped(string key) => sound?.PlaySfx(key, true);

    private void PlayOnce(string key) => sound?.PlaySfx(key, false);

    private static IEnumerator Wait(float seconds)
    {
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
            yield return null;
    }
}

/// <summary>Runs one action when its object is shown and another when it is hidden.</summary>
public sealed class ShownRelay : Behaviour
{
    public Action? Shown { get; set; }
    public Action? Hidden { get; set; }

    protected override void OnEnable() => Shown?.Invoke();

    protected override void OnDisable() => Hidden?.Invoke();
}
