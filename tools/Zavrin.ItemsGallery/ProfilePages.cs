/*
 * Brings the profile screen to the state each profile page shows, for Pages.All to offer by name.
 * OpenOwn swaps the player from Pages.LogIn for the demo account, while Other keeps that player
 * and opens another user's profile. Both go through Open, which registers the scene, opens it and
 * polls for the presenter and its cells. Wait gives up silently at its frame limit, so a page goes
 * on even if its condition was not met.
 */
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Runtime;
using Zavrin.Login.Profile;

namespace Zavrin.ItemsGallery;

/// <summary>The profile screen's pages: the demo player's own profile on its history and on its achievements, and a seed player's achievements.</summary>
internal static class ProfilePages
{
    public static async Task Own()
    {
        var profile = await OpenOwn();
        profile.Screen.BtnHistory.OnClick.Invoke();
        await Wait(() => profile.HistoryLines.Count > 0);
    }

    /// <summary>
    /// Presses no tab: the profile just as Open leaves it is the page.
    /// </summary>
    public static async Task OwnAchievements() => await OpenOwn();

    /// <summary>The title tab with the player's titles, the second one worn (also in the header under the name).</summary>
    public static async Task OwnTitles()
    {
        var profile = await OpenOwn();
        await Wait(() => profile.Screen.BtnTitle.GameObject.ActiveSelf);
        profile.Screen.BtnTitle.OnClick.Invoke();
        var panel = profile.Screen.ProfileTitlePanel;
        await Wait(() => panel.Items.Count > 0);
        panel.OnItemClick(panel.Items[1]);
        await Wait(() => false, 30);
    }

    private static async Task<ProfileMainPresenter> OpenOwn()
    {
        var user = await ServicesManager.APIServices.PostAsync<Zavrin.Model.UserModel>(ZavrinEndPoint.NORMAL_LOGIN, new { UserName = "demo_be", Password = "demo123" });
        ServicesManager.SetBearerToken(user.AccessToken!);
        user.Equipments = ["hair-buns-pink", "shirt-polka-pink", "skirt-purple", "boots-rain-yellow"];
        // Keeps a frame that came with the login and fills in the default only when there is none.
        user.AvatarFrameUniqueName ??= SOAvatar.DefaultAvatarFrame;
        MasterManager.DataManager!.UserDataVariable.SetData(user, true);
        MasterManager.DataManager.UpdateConfigSO.SetData([FeatureEnum.INVENTORY]);
        return await Open(user.Id!);
    }

    public static async Task Other()
    {
        var profile = await Open("bot-khoa");
        // Index 5 relies on Open having waited for at least 12 cells.
        profile.AchievementCells[5].OnClickItem();
        await Wait(() => false, 20);
    }

    private static async Task<ProfileMainPresenter> Open(string userId)
    {
        ProfileScene.Register(EngineRuntime.Current.Scenes);
        await ProfileOpener.Open(userId);
        ProfileMainPresenter? profile = null;
        await Wait(() => (profile = Zavrin.Engine.Core.EngineObject.FindFirstObjectByType<ProfileMainPresenter>()) is not null);
        await Wait(() => profile!.AchievementCells.Count >= 12);
        await Wait(() => false, 40);
        return profile!;
    }

    private static async Task Wait(Func<bool> done, int frames = 600)
    {
        // The condition is tested before each yield, so one already met costs no frames. A
        // condition that is always false turns this into a plain delay, as in Wait(() => false,
        // 40).
        for (var i = 0; i < frames && !done(); i++)
            await Task.Yield();
    }
}
