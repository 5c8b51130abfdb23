/*
 * Draws a single round stop and sends its tap to whatever action the caller gives. Build makes the
 * stop with its label, check mark and star, and one of InitCurrent, InitDone or InitLock must then
 * fill it. All three pass through Show, which sets every visible part anew, so a stop can go from
 * any state to any other.
 */
using System.Globalization;
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>One numbered stop of the main-quest road: done, the current quest or locked, each with its own tap.</summary>
public sealed class MainQuestItemUI : Behaviour
{
    private const float Side = 76;

    public Text? textIndex;
    public Button? button;
    public Image? image, imageCheckDone, imagePointInprogress;
    /// <summary>
    /// Written by InitCurrent alone; the other two leave it as it was, so read State to learn how
    /// the stop is drawn.
    /// </summary>
    public MainQuestItemVariable? dataSO;
    public bool isInit;
    public UserQuestStatus2 State = UserQuestStatus2.TO_DO;

    public static MainQuestItemUI Build(RectTransform road, int number)
    {
        var stop = UiFactory.Sliced(road, "Stop" + number, UiSprites.Circle, UiTheme.Gray.Fill);
        stop.RectTransform.SizeDelta = new Vector2(Side, Side);
        // The preferred size repeats the stop's own size for the row's layout, which places the
        // stops side by side.
        var element = stop.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = Side;
        element.PreferredHeight = Side;
        stop.RaycastTarget = true;
        var slot = stop.GameObject.AddComponent<MainQuestItemUI>();
        slot.image = stop;
        slot.button = stop.GameObject.AddComponent<Button>();
        slot.button.TargetGraphic = stop;
        slot.textIndex = UiFactory.Label(stop.Transform, string.Empty, UiTheme.TitleText, UiTheme.OnDark, bold: true);
        slot.imageCheckDone = UiFactory.Icon(stop.Transform, UiIcon.Check, 30, UiTheme.Green.Fill);
        UiFactory.Place(slot.imageCheckDone.RectTransform, new Vector2(1, 0), new Vector2(-4, 4), new Vector2(30, 30));
        // Under the current stop, in the gap above the quest's card.
        slot.imagePointInprogress = UiFactory.Icon(stop.Transform, UiIcon.Star, 22, UiTheme.Gold);
        UiFactory.Place(slot.imagePointInprogress.RectTransform, new Vector2(0.5f, 1), new Vector2(0, 20), new Vector2(22, 22));
        return slot;
    }

    public void InitCurrent(int index, MainQuestItemVariable quest, Action eventButtonClicked)
    {
        dataSO = quest;
        // A quest without a value is recorded as TO_DO, yet the stop still gets the look of the
        // current one.
        Show(index, UiTheme.Orange, quest.Value?.status ?? UserQuestStatus2.TO_DO, checkDone: false, current: true, eventButtonClicked);
    }

    public void InitDone(int index, Action eventButtonClicked) =>
        Show(index, UiTheme.Green, UserQuestStatus2.DONE, checkDone: true, current: false, eventButtonClicked);

    public void InitLock(int index, Action eventButtonClicked) =>
        Show(index, UiTheme.Gray, UserQuestStatus2.WAITING, checkDone: false, current: false, eventButtonClicked);

    private void Show(int index, ButtonStyle look, UserQuestStatus2 state, bool checkDone, bool current, Action pressed)
    {
        if (textIndex is not null)
            textIndex.Value = index.ToString(CultureInfo.CurrentCulture);
        if (image is not null)
            image.Color = look.Fill;
        imageCheckDone?.GameObject.SetActive(checkDone);
        imagePointInprogress?.GameObject.SetActive(current);
        State = state;
        // A stop is filled again on each redraw of the road. Without this, the actions would pile
        // up and one tap would run them all, including those of an earlier state. It also drops
        // listeners added from elsewhere.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(pressed);
        isInit = true;
    }
}
