/*
 * Builds the parents' dashboard and switches between its three pages. Build creates the hidden
 * panel, its buttons and its pages, and subscribes to the e-mail change topic; Start then wires
 * the clicks, requests the e-mail and opens the overview tab. Each tab handler passes its button,
 * page, loader and analytics name to Choose, which does the switching. Page loads and e-mail
 * refreshes are started without being awaited, so the screen responds before their data arrives.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The parents' dashboard, past the PIN: the skills, play-time and settings tabs, the parent e-mail line and the way out.</summary>
public sealed class PopupParentMain : Behaviour
{
    public Button btnExit = null!, btnUserEmail = null!, btnTabOverView = null!, btnTabReport = null!, btnTabManage = null!;
    public Text txtUserEmail = null!;
    public ParentsPopupOverView parentsPopupOverView = null!;
    public ParentsPopupReport parentsPopupReport = null!;
    public ParentsPopupManage parentsPopupManage = null!;
    public ParentsVerifyOTPBeforeChangeEmail parentsVerifyOTPBeforeChangeEmail = null!;
    private TopicListener _topics = null!;

    public static PopupParentMain Build(Transform parent, Transform popups)
    {
        var (panel, card, _) = ParentsKit.Screen(parent, "Dashboard", ParentTerms.PARENT_title);
        var main = panel.AddComponent<PopupParentMain>();
        panel.AddComponent<Parent.PopupReport>();
        panel.AddComponent<Parent.ParentsMailController>();
        main.btnExit = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, size: 64);
        UiFactory.Place(main.btnExit.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(64, 64));
        main.btnUserEmail = ParentsKit.Button(card, string.Empty, UiTheme.Teal, new Vector2(-24, 84), new Vector2(390, 48), new Vector2(1, 0));
        main.txtUserEmail = main.btnUserEmail.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        // The tabs stand 10 apart: 24 + 200 ends at 224 and the next starts at 234; 234 + 240 ends
        // at 474 and the last starts at 484. A wider tab means moving those after it.
        main.btnTabOverView = ParentsKit.Button(card, ParentTerms.PARENT_tab_overview, UiTheme.Blue, new Vector2(24, 80), new Vector2(200, 56), new Vector2(0, 0));
        main.btnTabReport = ParentsKit.Button(card, ParentTerms.PARENT_tab_report, UiTheme.Blue, new Vector2(234, 80), new Vector2(240, 56), new Vector2(0, 0));
        main.btnTabManage = ParentsKit.Button(card, ParentTerms.PARENT_tab_manage, UiTheme.Blue, new Vector2(484, 80), new Vector2(200, 56), new Vector2(0, 0));
        foreach (var tab in new[] { main.btnTabOverView, main.btnTabReport, main.btnTabManage })
            ChosenTab.On(tab);
        var pages = UiFactory.Group(card, "Pages", stretch: false);
        // The tabs end at 80 + 56 = 136, so pages placed at 146 leave a gap of 10 beneath them.
        UiFactory.Place(pages, new Vector2(0.5f, 0), new Vector2(0, 146), new Vector2(1060, 500));
        main.parentsPopupOverView = ParentsPopupOverView.Build(pages);
        main.parentsPopupReport = ParentsPopupReport.Build(pages);
        main.parentsPopupManage = ParentsPopupManage.Build(pages, popups);
        main._topics = panel.AddComponent<TopicListener>();
        main._topics.Add(EventName.ON_CHANGE_EMAIL_SUCCEESS, () => _ = main.InitEmail());
        panel.SetActive(false);
        return main;
    }

    /// <summary>
    /// Uses the buttons and pages without null checks, so it has to run after Build has filled them
    /// in.
    /// </summary>
    protected override void Start()
    {
        btnExit.OnClick.AddListener(OnClickBack);
        btnTabOverView.OnClick.AddListener(OnClickTabOverView);
        btnTabReport.OnClick.AddListener(OnClickbtnTabReport);
        btnTabManage.OnClick.AddListener(OnClickbtnTabManage);
        btnUserEmail.OnClick.AddListener(OnClickUserEmail);
        _ = InitEmail();
        OnClickTabOverView();
    }

    public void OnClickTabOverView() => Choose(btnTabOverView, parentsPopupOverView.GameObject, parentsPopupOverView.CallApiInit, AnalyticsNameEvent.PARENT_CLICK_DASHBOARD);

    public void OnClickbtnTabReport() => Choose(btnTabReport, parentsPopupReport.GameObject, parentsPopupReport.CallApiInit, AnalyticsNameEvent.PARENT_CLICK_REPORT);

    public void OnClickbtnTabManage() => Choose(btnTabManage, parentsPopupManage.GameObject, parentsPopupManage.CallApiInit, AnalyticsNameEvent.PARENT_CLICK_CONTROL);

    /// <summary>
    /// Without internet this returns before touching anything, so the previous tab and page stay as
    /// they were. The page must be one of the three compared below, or all of them end up hidden.
    /// </summary>
    private void Choose(Button tab, GameObject page, Func<Task> load, string analytics)
    {
        if (!GameManager.Instance.HasInternet(true))
            return;
        ParentArea.Sound();
        DeActiveButton(tab);
        foreach (var other in new[] { parentsPopupOverView.GameObject, parentsPopupReport.GameObject, parentsPopupManage.GameObject })
            other.SetActive(other == page);
        // The page is made active before its load starts, and the task is dropped, so the
        // analytics event does not wait for the data.
        _ = load();
        AnalyticsManager.Instance.LogEvent(analytics);
    }

    /// <summary>The chosen tab cannot be chosen again until another is.</summary>
    public void DeActiveButton(Button button)
    {
        foreach (var tab in new[] { btnTabOverView, btnTabReport, btnTabManage })
            tab.Interactable = tab != button;
    }

    /// <summary>
    /// Runs from Start and again on the e-mail change topic. A null result keeps the text already
    /// shown, while settings without an e-mail blank it.
    /// </summary>
    public async Task InitEmail()
    {
        var settings = await ParentNotices.OrDefault(APIMasterCall.ParentGetManageSetting(), null!);
        // The panel can be destroyed while the request is pending, hence the check after the await
        // and before the label is written.
        if (settings is not null && !GameObject.IsDestroyed)
            txtUserEmail.Value = settings.Email ?? string.Empty;
    }

    public void OnClickUserEmail()
    {
        parentsVerifyOTPBeforeChangeEmail.GameObject.SetActive(true);
        parentsVerifyOTPBeforeChangeEmail.EnableWhenOpen();
    }

    public void OnClickBack()
    {
        ParentArea.Leave();
        ParentArea.RecheckPlayTime();
    }
}
