/*
 * Keeps a scrolling list of daily quests, where each row follows its own quest. Build makes the
 * list's frame once, then InitUI hands the quests by position to pooled rows through Initialized,
 * which attaches UpdateData to the quest's Changed event and draws it at once. Later changes run
 * from that event through UpdateData to the progress bar and the status look, without the screen
 * taking part. The list itself is not watched, so a different set of quests needs another InitUI
 * call. Build must come first, because the rows are placed inside the content it creates.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// Today's daily quests, one row each in the order the quest service keeps them, in a list that scrolls when they
/// outgrow the page; rows are reused between fills.
/// </summary>
public sealed class DailyQuestSceen : Behaviour
{
    private const float RowHeight = DailyQuestItem.Height;

    /// <summary>
    /// Grows to the longest list filled so far and never shrinks; row i keeps its place and only
    /// its quest changes.
    /// </summary>
    private readonly List<DailyQuestItem> _rows = new();
    private RectTransform? _content;
    private Text? _empty;

    /// <summary>
    /// Filters on each read into a new list, so a caller's copy does not follow later fills. Pooled
    /// rows that hold no quest are switched off and therefore left out.
    /// </summary>
    public IReadOnlyList<DailyQuestItem> Rows => _rows.Where(r => r.GameObject.ActiveSelf).ToList();

    public static DailyQuestSceen Build(RectTransform page)
    {
        var screen = page.GameObject.AddComponent<DailyQuestSceen>();
        (_, screen._content) = UiScroll.Frame(page, "Rows", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1140, 490));
        screen._empty = UiFactory.Label(page, QuestTerms.QUEST_daily_none, UiTheme.BodyText, UiTheme.InkSoft);
        return screen;
    }

    /// <summary>
    /// May be called again at any time. With three quests after a fill of five, rows 0 to 2 are
    /// refilled while rows 3 and 4 are emptied and hidden.
    /// </summary>
    public void InitUI(DailyQuestVariables quests)
    {
        var list = quests.DailyQuestItemVariables;
        for (var i = 0; i < list.Count; i++)
        {
            // The index climbs by one, so it can pass the end of the pool by one row at most, and
            // a single Build per turn is enough. Row 2 lands at 2 * (100 + 6) = 212.
            if (i == _rows.Count)
                _rows.Add(DailyQuestItem.Build(_content!, i * (RowHeight + 6)));
            _rows[i].GameObject.SetActive(true);
            _rows[i].Initialized(list[i]);
        }
        for (var i = list.Count; i < _rows.Count; i++)
        {
            // Hiding alone would leave the row listening to its old quest and holding its rewards,
            // so it is emptied too.
            _rows[i].Initialized(null);
            _rows[i].GameObject.SetActive(false);
        }
        // The height must use the same step as the row positions, or the last rows could not be
        // scrolled to. Five quests give 530, which outgrows the 490 high frame; four give 424 and
        // fit.
        _content!.SizeDelta = new Vector2(0, list.Count * (RowHeight + 6));
        _empty?.GameObject.SetActive(list.Count == 0);
    }
}

/// <summary>
/// One daily quest: its icon, its name, a bar of its progress, at most two rewards and its go, claim or done button,
/// the row tinted by the quest's status.
/// </summary>
public sealed class DailyQuestItem : Behaviour
{
    public const float Height = 100;
    private const int MaxRewards = 2;
    private const string TintCompleted = "FFD963";
    private const string TintInProgress = "FFF5D6";

    public Text? txtName, txtSlider, txtBtn;
    public Slider? slider;
    public Image? sliderFill, icon, background, imgBtn;
    public GameObject? checkMark, bgComplete;
    public RectTransform? tfGroupItemBonus;
    public Button? btnItem;
    public TweenPlayer? tweenPlayer;

    /// <summary>The button's two faces: 0 go, 1 claim.</summary>
    public Color[] colorsButton = [UiTheme.Green.Fill, UiTheme.Orange.Fill];

    public SOIconDailyQuest iconDailyQuestSO = SOIconDailyQuest.Shared;
    private readonly List<DailyQuestBonusItem> _rewards = new();
    /// <summary>
    /// The quest whose Changed event may hold this row's UpdateData. Set it only through
    /// Initialized, which detaches the old quest before replacing it.
    /// </summary>
    private DailyQuestItemVariable? dailyQuestItemVariable;

    /// <summary>
    /// Builds the widgets without a quest; the row shows nothing of use until Initialized is
    /// called. The top offset is measured down from the parent's top edge.
    /// </summary>
    public static DailyQuestItem Build(RectTransform parent, float top)
    {
        var row = UiFactory.Panel(parent, new Vector2(1100, Height), UiTheme.Paper, name: "DailyQuest");
        UiFactory.Place(row, new Vector2(0.5f, 0), new Vector2(0, top), new Vector2(1100, Height));
        var item = row.GameObject.AddComponent<DailyQuestItem>();
        item.background = row.Find("Body")!.GameObject.GetComponent<Image>();
        var done = UiFactory.Sliced(row, "Complete", UiSprites.Panel, UiTheme.Mint);
        done.RectTransform.StretchToParent();
        done.RectTransform.SizeDelta = new Vector2(-10, -10);
        item.bgComplete = done.GameObject;
        item.icon = UiFactory.Icon(row, UiIcon.Quest, 56, UiTheme.Orange.Fill);
        UiFactory.Place(item.icon.RectTransform, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(56, 56));
        item.txtName = UiFactory.Label(row, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.UpperLeft, bold: true);
        UiFactory.Place(item.txtName.RectTransform, Vector2.Zero, new Vector2(92, 10), new Vector2(520, 36));
        // 92 is the name's left edge and 170 is half of the bar's 340 width, so the two must
        // change together to keep the bar lined up under the name.
        item.slider = ShellBars.Bar(row, "Progress", Vector2.Zero, new Vector2(92 + 170, 68), new Vector2(340, 26), UiTheme.Green.Fill, interactable: false, UiTheme.Cloud);
        item.sliderFill = item.slider.FillRect!.GameObject.GetComponent<Image>();
        item.txtSlider = UiFactory.Label(item.slider.Transform, string.Empty, UiTheme.SmallText, UiTheme.Ink, bold: true);
        item.tfGroupItemBonus = QuestLook.RewardRow(row, new Vector2(0, 0.5f), new Vector2(620, 0), new Vector2(420, 150));
        // The scale is set on the whole group, so its 150 height draws as 90 and stays within the
        // row's 100.
        item.tfGroupItemBonus.LocalScale = new Vector3(DailyQuestBonusItem.Scale, DailyQuestBonusItem.Scale, 1);
        item.btnItem = UiFactory.Button(row, TextTerms.QUEST_button_go, UiTheme.Green, item.OnClickItem, new Vector2(190, 60));
        var button = item.btnItem.GameObject.RectTransform!;
        UiFactory.Place(button, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(190, 60));
        // The pulse grows the button about its middle, which stays where a tap aims.
        button.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle, the position has to give the button's centre: the 20
        // margin plus 95, half of its 190 width. A new width needs a new half here.
        button.AnchoredPosition = new Vector2(-20 - 95, 0);
        item.imgBtn = item.btnItem.GameObject.GetComponent<Image>();
        item.txtBtn = QuestLook.CaptionOf(item.btnItem);
        var check = UiFactory.Icon(row, UiIcon.Check, 44, UiTheme.Green.Fill);
        UiFactory.Place(check.RectTransform, new Vector2(1, 0.5f), new Vector2(-214, 0), new Vector2(44, 44));
        item.checkMark = check.GameObject;
        // Setting the scale back to one before the tween is made keeps a new pulse from starting
        // at a size left over from the last one.
        item.tweenPlayer = new TweenPlayer(() =>
        {
            button.LocalScale = Vector3.One;
            return button.ScaleTo(1.08f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        });
        done.GameObject.SetActive(false);
        check.GameObject.SetActive(false);
        return item;
    }

    public DailyQuestItemVariable? Quest => dailyQuestItemVariable;

    public IReadOnlyList<DailyQuestBonusItem> Rewards => _rewards;

    /// <summary>
    /// Shows another quest, whether or not the row is on screen: a reused row first drops the previous quest's
    /// listener and reward icons, and listens to the new quest before anything else, so a claim always redraws it.
    /// </summary>
    public void Initialized(DailyQuestItemVariable? quest)
    {
        // Must run before the field is overwritten, as afterwards the old quest is out of reach
        // and would go on redrawing this row with its own data.
        dailyQuestItemVariable?.Changed.RemoveListener(UpdateData);
        dailyQuestItemVariable = quest;
        if (tfGroupItemBonus is not null)
            QuestLook.Clear(tfGroupItemBonus);
        _rewards.Clear();
        // An empty quest ends here, after the clean-up, which is what lets null serve as the way
        // to release a row.
        if (dailyQuestItemVariable?.Value is not { } value || tfGroupItemBonus is null)
            return;
        dailyQuestItemVariable.Changed.AddListener(UpdateData);
        // A missing or empty key, a key with no entry and an entry without a picture all end in
        // the general quest icon, so a reused row does not keep the previous one's icon.
        if (icon is not null)
            icon.Sprite = (value.currentStep?.Icon is { Length: > 0 } key ? iconDailyQuestSO.Get(key)?.Icon : null) ?? UiIcons.Get(UiIcon.Quest);
        foreach (var reward in (value.reward ?? []).Take(MaxRewards))
        {
            var bonus = DailyQuestBonusItem.Create(tfGroupItemBonus);
            bonus.InitData(reward);
            _rewards.Add(bonus);
        }
        // Comes after the rewards are made, because a quest that is already done puts a check mark
        // on each of them, and InitData leaves those marks hidden.
        UpdateData(value);
    }

    protected override void OnDestroy()
    {
        // Passing null to Initialized takes the row off its quest's event, so the quest cannot
        // call into a destroyed row.
        tweenPlayer?.Stop();
        Initialized(null);
    }

    public void OnClickItem() => dailyQuestItemVariable?.DoQuest();

    /// <summary>A claim marks the quest done and raises it: the row turns complete without a reload.</summary>
    public void UpdateData(DailyQuestResponse? quest)
    {
        // Also the handler of the quest's Changed event, so it may run at any moment while the row
        // holds a quest. It redraws text, bar and status but not the icon or rewards, which only
        // Initialized sets.
        if (quest is null || txtName is null || txtSlider is null)
            return;
        // Escaped so that characters in a quest's name are shown as text and not read as markup.
        txtName.Value = Text.Escape(quest.name);
        var step = quest.currentStep;
        txtSlider.Value = (step?.currentValue ?? 0).ToString(CultureInfo.CurrentCulture) + "/" + (step?.targetValue ?? 0).ToString(CultureInfo.CurrentCulture);
        SetValueSlider(quest);
        SetStatusButon(quest);
    }

    /// <summary>The bar stands at the step's progress; no progress shows no fill at all.</summary>
    public void SetValueSlider(DailyQuestResponse quest)
    {
        if (slider is null || sliderFill is null)
            return;
        var step = quest.currentStep;
        var current = step?.currentValue ?? 0;
        // At zero the fill is hidden and the slider's old value is left alone, since nothing of it
        // can be seen.
        sliderFill.GameObject.SetActive(current != 0);
        // The cast avoids whole-number division: 3 of 5 gives 0.6, where integers would give 0. A
        // target of zero or less counts as a full bar and avoids dividing by zero.
        if (current != 0)
            slider.Value = step!.targetValue > 0 ? (float)current / step.targetValue : 1f;
    }

    /// <summary>The row by the quest's status: claimed, waiting for its claim (pulsing), or still to do.</summary>
    public void SetStatusButon(DailyQuestResponse quest)
    {
        if (btnItem is null || imgBtn is null || txtBtn is null || background is null)
            return;
        // Each case sets the check marks, the button and the pulse together, because a reused row
        // may come from any of the other states. Any other status changes nothing.
        switch (quest.status)
        {
            case UserQuestStatus2.DONE:
                Show(checkMarks: true);
                txtBtn.Value = TextTerms.COMMON_complete;
                txtBtn.Color = UiTheme.Green.Fill;
                // Face is not used here: the button's picture is switched off by Show, so only its
                // caption remains, and that needs a colour readable on the row itself.
                btnItem.Interactable = false;
                Pulse(false);
                SetCheckMarkItem();
                break;
            case UserQuestStatus2.COMPLETED:
                Show(checkMarks: false);
                Face(1, Common.Utils.HexToColor(TintCompleted), TextTerms.QUEST_daily_status_receive_reward);
                Pulse(true);
                break;
            case UserQuestStatus2.INPROGRESS:
                Show(checkMarks: false);
                Face(0, Common.Utils.HexToColor(TintInProgress), TextTerms.QUEST_button_go);
                Pulse(false);
                break;
        }
    }

    public void SetCheckMarkItem()
    {
        foreach (var reward in _rewards)
            reward.SetCheckMark();
    }

    private void Show(bool checkMarks)
    {
        checkMark?.SetActive(checkMarks);
        bgComplete?.SetActive(checkMarks);
        // The button's picture and the check marks exclude each other, so a done row shows a plain
        // caption in place of a button.
        imgBtn!.Enabled = !checkMarks;
    }

    /// <summary>
    /// Undoes what the done state leaves behind, namely the green caption and the disabled button.
    /// The picture is an index into colorsButton, so it must be 0 or 1 with the default colours.
    /// </summary>
    private void Face(int picture, Color tint, string caption)
    {
        imgBtn!.Color = colorsButton[picture];
        background!.Color = tint;
        txtBtn!.Value = caption;
        txtBtn.Color = Color.White;
        btnItem!.Interactable = true;
    }

    private void Pulse(bool on)
    {
        if (on)
        {
            // A quest can change while its claim is waiting; the check lets a running pulse go on
            // instead of starting over at each redraw.
            if (tweenPlayer?.IsPlaying != true)
                tweenPlayer?.Play();
            return;
        }
        tweenPlayer?.Stop();
        // Stopping can catch the button anywhere between 1 and 1.08, so its size is put back by
        // hand.
        if (btnItem is not null)
            btnItem.GameObject.RectTransform!.LocalScale = Vector3.One;
    }
}
