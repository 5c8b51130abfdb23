using System.Numerics;
using Zavrin;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Core;
using Zavrin.UiKit;

namespace Parent;

/// <summary>The panel over a chat screen while the parents do not allow that chat; its button opens the parents' area.</summary>
public sealed class ParentChatPopup : Behaviour
{
    public Button btnParent = null!;

    /// <summary>
    /// A panel stretched over <paramref name="parent"/> that takes every tap, saying <paramref name="text"/> (the chat
    /// screen's own words), hidden until the chat screen shows it.
    /// </summary>
    public static ParentChatPopup Build(RectTransform parent, string text)
    {
        var cover = UiFactory.Sliced(parent, "ParentChatBlock", UiSprites.Panel, UiTheme.Paper);
        cover.RectTransform.StretchToParent();
        cover.RaycastTarget = true;
        var popup = cover.GameObject.AddComponent<ParentChatPopup>();
        var glyph = UiFactory.Icon(cover.Transform, UiIcon.Parents, 120, UiTheme.Teal.Fill);
        UiFactory.Place(glyph.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(120, 120));
        var label = UiFactory.Label(cover.Transform, text, UiTheme.TitleText, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiFactory.Place(label.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(600, 100));
        popup.btnParent = ParentsKit.Button(cover.Transform, ParentTerms.PARENT_button, UiTheme.Purple, new Vector2(0, 110),
            new Vector2(260, UiTheme.ButtonHeight), new Vector2(0.5f, 0.5f));
        cover.GameObject.SetActive(false);
        return popup;
    }

    protected override void Start() => btnParent.OnClick.AddListener(OnClickParent);

    public void OnClickParent() => ParentEntry.FromChat();

    /// <summary>The waiting rooms' chats have no way to the parents' area.</summary>
    public void HideButtonParent() => btnParent.GameObject.SetActive(false);
}
