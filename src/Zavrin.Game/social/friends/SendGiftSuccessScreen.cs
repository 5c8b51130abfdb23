/*
 * Confirms a sent gift in a dialog that names the friend. Build creates the dialog with its icon,
 * message and button; Show then writes the text and opens the popup. The bottom button, hooked in
 * Start, and the corner button, hooked in Build, both end in OnClickClose.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Tells the child the gift is on its way; its one button closes it.</summary>
public sealed class SendGiftSuccessScreen : Behaviour
{
    private const float Width = 620;

    public Button btnClose = null!;
    public Text txtContent = null!;
    public AnimationPopup animationPopup = null!;

    protected override void Start() => btnClose.OnClick.AddListener(OnClickClose);

    public void Show(string friendName)
    {
        // The name is escaped so that markup characters in it are shown as typed instead of
        // formatting the message.
        txtContent.Value = TextTerms.Format(FriendTerms.FRIEND_gift_sent, Text.Escape(friendName));
        animationPopup.Show();
    }

    public void OnClickClose() => animationPopup.Hide();

    public static SendGiftSuccessScreen Build(Transform canvas)
    {
        var (root, frame, popup) = FriendDialog.Build(canvas, nameof(SendGiftSuccessScreen), new Vector2(Width, 440), UiTheme.Pink, FriendTerms.FRIEND_gift_success_title);
        var view = root.AddComponent<SendGiftSuccessScreen>();
        view.animationPopup = popup;
        var gift = UiFactory.Icon(frame.Card, UiIcon.Gift, 120, UiTheme.Pink.Fill);
        UiFactory.Place(gift.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 6), new Vector2(120, 120));
        // The icon ends at ContentTop + 126 (6 + 120), so a message at 140 leaves 14 units between
        // them.
        view.txtContent = FriendDialog.Message(frame.Card, PopupFrame.ContentTop + 140, new Vector2(Width - 80, 80));
        view.btnClose = FriendDialog.Answer(frame.Card, TextTerms.COMMON_button_close, UiTheme.Green, 0);
        // The corner button closes it the same way.
        frame.Close!.OnClick.AddListener(view.OnClickClose);
        return view;
    }
}
