using System.Text.Json;
using Zavrin.Common;
using Zavrin.Model;
using Zavrin.SslSocket.Common;

namespace Zavrin;

/// <summary>The bot users read from the game's text assets.</summary>
public class BotDataSO : DataAsset
{
    public List<UserModel> ListBots { get; private set; } = [];

    /// <summary>Appends the records of a JSON array whose user ids are new; a missing or broken text adds nothing.</summary>
    public void AddRangeDataFromTextAsset(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        List<UserModel>? records;
        try
        {
            records = JsonSerializer.Deserialize<List<UserModel>>(text, WireJson.Options);
        }
        catch (JsonException)
        {
            return;
        }
        foreach (var record in records ?? [])
        {
            if (record?.UserId is { Length: > 0 } id && ListBots.All(bot => bot.UserId != id))
            {
                ListBots.Add(record);
            }
        }
    }

    public void SetData(List<UserModel> bots) => ListBots = bots;

    public void ClearData() => ListBots.Clear();
}
