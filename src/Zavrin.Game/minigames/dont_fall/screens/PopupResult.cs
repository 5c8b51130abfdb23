/*
 * Fills the result popup and decides whether the run counts as a win. SetData lets the base class
 * place its figures first, then applies this game's title, ranking button, confetti and bubble
 * according to the mode and the tutorial.
 */
using Zavrin.Common;

namespace Zavrin.MiniGame.DontFall;

/// <summary>Don't Fall's result popup: the framework's figures with the game's title, bubble and confetti.</summary>
public class PopupResult : MiniGameResultPopup
{
    public EmojiPopup? emoji;
    public DontFallConfig config = new();
    public ValueAsset<int> scoreVariable = new();
    public ValueAsset<int> levelVariable = new();
    public DontFallHud? _hud;
    private bool _isWin = true;
    private DontFallController? _dontFallController;

    public bool IsWin => _isWin;

    public override void Initialize(MiniGameController controller)
    {
        base.Initialize(controller);
        _dontFallController = controller as DontFallController;
    }

    public override void SetData(MiniGameResultResponseDTO resultResponse)
    {
        base.SetData(resultResponse);
        SetDataCustom(resultResponse);
    }

    private void SetDataCustom(MiniGameResultResponseDTO data)
    {
        var study = MiniGameController.MODE == MiniGameMode.Study;
        var tutorial = _dontFallController?.IsTutorial == true;
        if (tutorial && !study)
        {
            // In the tutorial a single point is enough to win.
            _isWin = scoreVariable.Value > 0;
            Title(_isWin ? TextTerms.MINIGAME_end_popup_title_well_done : TextTerms.COMMON_keep_it_up);
            _hud?.PlayConfetti(_isWin);
            btnRanking?.GameObject.SetActive(true);
        }
        else if (!tutorial && study)
        {
            // Study takes the verdict from the result data: only this exact key is a loss, and any
            // other content, null included, is a win.
            _isWin = data.congratulationContent != "LEARNING_TRY_AGAIN";
            emoji?.Init(_isWin);
            _dontFallController?.LogEventAnalyticsEndGame((int)MiniGameController.MODE, _isWin);
            _hud?.PlayConfetti(_isWin);
            btnRanking?.GameObject.SetActive(false);
            Title(Utils.GetLocalize(data.congratulationContent ?? string.Empty));
        }
        else if (!tutorial)
        {
            // Normal training is won by getting past the first level: 1 is a loss, 2 a win.
            _isWin = levelVariable.Value > 1;
            _dontFallController?.LogEventAnalyticsEndGame((int)MiniGameController.MODE, _isWin);
            Title(_isWin ? TextTerms.MINIGAME_end_popup_title_well_done : TextTerms.COMMON_keep_it_up);
            _hud?.PlayConfetti(_isWin);
            btnRanking?.GameObject.SetActive(true);
        }
        // Comes after the branches and ends the tutorial for later runs, whichever mode was played
        // and whether or not it was won.
        _hud?.SuccessTutorial();
        emoji?.Init(_isWin);
    }

    private void Title(string title)
    {
        if (txtTitle is not null)
            txtTitle.Value = title;
    }

    public void Show()
    {
        GameObject.SetActive(true);
        ReBuilderPopup();
    }

    public void Hide() => GameObject.SetActive(false);
}
