/*
 * Runs the closing screens of a match by switching between the banner, the podium popups and the
 * personal result. Show takes the final score board, stores it in the arena's records, then either
 * opens the knock-out popup at once or starts a timed sequence for scored rooms.
 * ShowPopupResultEventKnockOut opens the knock-out popup without a score board. Both go through
 * Open first, which resets the screen and sets the flags that the popups receive.
 */
using Zavrin.Common;
using Zavrin.DerevUde;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>
/// The end of a match: in scored rooms a short banner, the podium of the top three and the personal result with the
/// rewards; in knock-out rooms the player's place on the podium, also for one who went out while the match goes on.
/// </summary>
public sealed class DerevudeEndGame : Behaviour
{
    public const float BannerSeconds = 2f;
    public const float PersonalSeconds = 3f;

    public DerevudeWinLosePopup? winLosePopup;
    public PopupResult? popupResult;
    public PopupResultEventKnockOut? popupResultEventKnockOut;
    public GameObject? objEndGame;

    private bool isEvent;
    private bool isGroupButtonHorizontal;
    private bool isShowContinue;
    private bool isViewer;
    private Sequence? _steps;

    public void Show(ScoreBoardResponse data)
    {
        if (DerevUdeController.Instance is not { } arena)
            return;
        try
        {
            Open(arena);
            // The rows go into the arena's records before anything is shown, because the personal
            // result below reads rank, score and rewards from there.
            foreach (var row in data.ScoreBoard ?? [])
                arena.SetRankAndScore(row);
            if (arena.GetMetadata().GameMode == GameModeEnums.KNOCK_OUT)
            {
                popupResultEventKnockOut?.Show(isShowContinue, isGroupButtonHorizontal, isEvent, isViewer);
                return;
            }
            objEndGame?.SetActive(true);
            // Timeline of a scored room: banner from 0 s, podium at 2 s, personal result over it
            // at 3 s. The catch below covers building the sequence, not its callbacks, which run
            // after Show has returned.
            _steps = Tweens.Sequence().SetTarget(this).AppendInterval(BannerSeconds).AppendCallback(() =>
            {
                objEndGame?.SetActive(false);
                popupResult?.Show(data, isShowContinue, isGroupButtonHorizontal, isEvent, isViewer);
            });
            if (!arena.IsViewer() && arena.GetDerevUdeUserInfo(arena.GetMyId()) is { rank: > 0 } mine)
                _steps.InsertCallback(PersonalSeconds, () => winLosePopup?.Show(mine.rewardItems, mine.rank == 1, mine.score, mine.rank));
        }
        catch (Exception e)
        {
            Debugger.Log("DerevudeEndGame " + e, LogLevel.ERROR);
        }
    }

    public void ShowPopupResultEventKnockOut()
    {
        if (DerevUdeController.Instance is not { } arena)
            return;
        Open(arena);
        popupResultEventKnockOut?.Show(isShowContinue, isGroupButtonHorizontal, isEvent, isViewer);
    }

    private void Open(DerevUdeController arena)
    {
        // A sequence left from an earlier Show would otherwise still open its popups over the new
        // screen.
        _steps?.Kill();
        GameObject.SetActive(true);
        winLosePopup?.Hide();
        popupResult?.Hide();
        popupResultEventKnockOut?.Hide();
        objEndGame?.SetActive(false);
        isEvent = arena.GetGameType() == GameType.DEREVUDE_KNOCKOUT;
        isGroupButtonHorizontal = isEvent && arena.GetMetadata().GameMode == GameModeEnums.KNOCK_OUT;
        isShowContinue = arena.GetRoomStatus() == RoomStatus.Playing;
        isViewer = arena.IsViewer();
        PopupManager.Instance.ClearAllPopup();
    }

    public void Hide()
    {
        _steps?.Kill();
        GameObject.SetActive(false);
    }
}
