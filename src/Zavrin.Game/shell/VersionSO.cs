using Zavrin.Common;

namespace Zavrin;

/// <summary>The server's current app versions.</summary>
public class VersionSO : DataAsset
{}
