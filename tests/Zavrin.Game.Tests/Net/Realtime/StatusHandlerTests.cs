/*
 * Checks what status notices do to the user directory and to listeners of the status event. The
 * constructor seeds two users and subscribes Record; Receive then sends a serialized notice
 * through the real handler manager and steps frames so that it is applied. Tests compare the
 * directory entry with the events raised, and Dispose undoes the subscription.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Handler;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class StatusHandlerTests : RealtimeTest
{
    private readonly List<UserStatusUpdateResponse> _raised = [];

    public StatusHandlerTests()
    {
        // User a starts offline and b online, so a change to either flag, or the lack of one, can
        // be seen.
        SocketDataManager.Instance.Users["a"] = new UserModel { UserId = "a", IsOnline = false };
        SocketDataManager.Instance.Users["b"] = new UserModel { UserId = "b", IsOnline = true };
        EventManager.Instance.AddEvent(EventNameNet.ChangeUserStatus, Record);
    }

    private void Record(object? data) => _raised.Add((UserStatusUpdateResponse)data!);

    /// <summary>
    /// The body is serialized into Data as it would arrive from the wire. The returned task is not
    /// awaited, so the three frames are what let the handler finish before the caller asserts.
    /// </summary>
    private void Receive(NotifyType type, object body)
    {
        HandlerManager.GetInstance().HandleCommand(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }, null).Forget();
        Step(3);
    }

    /// <summary>
    /// A single notice sets the online flag along with the status: IN_SHOP turns a from offline to
    /// online, while QUIT leaves it offline.
    /// </summary>
    [Theory]
    [InlineData(UserStatusEnum.QUIT, false)]
    [InlineData(UserStatusEnum.IN_SHOP, true)]
    public void A_status_notice_updates_the_directory_and_quit_means_offline(UserStatusEnum status, bool online)
    {
        Receive(NotifyType.N_COMMON_UPDATE_USER_STATUS, new UserStatusUpdateResponse { UserId = "a", Status = status });

        var user = SocketDataManager.Instance.GetImmediately("a")!;
        Assert.Equal((status, online), (user.Status, user.IsOnline));
        Assert.Equal(["a"], _raised.Select(change => change.UserId));
    }

    /// <summary>
    /// The entry with an empty id sits between two valid ones, so events for both a and b show that
    /// skipping it does not end the loop. Unlike a single notice, QUIT in a list changes b's status
    /// but not its online flag.
    /// </summary>
    [Fact]
    public void A_status_list_skips_an_entry_without_a_user_and_applies_the_rest()
    {
        Receive(NotifyType.N_COMMON_UPDATE_LIST_USER_STATUS, new UserStatusUpdateListResponse
        {
            UsersStatus =
            [
                new UserStatusUpdateResponse { UserId = "a", Status = UserStatusEnum.IN_CHAT },
                new UserStatusUpdateResponse { UserId = "", Status = UserStatusEnum.ON_MAP },
                new UserStatusUpdateResponse { UserId = "b", Status = UserStatusEnum.QUIT },
            ],
        });

        Assert.Equal(["a", "b"], _raised.Select(change => change.UserId));
        Assert.Equal(UserStatusEnum.QUIT, SocketDataManager.Instance.GetImmediately("b")!.Status);
        Assert.True(SocketDataManager.Instance.GetImmediately("b")!.IsOnline, "a list entry leaves the online flag as it was");
    }

    public override void Dispose()
    {
        // The event bus outlives the test's runtime, so a subscription left behind would keep this
        // instance reachable and record later tests' events.
        EventManager.Instance.RemoveEvent(EventNameNet.ChangeUserStatus, Record);
        base.Dispose();
    }
}
