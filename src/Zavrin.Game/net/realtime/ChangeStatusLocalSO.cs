using Zavrin.Common;

namespace Zavrin;

/// <summary>The local presence-status stack.</summary>
public class ChangeStatusLocalSO : DataAsset
{}
