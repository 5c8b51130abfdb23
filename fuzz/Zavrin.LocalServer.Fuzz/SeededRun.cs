using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Udp;

namespace Zavrin.LocalServer.Fuzz;

/// <summary>
/// A seeded random-input run for machines without a fuzzer: valid frames, datagrams and REST bodies, mutated (bits flipped,
/// bytes changed, inserted, removed, lengths rewritten, cut short), plus bytes at random. The same seed gives the
/// same inputs, so a finding can be replayed.
/// </summary>
public static class SeededRun
{
    /// <summary>An input whose decoding takes more processor time than this counts as a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(2);

    public sealed record Finding(DecoderTargets.Target Target, int Index, byte[] Input, string Problem);

    public static List<Finding> Run(DecoderTargets.Target target, int inputs, int seed)
    {
        var random = new Random(seed);
        var seeds = Seeds(target);
        var findings = new List<Finding>();
        // The valid inputs once, untimed: the first decode of each kind compiles its code, which on a busy machine
        // alone can pass the hang limit.
        foreach (var valid in seeds)
        {
            try
            {
                DecoderTargets.Run(target, valid);
            }
            catch (Exception crash)
            {
                findings.Add(new Finding(target, -1, valid, crash.GetType().Name + ": " + crash.Message));
            }
        }
        for (var i = 0; i < inputs; i++)
        {
            var input = target == DecoderTargets.Target.Frame && random.Next(3) > 0
                ? LayeredFrame(random)
                : Mutate(random, seeds[random.Next(seeds.Length)]);
            var started = ThreadCpuClock.Now();
            try
            {
                DecoderTargets.Run(target, input);
            }
            catch (Exception crash)
            {
                findings.Add(new Finding(target, i, input, crash.GetType().Name + ": " + crash.Message));
            }
            var spent = ThreadCpuClock.Now() - started;
            if (spent > HangLimit)
            {
                findings.Add(new Finding(target, i, input, $"took {spent.TotalSeconds:0.0} s of processor time"));
            }
        }
        return findings;
    }

    /// <summary>Valid inputs to start from; also written as the fuzzer's starting corpus.</summary>
    public static byte[][] Seeds(DecoderTargets.Target target) => target switch
    {
        DecoderTargets.Target.Frame =>
        [
            FrameCodec.Encode(MessageType.IdentifyConnect, new IdentifyRequest
            {
                SecretKey = "key", MapId = "city-zavrin", UserId = "00000000-0000-0000-0000-000000000001", SessionId = Guid.Empty,
            }),
            FrameCodec.Encode(MessageType.JoinMap, new JoinMapRequest { MapId = "city-zavrin", ChannelId = "city-zavrin-1" }),
            [.. FrameCodec.Encode(MessageType.ChangeUserStatus, "IN_SHOP"), .. FrameCodec.Encode(MessageType.Hello, null)],
        ],
        DecoderTargets.Target.Datagram =>
        [
            MovementDatagram.Write(new SyncInput("00000000-0000-0000-0000-000000000001", 1.5f, -2, 30).ToBytes()),
            MovementDatagram.Write(new SyncInput("", 0, 0, 0).ToBytes()),
        ],
        // The bodies the game sends to the account and shop calls.
        DecoderTargets.Target.Accounts => Utf8(
            """{"Username":"bạn_nhỏ_1","Password":"secret123"}""",
            """{"UserName":"demo_be","Password":"demo123"}""",
            """{"ImeiId":"5c9ac0f54b934861a78e2f65382dec31","SessionId":"a-secret-of-the-device-1"}""",
            """{"ListItem":["hair-long-black","shirt-long-green"],"Age":9,"DisplayName":"Nguyễn Ánh"}""",
            """{"DisplayName":"Be\u0301 Na"}""",
            """{"username":"demo_be","token":"00AA","newPassword":"a new one 1"}""",
            """{"OldPassword":"demo123","NewPassword":"demo1234"}""",
            """{"email":"parent@example.com","otp":"123456"}"""),
        _ => Utf8(
            """{"listItem":[{"MarketPlaceId":"offer-chair-wood","Amount":2},{"MarketPlaceId":"offer-hat-cap-red","Amount":1}]}""",
            """{"ItemId":"box-gift-1","Amount":1,"SelectedId":2}""",
            """{"titleId":"title-fast-typer"}"""),
    };

    private static byte[][] Utf8(params string[] bodies) => bodies.Select(System.Text.Encoding.UTF8.GetBytes).ToArray();

    private static readonly string[] Bodies =
    [
        "{\"SecretKey\":\"key\",\"MapId\":\"city-zavrin\",\"UserId\":\"u\",\"SessionId\":\"00000000-0000-0000-0000-000000000001\"}",
        "{\"MapId\":\"city-zavrin\",\"ChannelId\":\"city-zavrin-1\"}",
        "\"IN_SHOP\"",
        "null",
    ];

    /// <summary>
    /// A frame whose damage lies inside a compressed layer, the envelope's JSON or the body's JSON, with every
    /// layer around it well formed, so the decoder gets past the outer checks.
    /// </summary>
    private static byte[] LayeredFrame(Random random)
    {
        var body = System.Text.Encoding.UTF8.GetBytes(Bodies[random.Next(Bodies.Length)]);
        var innerDamaged = random.Next(2) == 0;
        if (innerDamaged)
        {
            body = Mutate(random, body);
        }
        var envelope = System.Text.Encoding.UTF8.GetBytes(
            $"{{\"Type\":{random.Next(-2, 1100)},\"Data\":\"{Convert.ToBase64String(Gzip(body))}\"}}");
        if (!innerDamaged)
        {
            envelope = Mutate(random, envelope);
        }
        var payload = Gzip(envelope);
        var frame = new byte[payload.Length + 4];
        BitConverter.TryWriteBytes(frame, payload.Length);
        payload.CopyTo(frame, 4);
        return frame;
    }

    private static byte[] Gzip(byte[] data)
    {
        using var output = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(output, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(data);
        }
        return output.ToArray();
    }

    private static byte[] Mutate(Random random, byte[] seed)
    {
        if (random.Next(16) == 0)
        {
            var noise = new byte[random.Next(0, 512)];
            random.NextBytes(noise);
            return noise;
        }
        var bytes = new List<byte>(seed);
        var edits = 1 + random.Next(4);
        for (var edit = 0; edit < edits && bytes.Count > 0; edit++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 3:
                    bytes.RemoveAt(at);
                    break;
                case 4:
                    // A length field (every frame and datagram starts with one) set to an edge value.
                    var length = new[] { 0, 1, -1, int.MaxValue, int.MinValue, bytes.Count, bytes.Count - 7, 65536, 65537 }[random.Next(9)];
                    var field = BitConverter.GetBytes(length);
                    for (var i = 0; i < 4 && i < bytes.Count; i++)
                    {
                        bytes[i] = field[i];
                    }
                    break;
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return [.. bytes];
    }
}
