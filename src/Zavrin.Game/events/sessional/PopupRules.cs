/*
 * Builds a framed popup around a single label, which Init fills with the text it is given.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin.SessionalEvent;

/// <summary>A sessional event's rules as plain text, with a close button.</summary>
public sealed class PopupRules : Behaviour
{
    public Button? btnClose;
    public Text? txtDescribe;

    public static void Build(GameObject root)
    {
        var frame = PopupFrame.Build(root, new Vector2(720, 520), UiTheme.Purple, closeButton: true);
        frame.Title.Value = TextTerms.SEASONAL_event_rule_title;
        var view = root.AddComponent<PopupRules>();
        view.btnClose = frame.Close;
        view.txtDescribe = UiFactory.Label(frame.Card, string.Empty, UiTheme.BodyText, UiTheme.Ink, TextAnchor.UpperLeft);
        // The rules come from the server: never read as markup.
        view.txtDescribe.RichText = false;
        UiFactory.Place(view.txtDescribe.RectTransform, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 10), new Vector2(640, 400));
    }

    /// <summary>
    /// Closing only deactivates the object, so the same popup can be shown again and keeps its text
    /// until the next Init.
    /// </summary>
    protected override void Start() => btnClose?.OnClick.AddListener(() => GameObject.SetActive(false));

    /// <summary>
    /// Needs the label that Build creates and does nothing without it. The new text replaces the
    /// old one whole, and an empty string leaves the card blank.
    /// </summary>
    public void Init(string describe)
    {
        if (txtDescribe is not null)
            txtDescribe.Value = describe;
    }
}
