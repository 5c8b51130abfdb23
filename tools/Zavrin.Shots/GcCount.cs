using System.Globalization;

namespace Zavrin.Shots;

/// <summary>
/// The calling thread's managed bytes allocated so far and the runtime's collections of each generation; the
/// difference of two is what the frames between them cost the collector.
/// </summary>
internal readonly record struct GcCount(long Bytes, int Gen0, int Gen1, int Gen2)
{
    public static GcCount Now() =>
        new(GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public static GcCount operator -(GcCount a, GcCount b) => new(a.Bytes - b.Bytes, a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2);

    public static GcCount operator +(GcCount a, GcCount b) => new(a.Bytes + b.Bytes, a.Gen0 + b.Gen0, a.Gen1 + b.Gen1, a.Gen2 + b.Gen2);

    /// <summary>The bytes a frame over <paramref name="frames"/> frames and the collections among them.</summary>
    public string Describe(int frames) => string.Create(CultureInfo.InvariantCulture,
        $"main thread allocated {Bytes / Math.Max(1, frames):N0} B a frame, collections gen 0/1/2: {Gen0}/{Gen1}/{Gen2}");
}
