using System.Globalization;

namespace Zavrin;

/// <summary>Byte counts as a child reads them: "512 Byte", "1.50 KB", "3.25 MB", "1.00 GB" (the device's decimal separator).</summary>
public static class FileSizeText
{
    private const long Kilo = 1L << 10;
    private const long Mega = 1L << 20;
    private const long Giga = 1L << 30;

    public static string Convert(long bytes, CultureInfo? culture = null)
    {
        culture ??= CultureInfo.CurrentCulture;
        if (bytes < Kilo)
            return bytes.ToString(culture) + " Byte";
        if (bytes < Mega)
            return ((float)bytes / Kilo).ToString("F2", culture) + " KB";
        if (bytes < Giga)
            return ((float)bytes / Mega).ToString("F2", culture) + " MB";
        return ((float)bytes / Giga).ToString("F2", culture) + " GB";
    }

    /// <summary>A 0-to-1 progress as a whole percent, halves to the even neighbour (0.125 → 12, 0.375 → 38).</summary>
    public static int Percent(float progress) => (int)Math.Round(progress * 100, MidpointRounding.ToEven);
}
