/*
 * Drives the chat screens by pointer taps and checks the badge in two rounds: first for a friend's
 * message left unread from before the login, then for a world message sent by a second connected
 * player. Each round opens the chat, waits until the message is read and that tab's own mark is
 * gone, closes the chat and then looks at the badge. The second round relies on the first having
 * cleared the badge, or its wait for a new message would pass at once.
 */
using Zavrin.Chat;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Game.Tests.Road;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Request;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Social;

/// <summary>The head-up display's chat button against the local world: its badge while a message waits unread.</summary>
public sealed class HudChatBadgeTests : GameRoadTest
{
    [Fact]
    public void The_chat_buttons_badge_shows_while_a_friends_or_the_worlds_message_waits_and_goes_once_the_child_has_read_it()
    {
        EnterCity();
        var hud = UIGlobalScreen.Instance!;
        // The seeded friend's last message waits unread from before this login.
        WaitFor(() => Badge(hud), "the badge for the friend's unread message");

        PointerTap(hud.btnChat!);
        var chat = OpenedChat();
        PointerTap(chat.privateChatBtn);
        WaitFor(() => Shown<ListChatUserScreen>() is { } list && list.Cells.Count > 0, "the friends to chat with");
        PointerTap(Shown<ListChatUserScreen>()!.Cells[0].btnPrivateChat);
        // Waiting for the private tab's mark to go, and not just for the conversation to appear,
        // keeps the chat from being closed before the read has counted.
        WaitFor(() => Shown<MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Private, IsShown: true } && !chat.privateChatNotify.ActiveSelf,
            "the friend's conversation read");
        // The conversation's X goes back to the friends, theirs closes the chat.
        PointerTap(chat.btnClose);
        WaitFor(() => Shown<ListChatUserScreen>() is not null, "the friends to chat with again");
        CloseChat(chat);
        // Badge is also false while a parent object is inactive, so the button has to be on screen
        // again before a missing badge proves anything.
        WaitFor(() => hud.IsShown && hud.btnChat!.GameObject.ActiveInHierarchy, "the head-up display again");
        Assert.False(Badge(hud));

        // Another player writes to the whole world while the child is in the city.
        using var second = new ProtocolClient();
        var other = Await(LocalWorldAccount.Create(Endpoints, "talker"));
        Await(second.Connect("127.0.0.1", Endpoints.RealtimePort, Endpoints.CertificateAuthority));
        // The second player joins the map the child is on before writing.
        second.EnterMap(other, User.GetCurrentMapId(), Endpoints.UdpPort);
        second.Send(MessageType.R_CHAT_GLOBAL, new ChatInGameRequest { Message = "Có ai đi học cùng không?" });
        WaitFor(() => Badge(hud), "the badge for the world's message");

        PointerTap(hud.btnChat!);
        chat = OpenedChat();
        var messages = Shown<MessageChatScreen>()!;
        WaitFor(() => messages.GetUIChatItemDatas().Any(row => row.chatData.Message == "Có ai đi học cùng không?") && !chat.globalChatNotify.ActiveSelf,
            "the world's message read in the global list");
        CloseChat(chat);
        WaitFor(() => hud.IsShown && hud.btnChat!.GameObject.ActiveInHierarchy, "the head-up display again");
        Assert.False(Badge(hud));
    }

    /// <summary>
    /// A badge object that is null counts as not showing.
    /// </summary>
    private static bool Badge(UIGlobalScreen hud) => hud.noticeMessageChat is { ActiveInHierarchy: true };

    private ChatSceneScreen OpenedChat()
    {
        WaitFor(() => Shown<ChatSceneScreen>() is not null && Shown<MessageChatScreen>() is { CurrentChatMode: ChatModeEnum.Global }, "the chat on its global tab");
        return Shown<ChatSceneScreen>()!;
    }

    private void CloseChat(ChatSceneScreen chat)
    {
        PointerTap(chat.btnClose);
        WaitFor(() => Shown<ChatSceneScreen>() is null, "the chat to close");
    }

    /// <summary>
    /// Destroyed and inactive views are skipped, so null means that no such view is on screen.
    /// </summary>
    private static T? Shown<T>() where T : Behaviour =>
        EngineObject.FindObjectsByType<T>().FirstOrDefault(view => !view.IsDestroyed && view.GameObject.ActiveInHierarchy);
}
