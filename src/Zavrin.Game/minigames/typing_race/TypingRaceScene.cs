/*
 * Fills the content service's component table, so that each scene component name leads to a
 * factory adding that component to the object it is handed.
 */
using Zavrin.Engine.Content;

namespace Zavrin;

/// <summary>The components the typing race's generated tracks name.</summary>
public static class TypingRaceScene
{
    public static void Register(ContentService content)
    {
        var table = content.SceneComponents;
        table["TypingRaceSetup"] = go => go.AddComponent<TypingRaceSetup>();
        table["StandCheer"] = go => go.AddComponent<StandCheer>();
        table["TypingRaceMultiplayerSetup"] = go => go.AddComponent<TypingRaceMultiplayerSetup>();
    }
}
