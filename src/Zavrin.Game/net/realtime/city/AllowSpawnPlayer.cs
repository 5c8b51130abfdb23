namespace Zavrin;

/// <summary>Whether one more other player may be spawned in the city.</summary>
public delegate bool AllowSpawnPlayer();
