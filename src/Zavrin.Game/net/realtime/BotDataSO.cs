using Zavrin.Common;

namespace Zavrin;

/// <summary>The bot users read from the game's text assets.</summary>
public class BotDataSO : DataAsset
{}
