/*
 * Fills the result popup from the static game mode, the controller's progress and the reply.
 * SetData picks one of three endings, tutorial, Training or lesson, and each goes through Face,
 * which sets the emoji, title and sound together. Initialize must have stored a JumpyController,
 * or SetData stops after the base class's part.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>Jumpy's result popup: a happy or sad face, the title, the win or lose effect and the end-of-run event.</summary>
public class JumpySummary : MiniGameResultPopup
{
    private JumpyController? _controller;
    public GameObject? objContentPopup;
    public GameObject? happyEmoji;
    public GameObject? sadEmoji;

    public override void Initialize(MiniGameController controller)
    {
        base.Initialize(controller);
        _controller = controller as JumpyController;
    }

    public override void SetData(MiniGameResultResponseDTO resultResponse)
    {
        base.SetData(resultResponse);
        if (_controller is not { } game)
            return;
        if (MiniGameController.MODE == MiniGameMode.Training)
        {
            // The tutorial needs a score of at least 1 for the happy face, and it returns before
            // the end-of-run event, so tutorial runs are not logged here.
            if (game.IsTutorial)
            {
                Face(game.CurrentScore >= 1, TextTerms.MINIGAME_end_popup_title_well_done, TextTerms.COMMON_keep_it_up);
                game.SuccessTutorial();
                return;
            }
            // IsWin gets the level counted from one: CurrentLevel 2 is passed as 3.
            var won = JumpyController.IsWin(game.CurrentLevel + 1);
            game.LogEventAnalyticsEndGame((int)MiniGameMode.Training, won);
            Face(won, TextTerms.MINIGAME_end_popup_title_well_done, TextTerms.COMMON_keep_it_up);
            return;
        }
        var title = Utils.GetLocalize(resultResponse.congratulationContent ?? string.Empty);
        // The raw key is compared, not its translation, so the face does not depend on the
        // language. A missing key differs from the literal and gives the happy face.
        Face(resultResponse.congratulationContent != "LEARNING_TRY_AGAIN", title, title);
    }

    private void Face(bool happy, string happyTitle, string sadTitle)
    {
        happyEmoji?.SetActive(happy);
        sadEmoji?.SetActive(!happy);
        if (txtTitle is not null)
            txtTitle.Value = happy ? happyTitle : sadTitle;
        if (happy)
            _controller?.Sound?.PlayEffectWin();
        else
            _controller?.Sound?.PlayEffectLose();
    }

    /// <summary>
    /// Switches the content and the popup object together, and rebuilds the popup on hiding as well
    /// as on showing.
    /// </summary>
    public void SetActive(bool isActive)
    {
        objContentPopup?.SetActive(isActive);
        GameObject.SetActive(isActive);
        ReBuilderPopup();
    }
}
