/*
 * Opens the shop, the bag's box rewards, the settings' account form and the game choice in turn
 * over a city that shows the welcome banner, and checks that the banner is not on top of any of
 * them. Banner finds the live banner and OnTop probes its bar with UI raycasts, so the verdict
 * follows what a pointer would meet. After each of the first three screens closes, the test waits
 * for the banner to be on top again before it opens the next.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Common;
using Zavrin.Engine.UI.Events;
using Zavrin.Login.Security;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Road;

/// <summary>The world's welcome banner rolls over the city, never over a screen or popup a child has opened.</summary>
public sealed class UpComingBannerTests : GameRoadTest
{
    [Fact]
    public void The_welcome_banner_never_covers_the_shop_the_bag_box_rewards_the_account_form_or_the_game_choice()
    {
        UseStarterClothes();
        EnterCity();
        WaitFor(() => Banner() is not null, "the welcome banner");
        Host.Step(3);
        // AssertUnder also passes when there is no banner, so the banner must first be seen here
        // for the later checks to mean anything.
        Assert.True(OnTop(Banner()!), "the banner is not seen in the city");

        Run(ItemScreens.OpenShop);
        Host.Step(3);
        AssertUnder("the shop");
        ItemScreens.HideShop();
        // Waiting for the banner as well as the closed shop restores the starting state; otherwise
        // the next check could pass merely because the banner had not returned.
        WaitFor(() => ItemScreens.Shop is null && OnTop(Banner()!), "the city with its banner after the shop");

        Run(ItemScreens.OpenInventory);
        ItemScreens.Inventory!.Boxes.ShowRewards([new RewardItemModel { ItemId = "food-fish", RewardType = (int)RewardTypeEnum.ITEM, Amount = 1 }]);
        Host.Step(3);
        AssertUnder("the box's rewards");
        ItemScreens.HideInventory();
        WaitFor(() => ItemScreens.Inventory is null && OnTop(Banner()!), "the city with its banner after the bag");

        SceneGameManager.Instance.LoadScene(SceneNameConfig.SETTING, LoadSceneMode.Additive, null, false);
        WaitFor(() => Settings() is not null, "the settings");
        Settings()!.ShowTab(2);
        Host.Step();
        Settings()!.AccountTab.GetComponent<SettingPopupAccountScreen>()!.BtnCreateAccount.OnClick.Invoke();
        Host.Step(3);
        AssertUnder("the account form");
        SceneGameManager.Instance.RemoveScene(SceneNameConfig.SETTING);
        WaitFor(() => Settings() is null && OnTop(Banner()!), "the city with its banner after the settings");

        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        WaitFor(() => GameChoice() is not null, "the game choice");
        Host.Step(3);
        AssertUnder("the game choice");
    }

    // A banner held back while the screen is open covers nothing either.
    private static void AssertUnder(string screen) => Assert.False(Banner() is { } banner && OnTop(banner), "the banner covers " + screen);

    /// <summary>
    /// Null when no banner is active. One already marked for destruction is left out, so it cannot
    /// clash with its successor; two live banners make SingleOrDefault throw.
    /// </summary>
    private static UpComingPopup? Banner() =>
        EngineObject.FindObjectsByType<UpComingPopup>().SingleOrDefault(p => p.GameObject.ActiveInHierarchy && !p.GameObject.IsPendingDestroy);

    /// <summary>
    /// Null serves as the closed signal in the wait after the scene is removed, so dying or
    /// inactive screens must not be returned.
    /// </summary>
    private static SettingScreen? Settings() => EngineObject.FindObjectsByType<SettingScreen>().FirstOrDefault(s => s.IsAlive() && s.GameObject.ActiveInHierarchy);

    private static MiniGameSelect? GameChoice() => EngineObject.FindObjectsByType<MiniGameSelect>().FirstOrDefault(s => s.GameObject.ActiveInHierarchy);

    /// <summary>Whether any point of the banner's bar is the topmost thing a finger would meet there.</summary>
    private static bool OnTop(UpComingPopup banner)
    {
        // The bar is the parent of the banner's text, so the probe covers that strip and not the
        // banner's whole hierarchy.
        var bar = banner.txtContent!.RectTransform.Parent!.GameObject.RectTransform!.WorldRect;
        // Probes 3 rows (0.2, 0.5, 0.8) by 10 columns (0.05 to 0.95), 30 points in all. A single
        // point where the banner is on top gives true, so a screen that covers the bar only partly
        // still fails AssertUnder.
        for (var y = 0.2f; y < 1; y += 0.3f)
        {
            for (var x = 0.05f; x < 1; x += 0.1f)
            {
                // Only the first raycast result counts; a banner lying beneath another element at
                // that point is not on top.
                var top = EventSystem.Current.RaycastAll(new Vector2(bar.X + x * bar.Width, bar.Y + y * bar.Height)).FirstOrDefault();
                if (top.GameObject is { } hit && hit.Transform.IsChildOf(banner.Transform))
                    return true;
            }
        }
        return false;
    }
}
