using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Zavrin;

public enum SerializeType
{
    JSON = 0,
    MessagePack = 1,
}

/// <summary>Reads realtime message payloads.</summary>
public static class MessageConverter
{
    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, IncludeFields = true };

    /// <summary>GZip-decompresses the payload and reads its UTF-8 JSON as a T; bad bytes raise to the caller.</summary>
    public static T? Deserialize<T>(byte[] data, SerializeType serializeType)
    {
        using var input = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var reader = new StreamReader(input, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true));
        return JsonSerializer.Deserialize<T>(reader.ReadToEnd(), Options);
    }
}
