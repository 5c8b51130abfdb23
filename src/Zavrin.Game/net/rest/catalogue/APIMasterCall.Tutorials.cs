using System.Text.Json;
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;

// Newbie, house and feature-tutorial steps. The step calls guard themselves: a call that throws gives no reply.
public static partial class APIMasterCall
{
    /// <summary>One step on; null when the save failed (the error callback has been told) or threw.</summary>
    public static Task<UpdateStepNewbieResult?> PostUpdateStepNewbie(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded<UpdateStepNewbieResult?>(Post<UpdateStepNewbieResult?>(nameof(PostUpdateStepNewbie), ZavrinEndPoint.POST_UPDATE_STEP_NEWBIE, null, onError, options), null);

    public static Task<bool> PostSkipNewbie(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<bool>(nameof(PostSkipNewbie), ZavrinEndPoint.POST_SKIP_NEWBIE, null, onError, options), false);

    public static Task<CurrentStepNewbieResult?> GetCurrentStepNewbie(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded<CurrentStepNewbieResult?>(Get<CurrentStepNewbieResult?>(nameof(GetCurrentStepNewbie), ZavrinEndPoint.GET_CURRENT_STEP_NEWBIE, onError, options), null);

    /// <summary>One house step on; null when the save failed or threw.</summary>
    public static Task<UpdateStepNewbieResult?> PostUpdateStepHouse(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded<UpdateStepNewbieResult?>(Post<UpdateStepNewbieResult?>(nameof(PostUpdateStepHouse), ZavrinEndPoint.POST_UPDATE_STEP_HOUSE, null, onError, options), null);

    public static Task<bool> PostSkipHouse(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<bool>(nameof(PostSkipHouse), ZavrinEndPoint.POST_SKIP_HOUSE, null, onError, options), false);

    /// <summary>Records a finished feature tutorial; completes when the call has ended, failures reaching only onError.</summary>
    public static Task FeatureTutorial_SkipTutorial(FirstTimeUserActivityTrackingEnum feature, Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<JsonElement>(nameof(FeatureTutorial_SkipTutorial), ZavrinEndPoint.FEATURE_TUTORIAL_SKIP_TUTORIAL, new { action = (int)feature }, onError, options),
            default);

    /// <summary>The tutorials' notice of a failed step save: a 417's message comes in the reply body; either way translated.</summary>
    public static void ShowTutorialStepError(APIException error)
    {
        var shown = error.StatusCode == HttpCode.ExpectationFailed ? APIException.TryParse(error.Content) ?? error : error;
        PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, Utils.GetLocalize(shown.Message), TextTerms.COMMON_button_close, null, true);
    }

    private static async Task<T> Guarded<T>(Task<T> call, T empty)
    {
        try
        {
            return await call;
        }
        catch (Exception e)
        {
            Debugger.Log("Tutorial step failed: " + e, LogLevel.ERROR);
            return empty;
        }
    }
}
