using System.Buffers.Binary;
using System.IO.Compression;
using System.Net.Http.Json;
using System.Net.Security;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zavrin.LocalServer.Security;

namespace Zavrin.LocalServer.Tests.Support;

/// <summary>A client of the realtime or game stream with its own frame writer and reader.</summary>
internal sealed class RealtimeClient : IAsyncDisposable
{
    private readonly TcpClient _tcp;
    private readonly SslStream _tls;

    private RealtimeClient(TcpClient tcp, SslStream tls)
    {
        _tcp = tcp;
        _tls = tls;
    }

    public Stream Stream => _tls;

    /// <summary>Connects with TLS; a small <paramref name="receiveBuffer"/> makes a client that stops reading fill up quickly.</summary>
    public static async Task<RealtimeClient> Connect(TestWorld world, int? port = null, int? receiveBuffer = null)
    {
        // A bounded wait, so that a server that never answers fails the test instead of hanging the run.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        var tcp = new TcpClient();
        if (receiveBuffer is { } size)
        {
            tcp.ReceiveBufferSize = size;
        }
        await tcp.ConnectAsync("127.0.0.1", port ?? world.Endpoints.RealtimePort, timeout.Token);
        var tls = new SslStream(tcp.GetStream(), false, LocalAuthority.CreateValidationCallback(world.Endpoints.CertificateAuthority));
        await tls.AuthenticateAsClientAsync(new SslClientAuthenticationOptions { TargetHost = "127.0.0.1" }, timeout.Token);
        return new RealtimeClient(tcp, tls);
    }

    /// <summary>Connects, asks the master service for the identify key and identifies as <paramref name="player"/>.</summary>
    public static async Task<RealtimeClient> Identified(TestWorld world, Player player, string mapId = "city-zavrin",
        int? receiveBuffer = null)
    {
        var client = await Connect(world, receiveBuffer: receiveBuffer);
        await client.Send(1001, await IdentifyBody(world, player, mapId));
        var reply = await client.Receive();
        Assert.Equal(99, reply.Type);
        return client;
    }

    /// <summary>
    /// Identified, and among the players present: the identify reply goes out just before the world counts the
    /// session in, and the red dots' notice just after.
    /// </summary>
    public static async Task<RealtimeClient> Present(TestWorld world, Player player)
    {
        var client = await Identified(world, player);
        await client.ReceiveType(Zavrin.LocalServer.Users.RedDotNotices.Type);
        return client;
    }

    public static async Task<object> IdentifyBody(TestWorld world, Player player, string mapId = "city-zavrin",
        Guid? sessionId = null, string? userId = null, string? secretKey = null)
    {
        var servers = await world.Master.SendAsync(player.Request(HttpMethod.Get, "/api/Nurbo/GetServers?PlatformId=ANDROID"));
        var key = (await servers.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("SecretKey").GetString();
        return new
        {
            SecretKey = secretKey ?? key,
            MapId = mapId,
            UserId = userId ?? player.Id,
            SessionId = sessionId ?? player.SessionId,
        };
    }

    public static byte[] Frame(int type, object? body) => Frame(Envelope(type, Gzip(JsonSerializer.SerializeToUtf8Bytes(body))));

    public static byte[] Envelope(int type, byte[] compressedBody) =>
        Gzip(JsonSerializer.SerializeToUtf8Bytes(new { Type = type, Data = Convert.ToBase64String(compressedBody) }));

    public static byte[] Frame(byte[] payload)
    {
        var frame = new byte[payload.Length + 4];
        BinaryPrimitives.WriteInt32LittleEndian(frame, payload.Length);
        payload.CopyTo(frame, 4);
        return frame;
    }

    public static byte[] Gzip(byte[] data)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            gzip.Write(data);
        }
        return output.ToArray();
    }

    public async Task Send(int type, object? body)
    {
        await _tls.WriteAsync(Frame(type, body));
        await _tls.FlushAsync();
    }

    public async Task SendRaw(byte[] bytes)
    {
        await _tls.WriteAsync(bytes);
        await _tls.FlushAsync();
    }

    /// <summary>How long a message the test waits for may take on a machine busy with other test runs.</summary>
    public const int Patience = 20000;

    public async Task<(int Type, JsonNode? Body)> Receive(int timeoutMs = Patience)
    {
        using var timeout = new CancellationTokenSource(timeoutMs);
        var header = new byte[4];
        await _tls.ReadExactlyAsync(header, timeout.Token);
        var payload = new byte[BinaryPrimitives.ReadInt32LittleEndian(header)];
        await _tls.ReadExactlyAsync(payload, timeout.Token);
        var envelope = JsonNode.Parse(Gunzip(payload))!;
        var body = Gunzip(Convert.FromBase64String(envelope["Data"]!.GetValue<string>()));
        return (envelope["Type"]!.GetValue<int>(), JsonNode.Parse(body));
    }

    /// <summary>Reads until the type wanted arrives, skipping others.</summary>
    public async Task<JsonNode?> ReceiveType(int type, int timeoutMs = Patience)
    {
        while (true)
        {
            var (got, body) = await Receive(timeoutMs);
            if (got == type)
            {
                return body;
            }
        }
    }

    /// <summary>True when the server closes the stream within the time given.</summary>
    public async Task<bool> IsClosedByServer(int timeoutMs = 5000)
    {
        using var timeout = new CancellationTokenSource(timeoutMs);
        var buffer = new byte[4096];
        try
        {
            while (await _tls.ReadAsync(buffer, timeout.Token) > 0)
            {
            }
            return true;
        }
        catch (IOException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static string Gunzip(byte[] data)
    {
        using var gzip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    public async ValueTask DisposeAsync()
    {
        await _tls.DisposeAsync();
        _tcp.Dispose();
    }
}
