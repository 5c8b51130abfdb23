using Zavrin.Chat;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The chats the parents turned off: each tab's panel says so and leads to the parents' area, but not from a waiting room's chat.</summary>
public sealed class ParentChatBlockTests : ParentsAreaTest
{
    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);

    private static List<string> Texts(Behaviour panel) => panel.GameObject.GetComponentsInChildren<Text>().Select(text => text.Value).ToList();

    [Fact]
    public void A_chat_the_parents_turned_off_leads_to_their_area_except_in_a_waiting_rooms_chat()
    {
        Await(ParentCalls.Set(Endpoints, "be_pin", "2468", globalChat: false, privateChat: false));
        LogIn("be_pin");
        WaitFor(() => ShownNews() is not null, "the welcome news");
        ShownNews()!.OnClickClose();

        // A waiting room opens the chat on its room tab: the global tab's panel has no way out of the room.
        RoomChatOpener.Open(readOnly: false);
        WaitFor(() => Shown<MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Room }, "the room chat");
        Shown<ChatSceneScreen>()!.globalChatBtn.OnClick.Invoke();
        WaitFor(() => Shown<Parent.ParentChatPopup>() is not null, "the global chat's panel in the room chat");
        Assert.False(Shown<Parent.ParentChatPopup>()!.btnParent.GameObject.ActiveInHierarchy);
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.CHAT);
        WaitFor(() => !IsLoaded(SceneNameConfig.CHAT), "the room chat to close");

        // The chat of the head-up display: both tabs' panels say the chat is off and offer the parents' button.
        UIGlobalScreen.Instance!.btnChat!.OnClick.Invoke();
        WaitFor(() => Shown<MessageChatScreen>() is { } screen && screen.blockMessageChatScreen.GameObject.ActiveInHierarchy, "the global chat's panel");
        var global = Shown<MessageChatScreen>()!.blockMessageChatScreen;
        Assert.Equal(["Bố mẹ đã tắt phần trò chuyện này.", "Phụ huynh"], Texts(global));
        WaitUntilOnTop(global.btnParent, "the global chat's parents' button");

        Shown<ChatSceneScreen>()!.privateChatBtn.OnClick.Invoke();
        WaitFor(() => Shown<ListChatUserScreen>() is { } list && list.blockListFriendChat.GameObject.ActiveInHierarchy, "the friends list's panel");
        var friends = Shown<ListChatUserScreen>()!.blockListFriendChat;
        WaitUntilOnTop(friends.btnParent, "the friends list's parents' button");
        // The panel binds its button when it first runs.
        Host.Step();
        friends.btnParent.OnClick.Invoke();
        WaitFor(() => ParentController.Current is not null, "the parents' area");
        WaitFor(() => Shown(ParentController.Current!.ItemFillController), "the parents' PIN pad");
        WaitFor(() => !IsLoaded(SceneNameConfig.CHAT), "the chat to close");
        Settle();
    }
}
