/*
 * Puts a version notice on a root object supplied by the caller and wires its single button.
 * Pressing it destroys the popup, then OpenUpdate resets the session and hands the configured
 * update address to ExternalPage.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The new-version popup of the queue: its one button goes back to "Login" (with the per-login state reset) and opens the update page.</summary>
public sealed class PopupCheckingVersion : Behaviour
{
    public Button? btnUpdate;
    public Text? txtContent;

    public static void Build(GameObject root)
    {
        // Without the frame's close button, the update button is the only way out that this popup
        // builds.
        var frame = PopupFrame.Build(root, new Vector2(600, 340), UiTheme.Blue, closeButton: false);
        frame.Title.Value = TextTerms.COMMON_notification;
        var popup = root.AddComponent<PopupCheckingVersion>();
        popup.txtContent = UiFactory.Label(frame.Card, TextTerms.VERSION_update_message, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 20), new Vector2(520, 120));
        popup.btnUpdate = UiFactory.Button(frame.Card, TextTerms.COMMON_update, UiTheme.Green);
        UiFactory.Place(popup.btnUpdate.GameObject.RectTransform!, new Vector2(0.5f, 1), new Vector2(0, -28), new Vector2(260, UiTheme.ButtonHeight));
        popup.btnUpdate.OnClick.AddListener(() =>
        {
            // OpenUpdate is static and needs nothing from the popup, so it can run after this.
            Destroy(popup.GameObject);
            OpenUpdate();
        });
    }

    public static void OpenUpdate()
    {
        NetApp.Current.ResetToLogin();
        // The result can be ignored because ExternalPage shows its own notice when the address is
        // empty, not allowed or not opened.
        ExternalPage.Open(PageAddresses.Current.Update);
    }
}
