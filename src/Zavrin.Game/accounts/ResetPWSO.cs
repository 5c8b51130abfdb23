using Zavrin.Common;

namespace Zavrin;

/// <summary>The password-reset flow's data.</summary>
public class ResetPWSO : DataAsset
{}
