using Zavrin.Game.Tests.World;
using Zavrin.UIGlobal;

namespace Zavrin.Game.Tests.Ui;

/// <summary>The display's clock shows only while the parents' limit counts down, with the time left on its caption.</summary>
public sealed class HudClockTests : WorldTest
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(25, true)]
    public void The_end_of_the_first_steps_brings_the_clock_back_only_with_a_limit(int minutesLeft, bool shown)
    {
        _ = GameManager.Instance;
        var hud = UIGlobalScreen.Create();
        ParentRemainingTimeUI.Attach(hud);
        Host.Step();
        Data.RemainTime.Value = minutesLeft;
        hud.SetUpUITutorialStart();
        hud.SetUpUIEndTutorial();
        Host.Step();

        Assert.Equal(shown, hud.btnTime!.GameObject.ActiveSelf);
        if (shown)
            Assert.Equal(ParentRemainingTimeUI.ConvertToHHMM(minutesLeft), hud.txtTime!.Value);
    }
}
