using Zavrin.Common;

namespace Zavrin;

/// <summary>Quest lines per NPC type.</summary>
public class NPCTalkQuestsSO : DataAsset
{}
