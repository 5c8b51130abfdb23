using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Zavrin.LocalServer.Events;

/// <summary>An event kind whose own rules add the player's part to the event as the list and the detail send it.</summary>
internal interface IEventContent
{
    void Fill(JsonObject reply, SqliteTransaction tx, string userId, SeedEvent e);
}
