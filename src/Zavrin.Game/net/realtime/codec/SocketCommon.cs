namespace Zavrin.SslSocket.Common;

public static class SocketCommon
{
    /// <summary>Reads a notice's encoded body into a typed object; what every handler calls first.</summary>
    public static T? ParseObjectSocket<T>(byte[]? data) =>
        data is null ? default : MessageConverter.Deserialize<T>(data, SerializeType.JSON);
}
