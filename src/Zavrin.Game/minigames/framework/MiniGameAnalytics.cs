/*
 * Turns the end of a run into at most one analytics event, its name and fields chosen by the play
 * mode. MiniGameController.LogEndOfRun builds the same two payloads, so a changed key must be
 * changed there as well to keep them alike.
 */
using Zavrin.Common;

namespace Zavrin.MiniGame;

/// <summary>The end-of-run events of the framework games: "ActivityEnd" after a lesson, "EndGame" after a free run.</summary>
public static class MiniGameAnalytics
{
    /// <summary>
    /// The mode arrives as a number and is cast; one that is neither Study nor Training sends
    /// nothing.
    /// </summary>
    public static void LogEndGame(string gameName, int gameMode, bool isWinlose)
    {
        var result = isWinlose ? "Win" : "Lose";
        switch ((MiniGameMode)gameMode)
        {
            case MiniGameMode.Study:
                // Without lesson data the event still goes out, with Grade and Unit null.
                var learning = MasterManager.DataManager?.LearningDataSO;
                AnalyticsManager.Instance.LogEventWithParameter(AnalyticsNameEvent.ACTIVITY_END, new Dictionary<string, object?>
                {
                    ["Activity"] = gameName,
                    ["Grade"] = learning?.currentGrade?.name,
                    ["Unit"] = learning?.currentUnit?.name,
                    ["Result"] = result,
                });
                break;
            case MiniGameMode.Training:
                AnalyticsManager.Instance.LogEventWithParameter("EndGame", new Dictionary<string, object?>
                {
                    ["GameName"] = gameName,
                    ["Result"] = result,
                    ["Level"] = 1,
                });
                break;
        }
    }
}
