namespace Zavrin.ExchangeEvent;

/// <summary>A progress that is only the value stored in it, 0 until it is set.</summary>
public sealed class ProgressSimple : IProgress
{
    public float Progress { get; set; }
}
