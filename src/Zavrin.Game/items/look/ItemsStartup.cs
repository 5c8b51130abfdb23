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
        // A second configuration reply while the looks still load waits for that load: a second one would put new
        // meshes in the catalogue under characters already dressed from the first.
        if (_loading is { } running && running.Skins == data.SkinDataSO && !running.Load.IsCompleted)
        {
            await running.Load;
            return;
        }
        var load = LoadLooks(content, data.SkinDataSO);
        _loading = (data.SkinDataSO, load);
        await load;
    }

    private static (SkinDataSO Skins, Task Load)? _loading;

    private static async Task LoadLooks(ContentService content, SkinDataSO skins)
    {
        try
        {
            await SkinDataLoader.LoadAsync(content, skins);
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
