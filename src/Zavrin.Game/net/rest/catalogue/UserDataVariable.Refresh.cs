using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Model;

namespace Zavrin;

// The user record's side that speaks to the core service: its reload, and the newbie step a reply carries.
public partial class UserDataVariable
{
    /// <summary>Reloads the record from the core service; returns at once. A failure leaves the record as it was.</summary>
    public void UpdateUserInfo() => Refresh().Forget("Reloading the user record");

    /// <summary>The reload itself, for callers that wait for it.</summary>
    public async Task Refresh()
    {
        UserModel reply;
        try
        {
            reply = await ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO, null, null, true, 3, null);
        }
        catch (RestCallException failure)
        {
            Debugger.Log("Reloading the user record failed: " + failure.Message, LogLevel.WARNING);
            return;
        }
        SetData(reply, false);
    }

    public void SetCurrentStepNewbie(CurrentStepNewbieResult data)
    {
        CurrentStepNewbie.Value = data.CurrentStepNewbie;
        IsCompleteNewbie.Value = data.IsCompleteNewbie;
    }
}
