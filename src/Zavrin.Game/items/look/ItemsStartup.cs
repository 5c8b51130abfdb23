using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;

namespace Zavrin;

/// <summary>What the items need when the game configuration arrives: the clothes sets, and the look catalogue from content.</summary>
public static class ItemsStartup
{
    public static async Task Apply(List<JsonElement>? clothesSets, ContentService? content)
    {
        var data = MasterManager.DataManager;
        if (data is null)
            return;
        data.ClothesSetsSO.SetData(clothesSets?.Select(set => set.Deserialize<ClothesSetModel>(GameJson.Options)).OfType<ClothesSetModel>().ToList());
        if (content is null || data.SkinDataSO.IsReady)
            return;
        try
        {
            await SkinDataLoader.LoadAsync(content, data.SkinDataSO);
        }
        catch (Exception e) when (e is ContentException or InvalidDataException or FormatException or JsonException or IOException or HttpRequestException)
        {
            Debugger.Log("The look catalogue did not load: " + e.Message, LogLevel.ERROR);
        }
    }
}
