namespace Zavrin.LocalServer.Minigames;

/// <summary>The schema step of minigame runs and scores.</summary>
internal static class MinigameSchema
{
    /// <summary>
    /// A run is bound to its player and game when it starts; its end reply is stored with it, so a retried end
    /// call gets the same reply and a run counts once. Scores are kept per player, game and week.
    /// </summary>
    public const string Step = """
        CREATE TABLE minigame_runs (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL REFERENCES accounts(id),
            game_type INTEGER NOT NULL,
            newbie INTEGER NOT NULL,
            started_at TEXT NOT NULL,
            reply TEXT
        );
        CREATE TABLE minigame_scores (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            game_type INTEGER NOT NULL,
            week TEXT NOT NULL,
            score INTEGER NOT NULL,
            correct INTEGER NOT NULL,
            time_play REAL NOT NULL,
            updated_at TEXT NOT NULL,
            PRIMARY KEY (user_id, game_type, week)
        );
        CREATE INDEX minigame_scores_by_week ON minigame_scores (game_type, week, score DESC);
        """;
}
