namespace Zavrin.Common;

// The scene a multiplayer game's connection opens, by the wire's game type: a member of Utils beside the game type.
public static class UtilsGameScenes
{
    extension(Utils)
    {
        public static string GetSceneNameConfigByGameType(GameType gameType) => gameType switch
        {
            GameType.TypingRace => "MultiPlayerGameTypingRace",
            GameType.DerevUde or GameType.DEREVUDE_KNOCKOUT => "DerevUdeNew",
            _ => string.Empty,
        };
    }
}
