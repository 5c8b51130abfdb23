/*
 * Converts a player's name and position to and from bytes. ParseFrom loops over tagged fields
 * until the stream ends, and ToByteArray writes the same tags, leaving out empty and zero values
 * that a new record already holds by default.
 */
using Google.Protobuf;

/// <summary>
/// The movement record of one UDP datagram, in the Protocol Buffers wire format:
/// PlayerName (field 1), PositionX/Y/Z (fields 10-12, floats). Unknown fields are skipped.
/// </summary>
public sealed class SyncInput
{
    /// <summary>
    /// A tag is the field number shifted left by three, plus the wire type: 2 is length-delimited,
    /// so this is 10.
    /// </summary>
    private const uint PlayerNameTag = (1 << 3) | 2;
    /// <summary>
    /// Wire type 5 is a fixed 32-bit value; (10 &lt;&lt; 3) | 5 gives 85, and Y and Z give 93 and
    /// 101.
    /// </summary>
    private const uint PositionXTag = (10 << 3) | 5;
    private const uint PositionYTag = (11 << 3) | 5;
    private const uint PositionZTag = (12 << 3) | 5;

    public string PlayerName { get; set; } = string.Empty;

    public float PositionX { get; set; }

    public float PositionY { get; set; }

    public float PositionZ { get; set; }

    /// <summary>Reads one record; malformed bytes raise <see cref="InvalidProtocolBufferException"/>.</summary>
    public static SyncInput ParseFrom(Stream stream)
    {
        var record = new SyncInput();
        using var input = new CodedInputStream(stream, leaveOpen: true);
        uint tag;
        // ReadTag returns 0 at the end of the input; a repeated field overwrites the earlier
        // value.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case PlayerNameTag: record.PlayerName = input.ReadString(); break;
                case PositionXTag: record.PositionX = input.ReadFloat(); break;
                case PositionYTag: record.PositionY = input.ReadFloat(); break;
                case PositionZTag: record.PositionZ = input.ReadFloat(); break;
                default: input.SkipLastField(); break;
            }
        }
        return record;
    }

    public byte[] ToByteArray()
    {
        using var buffer = new MemoryStream();
        // This inner using must end before ToArray, since disposing flushes the buffered bytes
        // into the stream.
        using (var output = new CodedOutputStream(buffer, leaveOpen: true))
        {
            if (PlayerName.Length > 0)
            {
                output.WriteTag(PlayerNameTag);
                output.WriteString(PlayerName);
            }
            WriteFloat(output, PositionXTag, PositionX);
            WriteFloat(output, PositionYTag, PositionY);
            WriteFloat(output, PositionZTag, PositionZ);
        }
        return buffer.ToArray();
    }

    private static void WriteFloat(CodedOutputStream output, uint tag, float value)
    {
        if (value == 0f)
            return;
        output.WriteTag(tag);
        output.WriteFloat(value);
    }
}
