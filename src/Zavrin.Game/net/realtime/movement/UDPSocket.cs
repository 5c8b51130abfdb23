using Zavrin.Common;
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;

namespace Zavrin.SslSocket;

/// <summary>
/// The movement channel's UDP client. A datagram is a little-endian 32-bit payload length N, the type byte 5,
/// N bytes of a <see cref="SyncInput"/> and the trailer 0x2525: exactly N+7 bytes. Received payloads from the
/// resolved server address go to <c>onPayload</c> (the main-thread queue); nothing here touches game state.
/// </summary>
public sealed class UDPSocket : IDisposable
{
    public const ushort EOF = 0x2525;
    public const byte SyncMessageType = 5;

    private static ILogger Log => EngineLog.For("UDP");

    private readonly Action<byte[]> _onPayload;
    private readonly TimeSpan _idlePoll;
    private readonly TimeSpan _errorPause;
    private readonly object _gate = new();
    private string? _ipAddress;
    private int _port;
    private IPAddress? _currentIPAdress;
    private volatile UdpClient? client;
    private Thread? _receiveThread;
    private CancellationTokenSource? _stopping;
    private volatile bool isConnectToServer;

    public UDPSocket(Action<byte[]> onPayload, TimeSpan? idlePoll = null, TimeSpan? errorPause = null)
    {
        _onPayload = onPayload;
        _idlePoll = idlePoll ?? TimeSpan.FromMilliseconds(100);
        _errorPause = errorPause ?? TimeSpan.FromMilliseconds(2000);
    }

    public bool IsConnectToServer => isConnectToServer;

    public IPEndPoint? EndPoint { get; private set; }

    /// <summary>A client exists and has a local port; a fresh client gets one with its first send.</summary>
    public bool IsClientConnected => client?.Client is { IsBound: true };

    public void StartConnect(string host, int port)
    {
        CloseSocket();
        _ipAddress = host;
        _port = port;
        _currentIPAdress = GetIPAddress();
        var stopping = new CancellationTokenSource();
        lock (_gate)
        {
            client = new UdpClient(_currentIPAdress.AddressFamily);
            _stopping = stopping;
            isConnectToServer = true;
        }
        _receiveThread = new Thread(() => ReceiveLoop(stopping)) { IsBackground = true, Name = "UDP receive" };
        _receiveThread.Start();
        if (Log.IsEnabled(Microsoft.Extensions.Logging.LogLevel.Information))
            Log.UdpConnecting(host, port);
    }

    /// <summary>Sends one position; false when the channel has not started (or is closed) and nothing went out.</summary>
    public bool SendToServer(SyncInput data)
    {
        if (!isConnectToServer)
        {
            return false;
        }
        byte[] datagram;
        try
        {
            datagram = WriteDatagram(ProtobufUtils.Serialize(data));
        }
        catch (Exception failure)
        {
            Log.UdpSendFailed(failure, data.PlayerName);
            return false;
        }
        var current = client;
        if (current is null)
        {
            return false;
        }
        try
        {
            current.Send(datagram, datagram.Length, new IPEndPoint(_currentIPAdress!, _port));
            return true;
        }
        catch (Exception failure)
        {
            Log.UdpSendError(failure, failure.Message, failure.StackTrace);
            ReplaceClient(current);
            return false;
        }
    }

    public static byte[] WriteDatagram(ReadOnlySpan<byte> payload)
    {
        var datagram = new byte[payload.Length + 7];
        BinaryPrimitives.WriteInt32LittleEndian(datagram, payload.Length);
        datagram[4] = SyncMessageType;
        payload.CopyTo(datagram.AsSpan(5));
        BinaryPrimitives.WriteUInt16LittleEndian(datagram.AsSpan(5 + payload.Length), EOF);
        return datagram;
    }

    /// <summary>Whether a datagram has the N+7 length and the trailer; the type byte is not checked.</summary>
    public static bool IsValidMessage(byte[] data, out byte[]? payloadData)
    {
        payloadData = null;
        if (data.Length < 7)
        {
            Log.DatagramTooShort(data.Length);
            return false;
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(data);
        if (length < 0 || (long)length + 7 != data.Length)
        {
            Log.DatagramWrongBuffer();
            return false;
        }
        if (BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(5 + length)) != EOF)
        {
            return false;
        }
        payloadData = data.AsSpan(5, length).ToArray();
        return true;
    }

    public bool IsCurrentServerConnected(IPEndPoint endPoint) => endPoint.Address.Equals(_currentIPAdress);

    /// <summary>The address a UDP socket connected to the configured host would talk to.</summary>
    public IPAddress GetIPAddress()
    {
        using var probe = new UdpClient();
        probe.Connect(_ipAddress!, _port);
        return ((IPEndPoint)probe.Client.RemoteEndPoint!).Address;
    }

    public void CloseSocket()
    {
        try
        {
            lock (_gate)
            {
                isConnectToServer = false;
                // Only cancelled here: the receive thread may still be waiting on it, and disposes it as it ends.
                _stopping?.Cancel();
                _stopping = null;
                client?.Dispose();
                client = null;
            }
            if (_receiveThread is { } thread && thread != Thread.CurrentThread)
            {
                thread.Join(TimeSpan.FromSeconds(1));
            }
            _receiveThread = null;
        }
        catch (Exception failure)
        {
            Log.UdpCloseFailed(failure, failure.Message);
        }
    }

    public void Dispose() => CloseSocket();

    private void ReplaceClient(UdpClient failed)
    {
        lock (_gate)
        {
            if (client != failed || !isConnectToServer)
            {
                return;
            }
            // The failed client is closed before it is replaced, so its socket does not leak.
            failed.Dispose();
            client = new UdpClient(_currentIPAdress!.AddressFamily);
        }
    }

    private void ReceiveLoop(CancellationTokenSource owner)
    {
        var stopping = owner.Token;
        try
        {
            Receive(stopping);
        }
        finally
        {
            owner.Dispose();
        }
    }

    private void Receive(CancellationToken stopping)
    {
        while (isConnectToServer && !stopping.IsCancellationRequested)
        {
            try
            {
                var current = client;
                if (current?.Client is not { IsBound: true })
                {
                    stopping.WaitHandle.WaitOne(_idlePoll);
                    continue;
                }
                IPEndPoint? from = null;
                var datagram = current.Receive(ref from);
                EndPoint = from;
                if (from is not null && IsCurrentServerConnected(from) && IsValidMessage(datagram, out var payload))
                {
                    _onPayload(payload!);
                }
            }
            catch (Exception failure)
            {
                if (!isConnectToServer || stopping.IsCancellationRequested)
                {
                    return;
                }
                Log.UdpReceiveError(failure, failure.Message, failure.StackTrace);
                stopping.WaitHandle.WaitOne(_errorPause);
            }
        }
    }
}
