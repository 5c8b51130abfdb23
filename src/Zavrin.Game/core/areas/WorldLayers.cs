namespace Zavrin.World;

/// <summary>The city's physics layers: the players' and those of things that can be tapped; and the local player's tag.</summary>
public static class WorldLayers
{
    public const string PlayerTag = "Player";

    public const int Player = 8;
    public const int Npc = 9;
    public const int OtherPlayer = 10;
    public const int Pet = 11;
    public const int Letter = 12;
    public const int LeaderBoard = 13;

    public static int Mask(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | 1 << layer);
}
