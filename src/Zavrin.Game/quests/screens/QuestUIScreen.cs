using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The quest scene's screen: the main-quest chain, the daily quests and the check-in week in three tabs, each with
/// its red dot. It shows the quest data the quest service loaded and asks the server for nothing itself; the week is drawn
/// once per opening, and only the day checked in changes while it is open.
/// </summary>
public sealed class QuestUIScreen : Behaviour
{
    private readonly List<(Button Button, GameObject Page)> _tabs = new();

    public Button? tabButtonMainQuest, tabButtonDailyQuest, tabButtonDailyCheckin, btnBack;
    public TabButtonQuest? btnButtonGroup;
    public GameObject? redDotTabMain, redDotTabDaily, redDotTabCheckIn;
    public MainQuestScreen? MainQuestScreen;
    public DailyQuestSceen? DailyQuestSceen;
    public DailyCheckinScreen? DailyCheckInScreen;

    public int CurrentTab { get; private set; }

    private static QuestDataSO? DataSO => MasterManager.DataManager?.QuestDataSO;

    public static void Register(SceneManager scenes) => scenes.Register(SceneNameConfig.QUEST_NEW, _ => Build());

    public static QuestUIScreen Build()
    {
        var canvas = UiFactory.Canvas("QuestCanvas", 400);
        var screen = canvas.GameObject.AddComponent<QuestUIScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, new Vector2(1200, 660));
        var title = UiFactory.Label(panel, QuestTerms.QUEST_title, UiTheme.TitleText + 4, UiTheme.Title, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(600, 56));
        var pages = GameObject.CreateUI("Pages", panel).RectTransform!;
        UiFactory.Place(pages, new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(1140, 490));
        screen.MainQuestScreen = MainQuestScreen.Build(Page(pages, "MainQuest"));
        screen.DailyQuestSceen = DailyQuestSceen.Build(Page(pages, "DailyQuest"));
        screen.DailyCheckInScreen = DailyCheckinScreen.Build(Page(pages, "DailyCheckIn"));
        // The check-in page lives and goes with the screen.
        screen.DailyCheckInScreen.CheckedIn += screen.OnCheckedIn;
        screen.btnButtonGroup = TabButtonQuest.Build(panel);
        (screen.tabButtonMainQuest, screen.redDotTabMain) = screen.AddTab(0, screen.MainQuestScreen.GameObject, QuestTerms.QUEST_tab_main);
        (screen.tabButtonDailyQuest, screen.redDotTabDaily) = screen.AddTab(1, screen.DailyQuestSceen.GameObject, QuestTerms.QUEST_tab_daily);
        (screen.tabButtonDailyCheckin, screen.redDotTabCheckIn) = screen.AddTab(2, screen.DailyCheckInScreen.GameObject, QuestTerms.QUEST_tab_checkin);
        screen.btnButtonGroup.btnTabMainQuest = screen.tabButtonMainQuest;
        screen.btnButtonGroup.btnTabDailyQuest = screen.tabButtonDailyQuest;
        screen.btnButtonGroup.btnTabDailyCheckIn = screen.tabButtonDailyCheckin;
        screen.btnBack = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, screen.OnButtonClickedBack);
        UiFactory.Place(screen.btnBack.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(22, -22), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        return screen;
    }

    protected override void Start()
    {
        try
        {
            Fill();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debugger.LogException(e, "The quest screen could not draw its quests");
        }
        if (MasterManager.DataManager?.UserDataVariable is { } user && !user.IsCheckIn.Value)
        {
            ShowPanelDailyCheckin();
            user.SetIsCheckIn(true);
        }
        else
        {
            ShowPanelMainQuest();
        }
        ChangeStatusLocalSO.AddEventWithSceneObject(GameObject, UserStatusEnum.IN_QUEST);
    }

    protected override void OnEnable()
    {
        if (DataSO is not { } data)
            return;
        data.MainQuestVariables.OnChange += OnMainChanged;
        data.DailyQuestVariables.OnChange += OnDailyChanged;
        data.DataDailyCheckinVariable.OnChange += OnCheckInWeekChanged;
        EventManager.Instance.AddEvent(EventName.BackSceneQuest, OnBackSceneQuest);
    }

    protected override void OnDisable()
    {
        if (DataSO is { } data)
        {
            data.MainQuestVariables.OnChange -= OnMainChanged;
            data.DailyQuestVariables.OnChange -= OnDailyChanged;
            data.DataDailyCheckinVariable.OnChange -= OnCheckInWeekChanged;
        }
        EventManager.Instance.RemoveEvent(EventName.BackSceneQuest, OnBackSceneQuest);
    }

    public void ShowPanelMainQuest() => ShowTab(0, "ClickMainQuest");

    public void ShowPanelDailyQuest() => ShowTab(1, "ClickDailyQuest");

    public void ShowPanelDailyCheckin()
    {
        ShowTab(2, "ClickDailyReward");
        DailyCheckInScreen?.Show();
    }

    /// <summary>The back button: the scene closes and the world and its display come back.</summary>
    public void OnButtonClickedBack()
    {
        Close();
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }

    private static void OnBackSceneQuest()
    {
        Close();
        EventManager.Instance.Notify(EventName.ShowUIGlobal);
    }

    private static void Close()
    {
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.QUEST_NEW);
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
    }

    private void Fill()
    {
        if (DataSO is not { } data)
            return;
        data.IsAutoClaimCheckin.Value = MasterManager.DataManager?.MobileNotificationSO.DailyCheckinModeAndroid == 1;
        if (DailyCheckInScreen is not null)
            DailyCheckInScreen.isAutoClaim = data.IsAutoClaimCheckin;
        DailyCheckInScreen?.InitUI(data.DataDailyCheckinVariable);
        MainQuestScreen?.InitUI(data.MainQuestVariables);
        DailyQuestSceen?.InitUI(data.DailyQuestVariables);
        SetRedDots();
        // Lit for the whole of a day's first opening, which checks the day in.
        redDotTabCheckIn?.SetActive(MasterManager.DataManager?.UserDataVariable.IsCheckIn.Value == false);
    }

    private void OnMainChanged()
    {
        if (DataSO is { } data)
            MainQuestScreen?.InitUI(data.MainQuestVariables);
        SetRedDots();
    }

    private void OnDailyChanged()
    {
        if (DataSO is { } data)
            DailyQuestSceen?.InitUI(data.DailyQuestVariables);
        SetRedDots();
    }

    // The week can come after the scene opened (the quests load in the background after entering the map): it is
    // drawn then, and offered as the tab's opening would offer it when that tab shows.
    private void OnCheckInWeekChanged()
    {
        if (DataSO is not { } data || DailyCheckInScreen is null)
            return;
        DailyCheckInScreen.InitUI(data.DataDailyCheckinVariable);
        if (CurrentTab == 2)
            DailyCheckInScreen.Show();
    }

    // The day is checked in: nothing waits on the tab any more.
    private void OnCheckedIn() => redDotTabCheckIn?.SetActive(false);

    private void SetRedDots()
    {
        if (DataSO is not { } data)
            return;
        redDotTabMain?.SetActive(data.MainQuestVariables.GetCurrentMainQuestVariable().Value?.status == UserQuestStatus2.COMPLETED);
        redDotTabDaily?.SetActive(data.DailyQuestVariables.DailyQuestItemVariables.Exists(q => q.Value?.status == UserQuestStatus2.COMPLETED));
    }

    private void ShowTab(int index, string analytics)
    {
        CurrentTab = index;
        for (var i = 0; i < _tabs.Count; i++)
        {
            // The chain stays behind the other tabs, as the background of the screen.
            _tabs[i].Page.SetActive(i == index || i == 0);
            _tabs[i].Button.Interactable = i != index;
            _tabs[i].Button.GameObject.GetComponent<Image>()!.Color = (i == index ? UiTheme.Orange : UiTheme.Blue).Fill;
        }
        MainQuestScreen?.SetCovered(index != 0);
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON_LOW);
        AnalyticsManager.Instance.LogEvent(analytics);
    }

    private (Button, GameObject) AddTab(int index, GameObject page, string caption)
    {
        var button = UiFactory.Button(btnButtonGroup!.Bar, caption, UiTheme.Blue, () =>
        {
            switch (index)
            {
                case 0: ShowPanelMainQuest(); break;
                case 1: ShowPanelDailyQuest(); break;
                default: ShowPanelDailyCheckin(); break;
            }
        }, new Vector2(300, 64));
        // The open tab takes no press, yet it reads as the chosen one, at full colour, not as a greyed-out button.
        button.Colors = button.Colors with { Disabled = Color.White };
        var dot = UiFactory.Badge(button.Transform).GameObject;
        dot.SetActive(false);
        _tabs.Add((button, page));
        return (button, dot);
    }

    private static RectTransform Page(RectTransform parent, string name)
    {
        var page = GameObject.CreateUI(name, parent).RectTransform!;
        page.StretchToParent();
        return page;
    }
}
