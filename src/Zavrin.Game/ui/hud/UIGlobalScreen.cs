using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;

namespace Zavrin.UIGlobal;

/// <summary>
/// The in-world head-up display: the player's info and level bar, the feature buttons, two
/// collapsible menus and the tutorial and hint overlays. It owns no game data; it follows the topics
/// that features raise and hides while a feature screen covers the world.
/// </summary>
public partial class UIGlobalScreen : Behaviour
{
    /// <summary>The running head-up display, set when it has started.</summary>
    public static UIGlobalScreen? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<UIGlobalScreen?> InstanceSlot = new();

    /// <summary>Makes this display the running one before it starts, for a host that loads a map in the same frame.</summary>
    public void MakeCurrent() => Instance = this;

    /// <summary>The topics on which the minigame select opens and closes.</summary>
    public static readonly Topic ShowMiniGameSelect = new("ShowMiniGameSelect");

    public static readonly Topic HideMiniGameSelect = new("HideMiniGameSelect");

    public FrameActionExecutor? frameActionExecutorRebuildLayout;
    public RebuildLayouts rebuilder = new();
    public Button? btnSelectMap, btnGoHome, btnMapcity, btnSetting, btnMiniGame, btnEvent, btnMutiplayer, btnMiniMap;
    public GameObject? iconMiniMapDefault, blinkGiftBox;
    public Button? btnProfile, btnTurnOffNavigationLine, btnMailBox;
    public GameObject? blockAction;
    public Button? btnQuest;
    public ButtonFuntionUIGlobal? buttonFuntionUI;
    public GameObject? objMobileInput;

    /// <summary>The movement pad and the jump button inside <see cref="objMobileInput"/>.</summary>
    public Joystick? MovePad { get; private set; }

    public DynamicButton? JumpButton { get; private set; }

    public GameObject? menuTopMoney;
    public Button? btnLearn;
    public Toggle? tgCollapseExpand, tgCollapseExpandSub;
    public GameObject? groupButton, groupButtonBot, groupButtonSub, bgSubMenuOb;
    public MenuTween? tweenGroupButton, tweenGroupButtonBot, tweenGroupButtonSub;
    public GameObject? tweenInventory;
    public GameObject? groupQuest, mapSelection, userInfo, iconCollap, iconCollapSub, blockSubMenu, limitTime, bgQuest;
    public Slider? expSlider;
    public GameObject? fillSlider;
    public Button? btnChat;
    public GameObject? noticeMessageChat;

    /// <summary>The chat notice animation over the chat button; it shows only while it plays.</summary>
    public SkeletonGraphicPlay? animationNoticeChat;
    public Button? btnExitHouse, btnTime, btnBig;
    public GameObject? noticeTime;
    public Text? txtTime, txtLimitTime, txtRemainingClock;
    public RedDotCollap? redDotCollapMainMenu, redDotCollapSubMenu;

    /// <summary>The chat button's red dot; it starts and stops the chat notice animation.</summary>
    public DotCatagory? dotChat;
    public GameObject? objOnlineReward;
    public UIGlobalService uIGlobalService = new();

    /// <summary>Shows the buttons of the features the server switched on, as the current place allows; the shell sets it.</summary>
    public IFeatureDisplay? commonHideFuntion;

    /// <summary>Whether there are unread chat messages; the chat service sets it.</summary>
    public ValueAsset<bool> HasMessageUnread { get; } = new();

    private readonly List<string> _controlActiveKeys = new();
    private bool _inOutSide;
    private GameObject? _hud;
    private Text? txtName, txtLevel, txtGold, txtQuest;

    /// <summary>The gold counter, where rewarded gold flies to.</summary>
    public Transform? IconGold => txtGold?.Transform.Parent;
    private List<TopicObserver> _topics = new();
    private List<(Button? Button, Action Handler)> _buttons = new();

    public static UserDataVariable? _myData => MasterManager.DataManager?.UserDataVariable;

    public Button? BtnEvent => btnEvent;

    /// <summary>The Events button's dot; the events feature drives it from the events' own flags.</summary>
    public GameObject? redDotEvent;

    /// <summary>The flight of sweets to a button.</summary>
    public PopupEffectObjectMove? PopupEffectObjectMove => popupEffectObjectMove;

    private PopupEffectObjectMove? popupEffectObjectMove;
    public Button? BtnMiniGame => btnMiniGame;
    public Button? BtnQuest => btnQuest;
    public Button? BtnLearn => btnLearn;
    public Button? BtnMutiplayer => btnMutiplayer;
    public ButtonFuntionUIGlobal? ButtonFuntionUI => buttonFuntionUI;

    /// <summary>Whether the head-up display is showing.</summary>
    public bool IsShown => _hud is { ActiveSelf: true };

    /// <summary>The keys of the callers that keep the display hidden.</summary>
    public IReadOnlyList<string> ControlActiveKeys => _controlActiveKeys;

    public bool InOutSide => _inOutSide;

    public static void NotifyHideUIGlobal()
    {
        EventManager.Instance.Notify(EventName.LockCamera);
        EventManager.Instance.Notify(EventName.HideUIMyHouse);
        EventManager.Instance.Notify(EventName.HideUIGlobal);
    }

    public static void NotifyOpenIGlobal()
    {
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }

    protected override void Start()
    {
        _topics = TopicTable();
        foreach (var observer in _topics)
            EventManager.Instance.AddEvent(observer);
        btnMailBox?.OnClick.AddListener(OpenMailBox);
        if (_myData is { } user)
        {
            user.UserDataEvent += OnUserChanged;
            user.AvatarFrameUniqueName.Changed += OnAvatarFrameChanged;
            user.TotalExp.Changed += OnExpChanged;
            user.ExpToNextLevel.Changed += OnExpChanged;
            // The level and the gold follow the player's values by themselves (the gold shortened, 12.5K): a new record
            // is announced before its values are stored, so a look-up on that announcement would show the old ones.
            if (txtLevel is not null)
                txtLevel.GameObject.AddComponent<TextIntDisplay>().Bind(user.Level, txtLevel);
            if (txtGold is not null)
                txtGold.GameObject.AddComponent<TextLongDisplay>().Bind(user.TotalGold, txtGold);
        }
        _buttons = ButtonTable();
        foreach (var (button, handler) in _buttons)
            button?.OnClick.AddListener(handler);
        tgCollapseExpand?.OnValueChanged.AddListener(OnCollapseExpand);
        tgCollapseExpandSub?.OnValueChanged.AddListener(OnCollapseExpandSub);
        HasMessageUnread.Changed += OnChatNoticesChange;
        if (MasterManager.DataManager is { } remain)
            remain.RemainTime.Changed += ShowTimeLeft;

        var data = MasterManager.DataManager;
        if (data is { IsLogged: false })
        {
            data.RedDotSo.GetData();
            data.RedDotSo.Raise();
        }
        if (data is not null)
            data.IsLogged = true;

        ShowMainUi();
        InitMine();
        SetValueExpSlider();
        HandleParentTime();
        blinkGiftBox?.SetActive(false);
        iconMiniMapDefault?.SetActive(true);
        btnChat?.GameObject.SetActive(false);
        OnChatNoticesChange(HasMessageUnread.Value);
        if (data is not null)
        {
            data.UiGlobalConfigSO.ResetAllButtons();
            SetTextLimitTime();
            data.UpdateConfigSO.UpdateUIGlobalConfig(data.UiGlobalConfigSO, true);
        }
        if (dotChat is not null && animationNoticeChat is not null)
        {
            dotChat.OnNotice = animationNoticeChat.Play;
            dotChat.OnWithoutNotice = animationNoticeChat.Stop;
        }
        Instance = this;
        frameActionExecutorRebuildLayout?.SetFrameCount(20).SetAction(Rebuild);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        foreach (var observer in _topics)
            EventManager.Instance.RemoveEvent(observer);
        HasMessageUnread.Changed -= OnChatNoticesChange;
        if (MasterManager.DataManager is { } remain)
            remain.RemainTime.Changed -= ShowTimeLeft;
        if (_myData is { } user)
        {
            user.UserDataEvent -= OnUserChanged;
            user.AvatarFrameUniqueName.Changed -= OnAvatarFrameChanged;
            user.TotalExp.Changed -= OnExpChanged;
            user.ExpToNextLevel.Changed -= OnExpChanged;
        }
        foreach (var (button, handler) in _buttons)
            button?.OnClick.RemoveListener(handler);
        btnMailBox?.OnClick.RemoveListener(OpenMailBox);
        commonHideFuntion?.Apply(FeatureDisplay.MainGame);
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private List<TopicObserver> TopicTable() =>
    [
        EventName.LockCamera.Observer(HideUIGlobal),
        EventName.UnlockCamera.Observer(ShowUiGlobal),
        EventName.ChangeName.Observer(HandleChangeDisplayName),
        EventName.ON_HIDE_UI_MYHOUSE.Observer(() => SetUpUIInMainGame()),
        EventName.UI_GLOBAL_MY_HOUSE.Observer(() => SetUpUIInMyHouse()),
        EventName.ON_OPEN_SELECT_MAP.Observer(ShowSelectedMap),
        EventName.ON_CLOSE_SELECT_MAP.Observer(HideSelectedMap),
        EventName.UI_GLOBAL_MY_HOUSE.Observer(InitUIMyHouse),
        EventName.OpenSceneQuest.Observer(OpenSceneQuest),
        EventName.UI_GLOBAL_TUTORIAL.Observer(() => SetUpUIInTutorial()),
        EventName.UI_GLOBAL_TUTORIAL_START.Observer(() => SetUpUITutorialStart()),
        EventName.UI_GLOBAL_END_TUTORIAL.Observer(() => SetUpUIEndTutorial()),
        EventName.UI_GLOBAL_TUTORIAL_INVENTORY.Observer(() => SetUpUITutorialInventory()),
        EventName.UI_GLOBAL_TUTORIAL_BACK_INVENTORY.Observer(() => SetUpUITutorialBackInventory()),
        EventName.UI_GLOBAL_TUTORIAL_HAND_INVENTORY.Observer(() => SetUpUIHandInventory()),
        EventName.UI_GLOBAL_TUTORIAL_BACK_MINIGAME.Observer(() => SetUpUITutorialBackMiniGame()),
        EventName.UI_GLOBAL_TUTORIAL_SHOP.Observer(() => SetUpUITutorialShop()),
        EventName.UI_GLOBAL_TUTORIAL_BACK_SHOP.Observer(() => SetUpUITutorialBackShop()),
        EventName.UI_GLOBAL_HAND_SHOP.Observer(() => SetUpUIHandShop()),
        EventName.UI_GLOBAL_TUTORIAL_QUEST.Observer(() => SetUpUITutorialQuest()),
        EventName.UI_SELECT_MINIGAME.Observer(() => UISelectMiniGame()),
        EventName.UI_GLOBAL_TUTORIAL_OFF_HAND_INVENTORY.Observer(() => SetUpUIOffHandInventory()),
        EventName.BLOCK_SPAWN.Observer(BlockSpawn),
        EventName.MYHOUSE_START_TUTORIAL.Observer(() => SetUpUITutorialUpgradeHouse()),
        EventName.MYHOUSE_END_TUTORIAL.Observer(() => SetUpUIEndTutorialUpgradeHouse()),
        EventName.UI_GLOBAL_HINT_QUEST.Observer(SetUpUIHintHandQuest),
        EventName.UI_GLOBAL_HINT_LEARNING.Observer(SetUpUIHintHandLearning),
        EventName.UI_GLOBAL_HINT_AREA.Observer(SetUpUIHintHandArea),
        EventName.UI_GLOBAL_HINT_HOME.Observer(SetUpUIHintHandHome),
        EventName.UI_GLOBAL_HINT_GAME.Observer(SetUpUIHintHandGame),
        EventName.UI_GLOBAL_HINT_OFF_CANVAS.Observer(() => SetUIOffCanvasHint()),
        EventName.BlockAction.Observer(BlockButtonFunction),
        EventName.UnBlockAction.Observer(UnBlockButtonFuncrion),
        EventName.EnableButtonTurnOffNavigationLine.Observer(EnableButtonTurnOffNavigationLine),
        EventName.DisableButtonTurnOffNavigationLine.Observer(DisableButtonTurnOffNavigationLine),
        EventName.ShowMiniGame.Observer(ShowMiniGame),
        EventName.LoadLastScreen.Observer(ShowMiniGame),
        EventName.SET_UI_CLOCK_UIGLOBAL.Observer(SetUIRealtime),
        EventName.OpenInsideHomeRaise.Observer(OpenInsideHome),
        EventName.ShowUIMyHouse.Observer(() => ShowUIMyHouse()),
        EventName.ShowCollapseExpandSub.Observer(ShowCollapseExpandSub),
        EventName.RebuildUIGlobal.Observer(RebuildUIGlobal),
        EventName.TweenPlayerInventory.Observer(() => TweenPlayerInventory()),
        EventName.REQUEST_LOAD_SCENE_EVENT.Observer(OpenEvent),
        EventName.SpawnLetterGiftBox.Observer(() => OnLetterGiftBoxSpawn()),
        EventName.ActiveUIGlobalByKey.Observer(ActiveUIGlobal),
        EventName.DeactiveUIGlobalByKey.Observer(DeactiveUIGlobal),
    ];

    private List<(Button?, Action)> ButtonTable() =>
    [
        (btnGoHome, OnClickGoHome),
        (btnMapcity, OnClickMapCity),
        (btnSetting, uIGlobalService.OnClickSetting),
        (btnProfile, PrepareProfileData),
        (btnLearn, uIGlobalService.OnclickLearn),
        (btnMiniGame, ClickBtnMiniGame),
        (btnEvent, OnCLickButtonEvent),
        (btnMutiplayer, ClickBtnMutiplayer),
        (btnChat, OpenChat),
        (btnExitHouse, OnClickExitHouse),
        (btnBig, OnClickBigButton),
        (btnTime, LoadTime),
        (btnQuest, uIGlobalService.OnClickButtonQuest),
        (btnMiniMap, ClickMiniMap),
        (btnSelectMap, () => EventManager.Instance.Notify(EventName.ON_OPEN_SELECT_MAP)),
        (btnTurnOffNavigationLine, ClickTurOffNavigationLine),
    ];

    // Topic handlers
    // The idle hint belongs to the display: it goes with it (a game opening over the city must not start under it).
    private void HideUIGlobal()
    {
        _hud?.SetActive(false);
        PopupManager.Instance.HideHintPopup();
    }

    private void ShowUiGlobal(bool _)
    {
        if (_controlActiveKeys.Count == 0)
            _hud?.SetActive(true);
    }

    private void ActiveUIGlobal(string key)
    {
        _controlActiveKeys.Remove(key);
    }

    private void DeactiveUIGlobal(string key)
    {
        if (!_controlActiveKeys.Contains(key))
            _controlActiveKeys.Add(key);
    }

    private void HandleChangeDisplayName() => InitMine();

    private void ShowSelectedMap() => mapSelection?.SetActive(true);

    private void HideSelectedMap() => mapSelection?.SetActive(false);

    private void OpenSceneQuest() => uIGlobalService.OnClickButtonQuest();

    private void BlockButtonFunction() => blockAction?.SetActive(true);

    private void UnBlockButtonFuncrion() => blockAction?.SetActive(false);

    private void EnableButtonTurnOffNavigationLine() => btnTurnOffNavigationLine?.GameObject.SetActive(true);

    private void DisableButtonTurnOffNavigationLine() => btnTurnOffNavigationLine?.GameObject.SetActive(false);

    /// <summary>The clock shows while the parents' play-time limit counts down.</summary>
    private void SetUIRealtime() => btnTime?.GameObject.SetActive(MasterManager.DataManager?.RemainTime.Value >= 0);

    /// <summary>Data: true while the inside of the house is shown.</summary>
    private void OpenInsideHome(bool inside) => _inOutSide = !inside;

    private void ShowCollapseExpandSub(bool on)
    {
        if (tgCollapseExpandSub is not null)
            tgCollapseExpandSub.IsOn = on;
    }

    private void RebuildUIGlobal() => frameActionExecutorRebuildLayout?.Begin();

    private void InitUIMyHouse()
    {
        rebuilder.Rebuild();
        _inOutSide = true;
    }

    /// <summary>Opens the minigame select; while the game has none yet, a notice says the games are on their way.</summary>
    private void ShowMiniGame()
    {
        if (EventManager.Instance.HasObservers(ShowMiniGameSelect))
            EventManager.Instance.Notify(ShowMiniGameSelect);
        else
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.MINIGAME_coming_soon, TextTerms.COMMON_button_close, null, true);
    }

    private void ShowUIMyHouse()
    {
        btnTurnOffNavigationLine?.GameObject.SetActive(false);
        EventManager.Instance.Notify(EventName.DISABLE_LINE_NAVIGATION);
    }

    private void OnLetterGiftBoxSpawn()
    {
        blinkGiftBox?.SetActive(true);
        iconMiniMapDefault?.SetActive(false);
    }

    private void TweenPlayerInventory()
    {
        if (tweenInventory is null)
            return;
        var target = tweenInventory.Transform;
        target.KillTweens();
        target.LocalScale = System.Numerics.Vector3.One;
        target.ScaleTo(1.25f, 0.18f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }

    // Player info
    private void OnUserChanged(UserModel? user) => InitMine();

    private void OnAvatarFrameChanged(string frame) => InitMine();

    /// <summary>Raised each time the player card shows the player again; the avatar drawn on the card follows it.</summary>
    public event Action? PlayerShown;

    /// <summary>Where the player's avatar and frame are drawn: the profile button of the card.</summary>
    public RectTransform? AvatarSlot => btnProfile?.GameObject.RectTransform;

    /// <summary>The quest panel's line, which the quests fill in.</summary>
    public Text? QuestLine => txtQuest;

    private void OnExpChanged(long value) => SetValueExpSlider();

    /// <summary>Shows the player's name.</summary>
    private void InitMine()
    {
        var user = _myData;
        if (user is null)
            return;
        if (txtName is not null)
            txtName.Value = user.DisplayName.Value;
        PlayerShown?.Invoke();
    }

    public void SetValueExpSlider()
    {
        var user = _myData;
        if (user is null || expSlider is null || fillSlider is null)
            return;
        if (user.TotalExp.Value == 0)
        {
            fillSlider.SetActive(false);
            return;
        }
        fillSlider.SetActive(true);
        expSlider.Value = user.ExpToNextLevel.Value == 0 ? 1 : (float)user.TotalExp.Value / user.ExpToNextLevel.Value;
    }

    /// <summary>The level bar's fill, 0 when it is hidden.</summary>
    public float LevelBarFill => fillSlider is { ActiveSelf: true } && expSlider is not null ? expSlider.Value : 0;

    private void HandleParentTime()
    {
        var remain = MasterManager.DataManager?.RemainTime;
        Debugger.Log("MasterManager.DataManager.RemainTime " + remain?.Value, LogLevel.NORMAL);
        btnTime?.GameObject.SetActive(remain is not null && remain.Value != -1);
        ShowTimeLeft(remain?.Value ?? -1);
    }

    private void SetTextLimitTime() => ShowTimeLeft(MasterManager.DataManager?.RemainTime.Value ?? -1);

    /// <summary>The play-time notice: the time left today, then the rest reminder (the clock itself is the parents' area's).</summary>
    private void ShowTimeLeft(int minutes)
    {
        if (txtLimitTime is null || MasterManager.DataManager is not { } data)
            return;
        var warning = TextTerms.Format(TextTerms.WARNING_maingame_playtime, data.LimitTimePlaySO.LimitTimePlay);
        txtLimitTime.Value = minutes >= 0 ? TextTerms.Format(TextTerms.HUD_time_left, minutes) + "\n" + warning : warning;
    }

    public void LoadTime()
    {
        noticeTime?.SetActive(true);
        btnBig?.GameObject.SetActive(true);
    }

    private void OnClickBigButton()
    {
        noticeTime?.SetActive(false);
        btnBig?.GameObject.SetActive(false);
    }

    private void OnChatNoticesChange(bool unread)
    {
        noticeMessageChat?.SetActive(unread);
        if (dotChat is null)
        {
            Debugger.Log("dotChat chưa được gán hoặc bị null.", LogLevel.WARNING);
            return;
        }
        dotChat.OnNotice ??= () => Debugger.Log("Hành động mặc định cho OnNotice", LogLevel.NORMAL);
        dotChat.OnWithoutNotice ??= () => Debugger.Log("Hành động mặc định cho OnWithoutNotice", LogLevel.NORMAL);
        if (unread)
            dotChat.OnNotice();
        else
            dotChat.OnWithoutNotice();
    }

    public void SetActiveGroupQuest(bool active) => groupQuest?.SetActive(active);

    public void ShowBtnExit() => btnExitHouse?.GameObject.SetActive(true);

    public void HideBtnExit() => btnExitHouse?.GameObject.SetActive(false);

    private void Rebuild() => rebuilder.RebuildAllRect();
}
