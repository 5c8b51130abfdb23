/*
 * Reads and writes one position message by hand through the Protocol Buffers coded streams.
 * GetBytes sizes an array with CalculateSize and fills it through WriteTo, so those two must skip
 * the same fields. The parsing constructor and ParseFrom both end in MergeFrom, which overwrites
 * only the fields present in its input.
 */
using System.Numerics;
using Google.Protobuf;

/// <summary>
/// One position update of the movement channel, in the Protocol Buffers wire format: field 1 the player's user id,
/// fields 10-12 the world position as fixed32 floats. Fields left at their default are not written.
/// </summary>
public sealed class SyncInput
{
    /// <summary>
    /// A tag is the field number shifted left by 3, plus the wire type: 2 for length-delimited, 5
    /// for fixed32. This one is 10 and PositionXTag is 85; all four stay below 128, so each takes
    /// one byte.
    /// </summary>
    private const uint PlayerNameTag = (1 << 3) | 2;
    private const uint PositionXTag = (10 << 3) | 5;
    private const uint PositionYTag = (11 << 3) | 5;
    private const uint PositionZTag = (12 << 3) | 5;

    public SyncInput()
    {
    }

    public SyncInput(byte[] data)
    {
        MergeFrom(new CodedInputStream(data));
    }

    public string PlayerName { get; set; } = "";

    public float PositionX { get; set; }

    public float PositionY { get; set; }

    public float PositionZ { get; set; }

    public static SyncInput ConvertFromVector3(string userId, Vector3 position) =>
        new() { PlayerName = userId, PositionX = position.X, PositionY = position.Y, PositionZ = position.Z };

    public static SyncInput ParseFrom(Stream stream)
    {
        var input = new SyncInput();
        // The stream stays open because MainThreadQueue reuses the same one for its next payload.
        input.MergeFrom(new CodedInputStream(stream, leaveOpen: true));
        return input;
    }

    public Vector3 Position => new(PositionX, PositionY, PositionZ);

    public int CalculateSize()
    {
        var size = 0;
        if (PlayerName.Length > 0)
        {
            // One tag byte plus the length prefix and UTF-8 bytes: "ab" gives 1 + 1 + 2 = 4.
            size += 1 + CodedOutputStream.ComputeStringSize(PlayerName);
        }
        if (PositionX != 0)
        {
            // One tag byte and four bytes of float.
            size += 5;
        }
        if (PositionY != 0)
        {
            size += 5;
        }
        if (PositionZ != 0)
        {
            size += 5;
        }
        return size;
    }

    public void WriteTo(CodedOutputStream output)
    {
        if (PlayerName.Length > 0)
        {
            output.WriteTag(PlayerNameTag);
            output.WriteString(PlayerName);
        }
        if (PositionX != 0)
        {
            output.WriteTag(PositionXTag);
            output.WriteFloat(PositionX);
        }
        if (PositionY != 0)
        {
            output.WriteTag(PositionYTag);
            output.WriteFloat(PositionY);
        }
        if (PositionZ != 0)
        {
            output.WriteTag(PositionZTag);
            output.WriteFloat(PositionZ);
        }
    }

    public byte[] ToByteArray() => GetBytes();

    public byte[] GetBytes()
    {
        var bytes = new byte[CalculateSize()];
        var output = new CodedOutputStream(bytes);
        WriteTo(output);
        // Throws when WriteTo wrote fewer bytes than CalculateSize counted; writing more already
        // fails on the full array.
        output.CheckNoSpaceLeft();
        return bytes;
    }

    public void MergeFrom(CodedInputStream input)
    {
        uint tag;
        // ReadTag returns 0 at the end of the input; a repeated field keeps its last value.
        while ((tag = input.ReadTag()) != 0)
        {
            switch (tag)
            {
                case PlayerNameTag:
                    PlayerName = input.ReadString();
                    break;
                case PositionXTag:
                    PositionX = input.ReadFloat();
                    break;
                case PositionYTag:
                    PositionY = input.ReadFloat();
                    break;
                case PositionZTag:
                    PositionZ = input.ReadFloat();
                    break;
                default:
                    // Unknown tags are skipped, including a known field number sent with another
                    // wire type.
                    input.SkipLastField();
                    break;
            }
        }
    }
}
