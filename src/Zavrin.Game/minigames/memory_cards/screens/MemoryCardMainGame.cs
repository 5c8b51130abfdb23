/*
 * Connects the main screen's buttons to the memory card controller. Initialize stores the
 * controller and adds the click handlers, Dispose removes them, and the handlers turn a click into
 * a start, a ranking request or leaving the scene.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The main screen: Play, Ranking (Training only) and Back.</summary>
public sealed class MemoryCardMainGame : Behaviour
{
    public Button? btnPlay;
    public Button? btnLearning;
    public Button? btnRanking;
    public Button? btnBack;
    private MemoryCardController? _controller;

    public void Initialize(MemoryCardController controller)
    {
        // Removing the handlers first keeps a second Initialize from registering them twice, which
        // would start two games on one click.
        Dispose();
        _controller = controller;
        btnPlay?.OnClick.AddListener(OnPlay);
        btnRanking?.OnClick.AddListener(OnRanking);
        btnBack?.OnClick.AddListener(OnBack);
        ShowHideButtonRanking(MiniGameController.MODE);
    }

    public void Dispose()
    {
        btnPlay?.OnClick.RemoveListener(OnPlay);
        btnRanking?.OnClick.RemoveListener(OnRanking);
        btnBack?.OnClick.RemoveListener(OnBack);
    }

    private void OnPlay()
    {
        // A start needs a connection; without one the click ends here.
        if (GameManager.Instance.HasInternet(true))
            _controller?.StartGame();
    }

    private void OnRanking()
    {
        if (GameManager.Instance.HasInternet(true))
            _controller?.ShowRanking();
    }

    /// <summary>
    /// Leaving has no connection test, so Back also works offline.
    /// </summary>
    private void OnBack() => _controller?.LeaveScene();

    public void ShowUiPlayingGame() => GameObject.SetActive(false);

    public void ShowHideButtonRanking(MiniGameMode mode) => btnRanking?.GameObject.SetActive(mode == MiniGameMode.Training);

    public void SetEnableButtonPlay(bool enabled)
    {
        if (btnPlay is not null)
            btnPlay.Interactable = enabled;
    }
}
