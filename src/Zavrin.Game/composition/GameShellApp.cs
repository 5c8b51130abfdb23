/*
 * Lets the shell reach feature code without naming it: item catalogues, clothes, learning state,
 * account forms and the clearing at logout. Most calls go through MasterManager.DataManager, and
 * they differ in what they do when it is missing: logout skips the data it cannot reach, while
 * adding a catalogue throws.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The shell's view of the features: the bag, quests, notices, items, learning and account forms.</summary>
public sealed class GameShellApp : IShellApp
{
    public void ResetFeaturesOnLogout()
    {
        MasterManager.DataManager?.InventoryDataSo.ClearData();
        QuestManager.DestroyInstance();
        MasterManager.DataManager?.UpComingNotificationSO.RemoveAllNotification();
    }

    public void AddItemCatalogue(bool english, string json)
    {
        var data = MasterManager.DataManager ?? throw new InvalidOperationException("No game data is loaded.");
        (english ? data.itemDataSOEN : data.itemDataSOVN).AddRangeDataFromTextAsset(json);
    }

    /// <summary>
    /// The returned task is ItemsStartup's own, so the caller sees its completion and its failure.
    /// </summary>
    public Task ApplyClothesSets(List<JsonElement>? clothesSets, ContentService? content) => ItemsStartup.Apply(clothesSets, content);

    public IReadOnlyDictionary<string, object?> LearningParameters()
    {
        // Needs loaded game data and a chosen activity and unit: a null in any of them throws here
        // and yields no partial dictionary.
        var learning = MasterManager.DataManager!.LearningDataSO;
        return new Dictionary<string, object?>
        {
            ["Activity"] = learning.currentActivity!.name,
            ["Grade"] = learning.currentGrade.name,
            ["Unit"] = learning.currentUnit!.name,
        };
    }

    public void AttachAccountForms(RectTransform page, Transform formsParent) => Login.Security.SettingPopupAccountScreen.Attach(page, formsParent);
}
