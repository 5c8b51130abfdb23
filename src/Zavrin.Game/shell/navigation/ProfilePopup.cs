using Zavrin.Common;
using Zavrin.Engine.Scenes;

namespace Zavrin.Popups;

// The profile, which opens as a scene of its own over the world.
public static class ProfilePopup
{
    extension(PopupManager popups)
    {
        /// <summary>Opens the profile scene over the world, after fetching the user into the directory.</summary>
        public async void ShowPopupProfile(bool isOnPopupChangeAction, string userId)
        {
            try
            {
                if (!string.IsNullOrEmpty(userId))
                    await SocketDataManager.Instance.TryGetUser(userId);
                SceneGameManager.Instance.LoadScene("ProfileUpdate", LoadSceneMode.Additive, null, false);
                EventManager.Instance.Notify(EventName.LockCamera);
                EventManager.Instance.Notify(EventName.HideUIMyHouse);
                EventManager.Instance.Notify(EventName.HideUIGlobal);
            }
            catch (Exception e)
            {
                Debugger.LogException(e, "Opening the profile failed");
            }
        }
    }
}
