/*
 * Puts up the screen where the player picks a period of entrusted quests. Build assembles an
 * inactive canvas and assigns the buttons, so the first Show runs OnEnable with the buttons in
 * place. A period click leaves as onClickFilter with its QuestSubType, and the subscriber decides
 * what follows and when to call Hide. The close button bypasses that event and talks to the scene
 * and event managers directly.
 */
using System.Numerics;
using Commons.Scripts.Utilities;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>What the entrusted quests' presenter sees of the period choice.</summary>
public interface IEntrustFilterScreen
{
    void Show();

    void Hide();

    event Action<QuestSubType>? onClickFilter;
}

/// <summary>
/// The first entrusted-quest screen: a period to choose (only the day can be chosen), and a close that ends the
/// "Quest" scene and brings the head-up display back.
/// </summary>
public sealed class EntrustFilterScreen : Behaviour, IEntrustFilterScreen
{
    public const int SortingOrder = 410;

    public Button btnClose = null!, btnDay = null!, btnWeek = null!, btnMonth = null!;
    private bool _wired;

    public event Action<QuestSubType>? onClickFilter;

    protected override void OnEnable()
    {
        // Each Show after a Hide enables the component again. Without this flag the listeners
        // would be added once more, and one click would raise onClickFilter twice.
        if (_wired)
            return;
        _wired = true;
        btnClose.OnClick(ClickClose);
        btnDay.OnClick(() => onClickFilter?.Invoke(QuestSubType.DAILY));
        btnWeek.OnClick(() => onClickFilter?.Invoke(QuestSubType.WEEKLY));
        btnMonth.OnClick(() => onClickFilter?.Invoke(QuestSubType.MONTHLY));
        btnDay.Interactable = true;
        // Week and month have listeners like the day, but stay disabled, so a click can only send
        // DAILY.
        btnWeek.Interactable = false;
        btnMonth.Interactable = false;
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public static void ClickClose()
    {
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.QUEST);
        SceneGameManager.Instance.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Additive, null, false);
        EventManager.Instance.Notify(EventName.UnlockCamera, true);
    }

    public static EntrustFilterScreen Build(Transform root)
    {
        var canvas = UiFactory.Canvas("EntrustFilterCanvas", SortingOrder, root);
        // Deactivated before AddComponent, because OnEnable would otherwise run at once and wire
        // buttons that are still null.
        canvas.GameObject.SetActive(false);
        var screen = canvas.GameObject.AddComponent<EntrustFilterScreen>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, new Vector2(760, 420), UiTheme.Paper, UiTheme.PaperEdge, "EntrustFilterPanel");
        var title = UiFactory.Label(panel, EntrustTerms.FilterTitle, UiTheme.TitleText, UiTheme.Title, bold: true);
        UiFactory.Place(title.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(600, 50));
        var hint = UiFactory.Label(panel, EntrustTerms.FilterHint, UiTheme.BodyText, UiTheme.InkSoft);
        UiFactory.Place(hint.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(600, 40));
        screen.btnClose = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 64);
        UiFactory.Place(screen.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(64, 64));
        // The row is 660 wide: three buttons of 200 and two gaps of 24 take 648, so a wider button
        // or a fourth period needs a wider row.
        var row = UiFactory.Row(panel, "Periods", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(660, 130), 24);
        Button Period(string caption, ButtonStyle style) => UiFactory.Button(row, caption, style, null, new Vector2(200, 130));
        screen.btnDay = Period(QuestBoardTerms.TabDay, UiTheme.Green);
        screen.btnWeek = Period(QuestBoardTerms.TabWeek, UiTheme.Blue);
        screen.btnMonth = Period(QuestBoardTerms.TabMonth, UiTheme.Purple);
        return screen;
    }
}
