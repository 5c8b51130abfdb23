using System.Security.Cryptography;
using System.Text;

namespace Zavrin.Engine.Storage;

/// <summary>
/// Turns any text (a key, a server id, a URL) into one file name, deterministically and reversibly.
/// Lower-case letters, digits, '.', '_' and '-' stay as they are; everything else, upper-case letters
/// included, becomes %XX per UTF-8 byte. Encoding upper case keeps "Save" and "save" apart on file
/// systems that ignore case. A leading dot and Windows device names are encoded too, so no name
/// is hidden, "." or "..", or a device. Names longer than <see cref="MaxLength"/> are cut and get a
/// hash suffix after '~' (which the encoding never produces otherwise); those cannot be decoded.
/// </summary>
public static class SafeFileName
{
    /// <summary>The longest name made.</summary>
    public const int MaxLength = 120;
    private const int HashChars = 16;

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "con", "prn", "aux", "nul",
        "com1", "com2", "com3", "com4", "com5", "com6", "com7", "com8", "com9",
        "lpt1", "lpt2", "lpt3", "lpt4", "lpt5", "lpt6", "lpt7", "lpt8", "lpt9",
    };

    /// <summary>A file name for any text: characters unsafe on file systems are escaped, and a long name is shortened with a hash.</summary>
    public static string Encode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
            throw new ArgumentException("A file name cannot be empty.", nameof(text));
        var bytes = Encoding.UTF8.GetBytes(text);
        var builder = new StringBuilder(bytes.Length);
        for (var i = 0; i < bytes.Length; i++)
        {
            var b = bytes[i];
            if (IsVerbatim(b) && !(i == 0 && b == (byte)'.'))
                builder.Append((char)b);
            else
                builder.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        var stem = builder.ToString();
        var dot = stem.IndexOf('.');
        if (DeviceNames.Contains(dot < 0 ? stem : stem[..dot]))
            stem = $"%{(byte)stem[0]:X2}{stem[1..]}";
        if (stem.Length <= MaxLength)
            return stem;
        var hash = Convert.ToHexStringLower(SHA256.HashData(bytes))[..HashChars];
        var keep = stem[..(MaxLength - HashChars - 1)];
        // Never cut a %XX escape in half.
        var percent = keep.LastIndexOf('%');
        if (percent >= 0 && percent > keep.Length - 3)
            keep = keep[..percent];
        return $"{keep}~{hash}";
    }

    /// <summary>The text a name was encoded from; false for names this encoding does not produce (or cut ones).</summary>
    public static bool TryDecode(string name, out string text)
    {
        text = string.Empty;
        var bytes = new List<byte>(name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (c == '%')
            {
                if (i + 2 >= name.Length || !IsUpperHex(name[i + 1]) || !IsUpperHex(name[i + 2]))
                    return false;
                bytes.Add(Convert.ToByte(name.Substring(i + 1, 2), 16));
                i += 2;
            }
            else if (c < 128 && IsVerbatim((byte)c))
            {
                bytes.Add((byte)c);
            }
            else
            {
                return false;
            }
        }
        if (bytes.Count == 0)
            return false;
        text = Encoding.UTF8.GetString(bytes.ToArray());
        return Encode(text) == name;
    }

    private static bool IsVerbatim(byte b) => b is >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9' or (byte)'.' or (byte)'_' or (byte)'-';

    private static bool IsUpperHex(char c) => c is >= '0' and <= '9' or >= 'A' and <= 'F';
}
