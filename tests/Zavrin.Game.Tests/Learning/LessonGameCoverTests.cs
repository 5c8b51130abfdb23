/*
 * Checks that LessonGameCover hides the learning screen while a game's scenes are loaded and shows
 * it again after the last one is gone. Hide learns which scenes belong to the game from a list of
 * those loaded before it started.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Game.Tests.Core;
using Zavrin.Learning;

namespace Zavrin.Game.Tests.Learning;

public sealed class LessonGameCoverTests : GameTest
{
    [Fact]
    public void The_learning_screen_is_away_while_the_games_scenes_are_loaded_and_back_when_the_last_goes()
    {
        Host.Runtime.Scenes.Register("Game", _ => { });
        Host.Runtime.Scenes.Register("GameChat", _ => { });
        var screen = new GameObject("LearningCanvas");
        // ToList copies the scenes before the game adds its own; a list taken later would already
        // contain them.
        var before = Host.Runtime.Scenes.LoadedScenes.ToList();
        Host.Runtime.Scenes.LoadScene("Game", LoadSceneMode.Additive);
        Host.Runtime.Scenes.LoadScene("GameChat", LoadSceneMode.Additive);
        LessonGameCover.Hide(screen, before);
        Assert.False(screen.ActiveSelf);

        Host.Runtime.Scenes.UnloadSceneAsync("GameChat");
        // Unloading is asynchronous, so frames must pass before the result is checked.
        Host.Step(2);
        Assert.False(screen.ActiveSelf);
        Host.Runtime.Scenes.UnloadSceneAsync("Game");
        Host.Step(2);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void A_game_that_loaded_no_scene_leaves_the_learning_screen_shown()
    {
        var screen = new GameObject("LearningCanvas");
        LessonGameCover.Hide(screen, Host.Runtime.Scenes.LoadedScenes.ToList());
        Assert.True(screen.ActiveSelf);
    }
}
