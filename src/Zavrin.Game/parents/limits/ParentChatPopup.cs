using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;
using Zavrin;

namespace Parent;

/// <summary>The panel over a chat screen while the parents do not allow that chat; its button opens the parents' area.</summary>
public sealed class ParentChatPopup : Behaviour
{
    public Button btnParent = null!;

    /// <summary>A panel stretched over <paramref name="parent"/>, hidden until the chat screen shows it.</summary>
    public static ParentChatPopup Build(Transform parent)
    {
        var root = UiFactory.Group(parent, "ParentChatBlock");
        root.GameObject.SetActive(false);
        UiFactory.ModalBackdrop(root);
        var card = UiFactory.Panel(root, new Vector2(560, 260));
        var popup = root.GameObject.AddComponent<ParentChatPopup>();
        ParentsKit.Line(card, ParentTerms.PARENT_chat_blocked, new Vector2(0, 40), new Vector2(480, 90), Zavrin.UiKit.UiTheme.BodyText + 2);
        popup.btnParent = ParentsKit.Button(card, ParentTerms.PARENT_button, UiTheme.Purple, new Vector2(0, 160), new Vector2(240, 64));
        root.GameObject.SetActive(false);
        return popup;
    }

    protected override void Start() => btnParent.OnClick.AddListener(OnClickParent);

    public void OnClickParent() => ParentEntry.FromChat();

    /// <summary>The waiting rooms' chats have no way to the parents' area.</summary>
    public void HideButtonParent() => btnParent.GameObject.SetActive(false);
}
