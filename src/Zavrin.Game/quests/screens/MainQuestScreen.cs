/*
 * Shows the main-quest chain and redraws it whenever the current quest reports a change. Build
 * lays out the road, the card, a cover and three popups; InitUI then subscribes to the current
 * quest and draws. Redraw is the single place where the quest's data reaches the screen, and it
 * also gives each stop the popup its tap opens. InitUI and OnDestroy share _current to keep
 * exactly that one subscription in order.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The main-quest chain: a road of numbered stops (done, the current one, locked) and the current quest's card with
/// its step, progress, rewards and its go or claim button. A tap on a stop tells of it: a done stop says so, the
/// current one opens its detail, a locked one says what opens it.
/// </summary>
public sealed class MainQuestScreen : Behaviour
{
    /// <summary>
    /// The road has a fixed length, whatever the chain holds; stops are numbered from 1.
    /// </summary>
    private const int Stops = 6;

    public readonly List<MainQuestItemUI> listUIItem = new();

    public PopupQuestDetail? popupQuestDetail;
    public PopupQuestCompele? popupQuestCompele;
    public PopupQuestLock? popupQuestLock;
    /// <summary>
    /// The quest Redraw is subscribed to, null before InitUI. Replace it only after unsubscribing.
    /// </summary>
    private MainQuestItemVariable? _current;

    public Text? txtName, txtDescription, txtStep, txtProgress;
    public Button? btnAction;
    public RectTransform? rewards;
    public GameObject? cover, card;

    public static MainQuestScreen Build(RectTransform page)
    {
        var screen = page.GameObject.AddComponent<MainQuestScreen>();
        var road = UiFactory.Row(page, "Road", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1000, 84), 90);
        for (var i = 0; i < Stops; i++)
            screen.listUIItem.Add(MainQuestItemUI.Build(road, i + 1));
        var body = UiFactory.Panel(page, new Vector2(1060, 370), UiTheme.Cream, name: "Card");
        UiFactory.Place(body, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1060, 370));
        screen.card = body.GameObject;
        screen.txtName = UiFactory.Label(body, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(screen.txtName.RectTransform, Vector2.Zero, new Vector2(30, 20), new Vector2(720, 44));
        screen.txtDescription = UiFactory.Label(body, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(screen.txtDescription.RectTransform, Vector2.Zero, new Vector2(30, 70), new Vector2(720, 60));
        screen.txtStep = UiFactory.Label(body, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(screen.txtStep.RectTransform, Vector2.Zero, new Vector2(30, 130), new Vector2(720, 40));
        screen.txtProgress = UiFactory.Label(body, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.MiddleRight, bold: true);
        UiFactory.Place(screen.txtProgress.RectTransform, new Vector2(1, 0), new Vector2(-30, 130), new Vector2(240, 40));
        var caption = UiFactory.Label(body, QuestTerms.QUEST_rewards, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(caption.RectTransform, Vector2.Zero, new Vector2(30, 184), new Vector2(300, 30));
        screen.rewards = QuestLook.RewardRow(body, Vector2.Zero, new Vector2(30, 214), new Vector2(640, 150));
        screen.btnAction = UiFactory.Button(body, TextTerms.QUEST_button_go, UiTheme.Green, screen.OnClickAction, new Vector2(260, 72));
        UiFactory.Place(screen.btnAction.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(260, 72));
        // Built after the road and card so that it lies over them.
        var shade = UiFactory.Sliced(page, "Cover", UiSprites.Panel, UiTheme.Paper);
        shade.RectTransform.StretchToParent();
        screen.cover = shade.GameObject;
        screen.cover.SetActive(false);
        screen.popupQuestDetail = PopupQuestDetail.Build(page);
        screen.popupQuestCompele = PopupQuestCompele.Build(page);
        screen.popupQuestLock = PopupQuestLock.Build(page);
        return screen;
    }

    /// <summary>Draws the chain from the current main quest.</summary>
    public void InitUI(MainQuestVariables quests)
    {
        // Without this, a second InitUI would leave Redraw attached twice to the same quest, or
        // attached to one that is no longer shown.
        if (_current is not null)
            _current.OnChange -= Redraw;
        _current = quests.GetCurrentMainQuestVariable();
        _current.OnChange += Redraw;
        Redraw();
    }

    /// <summary>Another tab is open: the chain stays behind it, covered.</summary>
    public void SetCovered(bool covered)
    {
        cover?.SetActive(covered);
        // Moved to the end of the page's children so that it also covers a popup, as an opened one
        // may have moved itself there.
        cover?.Transform.SetAsLastSibling();
    }

    protected override void OnDestroy()
    {
        // The quest can outlive the screen, and its event would otherwise keep calling Redraw on
        // destroyed widgets.
        if (_current is not null)
            _current.OnChange -= Redraw;
    }

    /// <summary>
    /// The button has one action for both going and claiming; the status is not checked here but
    /// left to DoQuest.
    /// </summary>
    private void OnClickAction() => _current?.DoQuest();

    /// <summary>The road from the current quest: stops before it (or all, once it is claimed) done, after it locked.</summary>
    private void Redraw()
    {
        var quest = _current?.Value;
        // Index 0 stands for no quest: no stop is below or equal to it, so the whole road is drawn
        // locked.
        var index = quest?.index ?? 0;
        for (var i = 0; i < listUIItem.Count; i++)
        {
            var number = i + 1;
            // With quest 3 in progress, stops 1 and 2 are done, 3 is current and 4 to 6 are
            // locked. Once quest 3 is DONE, the second test makes all six done. This has to be
            // asked before the test for the current stop, which would otherwise claim stop 3. The
            // popups are looked up when the stop is tapped, not when it is drawn.
            if (number < index || quest?.status == UserQuestStatus2.DONE)
                listUIItem[i].InitDone(number, () => popupQuestCompele?.ShowPopup());
            else if (number == index && _current is not null)
                listUIItem[i].InitCurrent(number, _current, () => popupQuestDetail?.ShowPopup());
            else
                listUIItem[i].InitLock(number, () => popupQuestLock?.ShowPopup());
        }
        // Only the card depends on these, so the road above has already been redrawn when the card
        // is hidden for want of a quest.
        if (quest is null || txtName is null || txtDescription is null || txtStep is null || txtProgress is null || btnAction is null || rewards is null)
        {
            card?.SetActive(false);
            return;
        }
        card?.SetActive(true);
        var step = quest.currentStep;
        txtName.Value = quest.name ?? string.Empty;
        // A quest that stays current although it is DONE marks the end of the chain, so its
        // description gives way to the closing text.
        txtDescription.Value = quest.status == UserQuestStatus2.DONE ? QuestTerms.QUEST_chain_all_done : quest.description ?? string.Empty;
        // As on the display's quest panel: the step counter only among several steps, so one count stands beside the step.
        txtStep.Value = step is null ? string.Empty
            : quest.stepCount > 1 ? QuestTerms.Step(step.questStepIndex, quest.stepCount) + "  " + step.name : step.name ?? string.Empty;
        // Shows a count such as 3/5 while the step runs. A completed quest, or one without a step,
        // has no count worth showing and gets the word instead.
        txtProgress.Value = step is null || quest.status == UserQuestStatus2.COMPLETED
            ? TextTerms.COMMON_complete
            : step.currentValue.ToString(CultureInfo.CurrentCulture) + "/" + step.targetValue.ToString(CultureInfo.CurrentCulture);
        QuestLook.FillRewards(rewards, quest.reward, 0.8f);
        QuestLook.ShowStatus(btnAction, quest.status);
    }
}
