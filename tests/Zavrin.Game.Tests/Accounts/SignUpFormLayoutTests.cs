/*
 * Lays out the sign-up fields on a bare card, steps the host once so that the rectangles are
 * worked out, then gives each warning a sentence long enough to wrap. World Y grows downwards
 * here, so "above" means a smaller value.
 */
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.Login;

namespace Zavrin.Game.Tests.Accounts;

/// <summary>The sign-up forms' warnings: two lines of one stand clear of the control under it.</summary>
public sealed class SignUpFormLayoutTests : GameTest
{
    [Fact]
    public void A_two_line_warning_ends_above_the_next_field_and_the_last_above_the_button()
    {
        var card = GameObject.CreateUI("Card");
        card.RectTransform!.SizeDelta = new System.Numerics.Vector2(580, 620);
        var (user, password, confirm, errors) = FormLayout.SignUpFields(card.Transform);
        Host.Step();
        // Entry i is the top edge of the control under warning i; the last is reckoned from the
        // card's top plus SignUpButtonTop.
        var below = new[] { password.GameObject.RectTransform!.WorldRect.Y, confirm.GameObject.RectTransform!.WorldRect.Y, card.RectTransform.WorldRect.Y + FormLayout.SignUpButtonTop };
        Assert.True(user.GameObject.RectTransform!.WorldRect.YMax <= errors[0].RectTransform.WorldRect.Y);
        for (var i = 0; i < errors.Length; i++)
        {
            FormLayout.SetLine(errors[i], "Tên đăng nhập này đã có bạn dùng rồi, bé hãy chọn một tên khác nhé.");
            var line = errors[i].RectTransform.WorldRect;
            var drawn = errors[i].Layout.ContentSize.Y;
            // Exactly two lines are demanded first: a sentence that fitted on one would let the
            // next check pass without proving anything.
            Assert.True(errors[i].Layout.Lines.Count == 2, $"the warning takes {errors[i].Layout.Lines.Count} lines");
            Assert.True(line.Y + drawn <= below[i], $"warning {i} runs to {line.Y + drawn}, into the control from {below[i]}");
        }
    }
}
