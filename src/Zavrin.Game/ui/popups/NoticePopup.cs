/*
 * Builds and drives a notice whose card is resized to what it shows. Build makes the parts and
 * hands FitCard to the layout rebuilder; a ShowOneButton or ShowTwoButton call then stores the
 * actions, writes the texts, switches buttons and face on or off, and finally calls Rebuild. That
 * order matters, because FitCard reads the text and the active flags as they stand at that moment.
 * The single setters and toggles do not refit the card.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.Popups;

/// <summary>
/// The general notice: a title, a text, an optional happy or sad face, and one or two buttons. Either
/// button destroys the notice and then runs its action.
/// </summary>
public sealed class NoticePopup : Behaviour
{
    public const float Width = 620;

    public Text? txtTittle, txtContent, txtConfirm, txtCancel, txtEmoji;
    public Button? btnConfirm, btnCancel, btnClose;
    public Image? imgFail, imgSuccess;
    public GameObject? objButton, objEmoji;
    public RebuildLayouts? rebuilder;
    public Canvas? canvas;
    /// <summary>
    /// Read at the moment of the click, so an action can be replaced while the notice is open; null
    /// means the button only closes it. A one-button call leaves _onCancel as it was, since the
    /// cancel button is hidden.
    /// </summary>
    private Action? _onConfirm, _onCancel;
    private PopupFrame? _frame;
    // Most notices are refusals or plain news: until a call says how it went, the face is neither happy nor sad.
    private Image? _neutral;

    /// <summary>Builds the notice's template on a root object.</summary>
    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(Width, 380), UiTheme.Blue, closeButton: false);
        var notice = root.AddComponent<NoticePopup>();
        // While a notice is open the movement pad and jump button step aside.
        root.AddComponent<InputManagerAffecter>();
        notice._frame = frame;
        notice.canvas = root.AddComponent<Canvas>();
        notice.txtTittle = frame.Title;

        var emoji = UiFactory.Group(frame.Card, "Emoji", stretch: false);
        UiFactory.Place(emoji, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(96, 96));
        notice._neutral = Face(emoji, UiIcon.Bell, UiTheme.Blue.Fill);
        notice.imgSuccess = Face(emoji, UiIcon.Check, UiTheme.Green.Fill);
        notice.imgFail = Face(emoji, UiIcon.Close, UiTheme.Orange.Fill);
        notice.imgSuccess.GameObject.SetActive(false);
        notice.imgFail.GameObject.SetActive(false);
        notice.txtEmoji = UiFactory.Label(emoji, string.Empty, UiTheme.BodyText, UiTheme.InkSoft);
        // The caption under the face spans the card, not the face, so a short cheer stays on one line.
        UiFactory.Place(notice.txtEmoji.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(Width - 80, 36));
        notice.objEmoji = emoji.GameObject;

        // Position and height are provisional: FitCard moves the text below the face and sets its
        // height from the wording.
        notice.txtContent = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiFactory.Place(notice.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(Width - 80, 60));

        var row = UiFactory.Group(frame.Card, "Buttons", stretch: false);
        UiFactory.Place(row, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(Width - 80, UiTheme.ButtonHeight));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Cancel is added before confirm, so it comes first in the row. Two buttons of 230 and the
        // gap of 24 take 484 of the row's 540 units.
        notice.btnCancel = UiFactory.Button(row, string.Empty, UiTheme.Orange, null, new Vector2(230, UiTheme.ButtonHeight));
        notice.btnConfirm = UiFactory.Button(row, string.Empty, UiTheme.Green, null, new Vector2(230, UiTheme.ButtonHeight));
        notice.txtCancel = UiFactory.CaptionOf(notice.btnCancel);
        notice.txtConfirm = UiFactory.CaptionOf(notice.btnConfirm);
        notice.objButton = row.GameObject;
        // The card is resized through the rebuilder's callback, not directly, so a Show call only
        // has to ask for a rebuild of the button row.
        notice.rebuilder = new RebuildLayouts { rectToRebuilds = [row], Rebuilt = notice.FitCard };
    }

    private static Image Face(RectTransform parent, UiIcon icon, Color color)
    {
        var face = UiFactory.Sliced(parent, "Face " + icon, UiSprites.Circle, color);
        face.RectTransform.StretchToParent();
        var glyph = UiFactory.Icon(face.Transform, icon, 56);
        glyph.RectTransform.AnchoredPosition = Vector2.Zero;
        return face;
    }

    /// <summary>
    /// The buttons were made without an action, so clicks reach the notice only once these
    /// listeners are added.
    /// </summary>
    protected override void Start()
    {
        btnConfirm?.OnClick.AddListener(ClickConfirm);
        btnCancel?.OnClick.AddListener(ClickCancel);
    }

    /// <summary>
    /// Hide comes before the action, so the notice is already on its way out if the action throws
    /// or opens another notice. ClickCancel keeps the same order.
    /// </summary>
    public void ClickConfirm()
    {
        Hide();
        _onConfirm?.Invoke();
    }

    public void ClickCancel()
    {
        Hide();
        _onCancel?.Invoke();
    }

    public void Hide() => Destroy(GameObject);

    public NoticePopup ShowOneButton(string tittle, string content, string confirm, Action? onConfirm, bool showEmoji)
    {
        _onConfirm = onConfirm;
        SetTittle(tittle).SetContent(content).SetConfirm(confirm);
        ShowOnlyBtnConfirm();
        ShowHideEmoji(showEmoji);
        Rebuild();
        return this;
    }

    /// <summary>
    /// Runs the shorter overload first, then adds the caption and the face. The second Rebuild is
    /// needed because the first one ran before the caption was set, and a non-empty caption makes
    /// the card 40 units taller while the face is shown.
    /// </summary>
    public NoticePopup ShowOneButton(string tittle, string content, bool isSuccess, string emoji, string confirm, Action? onConfirm, bool showEmoji)
    {
        ShowOneButton(tittle, content, confirm, onConfirm, showEmoji);
        SetTextEmoji(emoji).SetImgEmoji(isSuccess);
        Rebuild();
        return this;
    }

    public NoticePopup ShowTwoButton(string tittle, string content, string confirm, string cancel, Action? onConfirm, Action? onCancel, bool showEmoji)
    {
        _onConfirm = onConfirm;
        _onCancel = onCancel;
        SetTittle(tittle).SetContent(content).SetConfirm(confirm).SetCancel(cancel);
        ShowAllButton();
        ShowHideEmoji(showEmoji);
        Rebuild();
        return this;
    }

    public NoticePopup ShowOnlyBtnConfirm()
    {
        HideAllButton();
        btnConfirm?.GameObject.SetActive(true);
        // HideAllButton also turned the row off. Without this line the confirm button would stay
        // unseen inside an inactive parent, and FitCard would leave only 40 units under the text.
        objButton?.SetActive(true);
        return this;
    }

    public void ShowAllButton() => SetButtons(true);

    public void HideAllButton() => SetButtons(false);

    /// <summary>
    /// The row is switched together with its buttons because FitCard looks at the row, not at the
    /// buttons, to decide how much space to keep at the bottom.
    /// </summary>
    private void SetButtons(bool on)
    {
        btnConfirm?.GameObject.SetActive(on);
        btnCancel?.GameObject.SetActive(on);
        objButton?.SetActive(on);
    }

    /// <summary>
    /// Leaves the row's own flag alone: while the row is off, the button stays unseen even when
    /// this is called with true.
    /// </summary>
    public void ShowHideButtonConfirm(bool on) => btnConfirm?.GameObject.SetActive(on);

    public void ShowHideButtonCancel(bool on) => btnCancel?.GameObject.SetActive(on);

    public void ShowHideEmoji(bool on) => objEmoji?.SetActive(on);

    public NoticePopup SetImgEmoji(bool isSuccess)
    {
        _neutral?.GameObject.SetActive(false);
        (isSuccess ? imgSuccess : imgFail)?.GameObject.SetActive(true);
        return this;
    }

    /// <summary>
    /// Sets both outcome faces, so a later call with the other result swaps them. Once the bell is
    /// off, no method here brings it back.
    /// </summary>
    public void ShowEmoji(bool isSuccess)
    {
        _neutral?.GameObject.SetActive(false);
        imgSuccess?.GameObject.SetActive(isSuccess);
        imgFail?.GameObject.SetActive(!isSuccess);
    }

    public NoticePopup SetTittle(string text) => Set(txtTittle, text);

    public NoticePopup SetContent(string text) => Set(txtContent, text);

    public NoticePopup SetConfirm(string text) => Set(txtConfirm, text);

    public NoticePopup SetCancel(string text) => Set(txtCancel, text);

    public NoticePopup SetTextEmoji(string text) => Set(txtEmoji, text);

    public void SetActionConfirm(Action? action) => _onConfirm = action;

    public void SetActionCancel(Action? action) => _onCancel = action;

    /// <summary>
    /// The order is set together with OverrideSorting so that this canvas sorts by its own number
    /// and not by that of a canvas above it. Without a canvas the call does nothing.
    /// </summary>
    public void SetCanvasSortOrder(int order)
    {
        if (canvas is null)
            return;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    /// <summary>The notice's card, for callers that look at its layout.</summary>
    public RectTransform? Card => _frame?.Card;

    private NoticePopup Set(Text? target, string text)
    {
        if (target is not null)
            target.Value = text;
        return this;
    }

    private void Rebuild() => rebuilder?.Rebuild();

    // The card grows with its text: face, text and buttons stacked under the ribbon.
    private void FitCard()
    {
        if (_frame is null || txtContent is null)
            return;
        var top = PopupFrame.ContentTop;
        // The face takes 96 units, a caption 40 more (a gap of 4 and a label of 36), and 16
        // separate them from the text. The text thus starts at 70 + 96 + 40 + 16 = 222 with face
        // and caption, at 182 with the face alone, and at 70 with neither.
        if (objEmoji is { ActiveSelf: true })
            top += 96 + (txtEmoji is { Value.Length: > 0 } ? 40 : 0) + 16;
        // A short or empty text still gets 60 units; a longer one gets the height it asks for.
        var textHeight = MathF.Max(60, txtContent.PreferredHeight);
        txtContent.RectTransform.AnchoredPosition = new Vector2(0, top);
        txtContent.RectTransform.SizeDelta = new Vector2(Width - 80, textHeight);
        // The row stands 30 units above the bottom edge, so 60 leaves another 30 over it, besides
        // the gap of 28 added below. With no face, no row and a text 100 high, the card becomes 70
        // + 100 + 28 + 40 = 238.
        var bottom = objButton is { ActiveSelf: true } ? UiTheme.ButtonHeight + 60 : 40;
        _frame.SetCardHeight(top + textHeight + 28 + bottom);
    }
}
