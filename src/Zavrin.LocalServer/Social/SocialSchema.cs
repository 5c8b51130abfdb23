namespace Zavrin.LocalServer.Social;

/// <summary>The schema step of friendships, gifts, private chat, chat conduct and the mailbox.</summary>
internal static class SocialSchema
{
    /// <summary>
    /// A relation is kept from both sides (one row per side) so each side's list is one indexed read; "mine" marks
    /// the side that sent a pending request. Other users may be seed bots, so they carry no foreign key.
    /// </summary>
    public const string Step = """
        CREATE TABLE friend_links (
            user_id TEXT NOT NULL,
            other_id TEXT NOT NULL,
            status INTEGER NOT NULL,
            mine INTEGER NOT NULL,
            created_at TEXT NOT NULL,
            PRIMARY KEY (user_id, other_id)
        );
        CREATE TABLE friend_gifts (
            sender_id TEXT NOT NULL,
            receiver_id TEXT NOT NULL,
            day TEXT NOT NULL,
            taken INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (sender_id, receiver_id, day)
        );
        CREATE TABLE private_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            sender_id TEXT NOT NULL,
            receiver_id TEXT NOT NULL,
            content TEXT NOT NULL,
            bad INTEGER NOT NULL,
            created_at TEXT NOT NULL,
            seen INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX private_messages_by_pair ON private_messages (sender_id, receiver_id, id);
        CREATE TABLE chat_conduct (
            user_id TEXT PRIMARY KEY,
            bad_count INTEGER NOT NULL,
            ban_until TEXT,
            ban_read INTEGER NOT NULL DEFAULT 1
        );
        CREATE TABLE mails (
            id TEXT PRIMARY KEY,
            user_id TEXT NOT NULL,
            title TEXT NOT NULL,
            content TEXT NOT NULL,
            thumbnail TEXT,
            created_at TEXT NOT NULL,
            expire_at TEXT NOT NULL,
            read INTEGER NOT NULL DEFAULT 0,
            handled INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX mails_by_user ON mails (user_id, created_at DESC);
        CREATE TABLE mail_attachments (
            id TEXT PRIMARY KEY,
            mail_id TEXT NOT NULL,
            type INTEGER NOT NULL,
            unique_name TEXT,
            name TEXT,
            amount INTEGER NOT NULL,
            entry_id TEXT,
            item_id TEXT
        );
        CREATE TABLE social_seeded (
            user_id TEXT PRIMARY KEY
        );
        """;

    /// <summary>The words a child wrote with a pending request, as moderated; a request answered keeps none.</summary>
    public const string RequestMessages = """
        ALTER TABLE friend_links ADD COLUMN message TEXT;
        """;
}
