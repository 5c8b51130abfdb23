using System.Globalization;

namespace Zavrin.MultiClient;

/// <summary>Median and 95th percentile of a set of milliseconds.</summary>
internal static class Stats
{
    public static string Describe(List<double> values)
    {
        if (values.Count == 0)
            return "no samples";
        var sorted = values.Order().ToList();
        return string.Create(CultureInfo.InvariantCulture,
            $"{sorted.Count} samples, median {Percentile(sorted, 0.5):0.0} ms, p95 {Percentile(sorted, 0.95):0.0} ms, max {sorted[^1]:0.0} ms");
    }

    /// <summary>The nearest-rank percentile of sorted values.</summary>
    private static double Percentile(List<double> sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
