/*
 * Shows a run's result in one of two ways: the caller sets the data and opens the result panel
 * directly, or ShowUIEndTime shows the time-up panel and does both itself after a delay. SetActive
 * has to come first, because it binds the buttons that OnDisable unbinds. SetData fills the base
 * popup, then SetDataCustom picks the face and title by game mode, and Face adds the matching
 * sound and confetti.
 */
using Zavrin.Common;
using System.Collections;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MiceGrab;

/// <summary>The run's result: a time-up panel first when the clock ended the run, then score, words, rank and rewards with a happy or sad face.</summary>
public class MiceGrabSumaryUI : MiniGameResultPopup
{
    public const float EndTimeSeconds = 3;
    public const string TryAgain = "LEARNING_TRY_AGAIN";

    public GameObject? objContentPopup;
    public GameObject? happyEmoji, sadEmoji;
    public GameObject? popupWinLoseOb;
    public GameObject? endTimeOb;
    public Text? txtEndTime, txtEndTimesub;
    private MiceGrabController? _miceGrabController;
    private Routine? _endTime;

    public bool IsHappy => happyEmoji?.ActiveSelf ?? false;

    public override void Initialize(MiniGameController controller)
    {
        base.Initialize(controller);
        _miceGrabController = controller as MiceGrabController;
    }

    public override void SetData(MiniGameResultResponseDTO resultResponse)
    {
        base.SetData(resultResponse);
        // A lesson's reply counts its right answers in its own field.
        if (MiniGameController.MODE == MiniGameMode.Study && numberCorrectRelax is not null)
            numberCorrectRelax.Value = resultResponse.correctCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Runs after the base has filled the popup, so the title chosen by mode is the one that
        // remains.
        SetDataCustom(resultResponse);
    }

    public void SetDataCustom(MiniGameResultResponseDTO reply)
    {
        // The bar for a happy face depends on the mode: a tutorial run in Training needs 1 correct
        // answer, an ordinary Training run needs 2. So a single correct answer is happy in the
        // tutorial and sad outside it. Study goes by the reply's congratulation content, and in
        // the remaining cases face and title are left untouched.
        var tutorial = _miceGrabController?.Data.Data?.isTutorial ?? false;
        var mode = MiniGameController.MODE;
        if (tutorial && mode == MiniGameMode.Training)
        {
            Face(reply.correctAnswerCount >= 1, TextTerms.MINIGAME_end_game_goodjob, TextTerms.COMMON_keep_it_up);
            // Called whichever face was shown, so a tutorial run with no correct answer also
            // counts as finished.
            _miceGrabController?.SuccessTutorial();
            return;
        }
        if (mode == MiniGameMode.Training)
        {
            var newbieLeft = MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == false;
            Face(reply.correctAnswerCount >= 2, TextTerms.MINIGAME_end_game_goodjob, newbieLeft ? TextTerms.COMMON_complete : TextTerms.COMMON_keep_it_up);
            return;
        }
        if (mode == MiniGameMode.Study && !string.IsNullOrEmpty(reply.congratulationContent))
        {
            var title = Zavrin.Common.Utils.GetLocalize(reply.congratulationContent);
            // Compares the raw term key, not the localized title, so the result does not depend on
            // the language.
            Face(reply.congratulationContent != TryAgain, title, title);
        }
    }

    private void Face(bool happy, string happyTitle, string sadTitle)
    {
        happyEmoji?.SetActive(happy);
        sadEmoji?.SetActive(!happy);
        if (txtTitle is not null)
            txtTitle.Value = happy ? happyTitle : sadTitle;
        if (happy)
        {
            controller?.Sound?.PlayEffectWin();
            _miceGrabController?.PlayConfetti();
        }
        else
        {
            controller?.Sound?.PlayEffectLose();
        }
    }

    public void SetActive(bool show)
    {
        objContentPopup?.SetActive(show);
        GameObject.SetActive(show);
        if (show)
        {
            // Showing an already shown popup would otherwise add the listeners a second time, and
            // one click would act twice.
            Unbind();
            btnReplay?.OnClick.AddListener(OnClickButtonReplay);
            btnQuit?.OnClick.AddListener(OnClickButtonExit);
        }
    }

    protected override void OnDisable()
    {
        // Hiding both panels along with the unbinding means the next opening starts blank, until
        // ShowPopupWinLose picks one.
        Unbind();
        popupWinLoseOb?.SetActive(false);
        endTimeOb?.SetActive(false);
    }

    private void Unbind()
    {
        btnReplay?.OnClick.RemoveListener(OnClickButtonReplay);
        btnQuit?.OnClick.RemoveListener(OnClickButtonExit);
    }

    public void ShowUIEndTime(MiniGameResultResponseDTO reply)
    {
        // Stops a countdown still pending, so an older reply cannot overwrite the newer one.
        StopRoutine(_endTime);
        _endTime = StartRoutine(ShowEndTime(reply));
    }

    private IEnumerator ShowEndTime(MiniGameResultResponseDTO reply)
    {
        ShowPopupWinLose(false);
        yield return new WaitForSeconds(EndTimeSeconds);
        // The data is set only after the 3-second wait, because SetData also plays the win or lose
        // sound and the confetti, which belong with the result panel and not with the time-up
        // panel.
        SetData(reply);
        ShowPopupWinLose(true);
    }

    public void ShowUiEndLevel() => ShowPopupWinLose(true);

    public void ShowPopupWinLose(bool show)
    {
        // The two panels are always set to opposite states, so one flag decides which is seen. The
        // popup is rebuilt afterwards because its visible content has changed.
        popupWinLoseOb?.SetActive(show);
        endTimeOb?.SetActive(!show);
        if (!show)
        {
            if (txtEndTime is not null)
                txtEndTime.Value = TextTerms.MINIGAME_game_over;
            if (txtEndTimesub is not null)
                txtEndTimesub.Value = TextTerms.MINIGAME_game_over;
        }
        ReBuilderPopup();
    }

    public void OnClickButtonReplay()
    {
        if (!GameManager.Instance.HasInternet(false) || _miceGrabController is null)
            return;
        // The word swap is cleared before the play-time request goes out, but only once the
        // internet check has passed, so an offline click changes nothing.
        _miceGrabController.ClearWordSwap();
        GameManager.Instance.GetRemainingTime(PlayTimeError, null);
    }

    public void OnClickButtonExit()
    {
        SetActive(false);
        GameManager.Instance.GetRemainingTime(PlayTimeError, null);
    }

    /// <summary>
    /// Treats the error's message as a term key and shows the localized text.
    /// </summary>
    private static void PlayTimeError(Zavrin.API.APIException error) =>
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, Zavrin.Common.Utils.GetLocalize(error.Message), TextTerms.COMMON_button_close, null, true);
}
