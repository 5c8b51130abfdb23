/*
 * Handles the question asked before a friend is removed. Build takes the parts of a FriendCard and
 * sorts its buttons into closing ones and the accepting one, and Start attaches the handlers.
 * Initialize must run for each friend, as it sets the text, the avatar and the callback that
 * accepting will run.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Asks before a friend is removed; only the accept button runs the removal, every other button just closes.</summary>
public sealed class ConfirmUnFriendScreen : Behaviour
{
    public Text? txtContent;
    public List<Button> btnCloses = new();
    public Button? btnAccept;
    public AnimationPopup? animationPopup;
    public AvatarDisplay? avatarDisplay;

    public Action? OnAccept { get; set; }

    public static void Build(GameObject root)
    {
        var card = FriendCard.Build(root, FriendTerms.FRIEND_popup_remove_title,
            FriendTerms.FRIEND_button_keep, UiTheme.Green, FriendTerms.FRIEND_button_remove, UiTheme.Red);
        var view = root.AddComponent<ConfirmUnFriendScreen>();
        view.animationPopup = card.Popup;
        view.avatarDisplay = card.Avatar;
        view.txtContent = card.Content;
        view.btnCloses.Add(card.Close);
        // The left answer keeps the friend, so it closes just as the corner button does.
        view.btnCloses.Add(card.Left);
        view.btnAccept = card.Right;
    }

    protected override void Start()
    {
        foreach (var button in btnCloses)
            button.OnClick.AddListener(OnClickClose);
        btnAccept?.OnClick.AddListener(OnClickAccept);
    }

    public void Initialize(UserModel model, Action? callbackConfirm)
    {
        // The name is escaped before it enters the sentence, so that its characters are not read
        // as text markup.
        if (txtContent is not null)
            txtContent.Value = TextTerms.Format(TextTerms.FRIEND_popup_remove_friend_confirm_text, Text.Escape(model.DisplayName));
        OnAccept = callbackConfirm;
        avatarDisplay?.InitOther(model);
    }

    public void OnClickClose() => animationPopup?.Hide();

    public void OnClickAccept()
    {
        // The callback runs before the popup hides; a null callback leaves only the closing.
        OnAccept?.Invoke();
        animationPopup?.Hide();
    }
}
