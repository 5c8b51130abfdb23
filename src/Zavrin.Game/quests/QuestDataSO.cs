using Zavrin.Common;

namespace Zavrin;

/// <summary>Main and daily quests.</summary>
public class QuestDataSO : DataAsset
{}
