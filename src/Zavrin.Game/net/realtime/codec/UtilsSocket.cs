using Zavrin.SslSocket.Common;

namespace Zavrin.Common;

// The shared helpers' realtime side: they read the realtime codec, so they sit with it, as members of Utils.
public static class UtilsSocket
{
    extension(Utils)
    {
        /// <summary>A realtime message payload, read by the realtime converter (with its inflation cap); bytes of another shape raise to the caller.</summary>
        public static T? ParseObjectSocketT1<T>(byte[] data) => MessageConverter.Deserialize<T>(data, SerializeType.JSON);
    }
}
