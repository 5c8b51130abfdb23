/*
 * Runs the dialog that confirms a friend request. Build creates it once; for each friend,
 * Initialize sets the name and the callback, and Show opens it. Accepting hands the trimmed
 * message to the callback and then hides the dialog, while cancelling or closing sends nothing.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>Asks before a friend request goes out, with a few words the child may add to it.</summary>
public sealed class AddFriendScreen : Behaviour
{
    private const float Width = 680;
    public const int MessageLimit = 100;

    public Button btnClose = null!, btnAccept = null!, btnCancel = null!;
    public InputField inputField = null!;
    public AnimationPopup animation = null!;
    public Text txtName = null!;
    private string _nameFormat = FriendTerms.FRIEND_add_question;

    public Action<string>? OnAccept { get; set; }

    /// <summary>
    /// Empties the field each time the dialog is enabled, so words meant for one friend do not
    /// reach the next. Listeners for text changes are not called.
    /// </summary>
    protected override void OnEnable() => inputField.SetTextWithoutNotify(string.Empty);

    protected override void Start()
    {
        btnClose.OnClick.AddListener(() => GameObject.SetActive(false));
        btnAccept.OnClick.AddListener(OnClickAccept);
        btnCancel.OnClick.AddListener(OnClickCancel);
    }

    public void Initialize(string nameFriend, Action<string>? callbaclAccept)
    {
        // The name is escaped so that markup typed into it cannot style the label.
        txtName.Value = TextTerms.Format(_nameFormat, Text.Escape(nameFriend));
        // Replaces the previous callback, so accepting concerns the latest friend only; with null,
        // accepting just hides the dialog.
        OnAccept = callbaclAccept;
    }

    public void Show() => animation.Show();

    public void OnClickAccept()
    {
        // A message of spaces only arrives as an empty string.
        OnAccept?.Invoke(inputField.Text.Trim());
        animation.Hide();
    }

    public void OnClickCancel() => animation.Hide();

    public static AddFriendScreen Build(Transform canvas)
    {
        var (root, frame, popup) = FriendDialog.Build(canvas, nameof(AddFriendScreen), new Vector2(Width, 420), UiTheme.Green, FriendTerms.FRIEND_popup_add_title);
        var view = root.AddComponent<AddFriendScreen>();
        view.animation = popup;
        view.btnClose = frame.Close!;
        view.txtName = FriendDialog.Message(frame.Card, PopupFrame.ContentTop + 10, new Vector2(Width - 80, 100));
        view.inputField = UiFactory.InputField(frame.Card, FriendTerms.FRIEND_add_message_hint, new Vector2(Width - 100, 64));
        view.inputField.CharacterLimit = MessageLimit;
        // The question above runs from 10 to 110 below ContentTop, so the field at 130 leaves a
        // gap of 20.
        UiFactory.Place(view.inputField.GameObject.RectTransform!, new Vector2(0.5f, 0), new Vector2(0, PopupFrame.ContentTop + 130), new Vector2(Width - 100, 64));
        view.btnCancel = FriendDialog.Answer(frame.Card, FriendTerms.FRIEND_button_cancel, UiTheme.Orange, -FriendDialog.AnswerOffset);
        view.btnAccept = FriendDialog.Answer(frame.Card, FriendTerms.FRIEND_button_send_request, UiTheme.Green, FriendDialog.AnswerOffset);
        return view;
    }
}
