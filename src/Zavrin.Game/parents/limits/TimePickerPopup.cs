/*
 * Lets a parent choose hours and minutes from two scrolling toggle lists, with a switch that turns
 * the limit on or off. A subclass calls BuildLists once to create the controls, and Start then
 * wires them. Show builds the rows and Hide destroys them, so a preset through SetHourAndMinute
 * belongs after Show, when there are toggles to turn on. Presets and taps both end in indexHours
 * and indexMinute, which hold the current choice for the subclass's OnClickConfirm.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// The hour (0-23) and minute (0-59) toggle lists with the limit switch, shared by the weekday limit editor and
/// today's extension. The chosen row scrolls to the top of its list.
/// </summary>
public abstract class TimePickerPopup : Behaviour
{
    /// <summary>
    /// SetHourAndMinute hides the loading shown under this key, so a caller that shows it must
    /// reach that method to clear it.
    /// </summary>
    public const string LoadingKey = "LoadingExtend";
    /// <summary>
    /// The distance from one row's top to the next. Placement, content height and the scroll offset
    /// in Init all use it, so they stay in step.
    /// </summary>
    public const float RowSpacing = 86;
    public const int ProposalMinutes = 180;

    public Button btnX = null!, btnCancel = null!, btnConfirm = null!;
    public Text txtDay = null!, txtCurrentHours = null!, txtCurrentMinute = null!;
    public ToggleGroup toggleGroupHours = null!, toggleGroupMinute = null!;
    public ScrollRect scrollHours = null!, scrollMinute = null!;
    public GameObject disableHours = null!;
    public Slider allowLimit = null!;
    /// <summary>
    /// The chosen values, not toggle references; they survive Hide, which destroys the rows.
    /// </summary>
    public int indexHours, indexMinute;
    /// <summary>
    /// In both lists each value equals its position, which is why SetHourAndMinute can pass an hour
    /// or a minute straight in as a row position.
    /// </summary>
    public readonly List<int> listHours = Enumerable.Range(0, 24).ToList();
    public readonly List<int> listMinute = Enumerable.Range(0, 60).ToList();
    protected ParentsSO parentso = null!;

    /// <summary>
    /// Needs MasterManager.DataManager to be set already, and must run before Start, which adds
    /// listeners to the buttons and the switch made here.
    /// </summary>
    protected void BuildLists(RectTransform card)
    {
        parentso = MasterManager.DataManager!.ParentsSO;
        txtDay = ParentsKit.Line(card, string.Empty, new Vector2(0, 76), new Vector2(400, 44), UiTheme.TitleText, UiTheme.Ink, bold: true);
        allowLimit = ParentsKit.Switch(card, ParentTerms.PARENT_limit_switch, new Vector2(0, 128));
        ParentsKit.Line(card, ParentTerms.PARENT_hours, new Vector2(-150, 184), new Vector2(200, 34), UiTheme.SmallText, UiTheme.InkSoft);
        ParentsKit.Line(card, ParentTerms.PARENT_minutes, new Vector2(150, 184), new Vector2(200, 34), UiTheme.SmallText, UiTheme.InkSoft);
        (scrollHours, toggleGroupHours) = List(card, new Vector2(-150, 220));
        (scrollMinute, toggleGroupMinute) = List(card, new Vector2(150, 220));
        txtCurrentHours = ParentsKit.Line(card, "0", new Vector2(-150, 480), new Vector2(120, 40), UiTheme.TitleText, UiTheme.Title, bold: true);
        txtCurrentMinute = ParentsKit.Line(card, "0", new Vector2(150, 480), new Vector2(120, 40), UiTheme.TitleText, UiTheme.Title, bold: true);
        // The cover spans 176 to 526, over both lists and the two current values. The switch at
        // 128 and the buttons at 534 stay outside it, so the limit can be turned back on and the
        // popup closed while it shows.
        var cover = UiFactory.Sliced(card, "Cover", UiSprites.Panel, UiTheme.Paper.WithAlpha(0.75f));
        UiFactory.Place(cover.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 176), new Vector2(620, 350));
        // Makes the cover take the presses that would otherwise reach the rows beneath.
        cover.RaycastTarget = true;
        disableHours = cover.GameObject;
        btnCancel = ParentsKit.Button(card, ParentTerms.PARENT_cancel, UiTheme.Gray, new Vector2(-140, 534), new Vector2(220, 64));
        btnConfirm = ParentsKit.Button(card, ParentTerms.PARENT_confirm, UiTheme.Green, new Vector2(140, 534), new Vector2(220, 64));
        btnX = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, size: 60);
        UiFactory.Place(btnX.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(18, -18), new Vector2(60, 60));
    }

    /// <summary>
    /// The group is put on the scroll content itself, so group.Transform is also the parent of the
    /// rows; Rows, Init and Hide all rely on that.
    /// </summary>
    private static (ScrollRect, ToggleGroup) List(RectTransform card, Vector2 position)
    {
        var (scroll, content) = UiScroll.Frame(card, "List", new Vector2(0.5f, 0), position, new Vector2(200, 250));
        var group = content.GameObject.AddComponent<ToggleGroup>();
        return (scroll, group);
    }

    protected override void Start()
    {
        btnX.OnClick.AddListener(OnClickClose);
        btnCancel.OnClick.AddListener(OnClickClose);
        // Confirming only runs the subclass's method; the popup stays open unless that method
        // hides it.
        btnConfirm.OnClick.AddListener(OnClickConfirm);
        allowLimit.OnValueChanged.AddListener(OnChangeLimit);
    }

    /// <summary>Opens with fresh rows in both lists.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Rows(toggleGroupHours, listHours, SelectHours);
        Rows(toggleGroupMinute, listMinute, SelectMinute);
    }

    /// <summary>
    /// Replaces the content's children with one toggle row per value and passes select on to each
    /// row, so a tap ends in SelectHours or SelectMinute.
    /// </summary>
    private static void Rows(ToggleGroup group, List<int> values, Action<int, string> select)
    {
        var content = group.Transform;
        // Iterates over a copy, because destroying a child changes the collection being walked.
        foreach (var child in content.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        for (var i = 0; i < values.Count; i++)
        {
            var row = GameObject.CreateUI("Row " + values[i], content);
            // Rows are 76 tall at a pitch of 86, leaving a gap of 10; row 3 starts at 258.
            UiFactory.Place(row.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, i * RowSpacing), new Vector2(180, RowSpacing - 10));
            var back = row.AddComponent<Engine.UI.Images.Image>();
            back.Sprite = UiSprites.Button;
            back.Type = Engine.UI.Images.ImageType.Sliced;
            back.Color = UiTheme.Cloud;
            var toggle = row.AddComponent<Toggle>();
            toggle.TargetGraphic = back;
            // back is declared inside the loop, so each listener recolours its own row.
            toggle.OnValueChanged.AddListener(on => back.Color = on ? UiTheme.Gold : UiTheme.Cloud);
            var label = UiFactory.Label(row.Transform, string.Empty, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
            // The row reports its position and text whenever it turns on.
            row.AddComponent<ToggleItem>(item => (item.toggle, item.txtContent) = (toggle, label))
                .ShowSaveIndex(i, TextTerms.Format("{0}", values[i]), group, select);
        }
        ((RectTransform)content).SizeDelta = new Vector2(((RectTransform)content).SizeDelta.X, values.Count * RowSpacing);
    }

    /// <summary>
    /// Splits a total in minutes: 135 becomes hour 2 and minute 15. A total of 1500 gives hour 25,
    /// which Init stores as 23 without turning a row on.
    /// </summary>
    public void SetHourAndMinute(int minutes)
    {
        InitHours(minutes / 60);
        InitMinute(minutes % 60);
        PopupManager.Instance.HideLoading(LoadingKey);
    }

    public void InitHours(int position) => Init(position, listHours, toggleGroupHours, value => (indexHours, txtCurrentHours.Value) = (value, TextTerms.Format("{0}", value)));

    public void InitMinute(int position) => Init(position, listMinute, toggleGroupMinute, value => (indexMinute, txtCurrentMinute.Value) = (value, TextTerms.Format("{0}", value)));

    /// <summary>
    /// Stores the choice and its label first, then turns on and scrolls to the matching row if
    /// there is one. The value is therefore set even when the group has no toggle at that position.
    /// </summary>
    private static void Init(int position, List<int> values, ToggleGroup group, Action<int> store)
    {
        // Only the stored value is clamped. The check below uses the raw position, so -1 stores
        // the first value but leaves the toggles and the scroll untouched.
        var clamped = Math.Clamp(position, 0, values.Count - 1);
        store(values[clamped]);
        if (position < 0 || position >= group.Toggles.Count)
            return;
        // Turning the row on also makes it report through SelectHours or SelectMinute, which write
        // the same value again.
        group.Toggles[position].IsOn = true;
        var content = (RectTransform)group.Transform;
        // This layout grows downwards: the content moves up by the rows above the chosen one.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, -position * RowSpacing);
    }

    /// <summary>
    /// Looks the value up by position; the row's text is not used.
    /// </summary>
    public void SelectHours(int position, string text)
    {
        indexHours = listHours[position];
        txtCurrentHours.Value = TextTerms.Format("{0}", indexHours);
    }

    public void SelectMinute(int position, string text)
    {
        indexMinute = listMinute[position];
        txtCurrentMinute.Value = TextTerms.Format("{0}", indexMinute);
    }

    /// <summary>
    /// The slider serves as a switch: anything above 0 means a limit applies. Off shows the cover
    /// and also stops both lists from scrolling.
    /// </summary>
    public void OnChangeLimit(float value)
    {
        var on = value > 0;
        disableHours.SetActive(!on);
        scrollHours.Vertical = on;
        scrollMinute.Vertical = on;
    }

    /// <summary>The switch's position, running <see cref="OnChangeLimit"/> whatever it was.</summary>
    protected void SetLimitSwitch(bool on)
    {
        // Set silently and followed by a direct call, so the update runs exactly once, even if the
        // value is unchanged or Start has not yet added the listener.
        allowLimit.SetValueWithoutNotify(on ? 1 : 0);
        OnChangeLimit(on ? 1 : 0);
    }

    protected static void ZeroNotice()
        => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.PARENT_message_cannot_select_0h0m, TextTerms.COMMON_button_close, null, true);

    public abstract void OnClickConfirm();

    public void OnClickClose()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        Hide();
    }

    /// <summary>
    /// Closes without the sound that OnClickClose plays, and removes the rows so that the next Show
    /// starts from empty lists.
    /// </summary>
    public void Hide()
    {
        foreach (var group in new[] { toggleGroupHours, toggleGroupMinute })
        {
            foreach (var child in group.Transform.Children.ToList())
                EngineObject.DestroyImmediate(child.GameObject);
        }
        GameObject.SetActive(false);
    }
}
