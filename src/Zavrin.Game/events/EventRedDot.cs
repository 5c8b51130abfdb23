using Zavrin.Common;

namespace Zavrin;

/// <summary>Red dots of the events.</summary>
public class EventRedDot : DataAsset
{}
