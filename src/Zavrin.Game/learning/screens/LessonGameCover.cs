using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;

namespace Zavrin.Learning;

/// <summary>
/// While a lesson's game plays over the learning area, the area's screen is put away: a game drawn in 3D shows its own
/// world instead of the area behind its controls. The screen comes back when the game's scene goes.
/// </summary>
public static class LessonGameCover
{
    /// <summary>Hides <paramref name="screen"/> until every scene loaded since <paramref name="before"/> is unloaded.</summary>
    public static void Hide(GameObject screen, IReadOnlyCollection<Scene> before)
    {
        var scenes = EngineRuntime.Current.Scenes;
        var games = scenes.LoadedScenes.Except(before).ToHashSet();
        if (games.Count == 0)
            return;
        screen.SetActive(false);
        void OnUnloaded(Scene scene)
        {
            if (!games.Remove(scene) || games.Count > 0)
                return;
            scenes.SceneUnloaded -= OnUnloaded;
            if (screen.IsAlive())
                screen.SetActive(true);
        }
        scenes.SceneUnloaded += OnUnloaded;
    }
}
