/*
 * Builds and drives a notice card whose height follows its message. Build assembles the frame, the
 * two result faces, the text and the size mapper on a template's root, and Start later wires the
 * close buttons. A caller picks the face, title and content through the chained setters and then
 * calls Show, which opens the card, fits the text box and resizes the card around it. Set the
 * texts before Show, since the setters themselves do no sizing.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>A success or failure message without a confirm button; its close buttons hide it.</summary>
public sealed class PopupNoticeWithoutButtonConfrim : Behaviour
{
    private const float Width = 560;

    /// <summary>
    /// The 88-unit face starts at ContentTop, so an offset of 104 leaves 16 units between it and
    /// the message; TextBottom is the space kept under the message.
    /// </summary>
    private const float TextTop = PopupFrame.ContentTop + 104, TextBottom = 44;

    public RebuildLayouts rebuilder = new();

    /// <summary>Gives the card the message's height plus what lies above and below it.</summary>
    public MapperSizeRectTransform? mapper;
    public AnimationPopup? popup;
    public List<Button> btnsClose = new();
    public Text? txtTitle, txtContent;
    public GameObject? objFail, objSuccess, objBackground;

    public static void Build(GameObject root)
    {
        // The height of 300 is only a starting value, as the mapper sets the card's height on
        // Show. Asking for the close button is what makes frame.Close usable below.
        var frame = PopupFrame.Build(root, new Vector2(Width, 300), UiTheme.Teal, closeButton: true);
        var notice = root.AddComponent<PopupNoticeWithoutButtonConfrim>();
        // While a notice is open the movement pad and jump button step aside.
        root.AddComponent<InputManagerAffecter>();
        notice.txtTitle = frame.Title;
        notice.objBackground = frame.Backdrop.GameObject;
        notice.btnsClose.Add(frame.Close!);
        var face = UiFactory.Group(frame.Card, "State", stretch: false);
        UiFactory.Place(face, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop), new Vector2(88, 88));
        // Both faces fill the same spot and Build switches neither off, so a state has to be set
        // before the notice is shown.
        notice.objSuccess = StateFace(face, UiIcon.Check, UiTheme.Green.Fill);
        notice.objFail = StateFace(face, UiIcon.Close, UiTheme.Orange.Fill);
        notice.txtContent = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText + 2, UiTheme.Ink);
        UiFactory.Place(notice.txtContent.RectTransform, new Vector2(0.5f, 0), new Vector2(0, TextTop), new Vector2(Width - 80, 60));
        notice.mapper = root.AddComponent<MapperSizeRectTransform>();
        notice.mapper.content = notice.txtContent.RectTransform;
        notice.mapper.panels.Add(frame.Card);
        notice.mapper.mapperY = true;
        // With a message box 90 high, the card becomes 90 + 148 + ContentTop high.
        notice.mapper.bonusY = TextTop + TextBottom;
        notice.popup = frame.AddAnimationPopup();
        // Hooks the text fitting into the rebuild that Show runs just before mapping.
        notice.rebuilder.Rebuilt = notice.FitText;
    }

    private static GameObject StateFace(RectTransform parent, UiIcon icon, Color color)
    {
        var face = UiFactory.Sliced(parent, "Face " + icon, UiSprites.Circle, color);
        face.RectTransform.StretchToParent();
        UiFactory.Icon(face.Transform, icon, 52);
        return face.GameObject;
    }

    protected override void Start()
    {
        // Wiring happens once, so a button added to btnsClose after Start gets no close action.
        foreach (var button in btnsClose)
            button.OnClick.AddListener(ClickClose);
    }

    public List<Button> BtnsClose => btnsClose;

    public void ClickClose() => popup?.Hide();

    public void Hide() => ClickClose();

    public PopupNoticeWithoutButtonConfrim SetStateSuccess() => SetObjStateResult(true);

    public PopupNoticeWithoutButtonConfrim SetStateFail() => SetObjStateResult(false);

    /// <summary>
    /// Switches the two faces in opposite directions so that exactly one stays on. The title is
    /// separate and needs its own SetTitle call.
    /// </summary>
    public PopupNoticeWithoutButtonConfrim SetObjStateResult(bool isSuccess)
    {
        objSuccess?.SetActive(isSuccess);
        objFail?.SetActive(!isSuccess);
        return this;
    }

    public PopupNoticeWithoutButtonConfrim SetTitleSuccess() => SetTitle(TextTerms.COMMON_success);

    public PopupNoticeWithoutButtonConfrim SetTitleFail() => SetTitle(TextTerms.COMMON_error_popup_fail_title);

    public PopupNoticeWithoutButtonConfrim SetTitle(string title)
    {
        if (txtTitle is not null)
            txtTitle.Value = title;
        return this;
    }

    public PopupNoticeWithoutButtonConfrim SetContent(string content)
    {
        if (txtContent is not null)
            txtContent.Value = content;
        return this;
    }

    public void Show()
    {
        popup?.Show();
        // The rebuild must come before Map: it runs FitText, and the mapper would otherwise size
        // the card by the previous message's height.
        rebuilder.Rebuild();
        mapper?.Map();
    }

    /// <summary>
    /// Nothing in this class turns the backdrop on again, so it stays off for this instance.
    /// </summary>
    public void HideObjectBackground() => objBackground?.SetActive(false);

    // The message's box takes the lines it needs (never fewer than two), for the mapper to size the card by.
    private void FitText()
    {
        // The width stays at 480, the same as in Build. A preferred height of 40 gives a box of
        // 60, while 130 gives 130.
        if (txtContent is not null)
            txtContent.RectTransform.SizeDelta = new Vector2(Width - 80, MathF.Max(60, txtContent.PreferredHeight));
    }
}
