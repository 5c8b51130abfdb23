using Zavrin.Common;

namespace Zavrin;

/// <summary>NPC details of the newbie tutorial.</summary>
public class NPCNewbieDetailsSO : DataAsset
{}
