using Zavrin.Common;

namespace Zavrin;

/// <summary>The timed hints.</summary>
public class HintSO : DataAsset
{}
