using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Model;

namespace Zavrin;

// The user record's side that speaks to the core service: its reload, and the newbie step a reply carries. The record
// itself lives with the game's state below the network; these are its members through the network's extensions.
public static class UserDataVariableRefresh
{
    extension(UserDataVariable user)
    {
        /// <summary>Reloads the record from the core service; returns at once. A failure leaves the record as it was.</summary>
        public void UpdateUserInfo() => user.Refresh().Forget("Reloading the user record");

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
            user.SetData(reply, false);
        }

        public void SetCurrentStepNewbie(CurrentStepNewbieResult data)
        {
            user.CurrentStepNewbie.Value = data.CurrentStepNewbie;
            user.IsCompleteNewbie.Value = data.IsCompleteNewbie;
        }
    }
}
