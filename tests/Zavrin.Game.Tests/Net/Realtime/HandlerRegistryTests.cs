/*
 * Checks how HandlerManager builds its table from handler types and dispatches notices to them.
 * One test compares the shared instance's table with the full list of notice types the game
 * handles; the others build small registries from the private handlers declared here. Recording
 * writes its hook calls into a static list, which the dispatch test clears first and reads at the
 * end.
 */
using Zavrin.SslSocket;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class HandlerRegistryTests
{
    /// <summary>
    /// Static because the registry is given handler types and not instances, so a test has no way
    /// to pass a list in.
    /// </summary>
    private static readonly List<string> Calls = [];

    [EventMessageHandler(NotifyType.N_CHAT_GLOBAL)]
    private sealed class Throwing : BaseHandler
    {
        /// <summary>
        /// Throws straight from the call instead of returning a faulted task, so the registry must
        /// guard the call itself as well as the await.
        /// </summary>
        public override Task<bool> Handle(NotifyMessage message, TcpSocket? session) => throw new InvalidOperationException("broken");
    }

    [EventMessageHandler(NotifyType.N_CHAT_ROOM)]
    private sealed class Recording : BaseHandler
    {
        public override void OnBeforeHandle(NotifyMessage message, TcpSocket? session) => Calls.Add("before");

        public override Task<bool> Handle(NotifyMessage message, TcpSocket? session)
        {
            Calls.Add("handle");
            // True only for a notice without data, which lets one handler show both outcomes: the
            // after hook is expected on true and not on false.
            return Task.FromResult(message.Data is null);
        }

        public override void OnAfterHandle(NotifyMessage message, TcpSocket? session) => Calls.Add("after");
    }

    /// <summary>
    /// Claims the same notice type as Recording, so the two can't be registered together.
    /// </summary>
    [EventMessageHandler(NotifyType.N_CHAT_ROOM)]
    private sealed class Duplicate : BaseHandler
    {
        public override Task<bool> Handle(NotifyMessage message, TcpSocket? session) => Task.FromResult(true);
    }

    /// <summary>
    /// Carries no attribute, so the registry accepts the type but binds nothing for it.
    /// </summary>
    private sealed class Unmarked : BaseHandler
    {
        public override Task<bool> Handle(NotifyMessage message, TcpSocket? session) => Task.FromResult(true);
    }

    [Fact]
    public void The_game_binds_exactly_one_handler_per_notice_type_it_handles()
    {
        var commands = HandlerManager.GetInstance().GetCommands();

        Assert.Same(commands, HandlerManager.GetInstance().GetCommands());
        // Both sides are sorted, so the table's order is irrelevant while a missing or extra type
        // fails. Binding a handler to a new notice type means adding it to this list.
        Assert.Equal(
            new[]
            {
                NotifyType.N_COMMON_JOIN_MAP, NotifyType.N_COMMON_UPDATE_USER_STATUS, NotifyType.N_COMMON_END_CONNECT,
                NotifyType.N_COMMON_HAS_OTHER_LOGIN, NotifyType.N_COMMON_UPDATE_USER_INFO, NotifyType.N_COMMON_UPDATE_BOT_CLIENT,
                NotifyType.N_COMMON_UPDATE_LIST_USER_STATUS, NotifyType.N_IDENTIFY_SUCCESS, NotifyType.N_ERROR,
                NotifyType.N_COMMON_UPDATE_CONFIG, NotifyType.N_SHOW_POPUP_RATING, NotifyType.N_EXPIRE_TIME,
                NotifyType.N_GAME_JOIN_ROOM, NotifyType.N_GAME_ROOM_USERS, NotifyType.N_GAME_LEAVE_ROOM, NotifyType.N_GAME_INVITE_JOIN_ROOM,
                NotifyType.N_GAME_START_SUCCESS, NotifyType.N_GAME_END, NotifyType.N_GAME_LIST_PLAYER, NotifyType.N_GAME_BE_KICK,
                NotifyType.N_GAME_ROOM_INFO, NotifyType.N_GAME_USER_CONNECT, NotifyType.N_COMMON_LEADERBOARD_UPDATED,
                NotifyType.N_GAME_QUESTION, NotifyType.N_ANSWER_QUESTION, NotifyType.N_GAME_QUESTION_RESULT, NotifyType.N_GAME_RECONNECT_ROOM,
                NotifyType.N_ZAVI_RENEW_QUEST, NotifyType.N_RED_DOT_NOTIFICATION, NotifyType.N_COMMON_LEVEL_UP, NotifyType.N_COMMON_UPDATE_EXP_OR_GOLD,
                NotifyType.N_COMMON_RECEIVED_REWARD, NotifyType.N_NEW_GIFT, NotifyType.N_MAIN_POPUP_REWARD,
                NotifyType.N_CHAT_ROOM, NotifyType.N_CHAT_GLOBAL, NotifyType.N_CHAT_PRIVATE, NotifyType.N_CHAT_BLOCK,
                NotifyType.N_NEW_REQUEST_ADD_FRIEND, NotifyType.N_ACCEPT_REQUEST_ADD_FRIEND, NotifyType.N_DECLINE_REQUEST_ADD_FRIEND,
                NotifyType.N_CANCEL_REQUEST_ADD_FRIEND, NotifyType.N_UNFRIEND, NotifyType.N_FRIEND_SEND_GIFT, NotifyType.N_NOTICE_MESSAGE,
                NotifyType.N_SESSIONAL_EVENT_ITEMS_DROP, NotifyType.N_RECEIVE_RESOURCE,
            }.Order(),
            commands.Keys.Order());
        Assert.DoesNotContain(NotifyType.N_COMMON_Hello, commands.Keys);
    }

    [Fact]
    public async Task A_failing_handler_or_an_unknown_type_does_not_stop_the_next_notice()
    {
        Calls.Clear();
        var registry = new HandlerManager([typeof(Throwing), typeof(Recording), typeof(Unmarked)]);

        // The first notice throws and the second has no handler; neither may leave a trace or
        // surface here. The third has null data, giving before, handle, after. The fourth has
        // data, so Handle returns false and only before and handle are added.
        await registry.HandleCommand(new NotifyMessage { Type = NotifyType.N_CHAT_GLOBAL }, null);
        await registry.HandleCommand(new NotifyMessage { Type = NotifyType.N_COMMON_Hello }, null);
        await registry.HandleCommand(new NotifyMessage { Type = NotifyType.N_CHAT_ROOM }, null);
        await registry.HandleCommand(new NotifyMessage { Type = NotifyType.N_CHAT_ROOM, Data = [1] }, null);

        Assert.Equal(["before", "handle", "after", "before", "handle"], Calls);
        // Three types went in, but only N_CHAT_GLOBAL and N_CHAT_ROOM are bound.
        Assert.Equal(2, registry.GetCommands().Count);
    }

    [Fact]
    public void Two_handlers_for_one_type_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => new HandlerManager([typeof(Recording), typeof(Duplicate)]));
    }
}
