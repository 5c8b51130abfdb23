/*
 * Shows the quests of one category and turns presses into events, leaving the work to whoever
 * listens. Show activates the board and presses the daily tab, which raises onClickFilter; the
 * answer is expected back through LoadQuestContent. That fills the two lists and clicks the first
 * row, which raises onChangeCurrentQuest and fills the detail pane. Listeners must be attached
 * before Show, or the first filter request is lost.
 */
using Commons.Scripts.Utilities;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>What the quest board's presenter sees of its screen.</summary>
public interface IQuestScreen
{
    event Action? onClaim;
    event Action? onClickGoTo;
    event Action? onCancelQuest;
    event Action? onGotoEntrust;
    event Action<QuestSubType>? onClickFilter;
    /// <summary>
    /// Claim, cancel and go-to carry no quest, so a listener has to remember the one last sent
    /// here.
    /// </summary>
    event Action<QuestModel>? onChangeCurrentQuest;

    /// <summary>
    /// The category only picks the message for an empty board; the quests are not filtered by it
    /// here.
    /// </summary>
    void LoadQuestContent(List<QuestModel> quests, QuestSubType category);

    void Show();

    void Hide();
}

/// <summary>
/// The quest board: seven category tabs over an in-progress list and a claimable list, a detail pane of the chosen
/// quest and its claim, cancel and go-to actions. It only shows data and raises events.
/// </summary>
public sealed partial class QuestScreen : RebuildLayoutComponent, IQuestScreen
{
    public Button btnClose = null!, btnTabMain = null!, btnTabExtra = null!, btnTabEvent = null!, btnTabInstruction = null!,
        btnTabDay = null!, btnTabWeek = null!, btnTabMonth = null!, btnGoTo = null!, btnCancelQuest = null!, btnClaim = null!, btnGotoEntrust = null!;
    public ScrollerWithData<ButtonQuest, QuestModel> scrollerProgress = new(), scrollerDone = new();
    public GroupItem<ItemReward, RewardItemModel> groupItemsRewards = new();
    public GameObject objNoDataTabTime = null!, objNoDataTabMain = null!, objContentLeft = null!, objContentRight = null!;
    public GameObject objTitleTarget = null!, objTitleUnlock = null!, objTitleCondition = null!, objTitleTimeProgress = null!, objTitleDetail = null!;
    public Text tmpTitleContent = null!, tmpTarget = null!, tmpUnlock = null!, tmpCondition = null!, tmpTimeProgress = null!, tmpDetail = null!;
    public Text tmpNumberProgress = null!, tmpNumberDone = null!;
    public ToggleButton expandProgressContent = null!, expandDoneContent = null!;
    public ScrollRect scrollbarContent = null!;

    private SingleSelectButton? _singleTabsCatogory;
    private SingleSelectButton? _singleButtonItem;
    /// <summary>
    /// OnEnable runs again each time the board is activated. Without this flag every reopening
    /// would add another set of listeners, and one press would raise its event several times.
    /// </summary>
    private bool _wired;

    public event Action? onClaim;
    public event Action? onClickGoTo;
    public event Action? onCancelQuest;
    public event Action? onGotoEntrust;
    public event Action<QuestSubType>? onClickFilter;
    public event Action<QuestModel>? onChangeCurrentQuest;

    public IReadOnlyList<Button> TabButtons => [btnTabMain, btnTabExtra, btnTabEvent, btnTabInstruction, btnTabDay, btnTabWeek, btnTabMonth];

    protected override void OnEnable()
    {
        if (_wired)
            return;
        _wired = true;
        btnClose.OnClick.AddListener(ClickClose);
        btnGotoEntrust.OnClick.AddListener(() => onGotoEntrust?.Invoke());
        btnGoTo.OnClick(() => onClickGoTo?.Invoke());
        btnCancelQuest.OnClick.AddListener(() => onCancelQuest?.Invoke());
        btnClaim.OnClick.AddListener(() => onClaim?.Invoke());
        foreach (var (tab, subType) in TabValues())
            tab.OnClick.AddListener(() =>
            {
                // The tab is recoloured before the event goes out, so the choice shows at once
                // even if the quests take time to load.
                ShowChosen(tab);
                onClickFilter?.Invoke(subType);
            });
        foreach (var toggle in new[] { expandProgressContent, expandDoneContent })
        {
            // Folding changes the height of the column, so the layout is rebuilt, and the count of
            // an open list is set in bold.
            toggle.AddListener(_ =>
            {
                RebuildLayout(null);
                RestyleCounts();
            });
            toggle.IsOn = true;
        }
        RestyleCounts();
    }

    public void Show()
    {
        _singleTabsCatogory = new SingleSelectButton().AddEventInteractable().AddButtons([.. TabButtons]);
        GameObject.SetActive(true);
        // Goes through the same listeners as a real press. It must follow the activation, since
        // the first OnEnable is what attaches them.
        btnTabDay.OnClick.Invoke();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The close button: the board's scene goes, the head-up display stays.</summary>
    public void ClickClose() => SceneGameManager.Instance.RemoveScene(SceneNameConfig.QUEST);

    public void LoadQuestContent(List<QuestModel> quests, QuestSubType category)
    {
        objContentLeft.SetActive(false);
        objContentRight.SetActive(false);
        objNoDataTabTime.SetActive(false);
        objNoDataTabMain.SetActive(false);
        (IsPeriod(category) ? objNoDataTabTime : objNoDataTabMain).SetActive(true);
        // A null list counts as empty. The method then stops with both panes hidden and only the
        // placeholder in sight.
        if (quests is not { Count: > 0 })
            return;
        objContentLeft.SetActive(true);
        objContentRight.SetActive(true);
        objNoDataTabTime.SetActive(false);
        objNoDataTabMain.SetActive(false);
        // A new group for each load, so rows of the former list take no part in the choice. It
        // must exist before the scrollers load, because AddToGroup adds to it.
        _singleButtonItem = new SingleSelectButton().AddEventInteractable();
        var progress = quests.Where(q => !q.CheckComplete()).ToList();
        scrollerProgress.Load(progress, AddToGroup);
        tmpNumberProgress.Value = QuestBoardTerms.InProgress(progress.Count);
        // Of one running, one claimable and one already claimed quest, the first goes to the upper
        // list, the second here and the third to neither.
        var done = quests.Where(q => q.CheckCompleteNotDone()).ToList();
        scrollerDone.Load(done, AddToGroup);
        tmpNumberDone.Value = QuestBoardTerms.CanClaim(done.Count);
        // Both lists can be empty although quests is not, and then there is no row to click. The
        // progress list is loaded first, so a running quest is preferred over a claimable one.
        if (_singleButtonItem.Elements.Count > 0)
            _singleButtonItem.ClickFirstButton();
    }

    private void AddToGroup(ButtonQuest cell, QuestModel quest) => _singleButtonItem!.Add(cell.Btn, () =>
    {
        // Listeners learn of the new quest before the detail pane and its action buttons change.
        onChangeCurrentQuest?.Invoke(quest);
        FillDataToContentDetail(quest);
    });

    public void FillDataToContentDetail(QuestModel quest)
    {
        tmpTitleContent.Value = quest.Name ?? string.Empty;
        Line(objTitleTarget, tmpTarget, quest.TargetDescription);
        Line(objTitleUnlock, tmpUnlock, quest.UnlockObject);
        Line(objTitleCondition, tmpCondition, quest.Condition);
        Line(objTitleDetail, tmpDetail, quest.Description);
        // The end date alone decides whether the time line is shown; a start date without one is
        // not displayed.
        var timed = !string.IsNullOrEmpty(quest.EndDate);
        objTitleTimeProgress.SetActive(timed);
        tmpTimeProgress.GameObject.SetActive(timed);
        if (timed)
            tmpTimeProgress.Value = QuestBoardTerms.TimeLine(quest.StartDate, quest.EndDate);
        groupItemsRewards.SetDisableEnable();
        groupItemsRewards.SetData(quest.Reward);
        // 1 is the top of the scroll area; otherwise a new quest would open at the position where
        // the last one was left.
        scrollbarContent.VerticalNormalizedPosition = 1;
        expandProgressContent.IsOn = true;
        expandDoneContent.IsOn = true;
        RestyleCounts();
        var done = quest.CheckDone();
        var complete = quest.CheckComplete();
        // An incomplete quest shows go-to and cancel, a complete but unclaimed one shows claim,
        // and a claimed one shows none of the three.
        btnClaim.GameObject.SetActive(!done && complete);
        btnGoTo.GameObject.SetActive(!complete);
        btnCancelQuest.GameObject.SetActive(!complete);
        // Comes last, since the lines shown or hidden above change the height of the content.
        RebuildLayout(null);
    }

    private static void Line(GameObject title, Text text, string? value)
    {
        var shown = !string.IsNullOrEmpty(value);
        title.SetActive(shown);
        text.GameObject.SetActive(shown);
        if (shown)
            text.Value = value!;
    }

    private void RestyleCounts()
    {
        tmpNumberProgress.FontStyle = expandProgressContent.IsOn ? FontStyle.Bold : FontStyle.Normal;
        tmpNumberDone.FontStyle = expandDoneContent.IsOn ? FontStyle.Bold : FontStyle.Normal;
    }

    private void ShowChosen(Button chosen)
    {
        // All the tabs are repainted, so the former choice turns blue again without having to be
        // remembered.
        foreach (var tab in TabButtons)
            tab.GetComponent<Image>()!.Color = (tab == chosen ? UiTheme.Orange : UiTheme.Blue).Fill;
    }

    private static bool IsPeriod(QuestSubType category) => category is QuestSubType.DAILY or QuestSubType.WEEKLY or QuestSubType.MONTHLY;

    /// <summary>
    /// Pairs each tab with the category its press asks for. A new category needs an entry here, a
    /// button in Tabs and a place in TabButtons.
    /// </summary>
    private IEnumerable<(Button, QuestSubType)> TabValues() =>
    [
        (btnTabMain, QuestSubType.MAIN), (btnTabExtra, QuestSubType.SECONDARY), (btnTabEvent, QuestSubType.EVENT),
        (btnTabInstruction, QuestSubType.INSTRUCTION), (btnTabDay, QuestSubType.DAILY), (btnTabWeek, QuestSubType.WEEKLY),
        (btnTabMonth, QuestSubType.MONTHLY),
    ];
}
