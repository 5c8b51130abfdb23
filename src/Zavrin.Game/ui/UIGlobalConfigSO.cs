using Zavrin.Common;

namespace Zavrin;

/// <summary>The head-up display's button flags.</summary>
public class UIGlobalConfigSO : DataAsset
{}
