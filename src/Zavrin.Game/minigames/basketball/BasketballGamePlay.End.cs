using System.Globalization;
using Commons.Scripts.API;
using Zavrin.Engine.Logging;
using Zavrin.MiniGame;

namespace Zavrin.MiniGames.Basketball;

/// <summary>The end of a match: the end call, then the result screen whatever its outcome.</summary>
public sealed partial class BasketballGamePlay
{
    /// <summary>The bar values of the match, one per level, written with "." and joined with ";".</summary>
    public static string PlayRecord(IEnumerable<float> values) =>
        string.Join(";", values.Select(v => v.ToString(CultureInfo.InvariantCulture))).Replace(",", ".", StringComparison.Ordinal);

    /// <summary>The world's reply to the last match end, with the rewards it gave.</summary>
    public MiniGameResultResponseDTO? LastEndReply { get; private set; }

    public async Task EndGame()
    {
        var request = new MiniGameResultRequestDTO
        {
            // A match whose start call failed has no run: it is sent without one, and the server refuses it.
            roomId = GameData?.gameId ?? string.Empty,
            gameType = GameType.Basketball,
            score = scoreMyPlayer.Value,
            UserPlayData = PlayRecord(_listValueSlider),
        };
        LastEndRequest = request;
        EndCalls++;
        // The match is decided by the scores as it ends, not by what a still-running bot adds while the end call is out.
        var won = scoreMyPlayer.Value >= scoreOtherPlayer.Value;
        MiniGameResultResponseDTO? reply = null;
        try
        {
            reply = await ServicesManager.APIServices.PostAsync<MiniGameResultResponseDTO>(ZavrinEndPoint.END_MINI_GAME, request, null, null, true, 3, null);
        }
        catch (Exception e)
        {
            EngineLog.Warning("Basketball: the match end was not recorded: " + e.Message);
        }
        if (IsDestroyed)
            return;
        ballController?.ResetAllBall();
        SetPositionComponentEndGame(won);
        SetupUIEndGame();
        LastEndReply = reply;
        endGame?.ShowPopupEndGame(won, _botInfo.DisplayName ?? string.Empty, reply?.listReward);
        Sound?.PlayEnd(won);
        AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.BASKETBALL_END, new Dictionary<string, object?>
        {
            ["Result"] = won ? "Win" : "Lose",
            ["Score"] = scoreMyPlayer.Value,
            ["comboCount"] = _countCombo,
            ["comboMax"] = _comboMax,
        });
    }

    public void SetPositionComponentEndGame(bool isWin)
    {
        cameraController?.SetPositionCameraPlayer(basketballData.positionCameraEndGame);
        var (winner, loser) = isWin ? (player, otherPlayer) : (otherPlayer, player);
        winner?.SetPositionPlayer(basketballData.positionPlayerEndGameWin);
        winner?.SetAnimPlayer(BasketballPlayerAnim.Victory);
        loser?.SetPositionPlayer(basketballData.positionPlayerEndGameLoseLose);
        loser?.SetAnimPlayer(BasketballPlayerAnim.Lose);
        var view = cameraController?.TfCameraPlayer;
        player?.SetTargetLookAt(view);
        otherPlayer?.SetTargetLookAt(view);
    }

    public void SetupUIEndGame()
    {
        gamePlayOb?.SetActive(false);
        // The last hit's combo would sit behind the result.
        comboScore?.ShowHideComboScore(false);
        ShowHideUIEndGame(true);
    }

    public void ShowHideUIEndGame(bool isShow) => endGame?.GameObject.SetActive(isShow);
}
