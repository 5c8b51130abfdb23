using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;

namespace Zavrin;

/// <summary>
/// What the items need when the game configuration arrives: the item catalogue of the current language (and of
/// each later choice), the clothes sets, and the look catalogue from content.
/// </summary>
public static class ItemsStartup
{
    public static async Task Apply(List<JsonElement>? clothesSets, ContentService? content)
    {
        var data = MasterManager.DataManager;
        if (data is null)
            return;
        FollowLanguage(data);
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

    /// <summary>Points the catalogue at the current language's and re-points it when the language changes; without it every list is empty.</summary>
    private static void FollowLanguage(DataManager data)
    {
        data.SetDataSoByLanguage();
        if (MasterManager.SettingGeneralSO is not { } settings)
            return;
        settings.currentLanguageSO.Changed -= OnLanguageChanged;
        settings.currentLanguageSO.Changed += OnLanguageChanged;
    }

    private static void OnLanguageChanged(string _) => MasterManager.DataManager?.SetDataSoByLanguage();
}
