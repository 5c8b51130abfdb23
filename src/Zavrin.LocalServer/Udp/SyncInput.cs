/*
 * Converts the payload of a movement datagram to a position and back, driving the Protocol Buffers
 * coded streams by hand. MovementServer parses a payload, drops it unless Finite holds, then
 * writes it again with the session's user id as PlayerName. Fields other than these four are
 * skipped on reading, so they are not relayed.
 */
using Google.Protobuf;

namespace Zavrin.LocalServer.Udp;

/// <summary>One position update: the Protocol Buffers message with PlayerName (1) and the position (10, 11, 12).</summary>
internal sealed record SyncInput(string PlayerName, float PositionX, float PositionY, float PositionZ)
{
    private const int NameField = 1;
    private const int XField = 10;
    private const int YField = 11;
    private const int ZField = 12;

    /// <exception cref="InvalidProtocolBufferException">The bytes are no valid message.</exception>
    public static SyncInput Parse(byte[] payload)
    {
        var input = new CodedInputStream(payload);
        string name = "";
        float x = 0, y = 0, z = 0;
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            // The wire type must match too: field 10 sent as a varint is skipped and x stays 0.
            // When a field repeats, the last value wins.
            switch (WireFormat.GetTagFieldNumber(tag), WireFormat.GetTagWireType(tag))
            {
                case (NameField, WireFormat.WireType.LengthDelimited):
                    name = input.ReadString();
                    break;
                case (XField, WireFormat.WireType.Fixed32):
                    x = input.ReadFloat();
                    break;
                case (YField, WireFormat.WireType.Fixed32):
                    y = input.ReadFloat();
                    break;
                case (ZField, WireFormat.WireType.Fixed32):
                    z = input.ReadFloat();
                    break;
                default:
                    input.SkipLastField();
                    break;
            }
        }
        return new SyncInput(name, x, y, z);
    }

    /// <summary>Whether every coordinate is a number: NaN or an infinity is no place in any map.</summary>
    public bool Finite => float.IsFinite(PositionX) && float.IsFinite(PositionY) && float.IsFinite(PositionZ);

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        var output = new CodedOutputStream(buffer);
        if (PlayerName.Length > 0)
        {
            output.WriteTag(NameField, WireFormat.WireType.LengthDelimited);
            output.WriteString(PlayerName);
        }
        WriteFloat(output, XField, PositionX);
        WriteFloat(output, YField, PositionY);
        WriteFloat(output, ZField, PositionZ);
        // The coded stream buffers its output, so without this the array would lack bytes.
        output.Flush();
        return buffer.ToArray();
    }

    private static void WriteFloat(CodedOutputStream output, int field, float value)
    {
        // Zero is left out because Parse starts from 0: (0, 1.5, 0) writes field 11 alone and
        // reads back the same.
        if (value != 0)
        {
            output.WriteTag(field, WireFormat.WireType.Fixed32);
            output.WriteFloat(value);
        }
    }
}
