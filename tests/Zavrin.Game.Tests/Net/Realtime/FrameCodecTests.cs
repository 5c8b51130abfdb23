using System.IO.Compression;
using System.Text;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class FrameCodecTests
{
    private static byte[] Frame(NotifyType type, object? body) =>
        MessageConverter.Frame(MessageConverter.Serialize(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }));

    private static byte[] Gzip(byte[] data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(data);
        }
        return output.ToArray();
    }

    private static byte[] Concat(params byte[][] parts) => parts.SelectMany(part => part).ToArray();

    public static TheoryData<string, byte[][], NotifyType[], bool> Streams()
    {
        var hello = Frame(NotifyType.N_COMMON_Hello, null);
        var status = Frame(NotifyType.N_COMMON_UPDATE_USER_STATUS, new UserStatusUpdateResponse { UserId = "u1", Status = UserStatusEnum.IN_SHOP });
        var garbage = MessageConverter.Frame(Encoding.ASCII.GetBytes("not a gzip stream at all"));
        var oversized = new byte[] { 0x01, 0x00, 0x01, 0x00, 1, 2, 3 };
        var negative = new byte[] { 0xFF, 0xFF, 0xFF, 0xFF };
        var bomb = MessageConverter.Frame(Gzip(new byte[MessageConverter.MaxInflatedBytes + 1]));
        var a = status.Length / 3;
        return new()
        {
            { "one frame", [hello], [NotifyType.N_COMMON_Hello], true },
            { "two frames in one read", [Concat(hello, status)], [NotifyType.N_COMMON_Hello, NotifyType.N_COMMON_UPDATE_USER_STATUS], true },
            { "a frame split over three reads", [status[..a], status[a..(2 * a)], status[(2 * a)..]], [NotifyType.N_COMMON_UPDATE_USER_STATUS], true },
            { "a length prefix split over two reads", [Concat(hello, status[..2]), status[2..]], [NotifyType.N_COMMON_Hello, NotifyType.N_COMMON_UPDATE_USER_STATUS], true },
            { "garbage is skipped by its length", [Concat(hello, garbage, status)], [NotifyType.N_COMMON_Hello, NotifyType.N_COMMON_UPDATE_USER_STATUS], true },
            { "a length over 64 KiB closes", [Concat(hello, oversized, status)], [NotifyType.N_COMMON_Hello], false },
            { "a negative length closes", [negative], [], false },
            { "a GZip bomb closes", [Concat(bomb, hello)], [], false },
        };
    }

    [Theory]
    [MemberData(nameof(Streams))]
    public void Cuts_the_stream_into_notices(string _, byte[][] reads, NotifyType[] expected, bool staysOpen)
    {
        var received = new List<NotifyType>();
        var stream = new NotifyFrameStream(message => received.Add(message.Type), "test");

        var open = reads.Aggregate(true, (ok, read) => stream.Feed(read) && ok);

        Assert.Equal(expected, received);
        Assert.Equal(staysOpen, open);
    }

    [Fact]
    public void A_closed_stream_takes_nothing_more()
    {
        var received = new List<NotifyType>();
        var stream = new NotifyFrameStream(message => received.Add(message.Type), "test");
        stream.Feed([0xFF, 0xFF, 0xFF, 0xFF]);

        Assert.False(stream.Feed(Frame(NotifyType.N_COMMON_Hello, null)));
        Assert.Empty(received);
    }

    [Fact]
    public void A_100_byte_payload_is_sent_as_104_bytes_with_its_length_first()
    {
        var frame = MessageConverter.Frame(new byte[100]);

        Assert.Equal(104, frame.Length);
        Assert.Equal(new byte[] { 0x64, 0, 0, 0 }, frame[..4]);
    }

    [Fact]
    public void A_message_without_body_carries_the_gzip_of_null()
    {
        var message = MessageConverter.ParseGameMessageRequest(MessageType.R_Hello, null);

        Assert.Equal("null", Encoding.UTF8.GetString(MessageConverter.Decompress(message.Data!)));
        var envelope = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.ConvertDataBeforeSendServer(message)));
        Assert.Equal($"{{\"Type\":1,\"Data\":\"{Convert.ToBase64String(message.Data!)}\"}}", envelope);
    }

    [Fact]
    public void A_status_body_is_a_bare_json_string_of_the_member_name()
    {
        var body = MessageConverter.Serialize(UserStatusEnum.ON_MAP.ToString());

        Assert.Equal("\"ON_MAP\"", Encoding.UTF8.GetString(MessageConverter.Decompress(body)));
        Assert.Equal("ON_MAP", SocketCommon.ParseObjectSocket<string>(body));
    }

    [Fact]
    public void Only_a_game_message_can_be_sent()
    {
        var failure = Assert.Throws<ArgumentException>(() => MessageConverter.ConvertDataBeforeSendServer("text"));
        Assert.Equal("format object fail", failure.Message);
    }

    [Fact]
    public void Bodies_follow_the_wire_rules()
    {
        var identify = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new IdentifyRequest())));
        Assert.Equal("{\"SecretKey\":\"\",\"MapId\":\"\",\"UserId\":\"\",\"SessionId\":\"00000000-0000-0000-0000-000000000000\"}", identify);

        var chat = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new ChatInGameRequest { Message = "hi" })));
        Assert.Equal("{\"Message\":\"hi\",\"ReceivedId\":null,\"IsBadMessage\":false,\"Type\":0,\"IsSticker\":false}", chat);

        var team = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new ChatInTeamRequest { RoomId = "r1", Message = "go" })));
        Assert.Equal("{\"TeamId\":null,\"RoomId\":\"r1\",\"Message\":\"go\"}", team);
        var request = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new AddFriendRequest { FriendId = "f1" })));
        Assert.Equal("{\"FriendId\":\"f1\",\"Message\":\"\",\"UserId\":null}", request);
        // A gift body missing its members reads as no kind between two empty ids.
        var gift = SocketCommon.ParseObjectSocket<Zavrin.SslSocket.Response.Gift.NewGift>(Gzip("{\"Amount\":5}"u8.ToArray()))!;
        Assert.Equal((Guid.Empty.ToString(), Guid.Empty.ToString(), -1, 5), (gift.FriendId, gift.UserId, gift.GiftType, gift.Amount));

        var keyed = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(
            new Dictionary<ErrorCode, string> { [ErrorCode.ROOM_IS_FULL] = "x" })));
        Assert.Equal("{\"ROOM_IS_FULL\":\"x\"}", keyed);
    }

    [Theory]
    [InlineData("{\"userid\":\"u7\",\"STATUS\":12}")]
    [InlineData("{\"UserId\":\"u7\",\"Status\":\"IN_SHOP\",\"Unknown\":true}")]
    public void Reading_ignores_case_unknown_members_and_takes_enum_names(string json)
    {
        var body = SocketCommon.ParseObjectSocket<UserStatusUpdateResponse>(Gzip(Encoding.UTF8.GetBytes(json)))!;

        Assert.Equal("u7", body.UserId);
        Assert.Equal(UserStatusEnum.IN_SHOP, body.Status);
    }
}
