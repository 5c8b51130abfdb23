using Zavrin.Common;

namespace Zavrin;

/// <summary>The NPCs per map.</summary>
public class NPCDataSO : DataAsset
{}
