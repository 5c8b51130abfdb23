/*
 * Builds single chat widgets on bare canvases, without a city or a server, and checks the state
 * they are left in after a change. The badge and message cell are given a second value on the same
 * object, because what the first value switched on must be undone. The other tests cover inserting
 * text at the caret and the places of the tabs.
 */
using System.Numerics;
using Zavrin.Chat;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.UiKit;

namespace Zavrin.Game.Tests.Social;

/// <summary>The chat's small widgets: the number badge, text typed in at a field's caret, and the tab column.</summary>
public sealed class ChatWidgetsTests : GameTest
{
    /// <summary>
    /// With withMore the plus has a label of its own; without it txtMore stays unset and the badge
    /// has to fit everything into the number label.
    /// </summary>
    private static NotifyNumber Badge(bool withMore)
    {
        var canvas = UiFactory.Canvas("Badge");
        var badge = UiFactory.Badge(canvas.Transform).GameObject.AddComponent<NotifyNumber>();
        badge.txtNumberNotify = UiFactory.Label(badge.Transform, string.Empty, UiTheme.SmallText, Color.White);
        if (withMore)
            badge.txtMore = UiFactory.Label(badge.Transform, "+", UiTheme.SmallText, Color.White);
        return badge;
    }

    [Theory]
    [InlineData(0, "0", false, false)]
    [InlineData(1, "1", false, true)]
    [InlineData(9, "9", false, true)]
    [InlineData(10, "9", true, true)]
    [InlineData(250, "9", true, true)]
    public void The_badge_counts_to_nine_and_shows_a_plus_beyond_and_hides_at_zero_in_its_place(int number, string shown, bool plus, bool visible)
    {
        var separate = Badge(withMore: true);
        // Starting from 250 turns the plus on, so the cases from 0 to 9 prove that it is taken
        // away again.
        separate.Number = 250;
        separate.Number = number;
        Assert.Equal(number, separate.Number);
        Assert.Equal(shown, separate.txtNumberNotify.Value);
        Assert.Equal(plus, separate.txtMore!.GameObject.ActiveSelf);
        // Zero hides the badge by scaling it to nothing while its object stays active, as the next
        // assertion checks.
        Assert.Equal(visible ? Vector3.One : Vector3.Zero, separate.Transform.LocalScale);
        Assert.True(separate.GameObject.ActiveSelf);

        var single = Badge(withMore: false);
        single.SetNotify(number);
        // With one label only, ten and above must show the combined MoreThanNine text, where the
        // two-label badge shows "9" beside its plus.
        Assert.Equal(plus ? NotifyNumber.MoreThanNine : shown, single.txtNumberNotify.Value);
        Assert.Equal(visible ? Vector3.One : Vector3.Zero, single.Transform.LocalScale);
    }

    [Fact]
    public void Text_goes_in_at_the_caret_and_the_caret_ends_after_it_with_the_field_focused()
    {
        var canvas = UiFactory.Canvas("Field");
        var field = UiFactory.InputField(canvas.Transform, string.Empty);
        Host.Step();

        InputFieldExtension.AddText(field, "abc");
        Assert.Equal(("abc", 3), (field.Text, field.CaretPosition));
        Assert.True(field.IsFocused);

        field.Text = "hello";
        field.DeactivateInputField();
        // Set last, after the text and the loss of focus, so that the field is unfocused with its
        // caret at 2 when the insertion starts.
        field.CaretPosition = 2;
        // Focusing an unfocused field moves its caret to the end; the inserted text must still land at 2.
        InputFieldExtension.AddText(field, "xyz");
        // "hello" splits at 2 into "he" and "llo"; the three inserted letters go between them, and
        // the caret ends at 2 + 3 = 5.
        Assert.Equal(("hexyzllo", 5), (field.Text, field.CaretPosition));
        // Equal ends mean that nothing is selected, so the next key typed would not replace the
        // text.
        Assert.Equal((5, 5), field.Selection);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void A_hidden_tab_leaves_no_hole_in_the_tab_column()
    {
        var screen = ChatSceneScreen.Build(UiFactory.Canvas("Chat").Transform);
        float Top(Zavrin.Engine.UI.Controls.Button tab) => tab.GameObject.RectTransform!.AnchoredPosition.Y;
        // The three places are read before any tab is switched, as the baseline for both checks
        // below.
        var (first, second, third) = (Top(screen.globalChatBtn), Top(screen.privateChatBtn), Top(screen.roomChatBtn));

        screen.SetActiveButtonRoomChat(false);
        screen.SetActiveInviteDerevUde(true);
        // With the room tab hidden, the invitations tab must take exactly the third place while
        // the first two stay put.
        Assert.Equal((first, second, third), (Top(screen.globalChatBtn), Top(screen.privateChatBtn), Top(screen.inviteDerevUdeBtn)));

        screen.SetActiveButtonRoomChat(true);
        screen.SetActiveInviteDerevUde(false);
        // Switching back shows that the room tab regains its place after having been hidden.
        Assert.Equal(third, Top(screen.roomChatBtn));
    }

    [Fact]
    public void An_admins_message_wears_the_admin_mark_and_colours_and_the_next_row_on_the_same_cell_does_not()
    {
        var templates = Zavrin.Engine.Runtime.EngineRuntime.Current.Templates;
        UIChatCellView.RegisterTemplates(templates);
        // The cell is created straight from its template instead of by a scrolling list, so the
        // test can hand the same cell one row after another.
        var cell = templates.Instantiate<UIChatCellView>(UIChatCellView.OtherTemplate, UiFactory.Canvas("Chat").Transform, ui: true)!;
        SocketDataManager.Instance.Users["staff"] = new Zavrin.Model.UserModel { UserId = "staff", DisplayName = "Cô Lan", UserRole = Zavrin.Model.UserRole.ADMIN };
        SocketDataManager.Instance.Users["kid"] = new Zavrin.Model.UserModel { UserId = "kid", DisplayName = "Bảo" };
        var list = MessageChatScreen.Build(UiFactory.Canvas("List").Transform, new Vector2(900, 600));
        // Read before the first SetData, so these are the template's own colours, to which the
        // cell must return after the admin's row.
        var nameColour = cell.txtName!.Color;
        var bubbleColour = cell.bubble!.Color;
        // Rows differ only in sender and role, so any change in the cell's look comes from those
        // or from isMine.
        UIChatItemData Row(string sender, Zavrin.Model.UserRole role) => new()
        {
            cellType = CellType.OtherText, cellSize = 100, width = 200,
            chatData = new MessageModel { SenderId = sender, Message = "Xin chào", UserRole = role },
        };

        cell.SetData(list, Row("staff", Zavrin.Model.UserRole.ADMIN), isMine: false, null);
        Assert.True(cell.imgIconAdmin!.GameObject.ActiveSelf);
        Assert.Equal(cell.displayNameColorAdmin, cell.txtName.Color);
        Assert.Equal(cell.imgBgColorAdmin, cell.bubble.Color);

        // Recycled for a child's row, the cell looks like any child's again; a player's own row never wears the mark.
        cell.SetData(list, Row("kid", Zavrin.Model.UserRole.PLAYER), isMine: false, null);
        Assert.False(cell.imgIconAdmin.GameObject.ActiveSelf);
        Assert.Equal(nameColour, cell.txtName.Color);
        Assert.Equal(bubbleColour, cell.bubble.Color);
        cell.SetData(list, Row("staff", Zavrin.Model.UserRole.ADMIN), isMine: true, null);
        // The row is the admin's again and only isMine differs, so it is that flag which keeps the
        // mark off.
        Assert.False(cell.imgIconAdmin.GameObject.ActiveSelf);
    }
}
