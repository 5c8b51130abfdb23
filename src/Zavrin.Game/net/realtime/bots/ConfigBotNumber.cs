namespace Zavrin;

/// <summary>One row of the cap table: devices with at least this memory show this many other characters.</summary>
public sealed record ConfigBotNumber(int systemMemory, int graphicsMemory, int amount);
