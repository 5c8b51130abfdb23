/*
 * Puts one of three controls on screen, presses it with the simulated pointer and compares its X
 * scale while held and after release. The names in the InlineData rows are the keys of the switch
 * in Control, so a new row needs a case there or the test throws. Control returns the live
 * Selectable, and the waits stepped through Host give the popup and the scale time to settle
 * before each check.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;
using Zavrin.Model;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The screens' buttons and toggles give under a child's finger and spring back when it lifts.</summary>
public class PressEffectTests : GameTest
{
    private static Selectable Control(string control)
    {
        switch (control)
        {
            case "notice button":
            case "blocked notice button":
                PopupManager.Instance.ShowNotice("t", "c", "ok", null, false);
                var button = EngineObject.FindObjectsByType<NoticePopup>().Single().btnConfirm!;
                // Both notice cases share one popup and part only here: the blocked one is not
                // interactable, which is why its row expects scale 1 under the finger.
                button.Interactable = control == "notice button";
                return button;
            case "display fold toggle":
                LoadMaster().dataManager!.UserDataVariable.SetData(new UserModel { Id = "u1", DisplayName = "Na", TotalExp = 0, ExpToNextLevel = 100 }, true);
                _ = GameManager.Instance;
                return UIGlobalScreen.Create().tgCollapseExpand!;
            default:
                throw new ArgumentOutOfRangeException(nameof(control));
        }
    }

    [Theory]
    [InlineData("notice button", 0.8f)]
    [InlineData("blocked notice button", 1f)]
    [InlineData("display fold toggle", 0.8f)]
    public void A_pressed_control_shrinks_while_held_and_springs_back_when_released(string control, float heldScale)
    {
        var target = Control(control);
        // Past the popups' opening, so the control stands where it stays.
        Host.StepSeconds(0.6);

        Host.Input.MoveTo(target.GameObject.RectTransform!.WorldRect.Center);
        Host.Input.Press();
        // The scale is compared to three decimals, so the shrink must have finished within this
        // hold, not merely begun.
        Host.StepSeconds(0.4);
        Assert.Equal(heldScale, target.Transform.LocalScale.X, 3);

        Host.Input.Release();
        Host.StepSeconds(0.5);
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);
    }
}
