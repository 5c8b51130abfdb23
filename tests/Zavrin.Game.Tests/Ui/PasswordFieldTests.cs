/*
 * Reveals a password, switches the field off and on, and checks that it comes back masked.
 */
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Core;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Ui;

public sealed class PasswordFieldTests : GameTest
{
    [Fact]
    public void A_shown_password_is_masked_again_with_its_toggle_when_the_field_is_shown_again()
    {
        var canvas = UiKit.UiFactory.Canvas("c");
        var field = ZaviInputField.Create(canvas.Transform, "Mật khẩu", "", ContentType.Password);
        Host.Step();
        field.BtnShowHide!.IsOn = true;
        Assert.Equal(ContentType.Standard, field.inputField!.ContentType);

        // No frame passes between the two calls, so the reset must come from the switch itself and
        // can't wait for a later update.
        field.GameObject.SetActive(false);
        field.GameObject.SetActive(true);

        Assert.False(field.BtnShowHide.IsOn);
        Assert.Equal(ContentType.Password, field.inputField.ContentType);
    }
}
