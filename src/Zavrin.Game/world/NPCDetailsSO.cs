using Zavrin.Common;

namespace Zavrin;

/// <summary>NPC details by NPC type.</summary>
public class NPCDetailsSO : DataAsset
{}
