using System.Text.Json;
using Commons.Scripts.API;
using Zavrin;
using Zavrin.API;
using Zavrin.Common;

using Zavrin.Engine.Async;
// Newbie, house and feature-tutorial steps. The step calls guard themselves: a failure gives an empty result.
public static partial class APIMasterCall
{
    public static Task<UpdateStepNewbieResult> PostUpdateStepNewbie(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<UpdateStepNewbieResult>(nameof(PostUpdateStepNewbie), ZavrinEndPoint.POST_UPDATE_STEP_NEWBIE, null, onError, options), new UpdateStepNewbieResult());

    public static Task<bool> PostSkipNewbie(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<bool>(nameof(PostSkipNewbie), ZavrinEndPoint.POST_SKIP_NEWBIE, null, onError, options), false);

    public static Task<CurrentStepNewbieResult> GetCurrentStepNewbie(Action<APIException>? onError = null, APIOptions? options = null)
        => Get<CurrentStepNewbieResult>(nameof(GetCurrentStepNewbie), ZavrinEndPoint.GET_CURRENT_STEP_NEWBIE, onError, options);

    public static Task<UpdateStepNewbieResult> PostUpdateStepHouse(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<UpdateStepNewbieResult>(nameof(PostUpdateStepHouse), ZavrinEndPoint.POST_UPDATE_STEP_HOUSE, null, onError, options), new UpdateStepNewbieResult());

    public static Task<bool> PostSkipHouse(Action<APIException>? onError = null, APIOptions? options = null)
        => Guarded(Post<bool>(nameof(PostSkipHouse), ZavrinEndPoint.POST_SKIP_HOUSE, null, onError, options), false);

    /// <summary>Starts the request and completes at once; failures reach only onError.</summary>
    public static Task FeatureTutorial_SkipTutorial(FirstTimeUserActivityTrackingEnum feature, Action<APIException>? onError = null, APIOptions? options = null)
    {
        Post<JsonElement>(nameof(FeatureTutorial_SkipTutorial), ZavrinEndPoint.FEATURE_TUTORIAL_SKIP_TUTORIAL, new { action = (int)feature }, onError, options)
            .Forget("Skipping the tutorial of " + feature);
        return Task.CompletedTask;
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
