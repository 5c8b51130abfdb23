/*
 * Feeds chat rows straight into a ChatService and asks the BubbleChatLayer listening to it whose
 * stack of bubbles came up. The constructor sets up the layer, a directory entry for the other
 * player and a bare city with the child at the origin. A test then brings in the other player if
 * it needs one, calls Say, and reads HasBubble.
 */
using System.Numerics;
using Zavrin.Chat;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;

namespace Zavrin.Game.Tests.Social;

/// <summary>Which global lines put a bubble over their speaker: only a speaker near the child, and any line but a failed one.</summary>
public sealed class ChatBubbleReachTests : RealtimeTest
{
    /// <summary>
    /// The same id serves as directory key, as PlayerName in the sync packet and as sender of the
    /// line; the bubble finds its speaker only while they agree.
    /// </summary>
    private const string Other = "other-1";
    private readonly ChatService _chat = new();
    private readonly BubbleChatLayer _layer;

    public ChatBubbleReachTests()
    {
        _layer = BubbleChatLayer.Create(_chat);
        Directory.Add(Other, "Bạn Gấu", "hat");
        var city = new GameObject("city").AddComponent<MainController>();
        city.Init(createCharacter: () => PlayerCharacter.CreateOther());
        // Lets the sync packet sent in the theory bring the other player into the city.
        city.AllowSpawnPlayer = () => true;
        var me = PlayerCharacter.CreateMine();
        me.UserId = UserId;
        me.Transform.Position = Vector3.Zero;
        city.myPlayer = me;
        Step();
    }

    private void Say(string sender, ChatModeEnum mode, MessageStatus status)
    {
        // The chat's own way to raise a row as it stands, whatever its mode and status.
        OnMain(() => _chat.HandleNewPrivateChatWarningBlockWords(new UIChatItemData
        {
            chatData = new MessageModel { SenderId = sender, Message = "Chào bạn!" },
            ChatMode = mode,
            SendStatus = status,
        }));
        // Gives the layer two frames to react before a test looks for the bubble.
        Step(2);
    }

    // A speaker's stack is made with the first bubble it shows.
    private bool HasBubble(string userId) => _layer.Of(userId) is not null;

    /// <summary>
    /// The reach includes its limit: 5 shows a bubble and 5.01 does not. The rows at distance 2 are
    /// within reach, so only their mode or status can decide the result.
    /// </summary>
    [Theory]
    [InlineData(5f, ChatModeEnum.Global, MessageStatus.DONE, true)]
    [InlineData(5.01f, ChatModeEnum.Global, MessageStatus.DONE, false)]
    [InlineData(30f, ChatModeEnum.Global, MessageStatus.DONE, false)]
    [InlineData(2f, ChatModeEnum.Global, MessageStatus.SENDING, true)]
    [InlineData(2f, ChatModeEnum.Global, MessageStatus.ERROR, false)]
    [InlineData(2f, ChatModeEnum.Private, MessageStatus.DONE, false)]
    [InlineData(2f, ChatModeEnum.Room, MessageStatus.DONE, false)]
    public void A_line_of_another_player_shows_a_bubble_only_within_reach_and_unless_it_failed(float distance, ChatModeEnum mode, MessageStatus status, bool shown)
    {
        // The child stands at zero, so the X position sent here is the distance between the two.
        Queue.StartReceiveSyncAction(new SyncInput { PlayerName = Other, PositionX = distance }.GetBytes());
        Step(3);
        // Without this check the cases expecting no bubble would also pass if the player had never
        // spawned.
        Assert.NotNull(MainController.Instance!.GetPlayerById(Other));

        Say(Other, mode, status);

        Assert.Equal(shown, HasBubble(Other));
    }

    [Fact]
    public void The_child_s_own_line_shows_over_the_child_and_a_player_not_in_the_city_shows_none()
    {
        Say(UserId, ChatModeEnum.Global, MessageStatus.DONE);
        Say("nobody-here", ChatModeEnum.Global, MessageStatus.DONE);

        Assert.True(HasBubble(UserId));
        Assert.False(HasBubble("nobody-here"));
    }

    public override void Dispose()
    {
        // The chat belongs to this class, so it is disposed here, ahead of the base's own
        // teardown.
        _chat.Dispose();
        base.Dispose();
    }
}
