using System.Text.Json;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// What the shell asks of the features above it: to forget a login's feature data, to take the item catalogues
/// and outfit sets of the configuration, the learning state analytics reports, and the account forms of the
/// settings. The composition root gives it (<see cref="ShellApp"/>).
/// </summary>
public interface IShellApp
{
    /// <summary>Forgets the features' data of the login: the bag, the quests and the upcoming notifications.</summary>
    void ResetFeaturesOnLogout();

    /// <summary>Adds the items of a downloaded catalogue to the English or the Vietnamese item list.</summary>
    void AddItemCatalogue(bool english, string json);

    /// <summary>Takes the configuration's outfit sets and the item content, as the items' start-up does.</summary>
    Task ApplyClothesSets(List<JsonElement>? clothesSets, ContentService? content);

    /// <summary>The child's current activity, grade and unit by name, for a learning analytics event; throws when none is picked.</summary>
    IReadOnlyDictionary<string, object?> LearningParameters();

    /// <summary>Adds the account buttons to the settings' account page and their forms under <paramref name="formsParent"/>.</summary>
    void AttachAccountForms(RectTransform page, Transform formsParent);
}
