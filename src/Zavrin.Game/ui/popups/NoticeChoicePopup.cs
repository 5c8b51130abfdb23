/*
 * Assembles a notice on a given root object and hands out an empty row into which callers put
 * their own buttons. Build makes the frame, faces, texts and row and stores them in the
 * component's fields, which the setters and toggles then work on. Start ties the close button to
 * Hide, which destroys the whole object; a caller's own button closes the notice only if its
 * action calls Hide. Nothing here fits the card to its text, so it keeps its built height of 360.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Layout;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A cached notice whose buttons are made on the fly, each of a chosen colour.</summary>
public sealed class NoticeChoicePopup : Behaviour
{
    private const float Width = 620;

    public Text? txtTittle, txtContent, txtEmoji;
    public Button? btnClose;
    public Image? imgFail, imgSuccess;
    public RectTransform? transformButton;
    public GameObject? objEmoji;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(Width, 360), UiTheme.Blue, closeButton: true);
        var popup = root.AddComponent<NoticeChoicePopup>();
        // While a notice is open the movement pad and jump button step aside.
        root.AddComponent<InputManagerAffecter>();
        popup.txtTittle = frame.Title;
        popup.btnClose = frame.Close;
        var emoji = UiFactory.Group(frame.Card, "Emoji", stretch: false);
        UiFactory.Place(emoji, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(88, 88));
        popup.imgSuccess = UiFactory.Sliced(emoji, "Happy", UiSprites.Circle, UiTheme.Green.Fill);
        popup.imgSuccess.RectTransform.StretchToParent();
        UiFactory.Icon(popup.imgSuccess.Transform, UiIcon.Check, 52);
        popup.imgFail = UiFactory.Sliced(emoji, "Sad", UiSprites.Circle, UiTheme.Orange.Fill);
        popup.imgFail.RectTransform.StretchToParent();
        UiFactory.Icon(popup.imgFail.Transform, UiIcon.Close, 52);
        popup.txtEmoji = UiFactory.Label(emoji, string.Empty, UiTheme.BodyText, UiTheme.InkSoft);
        popup.txtEmoji.RectTransform.AnchoredPosition = new Vector2(0, 66);
        popup.objEmoji = emoji.GameObject;
        popup.txtContent = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink);
        UiFactory.Place(popup.txtContent.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(Width - 80, 130));
        // The row sits 30 units above the card's bottom edge and starts empty; callers reach it
        // through TranfromButton and parent their buttons to it.
        var row = UiFactory.Group(frame.Card, "Buttons", stretch: false);
        UiFactory.Place(row, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(Width - 60, UiTheme.ButtonHeight));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // With control and expansion off, the group only positions its children: each button keeps
        // the size it was made with.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        popup.transformButton = row;
    }

    protected override void Start() => btnClose?.OnClick.AddListener(Hide);

    public void Hide() => Destroy(GameObject);

    public NoticeChoicePopup SetTittle(string text) => Set(txtTittle, text);

    public NoticeChoicePopup SetContent(string text) => Set(txtContent, text);

    public NoticeChoicePopup SetTextEmoji(string text) => Set(txtEmoji, text);

    public void ShowHideEmoji(bool on) => objEmoji?.SetActive(on);

    /// <summary>
    /// Lights one face and darkens the other: true gives the check, false the cross. It leaves
    /// objEmoji alone, so neither is seen while ShowHideEmoji has the group off.
    /// </summary>
    public void ShowEmoji(bool isSuccess)
    {
        imgSuccess?.GameObject.SetActive(isSuccess);
        imgFail?.GameObject.SetActive(!isSuccess);
    }

    public void ShowHideButtonClose(bool on) => btnClose?.GameObject.SetActive(on);

    public RectTransform? TranfromButton() => transformButton;

    /// <summary>
    /// Skips a label that is not there and still returns the notice, so a chain of setters never
    /// breaks on a missing field.
    /// </summary>
    private NoticeChoicePopup Set(Text? target, string text)
    {
        if (target is not null)
            target.Value = text;
        return this;
    }
}
