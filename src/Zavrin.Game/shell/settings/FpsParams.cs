namespace Zavrin.Params;

/// <summary>The frame rate the game aims at unless the player chose the lower one.</summary>
public static class FpsParams
{
    public const int TargetFPS = 60;
}
