using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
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
        await SceneGameManager.Instance.LoadSceneContentWithLoading(SceneKey(gameType), LoadSceneMode.Single, null, true, true);
        var events = EventManager.Instance;
        events.Notify(EventName.HideUIMyHouse);
        events.Notify(EventName.HideUIGlobal);
        SoundManager.Instance.MuteMusic();
        var data = MasterManager.DataManager;
        if (data?.UserDataVariable.IsCompleteNewbie.Value == false)
            AnalyticsManager.Instance.LogEvent("Newbie9TapClawMachine");
        if (data is not null)
            data.IsJoinMinigame.Value = true;
    }
}
