/*
 * Finds texts left in Vietnamese by comparing the labels in the loaded scenes with the term
 * tables. VietnameseOnly builds the lookup, LeftInVietnamese searches the labels against it, and
 * Where gives the path printed for a leftover. The test searches once in the city and again at the
 * login screen after switching to English.
 */
using Zavrin.Game.Tests.Core;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Typography;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Road;

/// <summary>After a language switch no text the child can meet is left in the old language.</summary>
public sealed class LanguageTextsTests : GameRoadTest
{
    /// <summary>The Vietnamese texts of the term tables whose English differs, by text, with their keys.</summary>
    private static Dictionary<string, string> VietnameseOnly()
    {
        var vi = BuiltContent.Terms("vi");
        var en = BuiltContent.Terms("en");
        var only = new Dictionary<string, string>();
        foreach (var (key, text) in vi)
        {
            // One-character texts, keys missing in English and texts equal in both languages are
            // skipped, as finding them on screen would not show a missed switch. When two keys
            // share a text, TryAdd keeps the first.
            if (text.Length > 1 && en.TryGetValue(key, out var english) && english != text)
                only.TryAdd(text, key);
        }
        return only;
    }

    /// <summary>
    /// Inactive labels and the persistent scene count too, so a hidden popup with an old text is
    /// reported before it is ever opened.
    /// </summary>
    private List<string> LeftInVietnamese(Dictionary<string, string> vietnamese)
        => Host.Runtime.Scenes.LoadedScenes.Append(Host.Runtime.Scenes.PersistentScene).SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<Text>(includeInactive: true))
            .Where(t => vietnamese.ContainsKey(t.Value))
            .Select(t => Where(t.Transform) + " = \"" + t.Value + "\" (" + vietnamese[t.Value] + ")")
            .Order().ToList();

    private static string Where(Transform t) => t.Parent is null ? t.GameObject.Name : Where(t.Parent) + "/" + t.GameObject.Name;

    [Fact]
    public void After_switching_to_english_no_text_is_left_in_vietnamese()
    {
        var vietnamese = VietnameseOnly();
        EnterCity();
        // Guards the final check: if the search could not find Vietnamese texts at all, an empty
        // result after the switch would prove nothing.
        Assert.NotEmpty(LeftInVietnamese(vietnamese));

        var english = new GameObject("English").AddComponent<SetLanguageBtn>();
        english._Language = "en";
        english.ChangeCurrentLanguage();
        SettingService.BackToLogin();
        WaitFor(() => FindLogin() is not null && !LoadingProcess.Instance.GameObject.ActiveSelf, "the login screen");
        Host.Step(5);

        var left = LeftInVietnamese(vietnamese);
        Assert.True(left.Count == 0, string.Join("\n", left));
        Settle();
    }

    private static LoginPresenter? FindLogin() => EngineObject.FindFirstObjectByType<LoginPresenter>();
}
