/*
 * Passes calls between the memory card controller and the game's screens, so callers need only
 * this one object. Initialize comes first and gives the controller to the screens. ShowUIMainGame
 * and ShowUiPlayingGame then swap the main screen and the gameplay panel, and the small setters
 * forward time, points and level to that panel. Show ends a run with a sound, the result popup
 * and, for a win, confetti, which HidePopupWinLose takes down again. The screens are nullable, and
 * a call to an absent one is skipped.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>The hub of the game's screens: the main screen, the gameplay panel, the result popup, the transition and the mascot.</summary>
public sealed class MemoryCardHud : MiniGameHud
{
    public MemorycardResultPopup? winLosePopup;
    public GamePlayPopup? gamePlayOb;
    public MemoryCardMainGame? maingameOb;
    public TransitionPopup? transitionPopup;
    public MemoryCardAnimControl? memoryCardAnimControl;
    public GameObject? confetti;
    private MemoryCardController? _controller;

    /// <summary>Whether the gameplay panel is up.</summary>
    public bool IsPlayingShown => gamePlayOb?.GameObject.ActiveSelf == true;

    public override void Initialize(MiniGameController controller)
    {
        _controller = controller as MemoryCardController;
        // With a controller of another type the screens stay unwired, and later calls that go
        // through _controller do nothing.
        if (_controller is null)
            return;
        maingameOb?.Initialize(_controller);
        gamePlayOb?.Initialize(_controller);
        memoryCardAnimControl?.Init(_controller);
    }

    public override void Dispose()
    {
        base.Dispose();
        maingameOb?.Dispose();
        gamePlayOb?.Dispose();
    }

    public void ShowUIMainGame()
    {
        InviteFriendRoomManager.Instance.SetShowStatus(true);
        maingameOb?.GameObject.SetActive(true);
        HideEffect();
        // The panel is reset before it is deactivated, so the next run does not open on the
        // figures of the last one.
        gamePlayOb?.ResetUI();
        gamePlayOb?.GameObject.SetActive(false);
    }

    public void ShowUiPlayingGame()
    {
        InviteFriendRoomManager.Instance.SetShowStatus(false);
        gamePlayOb?.ShowUiPlayingGame();
        maingameOb?.ShowUiPlayingGame();
    }

    public void Show(MiniGameMode mode, bool isWin, MiniGameResultResponseDTO response)
    {
        // The warning is taken down before the popup opens, since it belongs to the running clock.
        gamePlayOb?.ShowHideWarning(false);
        if (isWin)
            _controller?.Sound?.PlayEffectWin();
        else
            _controller?.Sound?.PlayEffectLose();
        winLosePopup?.InitPopup(mode, isWin, response, _controller);
        if (isWin)
            ShowEffect();
    }

    public void HidePopupWinLose()
    {
        winLosePopup?.GameObject.SetActive(false);
        HideEffect();
    }

    public void SetTime(int seconds, bool check) => gamePlayOb?.SetTime(seconds, check);

    public void SetPoint(int points) => gamePlayOb?.SetPoint(points);

    public void NextLevel(int current, int total) => gamePlayOb?.SetLevel(current, total);

    /// <summary>
    /// Level 1 is fixed here because this sets the text for the start of a run; NextLevel passes
    /// the real position later.
    /// </summary>
    public void SetTotalLevel(int total) => gamePlayOb?.SetTextLevel(1, total);

    public void ShowReadyTimeOut(bool red) => gamePlayOb?.ShowReadyTimeOut(red);

    public void ShowAnswer(string text) => gamePlayOb?.ShowAnswer(text);

    public void EnableBtnBack(bool enabled) => gamePlayOb?.EnableBtnBack(enabled);

    public Vector3? GetPosPoint() => gamePlayOb?.PosPoint;

    public void SetPointEndGame(int points, int bonus, Action? done) => gamePlayOb?.SetPointEndGame(points, bonus, done);

    public void ShowBonusEndGame(int points, Action? done) => gamePlayOb?.ShowBonusEndGame(points, done);

    public void ShowBonusEndGame(int points, float seconds, Action? done)
    {
        // Without a gameplay panel done runs at once, so a caller that waits for it still moves
        // on.
        if (gamePlayOb is null)
            done?.Invoke();
        else
            gamePlayOb.ShowBonusEndGame(points, seconds, done);
    }

    public void ShowEffect()
    {
        if (confetti is null)
            return;
        confetti.SetActive(true);
        // Setting 0.6 first makes the pop repeat on each show: the scale grows from 0.6 to 1 in
        // 0.6 seconds, and OutBack carries it slightly past 1 before it settles.
        confetti.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        confetti.Transform.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
    }

    public void HideEffect() => confetti?.SetActive(false);

    public void ShowHideButtonRanking(MiniGameMode mode) => maingameOb?.ShowHideButtonRanking(mode);

    public void SetEnableButtonPlay(bool enabled) => maingameOb?.SetEnableButtonPlay(enabled);

    /// <summary>Any tap restarts the mascot's count to its idle peek.</summary>
    public void SetTimeCheckingShowAnim(float _) => memoryCardAnimControl?.SetTimeChecking(0);

    public void ShowLoadingNextLevel(Action? showDone, Action? hideDone, int level)
    {
        memoryCardAnimControl?.SetAnimSkeletionRun();
        transitionPopup?.ShowAndHideVertical(1.5f, Ease.InOutQuint, showDone, hideDone, level);
    }

    public void ShowLoadingNextLevelUpdate(Action? showDone, Action? hideDone, int level)
    {
        // With no transition to play, both callbacks run at once and in their usual order,
        // showDone and then hideDone, so the level change they carry still happens.
        if (transitionPopup is null)
        {
            showDone?.Invoke();
            hideDone?.Invoke();
            return;
        }
        transitionPopup.ShowNextLevel(showDone, hideDone, level);
    }
}
