namespace Zavrin.Engine.Rendering;

/// <summary>
/// The renderers one static batch merged, each with the run of the merged mesh's triangle indices it became. While
/// some are faded the batch leaves their runs out and they are drawn by themselves, see-through.
/// </summary>
internal sealed class StaticBatch
{
    public List<StaticBatchSlot> Slots { get; } = new();

    /// <summary>How many of the merged renderers are faded now; none keeps the batch on its one merged draw.</summary>
    public int FadedCount { get; set; }
}

/// <summary>One merged renderer's place in its batch: indices <see cref="FirstIndex"/> to <see cref="EndIndex"/> of the merged mesh.</summary>
internal sealed record StaticBatchSlot(StaticBatch Batch, MeshRenderer Renderer, int FirstIndex, int EndIndex);
