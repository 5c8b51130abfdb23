namespace Zavrin.LocalServer.Parents;

/// <summary>The parents' tables: the PIN (a hash), weekday limits and chat switches, and each day's play and allowance.</summary>
internal static class ParentSchema
{
    public const string Step = """
        CREATE TABLE parent_settings (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id),
            pin_hash TEXT,
            limits TEXT,
            global_chat INTEGER NOT NULL DEFAULT 1,
            private_chat INTEGER NOT NULL DEFAULT 1
        );
        CREATE TABLE parent_days (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            day TEXT NOT NULL,
            played_seconds INTEGER NOT NULL DEFAULT 0,
            allowance_seconds INTEGER,
            unlimited INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (user_id, day)
        );
        """;

    /// <summary>Each session's last PIN check, kept so that a restart of the world does not close the parents' area.</summary>
    public const string PinChecks = """
        CREATE TABLE parent_pin_checks (
            user_id TEXT NOT NULL REFERENCES accounts(id),
            session_id TEXT NOT NULL,
            valid_until INTEGER NOT NULL,
            PRIMARY KEY (user_id, session_id)
        );
        """;
}
