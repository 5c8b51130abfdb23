/*
 * Pins the byte format exchanged with the socket server: a four-byte length, then a gzipped JSON
 * envelope whose Data is itself gzipped JSON. NotifyFrameStream is tested for cutting incoming
 * reads into notices and for closing on bad lengths, and MessageConverter for framing and
 * serializing. Further tests compare exact JSON, because member names, order, defaults and enum
 * forms are all part of the contract. Frame, Gzip and Concat build the input, and two data sets
 * feed the stream and round-trip theories.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;
using Zavrin.SslSocket.Response;

namespace Zavrin.Game.Tests.Net.Realtime;

public sealed class FrameCodecTests
{
    /// <summary>
    /// Serializes twice: the body becomes the Data bytes, then the envelope around it is serialized
    /// and given its length prefix.
    /// </summary>
    private static byte[] Frame(NotifyType type, object? body) =>
        MessageConverter.Frame(MessageConverter.Serialize(new NotifyMessage { Type = type, Data = MessageConverter.Serialize(body) }));

    /// <summary>
    /// Compresses raw bytes without going through MessageConverter, which allows hand-written JSON
    /// and oversized content. The inner using must end before ToArray, because disposing the
    /// GZipStream writes the final block and trailer.
    /// </summary>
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

    /// <summary>
    /// Each row holds a name, the chunks as they arrive from the socket, the notice types expected
    /// in order, and whether the stream is still open afterwards.
    /// </summary>
    public static TheoryData<string, byte[][], NotifyType[], bool> Streams()
    {
        var hello = Frame(NotifyType.N_COMMON_Hello, null);
        var status = Frame(NotifyType.N_COMMON_UPDATE_USER_STATUS, new UserStatusUpdateResponse { UserId = "u1", Status = UserStatusEnum.IN_SHOP });
        // The length prefix is correct and only the content is unreadable, so the stream can step
        // over it and still deliver the following frame.
        var garbage = MessageConverter.Frame(Encoding.ASCII.GetBytes("not a gzip stream at all"));
        // Read little-endian the prefix is 0x00010001, or 65537, one more than 64 KiB. The valid
        // status frame placed after it must not be delivered.
        var oversized = new byte[] { 0x01, 0x00, 0x01, 0x00, 1, 2, 3 };
        // Four 0xFF bytes are -1 as a signed 32-bit length.
        var negative = new byte[] { 0xFF, 0xFF, 0xFF, 0xFF };
        // Zeros compress very well, so a small frame inflates to one byte past the limit. Unlike
        // garbage, this closes the stream, and the hello behind it is lost.
        var bomb = MessageConverter.Frame(Gzip(new byte[MessageConverter.MaxInflatedBytes + 1]));
        // Cuts the status frame into pieces of a, a and the remainder, so a length not divisible
        // by three loses no bytes.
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

        // Feed stands to the left of && so that it runs for every read, even after an earlier one
        // returned false. The result is true only if no read closed the stream.
        var open = reads.Aggregate(true, (ok, read) => stream.Feed(read) && ok);

        Assert.Equal(expected, received);
        Assert.Equal(staysOpen, open);
    }

    [Fact]
    public void A_closed_stream_takes_nothing_more()
    {
        var received = new List<NotifyType>();
        var stream = new NotifyFrameStream(message => received.Add(message.Type), "test");
        // The negative length closes the stream first, so the valid frame fed next has to be
        // refused.
        stream.Feed([0xFF, 0xFF, 0xFF, 0xFF]);

        Assert.False(stream.Feed(Frame(NotifyType.N_COMMON_Hello, null)));
        Assert.Empty(received);
    }

    [Fact]
    public void A_100_byte_payload_is_sent_as_104_bytes_with_its_length_first()
    {
        // 100 bytes of payload plus 4 of prefix make 104, and 100 is 0x64 with the lowest byte
        // first.
        var frame = MessageConverter.Frame(new byte[100]);

        Assert.Equal(104, frame.Length);
        Assert.Equal(new byte[] { 0x64, 0, 0, 0 }, frame[..4]);
    }

    [Fact]
    public void A_message_without_body_carries_the_gzip_of_null()
    {
        var message = MessageConverter.ParseGameMessageRequest(MessageType.R_Hello, null);

        // A missing body is not left out: Data holds the gzip of the JSON literal null, so the
        // receiver can decompress it like other bodies.
        Assert.Equal("null", Encoding.UTF8.GetString(MessageConverter.Decompress(message.Data!)));
        var envelope = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.ConvertDataBeforeSendServer(message)));
        // Inside the envelope the type is a number and the compressed body is a Base64 string, the
        // usual JSON form of a byte array. The envelope is then compressed again as a whole.
        Assert.Equal($"{{\"Type\":1,\"Data\":\"{Convert.ToBase64String(message.Data!)}\"}}", envelope);
    }

    [Fact]
    public void A_status_body_is_a_bare_json_string_of_the_member_name()
    {
        // ToString turns the enum into its name before serializing, so the body is a quoted string
        // and not a number or an object.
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
        // Members left unset are still written, here as empty strings and a Guid of zeros, so the
        // full member list and its order are fixed by this text.
        var identify = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new IdentifyRequest())));
        Assert.Equal("{\"SecretKey\":\"\",\"MapId\":\"\",\"UserId\":\"\",\"SessionId\":\"00000000-0000-0000-0000-000000000000\"}", identify);

        // Null members are written as null instead of being skipped, and an enum value goes out as
        // its number.
        var chat = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new ChatInGameRequest { Message = "hi" })));
        Assert.Equal("{\"Message\":\"hi\",\"ReceivedId\":null,\"IsBadMessage\":false,\"Type\":0,\"IsSticker\":false}", chat);

        var team = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new ChatInTeamRequest { RoomId = "r1", Message = "go" })));
        Assert.Equal("{\"TeamId\":null,\"RoomId\":\"r1\",\"Message\":\"go\"}", team);
        var request = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(new AddFriendRequest { FriendId = "f1" })));
        Assert.Equal("{\"FriendId\":\"f1\",\"Message\":\"\",\"UserId\":null}", request);
        // A gift body missing its members reads as no kind between two empty ids.
        var gift = SocketCommon.ParseObjectSocket<Zavrin.SslSocket.Response.Gift.NewGift>(Gzip("{\"Amount\":5}"u8.ToArray()))!;
        Assert.Equal((Guid.Empty.ToString(), Guid.Empty.ToString(), -1, 5), (gift.FriendId, gift.UserId, gift.GiftType, gift.Amount));

        // An enum used as a dictionary key is written by name, unlike an enum value such as Type
        // in the chat body above.
        var keyed = Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(
            new Dictionary<ErrorCode, string> { [ErrorCode.ROOM_IS_FULL] = "x" })));
        Assert.Equal("{\"ROOM_IS_FULL\":\"x\"}", keyed);
    }

    /// <summary>
    /// The declared bodies with the message each rides on: a request goes out in the client's frame, a reply comes in
    /// through the notice stream; either way the id and every member, defaults included, survive the trip.
    /// </summary>
    public static TheoryData<string, int, object, string> DeclaredBodies()
    {
        // Shared by the row for users on the map. The second user in that row is left empty to
        // show which members default to an empty string, an empty object or null.
        var equipment = new Dictionary<string, string> { ["Hair"] = "hair-1", ["Shirt"] = "shirt-star" };
        // A parsed element stands for free-form data and must come out as a nested object, not as
        // an escaped string. The document is not disposed, so the element remains readable when
        // the theory runs.
        var payload = JsonDocument.Parse("{\"MapId\":\"city\",\"Count\":2}").RootElement;
        return new()
        {
            { "reconnect", (int)MessageType.R_COMMON_RECONNECT, new ReconnectRequest(), "{\"SecretKey\":\"\"}" },
            { "change of clothes", (int)MessageType.R_COMMON_CHANGE_EQUIPMENT,
                new UpdateCharacterEquipmentRequest
                {
                    UserId = "u1", DisplayName = "Na",
                    CharacterEquipments = new() { [Login.Profile.BodyPositionEnum.HEAD] = "hair-1", [Login.Profile.BodyPositionEnum.UPPER_BODY] = "shirt-star" },
                },
                "{\"UserId\":\"u1\",\"CharacterEquipments\":{\"HEAD\":\"hair-1\",\"UPPER_BODY\":\"shirt-star\"},\"UserName\":\"\",\"DisplayName\":\"Na\"}" },
            { "clothes changed", (int)NotifyType.N_COMMON_UPDATE_EQUIPMENT, new UpdateCharacterEquipmentResponse { UserId = "u1" },
                "{\"UserId\":\"u1\",\"UserName\":\"\",\"DisplayName\":null}" },
            { "left the map", (int)NotifyType.N_COMMON_LEAVE_MAP, new LeaveMainScreenResponse { UserId = "u2", UserName = "binh", Status = UserState.IN_ROOM },
                "{\"UserId\":\"u2\",\"UserName\":\"binh\",\"Status\":8}" },
            { "users on the map", (int)NotifyType.N_COMMON_LIST_USER_IN_MAP,
                new List<UserInMapResponse> { new() { UserId = "u3", Level = 4, CharacterEquipments = equipment, MapId = "city" }, new() },
                "[{\"UserId\":\"u3\",\"DisplayName\":\"\",\"Level\":4,\"CharacterEquipments\":{\"Hair\":\"hair-1\",\"Shirt\":\"shirt-star\"},\"Status\":1,\"TitlePicked\":\"\",\"MapId\":\"city\"},"
                + "{\"UserId\":\"\",\"DisplayName\":\"\",\"Level\":0,\"CharacterEquipments\":{},\"Status\":1,\"TitlePicked\":\"\",\"MapId\":null}]" },
            { "event notice", (int)NotifyType.N_EVENT_CONGRATULATION_NOTICE, new NoticeMessage { Message = "Well done", ActiveBg = true, IdEvent = "e1" },
                "{\"Message\":\"Well done\",\"ImgUrl\":null,\"NpcId\":null,\"ActiveBg\":true,\"LabelButton\":null,\"IdEvent\":\"e1\",\"Height\":100}" },
            { "rolling notice", (int)NotifyType.N_ROLLING_NOTICE_MESSAGE, new NotificationsResponseDTO { Content = "Hello", NPCId = "npc-1", MapId = "city", VisibleTime = 7.5 },
                "{\"Content\":\"Hello\",\"NPCId\":\"npc-1\",\"MapId\":\"city\",\"VisibleTime\":7.5}" },
            { "server message", (int)NotifyType.N_DEBUG,
                new SystemMessage { ServerId = Guid.Parse("5f0c1d7e-0000-4000-8000-000000000001"), Type = SystemMessageType.MAP_STATE_UPDATE, Data = payload },
                "{\"ServerId\":\"5f0c1d7e-0000-4000-8000-000000000001\",\"Type\":6,\"Data\":{\"MapId\":\"city\",\"Count\":2},\"Metadata\":null}" },
        };
    }

    [Theory]
    [MemberData(nameof(DeclaredBodies))]
    public void Declared_bodies_keep_their_id_and_members_both_ways_through_the_frame_codec(string _, int id, object body, string json)
    {
        byte[]? data;
        // The body's base type picks the direction, and with it whether the id is read as a
        // MessageType or a NotifyType. Both branches leave the compressed body in data for the
        // shared checks below.
        if (body is RequestDTO)
        {
            var frame = MessageConverter.EncodeFrame((MessageType)id, body);
            // Skips the four-byte length prefix, since Deserialize expects the compressed envelope
            // alone.
            var envelope = MessageConverter.Deserialize<GameMessage>(frame.AsSpan(4))!;
            Assert.Equal((MessageType)id, envelope.Type);
            data = envelope.Data;
        }
        else
        {
            var received = new List<NotifyMessage>();
            Assert.True(new NotifyFrameStream(received.Add, "test").Feed(Frame((NotifyType)id, body)));
            Assert.Equal((NotifyType)id, Assert.Single(received).Type);
            data = received[0].Data;
        }

        Assert.Equal(json, Encoding.UTF8.GetString(MessageConverter.Decompress(data!)));
        // The parameter is typed as object, so the runtime type is passed to get the real class
        // back. Serializing the result again and comparing text checks every written member
        // without needing equality on the body classes.
        var read = JsonSerializer.Deserialize(MessageConverter.Decompress(data!), body.GetType(), WireJson.Options);
        Assert.Equal(json, Encoding.UTF8.GetString(MessageConverter.Decompress(MessageConverter.Serialize(read))));
    }

    /// <summary>
    /// The first row has member names in the wrong case and the status as the number 12; the second
    /// has the status by name plus a member the class does not declare. Both must read as user u7
    /// in IN_SHOP.
    /// </summary>
    [Theory]
    [InlineData("{\"userid\":\"u7\",\"STATUS\":12}")]
    [InlineData("{\"UserId\":\"u7\",\"Status\":\"IN_SHOP\",\"Unknown\":true}")]
    public void Reading_ignores_case_unknown_members_and_takes_enum_names(string json)
    {
        // Hand-written JSON is compressed directly, because the serializer would only produce its
        // own casing and number form.
        var body = SocketCommon.ParseObjectSocket<UserStatusUpdateResponse>(Gzip(Encoding.UTF8.GetBytes(json)))!;

        Assert.Equal("u7", body.UserId);
        Assert.Equal(UserStatusEnum.IN_SHOP, body.Status);
    }
}
