/*
 * Wires the start menu's buttons to the controller between Initialize and Dispose, and hides the
 * ways out of the menu from a player who has not finished the newbie stage.
 */
using Zavrin.Common;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The start menu: play, ranking and back to where the child came from.</summary>
public class MiceGrabMainGameUI : MiniGameHud
{
    public Button? btnPlay, btnLearning, btnRanking, btnBack;
    private MiceGrabController? _controller;

    public override void Initialize(MiniGameController controller)
    {
        _controller = controller as MiceGrabController;
        // Removing the listeners first keeps a repeated Initialize from binding them twice, which
        // would start the game twice on one click.
        Dispose();
        btnPlay?.OnClick.AddListener(OnClickPlay);
        btnRanking?.OnClick.AddListener(Ranking);
        btnBack?.OnClick.AddListener(OnClickBack);
        // Only a known false hides the buttons; without a data manager both stay as they are.
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == false)
        {
            btnBack?.GameObject.SetActive(false);
            btnRanking?.GameObject.SetActive(false);
        }
    }

    public override void Dispose()
    {
        btnPlay?.OnClick.RemoveListener(OnClickPlay);
        btnRanking?.OnClick.RemoveListener(Ranking);
        btnBack?.OnClick.RemoveListener(OnClickBack);
    }

    private void Ranking() => _controller?.ShowRanking();

    public void OnClickPlay()
    {
        if (GameManager.Instance.HasInternet(true))
            _controller?.OnClickStartGame();
    }

    /// <summary>Back: a lesson returns to the learning area under the game, a free run to the city.</summary>
    public void OnClickBack()
    {
        if (_controller is null)
            return;
        // A lesson only removes this game's scene, which uncovers the scene below it; other modes
        // go through the data object to load the city map.
        if (MiniGameController.MODE == MiniGameMode.Study)
            SceneGameManager.Instance.RemoveScene(MiceGrabController.SceneName);
        else
            _controller.Data.BackToCityMap(MiceGrabController.SceneName);
    }

    public void ShowHideButtonRanking(bool show) => btnRanking?.GameObject.SetActive(show);

    public void ShowHideButtonBack(bool show) => btnBack?.GameObject.SetActive(show);
}
