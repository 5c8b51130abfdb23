namespace Zavrin.SslSocket;

/// <summary>Protocol Buffers encoding of the movement channel's messages.</summary>
public static class ProtobufUtils
{
    public static byte[] Serialize(SyncInput message) => message.GetBytes();

    public static SyncInput Deserialize(byte[] data) => new(data);
}
