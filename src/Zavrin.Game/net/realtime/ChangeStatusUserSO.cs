using Zavrin.Common;

namespace Zavrin;

/// <summary>The presence-status stack sent to the server.</summary>
public class ChangeStatusUserSO : DataAsset
{}
