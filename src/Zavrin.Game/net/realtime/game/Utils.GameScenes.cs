namespace Zavrin.Common;

// The scene a multiplayer game's connection opens, by the wire's game type.
public static partial class Utils
{
    public static string GetSceneNameConfigByGameType(GameType gameType) => gameType switch
    {
        GameType.TypingRace => "MultiPlayerGameTypingRace",
        GameType.DerevUde or GameType.DEREVUDE_KNOCKOUT => "DerevUdeNew",
        _ => string.Empty,
    };
}
