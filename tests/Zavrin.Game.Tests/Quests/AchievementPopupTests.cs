/*
 * Shows the achievement popup with a gold reward and a counting callback, then steps time to check
 * when its words appear and that a tap on the close button runs the claim.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Quests;

/// <summary>The new-achievement popup as a child meets it: the sound first, the words a second later, then the claim.</summary>
public sealed class AchievementPopupTests : GameTest
{
    [Fact]
    public void The_name_and_the_tap_to_continue_line_come_a_second_after_the_popup_and_a_tap_claims()
    {
        var claimed = 0;
        PopupManager.Instance.ShowRewardAchievement(new object(), [new RewardItemModel { RewardType = (int)RewardTypeEnum.GOLD, Amount = 50 }], () => claimed++, null);
        // Popups already marked for destruction are left out, so Single finds just the live one.
        var popup = EngineObject.FindObjectsByType<RewardPopupAchievement>().Single(p => !p.GameObject.IsPendingDestroy);
        bool WordsShown() => popup.txtAchiementName.GameObject.ActiveInHierarchy && popup.txtClaim.GameObject.ActiveInHierarchy;

        // Checks at 0.8 and 1.2 seconds bracket the one-second delay without depending on the
        // exact frame.
        Host.StepSeconds(0.8);
        Assert.False(popup.txtAchiementName.GameObject.ActiveInHierarchy || popup.txtClaim.GameObject.ActiveInHierarchy);
        Host.StepSeconds(0.4);
        Assert.True(WordsShown());

        Host.StepSeconds(0.5);
        Host.Input.Click(popup.btnClose.GameObject.RectTransform!.WorldRect.Center);
        Host.Step(3);
        // Exactly 1: a second call of the callback would fail too.
        Assert.Equal(1, claimed);
    }
}
