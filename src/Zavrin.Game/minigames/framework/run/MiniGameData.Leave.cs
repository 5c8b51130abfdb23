/*
 * Takes the player out of a minigame by removing its scene, bringing other scenes back and then
 * telling the world through events. BackToCityMap either rebuilds the city for a game opened from
 * a quest or reopens the previous scenes; BackToTutorial does the latter and adds the tutorial's
 * topic. Both share NotifyWorldBack, which runs in the load callbacks so that the listeners'
 * scenes are there to hear it.
 */
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Scenes;

namespace Zavrin.MiniGame;

// Leaving the minigame: to the city, to the scenes open before it, or back into the tutorial.
public partial class MiniGameData
{
    /// <summary>Leaves the minigame's scene; offline only the no-internet popup shows and the game stays open.</summary>
    public void BackToCityMap(string sceneName)
    {
        var game = GameManager.Instance;
        if (!game.HasInternet(true))
            return;
        var events = EventManager.Instance;
        var scenes = SceneGameManager.Instance;
        // The quest route loads the global UI as the single scene, then adds the city on top; the
        // reverse order would unload the city.
        if (game.isOpenMiniGameFromQuest)
        {
            events.Notify(EventName.ReceiveInputChange, false);
            scenes.RemoveScene(sceneName);
            scenes.LoadScene(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false);
            scenes.LoadSceneContentWithLoading(SceneNameConfig.MapCityNew + SceneDescription.FileExtension, LoadSceneMode.Additive, () =>
            {
                NotifyWorldBack(events, cityMap: true);
                // Cleared only in the callback, so the flag holds until the city has loaded.
                game.isOpenMiniGameFromQuest = false;
                QuestManager.HandlerBackOpenSceneQuest();
                // This route returns early and misses UnmuteUnlessLearning, so it unmutes here.
                SoundManager.Instance.UnMuteMusic();
            }).Forget("Returning to the city");
            return;
        }
        scenes.RemoveScene(sceneName);
        events.Notify(EventName.ReceiveInputChange, false);
        scenes.LoadLastScenesOpened(true, () =>
        {
            NotifyWorldBack(events, cityMap: true);
            // A different flag from the one tested above: it picks the quest handler over
            // restoring the last screen.
            if (game.isOpenFromQuest)
                QuestManager.HandlerBackOpenSceneQuest();
            else
                events.Notify(EventName.LoadLastScreen);
            if (MasterManager.DataManager is { } data)
                data.UpComingNotificationSO.currentNewsPopupIndex = 0;
        });
        UnmuteUnlessLearning(scenes);
    }

    /// <summary>Leaves the minigame back into the tutorial, which goes on from the topic it hears.</summary>
    public void BackToTutorial(string sceneName, Action? onDone)
    {
        var events = EventManager.Instance;
        var scenes = SceneGameManager.Instance;
        scenes.RemoveScene(sceneName);
        events.Notify(EventName.ReceiveInputChange, false);
        scenes.LoadLastScenesOpened(true, () =>
        {
            NotifyWorldBack(events, cityMap: false);
            // Sent after the world events, with onDone last, so the camera is already unlocked
            // when the tutorial resumes.
            events.Notify(EventName.UI_GLOBAL_TUTORIAL_BACK_MINIGAME);
            onDone?.Invoke();
        });
        UnmuteUnlessLearning(scenes);
    }

    /// <summary>
    /// Only a return to the city also sends the ON_HIDE_UI_MYHOUSE event.
    /// </summary>
    private static void NotifyWorldBack(EventManager events, bool cityMap)
    {
        events.Notify(EventName.UnlockCamera, true);
        events.Notify(EventName.INIT_PLAYER_AND_CAMERA);
        if (cityMap)
            events.Notify(EventName.ON_HIDE_UI_MYHOUSE);
        events.Notify(EventName.ON_CLOSE_SELECT_MAP);
    }

    private static void UnmuteUnlessLearning(SceneGameManager scenes)
    {
        // With the LEARNING scene loaded the music is left as it is; IsActive is checked before
        // Instance is touched.
        if (SoundManager.IsActive && !scenes.ContainSceneSystem(SceneNameConfig.LEARNING))
            SoundManager.Instance.UnMuteMusic();
    }
}
