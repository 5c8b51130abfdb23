using System.IO.Compression;
using System.Text;
using BenchmarkDotNet.Attributes;
using Zavrin.SslSocket;
using Zavrin.SslSocket.Common;
using Zavrin.SslSocket.Request;

namespace Zavrin.Benchmarks;

/// <summary>
/// Decoding cost of received realtime frames and movement datagrams, each beside the raw library cost of the same
/// bytes: GZip inflation of the frame's payload, and Protocol Buffers parsing of the datagram's payload.
/// </summary>
[MemoryDiagnoser]
public class RealtimeDecodingBenchmarks
{
    private byte[] _frame = [];
    private byte[] _payload = [];
    private NotifyFrameStream _stream = null!;
    private readonly byte[] _inflateBuffer = new byte[64 * 1024];

    /// <summary>Approximate size of the body's JSON text.</summary>
    [Params(200, 1024, 4096)]
    public int BodyBytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var text = new StringBuilder();
        while (text.Length < BodyBytes)
        {
            text.Append($"{{\"UserId\":\"user-{random.Next(100_000)}\",\"Status\":{random.Next(30)},\"DisplayName\":\"Player {random.Next(1000)}\"}},");
        }
        var body = text.ToString(0, BodyBytes);
        _payload = MessageConverter.Serialize(new NotifyMessage { Type = NotifyType.N_CHAT_GLOBAL, Data = MessageConverter.Serialize(body) });
        _frame = MessageConverter.Frame(_payload);
        _stream = new NotifyFrameStream(_ => { }, "bench");
    }

    [Benchmark(Description = "frame: codec")]
    public bool DecodeFrame() => _stream.Feed(_frame);

    [Benchmark(Baseline = true, Description = "frame: raw GZip")]
    public int InflatePayload()
    {
        using var gzip = new GZipStream(new MemoryStream(_payload, writable: false), CompressionMode.Decompress);
        var total = 0;
        int read;
        while ((read = gzip.Read(_inflateBuffer, total, _inflateBuffer.Length - total)) > 0)
        {
            total += read;
        }
        return total;
    }
}

/// <summary>Movement datagrams: the channel's check and decode beside a bare Protocol Buffers parse of the payload.</summary>
[MemoryDiagnoser]
public class MovementDecodingBenchmarks
{
    private byte[] _datagram = [];
    private byte[] _payload = [];

    [GlobalSetup]
    public void Setup()
    {
        _payload = new SyncInput { PlayerName = "6f1c2a9e-0d4b-4c1e-9a77-1b2c3d4e5f60", PositionX = 12.5f, PositionY = 0.25f, PositionZ = -40f }.GetBytes();
        _datagram = UDPSocket.WriteDatagram(_payload);
    }

    [Benchmark(Description = "datagram: codec")]
    public SyncInput? DecodeDatagram() => UDPSocket.IsValidMessage(_datagram, out var payload) ? ProtobufUtils.Deserialize(payload!) : null;

    [Benchmark(Baseline = true, Description = "datagram: raw protobuf")]
    public SyncInput ParsePayload() => new(_payload);
}
