using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin.MiniGame;

// The four ways to start a run: free play, lesson, newbie and from levels the game holds.
public partial class MiniGameData
{
    /// <summary>Starts a free-play run; <paramref name="onDone"/> once the data and its media are ready.</summary>
    public void LoadDataMiniGame(int gameType, MiniGameController? miniGameController, Action? onDone, bool DownloadAllAsset,
        Action? onClosePopupError, float timeOut)
        => StartRun(LOAD_DATA_MINIGAME, ZavrinEndPoint.START_GAME, gameType, miniGameController, onDone, DownloadAllAsset, onClosePopupError, timeOut, newbie: false)
            .Forget("Starting a minigame run");

    /// <summary>Starts the run of the newbie flow.</summary>
    public void LoadMiniGameNewBie(int gameType, MiniGameController? miniGameController, Action? onDone, bool DownloadAllAsset,
        Action? onClosePopupError, float timeOut)
        => StartRun(LOAD_MINIGAME_NEWBIE, ZavrinEndPoint.START_GAME_NEWBIE, gameType, miniGameController, onDone, DownloadAllAsset, onClosePopupError, timeOut, newbie: true)
            .Forget("Starting the newbie minigame run");

    /// <summary>
    /// One start on the server. Whatever way the flow ends, its own overlay is hidden (which cancels the
    /// time-out), so a child sees at most one error notice per start.
    /// </summary>
    private async Task StartRun(string key, string endpoint, int gameType, MiniGameController? controller, Action? onDone,
        bool downloadAll, Action? onClosePopupError, float timeOut, bool newbie)
    {
        var popups = PopupManager.Instance;
        var timedOut = false;
        var ended = false;
        void End()
        {
            if (!ended)
                popups.HideLoading(key);
            ended = true;
        }
        popups.ShowLoading(key, () =>
        {
            timedOut = true;
            ended = true;
            HandleErrorData(onClosePopupError);
        }, timeOut);
        ResetLevelAndQuestion();
        timePlay = 0;
        Results.Clear();
        _controller = controller;

        var locked = false;
        try
        {
            _data = await ServicesManager.APIServices.PostAsync<MiniGameDataDTO>(endpoint, new MiniGameDTO { gameType = (GameType)gameType }, error =>
            {
                if (error.StatusCode == HttpCode.Locked)
                {
                    locked = true;
                    popups.HideLoading(CALL_GET_DATA);
                }
            }, null, true, 3, null);
        }
        catch (RestCallException failure)
        {
            _data = null;
            if (timedOut)
                return;
            End();
            // The parents' lock has its own popup; any other failure gets the one notice of the run.
            if (!locked && failure.Record?.StatusCode != HttpCode.Locked)
                HandleErrorData(onClosePopupError);
            return;
        }
        catch (Exception e)
        {
            Debugger.Log("Call api start game fail " + e.Message, LogLevel.ERROR);
            if (timedOut)
                return;
            End();
            HandleErrorData(onClosePopupError);
            return;
        }
        if (timedOut)
            return;
        if (!IsPlayable(_data?.gameLevels))
        {
            End();
            HandleErrorData(onClosePopupError);
            return;
        }

        if (newbie)
        {
            await DownloadNewbie(downloadAll);
        }
        else
        {
            Debugger.LogDebug("Call list question success, start call voices");
            await DownloadData(downloadAll);
        }
        if (timedOut)
        {
            if (!newbie)
                Debugger.Log("isTimeOut", LogLevel.ERROR);
            return;
        }
        // A level whose every item failed to download would leave the game nothing to show.
        if (!IsPlayable(_data?.gameLevels))
        {
            End();
            HandleErrorData(onClosePopupError);
            return;
        }
        End();
        GetCountTotal();
        onDone?.Invoke();
        if (!newbie)
        {
            AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.START_MINIGAME,
                new Dictionary<string, object?> { ["GameName"] = GameName(gameType) });
        }
        controller?.ResultPopup?.HidePopupResult();
    }

    /// <summary>Starts a lesson run; the caller takes the lesson's game data from the reply.</summary>
    public void CallApiLearning(int gameType, string activitiesId, Action<LearningActivityDetailModel>? onDone)
        => StartLearning(gameType, activitiesId, onDone).Forget("Starting a minigame lesson");

    private async Task StartLearning(int gameType, string activitiesId, Action<LearningActivityDetailModel>? onDone)
    {
        timePlay = 0;
        Results.Clear();
        if (_data is not null)
            _data.gameId = activitiesId;
        var popups = PopupManager.Instance;
        popups.ShowLoading(CALL_GET_DATA, null, 30);
        LearningActivityDetailModel reply;
        try
        {
            reply = await APIMasterCall.PostStartActivityNoLoading(activitiesId, error =>
            {
                if (error.StatusCode == HttpCode.Locked)
                {
                    popups.HideLoading(CALL_GET_DATA);
                    return;
                }
                HandleErrorData(null);
                Debugger.Log("CallApiLearning fail " + error.Message, LogLevel.ERROR);
            });
        }
        catch (RestCallException failure)
        {
            // The error callback has spoken for an HTTP failure; a call that never reached the server still
            // must not leave the overlay up.
            if (failure.WithoutReply)
                popups.HideLoading(CALL_GET_DATA);
            return;
        }
        if (!IsPlayable(reply?.activity?.gameModel?.gameLevels))
        {
            HandleErrorData(null);
            return;
        }
        var learning = MasterManager.DataManager?.LearningDataSO;
        AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.ACTIVITY_START, new Dictionary<string, object?>
        {
            ["Activity"] = GameName(gameType),
            ["Grade"] = learning?.currentGrade?.name,
            ["Unit"] = learning?.currentUnit?.name,
        });
        onDone?.Invoke(reply!);
    }

    /// <summary>Builds a run from levels the game supplies and fetches their media one item at a time; no server call.</summary>
    public void LoadHard(int gameType, Action? onError, Action? onDone, List<GameLevelDTO>? listdata)
        => LoadHardAsync(onDone, listdata).Forget("Loading a minigame from its own levels");

    private async Task LoadHardAsync(Action? onDone, List<GameLevelDTO>? listdata)
    {
        _data = new MiniGameDataDTO { gameLevels = listdata };
        Debugger.LogDebug("Call list question success, start call voices");
        if (listdata is not null)
        {
            foreach (var level in listdata)
            {
                foreach (var question in level.questions ?? [])
                {
                    foreach (var url in question.pictures ?? [])
                    {
                        // Only the content host's media are fetched, as for a server run.
                        if (!IsContentLink(url))
                            Debugger.Log("A minigame link outside the content host was not fetched.", LogLevel.WARNING);
                        else if (Utils.IsAudioUrl(url))
                            question.audioClip = await Utils.DownloadAudioAsync(url);
                        else if (Utils.IsVideoLink(url))
                            question.video = url;
                        else
                            question.sprite = await Utils.DownloadPNGImage(url, true);
                    }
                }
                foreach (var word in level.words ?? [])
                {
                    if (IsContentLink(word.audio))
                        word.audioClip = await Utils.DownloadAudioAsync(word.audio);
                    if (IsContentLink(word.picture))
                        word.sprite = await Utils.DownloadPNGImage(word.picture, true);
                }
            }
        }
        GetCountTotal();
        onDone?.Invoke();
    }

    /// <summary>The game's member name, or its number when it is no member.</summary>
    public static string GameName(int gameType) =>
        Enum.IsDefined(typeof(GameType), gameType) ? ((GameType)gameType).ToString() : gameType.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
