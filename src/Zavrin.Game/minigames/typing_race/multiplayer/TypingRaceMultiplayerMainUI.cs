/*
 * Gives the race control one place to reach the waiting popup, the race screen and the end popup.
 * Single-line methods pass the call on, while ShowUIPlayGame, ShowReady, ShowUIEndGame and
 * ResetForNewRoom also switch what is visible. The views follow the match: waiting, race, end and,
 * for a replay, waiting again. Each reference may be missing, and a call to a missing view does
 * nothing.
 */
using Zavrin.Engine.Core;
using Zavrin.MiniGame;

namespace Zavrin;

/// <summary>The race's screens together: the waiting popup, the race screen, the end popup and the warning panel.</summary>
public sealed class TypingRaceMultiplayerMainUI : Behaviour
{
    public PopupWaitingOtherPlayer? PopupWaitingOtherPlayer;
    public TypingRaceMultiplayerGamePlayUI? GamePlayUI;
    public TypingRaceMultiplayerEndGamePopup? EndGameUI;
    public GameObject? warningPanel;

    public void PlayerLeaveRoom(string userId, string newPlayerKey) => PopupWaitingOtherPlayer?.PlayerLeaveRoom(userId, newPlayerKey);

    public void SetCountPlayer(int count) => PopupWaitingOtherPlayer?.SetCountPlayer(count);

    public void UpdateUserInfo(TypingRaceUserInfo info) => PopupWaitingOtherPlayer?.UpdateUserInfo(info);

    public void ShowPopupWaiting() => PopupWaitingOtherPlayer?.ShowPopupWaiting();

    public void SetTimeRemaining(int seconds) => PopupWaitingOtherPlayer?.SetTimeRemaining(seconds);

    /// <summary>
    /// Works as a pair with ShowHideCountPlayer: the room code shows one and hides the other,
    /// depending on whether the room has a start timeout.
    /// </summary>
    public void ShowHideTimeReaming(bool show) => PopupWaitingOtherPlayer?.countTimeOb?.SetActive(show);

    public void ShowHideCountPlayer(bool show) => PopupWaitingOtherPlayer?.countPlayerOb?.SetActive(show);

    public void CheckShowButtonStart(bool show) => PopupWaitingOtherPlayer?.CheckShowButtonStart(show);

    public void ShowNoticeRefueInvitation(string playerName) => PopupWaitingOtherPlayer?.ShowTextNotice(playerName);

    public void HidePopupInvitedFriend() => PopupWaitingOtherPlayer?.popupInviteFriend?.Hide();

    /// <summary>
    /// Moves from waiting to racing. The matching camera is switched off as a separate step, after
    /// the race screen is active.
    /// </summary>
    public void ShowUIPlayGame()
    {
        PopupWaitingOtherPlayer?.HidePopupWaiting();
        GamePlayUI?.GameObject.SetActive(true);
        PopupWaitingOtherPlayer?.HideCameraMatching();
    }

    /// <summary>
    /// Does not activate the race screen, which ShowUIPlayGame does. Without a GamePlayUI the
    /// action is not called, even for zero seconds.
    /// </summary>
    public void ShowReady(int seconds, Action action)
    {
        PopupWaitingOtherPlayer?.HidePopupWaiting();
        GamePlayUI?.ShowReady(seconds, action);
    }

    public void ShowHideKeyBoard(bool show) => GamePlayUI?.ShowHideKeyboard(show);

    public void ShowHideQuestion(bool show) => GamePlayUI?.ShowHideQuestion(show);

    public void ShowHideNotice(bool show) => GamePlayUI?.ShowHideNotice(show);

    public void InitBeforeShowQuestion() => GamePlayUI?.InitBeforeShowQuestion();

    public void CreateQuestionContent(MiniGameQuestionDTO question, int current, int total, int limitWords, int limitCharacters) =>
        GamePlayUI?.CreateQuestionContent(question, current, total, limitWords, limitCharacters);

    public void SetTitleQuestion(string text) => GamePlayUI?.SetTitleQuestion(text);

    public void SetContentReconnect(string answers) => GamePlayUI?.SetContentReconnect(answers);

    public void SetTime(int seconds) => GamePlayUI?.SetTime(seconds);

    public void HideQuestionAndKeyBoard() => GamePlayUI?.HideQuestionAndKeyBoard();

    /// <summary>
    /// Fills the end popup and also shows it, because Init activates its own object.
    /// </summary>
    public void ShowEndGameScreen(ScoreBoardResponse scoreBoard, IReadOnlyDictionary<string, TypingRaceUserInfo> userInfos, RoomType roomType) =>
        EndGameUI?.Init(scoreBoard, userInfos, roomType);

    /// <summary>
    /// Only switches the views and fills in no results; those come through ShowEndGameScreen.
    /// </summary>
    public void ShowUIEndGame()
    {
        GamePlayUI?.GameObject.SetActive(false);
        EndGameUI?.GameObject.SetActive(true);
        warningPanel?.SetActive(false);
        PopupWaitingOtherPlayer?.HideCameraPlay();
    }

    /// <summary>A new room in the same scene (quick play again): the end popup goes and the waiting view comes back.</summary>
    public void ResetForNewRoom()
    {
        EndGameUI?.GameObject.SetActive(false);
        // The podium camera is switched on separately by the popup's Init, so it is switched off
        // separately here.
        EndGameUI?.podiumCamera?.SetActive(false);
        // Clears the figures and rows of the last race, which would otherwise still be active
        // under the hidden popup.
        EndGameUI?.HidePlayers();
        GamePlayUI?.GameObject.SetActive(false);
        // Puts the cameras back as they were before the race. The waiting popup itself is opened
        // later by ShowPopupWaiting, when the info of an open room arrives.
        if (PopupWaitingOtherPlayer is { } waiting)
        {
            waiting.cameraMatching?.SetActive(true);
            waiting.cameraGamePlay?.SetActive(false);
        }
    }
}
