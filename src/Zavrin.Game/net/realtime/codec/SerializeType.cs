namespace Zavrin.SslSocket.Common;

/// <summary>Body encodings of the realtime protocol; only JSON is in use, whatever a caller passes.</summary>
public enum SerializeType
{
    JSON = 0,
    MessagePack = 1,
}
