/*
 * Creates a notice from nothing on each call, on a canvas of its own, instead of filling a
 * template. Show calls Build, which makes the card, the labels and both close buttons, then sets
 * the texts and, if asked, adds an action button to the same row. Start connects the close buttons
 * to Hide, which destroys the canvas object and the notice with it. The card has a fixed size and
 * is not fitted to its text.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// The notice of the password-reset and e-mail flows: shown at once over everything, not queued, one at a time.
/// Its action button runs its action and closes it; its close buttons only close it.
/// </summary>
public sealed class NoticePopupResetPW : Behaviour
{
    private const int SortingOrder = 900;
    private static readonly Vector2 Size = new(620, 400);

    /// <summary>
    /// Build assigns all five fields before Show hands the notice out, so the methods use them
    /// without null checks; a component added in any other way would fail on first use.
    /// </summary>
    public Text txtTittle = null!;
    public Text txtContent = null!;
    public Button btnClose = null!;
    public Button btnCloseBlue = null!;
    public RectTransform transformButton = null!;

    /// <summary>The notice showing now, if any.</summary>
    public static NoticePopupResetPW? Current => PopupManager.Instance.popupResetPW.Cache is { IsDestroyed: false } shown ? shown : null;

    /// <summary>Builds and shows a notice; an action button is added when <paramref name="cancel"/> is not empty.</summary>
    public static NoticePopupResetPW Show(string tittle, string content, string cancel, Action? onCancel, bool hasBtnClose, EButtonType typeCancel)
    {
        var notice = Build();
        notice.SetTittle(tittle).SetContent(content).ShowHideButtonClose(hasBtnClose);
        // An empty caption means no action button, which leaves the close buttons as the way out.
        // A null caption throws here, after the notice has been built.
        if (cancel.Length > 0)
        {
            new ButtonsSO().CreateButton(typeCancel, cancel, notice.TranfromButton(), () =>
            {
                // The action runs while the notice still exists, and Hide follows only once it has
                // returned; if the action throws, the notice stays open.
                onCancel?.Invoke();
                notice.Hide();
            });
        }
        return notice;
    }

    public NoticePopupResetPW SetTittle(string text)
    {
        txtTittle.Value = text;
        return this;
    }

    public NoticePopupResetPW SetContent(string text)
    {
        txtContent.Value = text;
        return this;
    }

    /// <summary>
    /// Governs only the blue button in the row. Start switches the round one in the corner on
    /// regardless, so a notice shown with hasBtnClose false can still be closed.
    /// </summary>
    public void ShowHideButtonClose(bool show) => btnCloseBlue.GameObject.SetActive(show);

    public RectTransform TranfromButton() => transformButton;

    public void Hide() => Destroy(GameObject);

    protected override void Start()
    {
        btnClose.GameObject.SetActive(true);
        btnClose.OnClick.AddListener(Hide);
        btnCloseBlue.OnClick.AddListener(Hide);
    }

    private static NoticePopupResetPW Build()
    {
        var canvas = UiFactory.Canvas(nameof(NoticePopupResetPW), SortingOrder);
        var notice = canvas.GameObject.AddComponent<NoticePopupResetPW>();
        UiFactory.ModalBackdrop(canvas.Transform);
        var card = UiFactory.Panel(canvas.Transform, Size);
        // The title's side margins of 80 are wider than the close button and its inset, 60 + 14 =
        // 74, so the two do not overlap.
        notice.txtTittle = Label(card, new Vector2(80, 22), new Vector2(Size.X - 160, 52), UiTheme.TitleText, UiTheme.Title, bold: true);
        notice.txtContent = Label(card, new Vector2(40, 100), new Vector2(Size.X - 80, 150), UiTheme.BodyText + 2, UiTheme.Ink, bold: false);
        notice.btnClose = UiFactory.IconButton(card, UiIcon.Close, UiTheme.Red, null, 60);
        UiFactory.Place(notice.btnClose.GameObject.RectTransform!, new Vector2(1, 0), new Vector2(-14, 14), new Vector2(60, 60));
        notice.transformButton = UiFactory.Group(card, "Buttons", stretch: false);
        UiFactory.Place(notice.transformButton, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(Size.X - 80, UiTheme.ButtonHeight));
        var layout = notice.transformButton.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Made before Show adds the action button, so it comes first in the row. It gets no action
        // here because Start adds Hide.
        notice.btnCloseBlue = new ButtonsSO().CreateButton(EButtonType.Rectangle_Blue, TextTerms.COMMON_button_close, notice.transformButton, null);
        return notice;
    }

    /// <summary>
    /// Places a label by its distance from the card's top-left corner. Wrapping keeps a long text
    /// within the given width, but the height stays as passed.
    /// </summary>
    private static Text Label(RectTransform card, Vector2 topLeft, Vector2 size, float fontSize, Color color, bool bold)
    {
        var label = UiFactory.Label(card, string.Empty, fontSize, color, TextAnchor.MiddleCenter, bold);
        UiFactory.Place(label.RectTransform, Vector2.Zero, topLeft, size);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return label;
    }
}
