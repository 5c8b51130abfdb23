using Zavrin.Common;

namespace Zavrin;

/// <summary>Features switched by the server's feature status.</summary>
public class UpdateConfigSO : DataAsset
{}
