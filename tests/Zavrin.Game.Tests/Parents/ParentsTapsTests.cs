using System.Numerics;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Game.Tests.Parents;

/// <summary>The PIN rows and the on/off switches under the engine's pointer, as a parent's finger meets them.</summary>
public sealed class ParentsTapsTests : ParentsAreaTest
{
    [Fact]
    public void Typing_a_new_pin_twice_fills_the_second_row_without_tapping_it()
    {
        // The seed parent has an e-mail and no PIN yet: the area opens on the creation screen.
        LogIn("demo_be");
        CloseWelcomeNews();
        var create = OpenArea().parentsCreateOTP;
        WaitFor(() => Shown(create), "the PIN creation screen");

        TapDigits(create, "1357");
        Assert.Equal(TypeCode.New, create.CurrentTypeCode);
        Assert.Single(create.GameObject.GetComponentsInChildren<ItemNumberFill>(), cell => cell.anim.ActiveSelf);
        TapDigits(create, "1357");
        Assert.Equal(("1357", "1357"), (create.Digits(TypeCode.Old), create.Digits(TypeCode.New)));
        WaitFor(() => create.actionButton.Interactable, "the create button");

        // Both rows full: more digits change neither.
        TapDigits(create, "90");
        Assert.Equal(("1357", "1357"), (create.Digits(TypeCode.Old), create.Digits(TypeCode.New)));

        // A row emptied by hand takes the next digits even while the full one is chosen.
        Tap(Key(create, TypeInput.Delete));
        create.OnClickBtnOld();
        TapDigits(create, "8");
        Assert.Equal(("1357", "1358"), (create.Digits(TypeCode.Old), create.Digits(TypeCode.New)));
        Settle();
    }

    [Fact]
    public void A_tap_anywhere_on_a_chat_switch_flips_it_and_the_setting_follows()
    {
        var manage = OpenManageTab("be_pin", "2468", closeNews: true);
        var parents = Master.dataManager!.ParentsSO;
        var switches = new (Slider Switch, Func<bool> Setting)[]
        {
            (manage.sliderAllowGlobalChat, () => parents.allowGlobalChat),
            (manage.sliderAllowPrivateChat, () => parents.allowPrivateChat),
        };
        foreach (var (slider, setting) in switches)
        {
            var track = slider.GameObject.RectTransform!.WorldRect;
            // Nothing of another screen (a loading overlay, a notice) stands over the switch any more.
            WaitFor(() => Zavrin.Common.Utils.GetEventSystemRaycastResults(new Vector3(track.Center, 0)).FirstOrDefault() is { } top
                && top.GameObject.Transform.IsChildOf(slider.Transform.Parent!), slider.GameObject.Name + " uncovered");
            // The side the handle stands on, the middle and the other side, each a flip whatever the position.
            foreach (var along in new[] { 0.95f, 0.05f, 0.5f, 0.5f })
            {
                var before = slider.Value;
                Tap(new Vector2(track.X + track.Width * (slider.Value > 0 ? along : 1 - along), track.Center.Y));
                Assert.True(slider.Value != before, $"{slider.GameObject.Name} at {along:0.00} of the track from its handle's side stayed {before}");
                Assert.Equal(slider.Value > 0, setting());
            }
        }
        Settle();
    }

    private void TapDigits(PinRowsScreen screen, string digits)
    {
        foreach (var digit in digits)
            Tap(Key(screen, TypeInput.Number, digit.ToString()));
    }

    private static Button Key(PinRowsScreen screen, TypeInput type, string value = "<") =>
        screen.GameObject.GetComponentsInChildren<ItemNumberVerifyInput>().Single(key => key.typeInput == type && (type != TypeInput.Number || key.value == value)).btnItem;

    /// <summary>A tap on the key once nothing of another screen stands over it.</summary>
    private void Tap(Button button)
    {
        WaitUntilOnTop(button, button.GameObject.Name);
        Tap(button.GameObject.RectTransform!.WorldRect.Center);
    }

    private void Tap(Vector2 point)
    {
        Host.Input.Click(point);
        Host.Step(4);
    }
}
