using Zavrin.Engine.Core;

namespace Zavrin.Common;

/// <summary>A placeholder object for memory profiling sessions; it has no behaviour.</summary>
public class MemoryProfiler : Behaviour
{
}
