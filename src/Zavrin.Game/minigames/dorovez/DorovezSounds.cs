namespace Zavrin.MiniGame.Dorovez;

/// <summary>The game's sound effects, by the names the content gives them.</summary>
public static class DorovezSounds
{
    public const string Folder = "minigames/dorovez/sfx/";
    public const string Door = "door";
    public const string Right = "right";
    public const string Bark = "bark";
    public const string Win = "win";
    public const string Lose = "lose";

    public static readonly string[] All = [Door, Right, Bark, Win, Lose];
}
