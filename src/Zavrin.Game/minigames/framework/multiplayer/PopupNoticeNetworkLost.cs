/*
 * Build lays out the notice and wires its button to Close, while Show supplies the text and the
 * action for each appearance. The button's effect is therefore whatever the caller of Show passed
 * in.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The notice that a multiplayer game lost its connection; its one button logs out to the login screen.</summary>
public sealed class PopupNoticeNetworkLost : Behaviour
{
    public const string Template = nameof(PopupNoticeNetworkLost);

    public Text? txtConten;
    public Button? btClose;
    public Action? actionClose;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(560, 320), UiTheme.Orange, closeButton: false);
        var notice = root.AddComponent<PopupNoticeNetworkLost>();
        frame.Title.Value = TextTerms.COMMON_notification;
        notice.txtConten = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink);
        UiFactory.Place(notice.txtConten.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 20), new Vector2(480, 110));
        notice.btClose = UiFactory.Button(frame.Card, TextTerms.COMMON_button_close, UiTheme.Orange);
        UiFactory.Place(notice.btClose.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(240, UiTheme.ButtonHeight));
        notice.btClose.OnClick.AddListener(notice.Close);
    }

    public void Show(string content, Action? actionClose)
    {
        // Replaces the action of any earlier Show; with null the button only hides the notice.
        this.actionClose = actionClose;
        if (txtConten is not null)
            txtConten.Value = content;
        GameObject.SetActive(true);
    }

    public void Close()
    {
        // Runs before hiding, so an action that throws leaves the notice on screen, and one that
        // calls Show again has its notice hidden by the next step.
        actionClose?.Invoke();
        Hide();
    }

    /// <summary>
    /// Takes the notice away without running actionClose, unlike Close.
    /// </summary>
    public void Hide() => GameObject.SetActive(false);
}
