/*
 * Builds the mailbox scene in code, a panel with a title, a close button and the two panes, and
 * registers it under the presenter's scene name. The root stays inactive until the panes have been
 * handed to the scope, and is then switched on. Closing removes the scene by the same name and
 * notifies the house's interface.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Zavrin.MailBox;

/// <summary>The mailbox's close button: the scene goes and the house's interface comes back.</summary>
public sealed class CloseMailBox : Behaviour
{
    public Button button = null!;

    protected override void Start() => button.OnClick.AddListener(Close);

    public void Close()
    {
        SoundManager.Instance.PlaySFX(SFX_NAME.CLOSE);
        // Has to be the name that Register used, which is why both read the presenter's constant.
        SceneGameManager.Instance.RemoveScene(MailBoxPresenter.SceneName);
        EventManager.Instance.Notify(EventName.ShowUIMyHouse);
    }
}

/// <summary>The built-in "MailBox" scene: the list on the left, the open mail on the right.</summary>
public static class MailBoxScene
{
    public const int SortingOrder = 290;
    private static readonly Vector2 PanelSize = new(1220, 680);

    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(MailBoxPresenter.SceneName, _ => Build());

    public static MailBoxLifeTimeScope Build()
    {
        var root = new GameObject(MailBoxPresenter.SceneName);
        // Keeps the components added below from starting before their buttons and panes are
        // assigned.
        root.SetActive(false);
        var canvas = UiFactory.Canvas("MailBoxCanvas", SortingOrder, root.Transform);
        UiFactory.ModalBackdrop(canvas.Transform);
        var panel = UiFactory.Panel(canvas.Transform, PanelSize, UiTheme.Paper, UiTheme.PaperEdge, "MailBoxPanel");
        var ribbon = UiFactory.Sliced(panel, "Title", UiSprites.Pill, UiTheme.Orange.Fill);
        // Straddling the panel's edge but inside a 720-high window, where the panel nearly fills the height.
        UiFactory.Place(ribbon.RectTransform, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(360, 64));
        UiFactory.Label(ribbon.Transform, MailBoxTerms.MAILBOX_title, UiTheme.TitleText, Color.White, TextAnchor.MiddleCenter, bold: true);
        var close = root.AddComponent<CloseMailBox>();
        close.button = UiFactory.IconButton(panel, UiIcon.Close, UiTheme.Red, null, 64);
        UiFactory.Place(close.button.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-18, 18), new Vector2(64, 64));
        var lists = UiFactory.Group(panel, "Panes", stretch: false);
        // The 84 is 64 above the panes and 20 below, which leaves an area of 1180 by 596.
        UiFactory.Place(lists, Vector2.Zero, new Vector2(20, 64), new Vector2(PanelSize.X - 40, PanelSize.Y - 84));
        var list = MailBoxListScreen.Build(lists, PanelSize.Y - 84);
        // Takes the width the list leaves: 1220 - 40 - 470 - 20 = 690, starting 20 to the right of
        // the list.
        var content = MailBoxContentScreen.Build(lists, new Vector2(MailBoxListScreen.Width + 20, 0), new Vector2(PanelSize.X - 40 - MailBoxListScreen.Width - 20, PanelSize.Y - 84));
        var scope = root.AddComponent<MailBoxLifeTimeScope>();
        (scope.mailBoxListScreen, scope.mailBoxContentScreen) = (list, content);
        // Comes last, when the scope already holds both panes to register.
        root.SetActive(true);
        return scope;
    }
}
