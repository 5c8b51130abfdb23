namespace Zavrin.LocalServer.Accounts;

/// <summary>The account tables' third schema step: linked e-mail, profile likes and who is shown a seed account.</summary>
internal static class AccountSchema
{
    public const string V3 = """
        ALTER TABLE accounts ADD COLUMN email TEXT;
        ALTER TABLE accounts ADD COLUMN display_name_key TEXT;
        CREATE UNIQUE INDEX accounts_by_display_name ON accounts (display_name_key);
        CREATE TABLE profile_likes (
            user_id TEXT NOT NULL,
            liker_id TEXT NOT NULL,
            created_at TEXT NOT NULL,
            PRIMARY KEY (user_id, liker_id)
        );
        CREATE TABLE code_sends (
            user_id TEXT NOT NULL,
            purpose TEXT NOT NULL,
            sent_at INTEGER NOT NULL
        );
        CREATE INDEX code_sends_by_user ON code_sends (user_id, purpose, sent_at);
        """;

    /// <summary>
    /// The parents' e-mail apart from the account's linked one: until now one address was both, so each account's
    /// address becomes its parents' too and nothing stored is lost.
    /// </summary>
    public const string ParentEmail = """
        ALTER TABLE accounts ADD COLUMN parent_email TEXT;
        UPDATE accounts SET parent_email = email;
        """;

    /// <summary>The fourth step: where each code went, so that sends to one address are limited across accounts.</summary>
    public const string CodeDestinations = """
        ALTER TABLE code_sends ADD COLUMN destination TEXT;
        CREATE INDEX code_sends_by_destination ON code_sends (destination, sent_at);
        """;
}
