using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin.MiniGame;

// Ending a run (free play, several players, lesson, newbie) and the game's leaderboard.
public partial class MiniGameData
{
    /// <summary>Sends the result of a free-play run; <paramref name="onDone"/> gets none when the call failed.</summary>
    public void SendEndGame(MiniGameResultRequestDTO endGameRequest, Action onError, Action<MiniGameResultResponseDTO?>? onDone)
    {
        endGameRequest.roomId = _data?.gameId;
        SendEnd(ZavrinEndPoint.END_MINI_GAME, endGameRequest, onError, onDone).Forget("Ending a minigame run");
    }

    /// <summary>Sends the result of a run played by several players on one device.</summary>
    public void SendEndMultipleMiniGame(MultipleMiniGameResultRequestDTO endGameRequest, Action onError, Action<MiniGameResultResponseDTO?>? onDone)
    {
        endGameRequest.roomId = _data?.gameId;
        SendEnd(ZavrinEndPoint.END_MULTIPLE_MINIGAME, endGameRequest, onError, onDone).Forget("Ending a minigame run of several players");
    }

    private static async Task SendEnd(string endpoint, object body, Action onError, Action<MiniGameResultResponseDTO?>? onDone)
    {
        try
        {
            onDone?.Invoke(await TryPost<MiniGameResultResponseDTO>(endpoint, body));
        }
        catch (Exception e)
        {
            Debugger.Log("Ending the run failed: " + e.Message, LogLevel.ERROR);
            onError();
        }
    }

    /// <summary>Submits the answers of a lesson run.</summary>
    public void SendEndLearning(LearningQuizSubmitModelRequest endGameRequest, Action? onError, Action<MiniGameResultResponseDTO?>? onDone)
        => SendEndLearningAsync(endGameRequest, onError, onDone).Forget("Submitting a minigame lesson");

    private static async Task SendEndLearningAsync(LearningQuizSubmitModelRequest request, Action? onError, Action<MiniGameResultResponseDTO?>? onDone)
    {
        try
        {
            MiniGameResultResponseDTO? reply;
            try
            {
                reply = await APIMasterCall.PostSubmitQuiz(request);
            }
            catch (RestCallException)
            {
                reply = null;
            }
            onDone?.Invoke(reply);
        }
        catch (Exception e)
        {
            Debugger.Log("Submitting the lesson failed: " + e.Message, LogLevel.ERROR);
            onError?.Invoke();
        }
    }

    /// <summary>Sends the newbie run's result, then saves the newbie step while the newbie flow is not finished.</summary>
    public void SendEndGameNewbie(MiniGameResultRequestDTO endGameRequest, Action onError, Action<MiniGameResultResponseDTO?>? onDone)
    {
        endGameRequest.roomId = _data?.gameId;
        SendEndNewbie(endGameRequest, onError, onDone).Forget("Ending the newbie run");
    }

    private static async Task SendEndNewbie(MiniGameResultRequestDTO request, Action onError, Action<MiniGameResultResponseDTO?>? onDone)
    {
        try
        {
            var reply = await TryPost<MiniGameResultResponseDTO>(ZavrinEndPoint.END_GAME_NEWBIE, request);
            var user = MasterManager.DataManager?.UserDataVariable;
            if (user is not null && !user.IsCompleteNewbie.Value)
            {
                var step = await APIMasterCall.PostUpdateStepNewbie(APIMasterCall.ShowTutorialStepError);
                if (step is not null)
                {
                    user.CurrentStepNewbie.Value = step.CurrentStepNewbie;
                    user.IsCompleteNewbie.Value = step.IsCompleteNewbie;
                }
            }
            onDone?.Invoke(reply);
        }
        catch (Exception e)
        {
            Debugger.Log("Ending the newbie run failed: " + e.Message, LogLevel.ERROR);
            onError();
        }
    }

    /// <summary>Fetches the game's leaderboard; on failure <paramref name="onError"/>, then <paramref name="onDone"/> with none.</summary>
    public void GetLeaderBoard(int gameType, Action onError, Action<MiniGameLeaderBoardDTO?> onDone)
        => GetLeaderBoardAsync(gameType, onError, onDone).Forget("Fetching a minigame leaderboard");

    private static async Task GetLeaderBoardAsync(int gameType, Action onError, Action<MiniGameLeaderBoardDTO?> onDone)
    {
        MiniGameLeaderBoardDTO? board = null;
        var failed = false;
        try
        {
            board = await ServicesManager.APIServices.GetAsync<MiniGameLeaderBoardDTO>(
                APIMasterCall.Path(ZavrinEndPoint.GET_LEADER_BOARD_MINIGAME, gameType),
                _ => { failed = true; onError(); }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            if (!failed)
                onError();
        }
        onDone(board);
    }

    /// <summary>Tells the server the lesson activity was left; the reply is not waited for.</summary>
    public void BackToMainGameLearning(string activitiID)
        => APIMasterCall.PutLeaveActivity(activitiID, error =>
        {
            if (error.StatusCode == HttpCode.Locked)
                PopupManager.Instance.HideLoading(CALL_GET_DATA);
            else
                HandleErrorData(null);
        }).Forget("Leaving a lesson activity");

    /// <summary>A POST whose handled failure (after the transport's own status handling) gives none.</summary>
    private static async Task<T?> TryPost<T>(string endpoint, object body) where T : class
    {
        try
        {
            return await ServicesManager.APIServices.PostAsync<T>(endpoint, body, null, null, true, 3, null);
        }
        catch (RestCallException)
        {
            return null;
        }
    }
}
