using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// Removes an account and every row of it, in the caller's one transaction. The rows are found from the schema
/// itself (every "user_id" column and every column that refers to an account), so a table added later is never left
/// behind holding a reference that blocks the deletion.
/// </summary>
internal static class AccountErasure
{
    /// <summary>Columns naming an account under another name and without a foreign key.</summary>
    private static readonly (string Table, string Column)[] OtherReferences = [("profile_likes", "liker_id"),
        ("friend_links", "other_id"), ("friend_gifts", "sender_id"), ("friend_gifts", "receiver_id"),
        ("private_messages", "sender_id"), ("private_messages", "receiver_id")];

    public static int Erase(SqliteTransaction tx, string userId)
    {
        // A mail's attachments name the mail, not its reader.
        tx.Execute("DELETE FROM mail_attachments WHERE mail_id IN (SELECT id FROM mails WHERE user_id = $id)", ("$id", userId));
        // Table and column names come from the schema or the list above, never from input; the id is a parameter.
        foreach (var (table, column) in AccountColumns(tx).Concat(OtherReferences))
            tx.Execute($"DELETE FROM \"{table}\" WHERE \"{column}\" = $id", ("$id", userId));
        return tx.Execute("DELETE FROM accounts WHERE id = $id", ("$id", userId));
    }

    private static List<(string Table, string Column)> AccountColumns(SqliteTransaction tx)
    {
        using var command = tx.Command("""
            SELECT m.name, c.name FROM sqlite_master m JOIN pragma_table_info(m.name) c
            WHERE m.type = 'table' AND m.name <> 'accounts' AND c.name = 'user_id'
            UNION
            SELECT m.name, f."from" FROM sqlite_master m JOIN pragma_foreign_key_list(m.name) f
            WHERE m.type = 'table' AND m.name <> 'accounts' AND f."table" = 'accounts'
            """);
        using var reader = command.ExecuteReader();
        var columns = new List<(string, string)>();
        while (reader.Read())
            columns.Add((reader.GetString(0), reader.GetString(1)));
        return columns;
    }
}
