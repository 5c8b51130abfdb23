using Zavrin.Common;

namespace Zavrin;

/// <summary>Achievements by id.</summary>
public class AchievementSo : DataAsset
{}
