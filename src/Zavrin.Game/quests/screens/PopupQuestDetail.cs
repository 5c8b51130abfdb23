/*
 * Opens a panel with the current main quest's details and lets the player act on it or close it.
 * Build leaves the popup hidden; ShowPopup then reads the quest through SetupData, which fills the
 * texts, the rewards and the button before the panel appears. The content is a picture of that
 * moment, since nothing here listens for changes while it is open. Closing goes through HidePopup,
 * which also ends the button's pulse, so each opening starts from a button at rest.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The current main quest in detail over the quest chain: its title, story, step progress, its first rewards and one
/// button that goes to the quest or takes its reward. Shown in place in the quest scene, never queued.
/// </summary>
public sealed class PopupQuestDetail : Behaviour
{
    /// <summary>
    /// May be set from outside; SetupData looks up the current quest itself only when this is null
    /// or has no value.
    /// </summary>
    public MainQuestItemVariable? DataSO;
    public Text? textTitle, textDescription, textStepProgress, textStepTitle;
    public GameObject? objStepTitle, objStepTitleComplete;
    public RectTransform? rootReward;
    public Button? btnItem;
    public Image? imgBtn;
    public Text? txtBtn;

    /// <summary>The button's faces: 0 for a quest already done, 1 for an active one.</summary>
    public readonly List<ButtonStyle> colorsButton = [UiTheme.Gray, UiTheme.Green];

    /// <summary>Most rewards shown.</summary>
    public int limitedReward = 2;

    /// <summary>
    /// Null when no pulse has been started or the last one was stopped; only StartAttention and
    /// StopAttention write it.
    /// </summary>
    private Tween? _tweenPlayer;

    public static PopupQuestDetail Build(Transform parent)
    {
        var root = UiFactory.Group(parent, nameof(PopupQuestDetail));
        var popup = root.GameObject.AddComponent<PopupQuestDetail>();
        // A tap on the backdrop closes the popup just as the close button does.
        UiFactory.ModalBackdrop(root, popup.OnClickBtnClose);
        var panel = UiFactory.Panel(root, new Vector2(760, 470));
        popup.textTitle = UiFactory.Label(panel, string.Empty, UiTheme.TitleText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(popup.textTitle.RectTransform, Vector2.Zero, new Vector2(30, 24), new Vector2(620, 44));
        popup.textDescription = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.InkSoft, TextAnchor.UpperLeft);
        UiFactory.Place(popup.textDescription.RectTransform, Vector2.Zero, new Vector2(30, 74), new Vector2(700, 60));
        popup.textStepProgress = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft, bold: true);
        // Needed for the colour tag that SetupData puts around the step number; otherwise the tag
        // would show as plain text.
        popup.textStepProgress.RichText = true;
        UiFactory.Place(popup.textStepProgress.RectTransform, Vector2.Zero, new Vector2(30, 140), new Vector2(700, 34));
        popup.objStepTitle = UiFactory.Group(panel, "StepTitle", stretch: false).GameObject;
        UiFactory.Place(popup.objStepTitle.RectTransform!, Vector2.Zero, new Vector2(30, 176), new Vector2(700, 34));
        popup.objStepTitleComplete = UiFactory.Group(panel, "StepTitleComplete", stretch: false).GameObject;
        // Lies on the same spot as StepTitle, and SetupData switches on only one of them. The
        // shared text starts at 70, which leaves room for the 30 wide check mark that begins at
        // 30.
        UiFactory.Place(popup.objStepTitleComplete.RectTransform!, Vector2.Zero, new Vector2(30, 176), new Vector2(700, 34));
        UiFactory.Icon(popup.objStepTitleComplete.Transform, UiIcon.Check, 30, UiTheme.Green.Fill);
        popup.textStepTitle = UiFactory.Label(panel, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft);
        UiFactory.Place(popup.textStepTitle.RectTransform, Vector2.Zero, new Vector2(70, 176), new Vector2(660, 34));
        popup.rootReward = QuestLook.RewardRow(panel, Vector2.Zero, new Vector2(30, 220), new Vector2(420, MainQuestRewardItemUI.Size));
        popup.btnItem = UiFactory.Button(panel, TextTerms.QUEST_button_go, UiTheme.Green, popup.OnClickGo, new Vector2(240, 72));
        UiFactory.Place(popup.btnItem.GameObject.RectTransform!, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(240, 72));
        popup.imgBtn = popup.btnItem.GameObject.GetComponent<Image>();
        popup.txtBtn = QuestLook.CaptionOf(popup.btnItem);
        var close = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, popup.OnClickBtnClose);
        UiFactory.Place(close.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(22, -22), new Vector2(UiTheme.IconButtonSize, UiTheme.IconButtonSize));
        root.GameObject.SetActive(false);
        return popup;
    }

    public void ShowPopup()
    {
        // Filled before it is switched on, so the previous opening's content is not seen.
        SetupData();
        GameObject.SetActive(true);
        // Puts the popup in front of its siblings on the page, whatever was moved there since.
        GameObject.Transform.SetAsLastSibling();
        SoundManager.Instance.PlaySFX(SFX_NAME.BUTTON);
    }

    /// <summary>Goes to the quest, or takes its reward, as the quest's own action does.</summary>
    public void OnClickGo()
    {
        // Asks for the current quest afresh instead of using DataSO. Without a data manager
        // nothing is done, and the popup just closes.
        MasterManager.DataManager?.QuestDataSO.MainQuestVariables.GetCurrentMainQuestVariable().DoQuest();
        HidePopup();
    }

    public void OnClickBtnClose() => HidePopup();

    public void HidePopup()
    {
        StopAttention();
        GameObject.SetActive(false);
    }

    private void SetupData()
    {
        if (DataSO?.Value is null)
            DataSO = MasterManager.DataManager?.QuestDataSO.MainQuestVariables.GetCurrentMainQuestVariable();
        // Returns before any widget is touched, so everything keeps its last content.
        if (DataSO?.Value is not { } quest)
        {
            Debugger.Log("SetupData null data main quest", LogLevel.WARNING);
            return;
        }
        var step = quest.currentStep;
        textTitle!.Value = quest.index.ToString(CultureInfo.CurrentCulture) + ". " + quest.name;
        textDescription!.Value = quest.description ?? string.Empty;
        // Step 2 of 4 reads as (2/4) with the 2 in colour; a quest without a step counts as 0.
        textStepProgress!.Value = TextTerms.MAINQUEST_quest_detail_action + " (" + string.Format(CultureInfo.CurrentCulture, "<color=#FF8B00>{0}</color>", step?.questStepIndex ?? 0)
            + "/" + quest.stepCount.ToString(CultureInfo.CurrentCulture) + ")";
        // True only while the reward waits to be taken; a quest already DONE is not included.
        var complete = quest.status == UserQuestStatus2.COMPLETED;
        objStepTitle!.SetActive(!complete);
        objStepTitleComplete!.SetActive(complete);
        textStepTitle!.Value = complete || step is null
            ? TextTerms.COMMON_complete
            : step.name + ": " + step.currentValue.ToString(CultureInfo.CurrentCulture) + "/" + step.targetValue.ToString(CultureInfo.CurrentCulture);
        FillRewards(quest.reward);
        ShowButton(quest.status);
    }

    private void FillRewards(IReadOnlyList<RewardItemModel>? rewards)
    {
        // Cards from the last opening are still in the row and would be joined by the new ones.
        QuestLook.Clear(rootReward!);
        foreach (var reward in (rewards ?? []).Take(limitedReward))
            MainQuestRewardItemUI.Create(rootReward!).InitData(reward);
    }

    private void ShowButton(UserQuestStatus2 status)
    {
        // Each case settles the pulse as well as the face, because the button may still be in the
        // state of an earlier quest. Only a waiting reward pulses. A status outside these three
        // leaves the button as it is.
        switch (status)
        {
            case UserQuestStatus2.DONE:
                Face(colorsButton[0], TextTerms.COMMON_complete, interactive: false);
                StopAttention();
                break;
            case UserQuestStatus2.COMPLETED:
                Face(colorsButton[1], TextTerms.QUEST_daily_status_receive_reward, interactive: true);
                StartAttention();
                break;
            case UserQuestStatus2.INPROGRESS:
                Face(colorsButton[1], TextTerms.QUEST_button_go, interactive: true);
                StopAttention();
                break;
        }
    }

    private void Face(ButtonStyle style, string caption, bool interactive)
    {
        imgBtn!.Color = style.Fill;
        txtBtn!.Color = style.Text;
        txtBtn.Value = caption;
        btnItem!.Interactable = interactive;
    }

    /// <summary>Whether the take-reward button's attention pulse is running.</summary>
    public bool IsAttentionRunning => _tweenPlayer is { IsActive: true };

    private void StartAttention()
    {
        // A second endless tween on the same button would compete with the first over its scale.
        if (IsAttentionRunning)
            return;
        // Loops without end between the resting size and 1.08, so it runs until StopAttention is
        // called.
        _tweenPlayer = btnItem!.Transform.ScaleTo(1.08f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    private void StopAttention()
    {
        // Ends every tween on the button, not only the stored one. The scale is reset afterwards,
        // since a tween that is still running would overwrite it, and one that is cut off leaves
        // the button partly grown.
        btnItem?.Transform.KillTweens();
        _tweenPlayer = null;
        if (btnItem is not null)
            btnItem.Transform.LocalScale = Vector3.One;
    }
}
