/*
 * Puts a line of time on the same root and card as a NoticePopup, and leaves the other texts, the
 * button, the closing and the card's height to that notice.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>The maintenance popup: why the game is closed, until when, and one button.</summary>
public sealed class PopupMaintance : Behaviour
{
    public NoticePopup? notice;
    public Text? txtTime;

    public static void Build(GameObject root)
    {
        // Has to run first: it creates the component fetched below and the card that carries the
        // time label.
        NoticePopup.Build(root);
        var popup = root.AddComponent<PopupMaintance>();
        popup.notice = root.GetComponent<NoticePopup>();
        var card = popup.notice!.Card!;
        popup.txtTime = UiFactory.Label(card, string.Empty, UiTheme.BodyText, UiTheme.Title, TextAnchor.MiddleCenter, bold: true);
        // Tied to the card's bottom, so it follows when the card is resized. It starts 14 units
        // above the button row, which ends at ButtonHeight + 30, and its top at ButtonHeight + 80
        // stays 8 below the text, because FitCard keeps ButtonHeight + 88 free there.
        UiFactory.Place(popup.txtTime.RectTransform, new Vector2(0.5f, 1), new Vector2(0, -UiTheme.ButtonHeight - 44), new Vector2(NoticePopup.Width - 80, 36));
    }

    public void ShowOneButton(string tittle, string content, string confirm, string time, Action? onConfirm)
    {
        if (txtTime is not null)
            txtTime.Value = time;
        notice?.ShowOneButton(tittle, content, confirm, onConfirm, showEmoji: false);
    }
}
