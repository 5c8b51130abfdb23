using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame;

/// <summary>The join button of one minigame: loads the game's scene alone and hands the screen over to it.</summary>
public sealed class ButtonJoinMiniGame : Behaviour
{
    public GameType gameType;
    public Button? btn;

    protected override void Start()
    {
        if (btn is null)
            return;
        if (gameType == GameType.None)
        {
            btn.Interactable = false;
            return;
        }
        btn.OnClick.AddListener(() => JoinMiniGame().Forget("Joining a minigame"));
    }

    /// <summary>The scene of a game: named after its member, from the downloadable content.</summary>
    public static string SceneKey(GameType gameType) => gameType + SceneDescription.FileExtension;

    public async Task JoinMiniGame()
    {
        // A game whose scene is not in the content yet gets a kind notice instead of a failed load.
        if (ContentController.Catalogue?.Locate(SceneKey(gameType)) is null)
        {
            PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.HUD_feature_coming, TextTerms.COMMON_button_close, null, false);
            return;
        }
        if (gameType == GameType.StickNinja)
            MasterManager.DataManager?.StickLevelConfigSO.SetConfigMiniGame(MiniGameMode.Training, null);
        else
            MiniGameController.MODE = MiniGameMode.Training;
        var before = EngineRuntime.Current.Scenes.LoadedScenes.ToHashSet();
        await SceneGameManager.Instance.LoadSceneContentWithLoading(SceneKey(gameType), LoadSceneMode.Single, null, true, true);
        var events = EventManager.Instance;
        events.Notify(EventName.HideUIMyHouse);
        events.Notify(EventName.HideUIGlobal);
        SoundManager.Instance.MuteMusic();
        var data = MasterManager.DataManager;
        if (data?.UserDataVariable.IsCompleteNewbie.Value == false)
            AnalyticsManager.Instance.LogEvent("Newbie9TapClawMachine");
        if (data is not null)
            JoinedUntilGone(data, before);
    }

    // Every way out of a game (its end, its exit, the result's buttons, a lost connection) unloads its scene, so the
    // flag goes with the scene rather than with one of the buttons that lead away.
    private static void JoinedUntilGone(DataManager data, HashSet<Scene> before)
    {
        var scenes = EngineRuntime.Current.Scenes;
        var game = scenes.LoadedScenes.Except(before).ToHashSet();
        if (game.Count == 0)
            return;
        data.IsJoinMinigame.Value = true;
        void OnUnloaded(Scene scene)
        {
            if (!game.Remove(scene) || game.Count > 0)
                return;
            scenes.SceneUnloaded -= OnUnloaded;
            data.IsJoinMinigame.Value = false;
        }
        scenes.SceneUnloaded += OnUnloaded;
    }
}
