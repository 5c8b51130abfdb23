using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Tweening;
using Zavrin.UIGlobal;

namespace Zavrin;

/// <summary>
/// The newbie tutorial of the "Tutorial" scene: seven steps the server keeps (mascot, gift, bag and outfit, the first
/// minigame, the mascot again, off to the city), resumed at the saved step whenever the scene starts. A topic moves
/// the tutorial on only while the sub-step that waits for it is current, and a save is never started twice.
/// </summary>
public sealed partial class TutorialManager : Behaviour
{
    public const string FirstStartKey = "FristNewBieStart";
    public const string FirstGoToMainGameKey = "FIRST_GOTO_MAINGAME";
    public const int StepCount = 7;

    public BaseNPC? npcZavibot, npcMasterGame, npcGift;
    public NpcPointer? handZavibot, handGift, handGameMaster;
    public EventAnimationTrigger? aniGift;
    public GiftAnimation? animator;
    public TutorialLook? look;
    public List<RewardItemModel>? _rewardItemDTOs;

    private readonly TutorialProgress _progress = new();
    private readonly TutorialStepSaves _saves = new();
    private bool _isReceiveJoystick;
    private bool _started;

    /// <summary>The topics the current sub-step waits for; empty while it waits for none.</summary>
    public IReadOnlyCollection<Topic> Awaited => _progress.Awaited;

    public TutorialStepSaves Saves => _saves;

    /// <summary>Set once the scene's NPCs are there and the step list has started.</summary>
    public bool Started => _started;

    public static TutorialManager? Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }
    private static readonly RuntimeLocal<TutorialManager?> CurrentSlot = new();

    private static UserDataVariable? User => MasterManager.DataManager?.UserDataVariable;

    private static int SavedStep => User?.CurrentStepNewbie.Value ?? 1;

    private TopicObserver[] Topics =>
    [
        EventName.BACK_INVENTORY.Observer(HandleBackInventory),
        EventName.CLICK_INVENTORY.Observer(HandleClickInventory),
        EventName.CLICK_ITEM_INVENTORY.Observer(HandleClickInventory),
        EventName.DONE_MINIGAME.Observer(HandleDoneMiniGame),
        EventName.BACK_SHOP.Observer(HandleBackShop),
    ];

    public void HandleBackInventory() => OnTopic(EventName.BACK_INVENTORY, saves: true);

    /// <summary>The bag or one of its items was tapped: whichever of the two the current sub-step waits for.</summary>
    public void HandleClickInventory()
    {
        if (!OnTopic(EventName.CLICK_INVENTORY, saves: false))
            OnTopic(EventName.CLICK_ITEM_INVENTORY, saves: false);
    }

    public void HandleDoneMiniGame() => OnTopic(EventName.DONE_MINIGAME, saves: true);

    public void HandleBackShop() => OnTopic(EventName.BACK_SHOP, saves: true);

    private readonly List<TopicObserver> _observers = new();

    protected override void Awake()
    {
        Current = this;
        look = TutorialLook.Build(Transform);
        look.Skip.OnClick.AddListener(OnClickSkipTutorial);
    }

    protected override void Update()
    {
        if (_isReceiveJoystick)
            InputManager.SetIdlePlayerAction?.Invoke();
        if (!_started && NPCFactory.Instance is { IsInitialized: true } factory)
            SceneStart(factory);
    }

    private void SceneStart(NPCFactory factory)
    {
        _started = true;
        npcZavibot = factory.NPCs.FirstOrDefault(n => n.NpcType == ENPCType.NPC_1_ZAVIBOT);
        npcMasterGame = factory.NPCs.FirstOrDefault(n => n.NpcType == ENPCType.NPC_6_GAMEMASTER);
        npcGift = factory.NPCs.FirstOrDefault(n => n.NpcType == ENPCType.NPC_0_GIFT);
        // The town's other NPCs stay out of the tutorial: only the guide's three can be met.
        foreach (var npc in factory.NPCs.Except([npcZavibot, npcMasterGame, npcGift]))
            npc?.GameObject.SetActive(false);
        handZavibot = Pointer(npcZavibot, "HandZavibot");
        handGift = Pointer(npcGift, "HandGift");
        handGameMaster = Pointer(npcMasterGame, "HandGameMaster");
        if (npcGift is not null)
        {
            animator = npcGift.GameObject.AddComponent<GiftAnimation>();
            aniGift = npcGift.GameObject.AddComponent<EventAnimationTrigger>();
            animator.trigger = aniGift;
            aniGift.OnExcuteWithParameter = OnExcuteWithParameter;
        }
        SoundManager.Instance.PlayMainCityBGM();
        foreach (var observer in Topics)
        {
            _observers.Add(observer);
            EventManager.Instance.AddEvent(observer);
        }
        SetData();
        if (SavedStep == 6 && npcMasterGame is not null && World.CitySetup.Current is { } city)
            city.Player.PlaceAt(npcMasterGame.Transform.Position + npcMasterGame.Transform.Forward * 3f);
    }

    private NpcPointer? Pointer(BaseNPC? npc, string name) => npc is null || look is null ? null : NpcPointer.Create(look.Canvas.Transform, npc.Transform, name);

    public void SetData()
    {
        var firstStart = TutorialStepSaves.UserKey(FirstStartKey);
        if (!SaveSystem.Instance.HasKey(firstStart))
        {
            AnalyticsManager.Instance.LogEvent("NewbieStart");
            SaveSystem.Instance.SetBool(firstStart, true);
        }
        var mainGameKey = (User?.Value?.Id ?? string.Empty) + FirstGoToMainGameKey;
        var activity = SaveSystem.Instance.HasKey(mainGameKey) ? KeyAction.TIME_GO_TO_MAIN_GAME_FROM_LOGIN : "TimeGotoMainGame";
        SaveSystem.Instance.SetBool(mainGameKey, true);
        SaveDataUserActivity.Instance.TrackingTime.GetEndAndClear(KeyAction.TIME_GO_TO_MAIN_GAME_FROM_LOGIN, DateTime.UtcNow,
            seconds => SaveDataUserActivity.Instance.AddActionCommon(activity, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        ChangeStatusUserSO.AddEventWithSceneObject(GameObject, UserStatusEnum.TUTORIAL);
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.TUTORIAL);
        AllTutorial();
    }

    /// <summary>The seven steps, the first saved-step − 1 of them dropped: the saved step N starts step N.</summary>
    public void AllTutorial() =>
        _progress.StartAll([StartStepOne, StartStepTwo, StartStepThree, StartStepFour, StartStepFive, StartStepSix, StartStepSeven], SavedStep);

    /// <summary>Leaves for the city; the trip closes the "Tutorial" scene once the city is there.</summary>
    public void BackToCityMap()
    {
        GameServices.Get<IFunctionCommonService>().GoCityMapFrom(UIGlobalService.Scenes.Tutorial, null);
        EventManager.Instance.Notify(EventName.UI_GLOBAL_END_TUTORIAL);
    }

    /// <summary>Moves on when the current sub-step waits for the topic and no save is pending; whether it did.</summary>
    private bool OnTopic(Topic topic, bool saves)
    {
        if (_saves.InFlight || !_progress.Take(topic))
            return false;
        if (saves)
            SaveThen(_ => End()).Forget("Newbie step save");
        else
            End();
        return true;
    }

    /// <summary>Saves one step, then runs <paramref name="then"/> with the reply (null when the save failed).</summary>
    private async Task SaveThen(Action<UpdateStepNewbieResult?> then)
    {
        var reply = await _saves.SaveNewbie();
        if (this.IsAlive())
            then(reply);
    }

    private void Run(params Action[] subSteps) => _progress.Run(subSteps);

    private void Await(params Topic[] topics) => _progress.Await(topics);

    private void End() => _progress.End();

    private void Done() => _progress.Done();

    private void Hold() => _isReceiveJoystick = true;

    private void Release() => _isReceiveJoystick = false;

    public bool IsHeld => _isReceiveJoystick;

    private static void Step(int step)
    {
        AnalyticsManager.Instance.LogEventWithParameter("NewbieStep", new Dictionary<string, object?> { ["Step"] = step });
        SaveDataUserActivity.Instance.AddActionCommon(KeyAction.PLAY_STEP_NEWBIE, step.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ShowLineToZavibot() => ShowLineTo(npcZavibot, handZavibot);

    public void ShowLineToGift() => ShowLineTo(npcGift, handGift);

    public void ShowLineToMasterGame() => ShowLineTo(npcMasterGame, handGameMaster);

    /// <summary>The guide line to the NPC, which the child cannot switch off, with only that NPC's hand and ring shown.</summary>
    private void ShowLineTo(BaseNPC? npc, NpcPointer? hand)
    {
        if (npc is not null)
        {
            EventManager.Instance.Notify(EventName.ENABLE_LINE_NAVIGATION, npc.Transform.Position);
            EventManager.Instance.Notify(EventName.DisableButtonTurnOffNavigationLine);
            FaceNpc(npc);
        }
        ShowHandNpc(hand);
        ShowVFXNPC(hand);
    }

    /// <summary>
    /// Turns the child to the NPC with the camera behind her: the next NPC may stand behind the camera (the gift does,
    /// seen from the mascot), and its hand would then be out of view.
    /// </summary>
    private static void FaceNpc(BaseNPC npc)
    {
        if (World.CitySetup.Current is not { } city)
            return;
        var player = city.Player.Transform;
        var at = npc.Transform.Position with { Y = player.Position.Y };
        if (System.Numerics.Vector3.DistanceSquared(at, player.Position) < 0.01f)
            return;
        player.LookAt(at);
        city.Camera.BehindTarget();
    }

    /// <summary>Hides the three hands, then shows the one given (none for null).</summary>
    public void ShowHandNpc(NpcPointer? hand)
    {
        foreach (var pointer in (NpcPointer?[])[handZavibot, handGift, handGameMaster])
            pointer?.GameObject.SetActive(ReferenceEquals(pointer, hand));
    }

    /// <summary>Hides the three rings, then shows the given hand's NPC's ring.</summary>
    public void ShowVFXNPC(NpcPointer? hand)
    {
        foreach (var pointer in (NpcPointer?[])[handZavibot, handGift, handGameMaster])
            pointer?.ring?.SetActive(ReferenceEquals(pointer, hand));
    }

    private static void After(float seconds, Action action) => Tweens.DelayedCall(seconds, action, ignoreTimeScale: true);

    private static bool Online(bool popup) => GameManager.Instance.HasInternet(popup);

    /// <summary>Watches the connection each frame until it drops, then tells the child once (when asked to).</summary>
    private async Task CheckInternet(bool isShowPopup)
    {
        while (this.IsAlive() && GameManager.Instance.HasInternet(false))
            await Engine.Runtime.EngineRuntime.Current.Frames.NextFrame();
        if (isShowPopup && this.IsAlive())
            GameManager.Instance.HasInternet(true);
    }

    protected override void OnDestroy()
    {
        foreach (var observer in _observers)
            EventManager.Instance.RemoveEvent(observer);
        _observers.Clear();
        look?.Skip.OnClick.RemoveListener(OnClickSkipTutorial);
        if (Current == this)
            Current = null;
    }
}
