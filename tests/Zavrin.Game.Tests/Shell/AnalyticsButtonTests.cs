using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Game.Tests.Shell;

public sealed class AnalyticsButtonTests : ShellTest
{
    public AnalyticsButtonTests()
    {
        _ = AnalyticsManager.Instance;
        Until(() => AnalyticsManager.Instance.IsReady, "the analytics service");
    }

    [Theory]
    [InlineData(null, "Name=Shop")]
    [InlineData(false, "ButtonName=Shop IsRedDot=False")]
    [InlineData(true, "ButtonName=Shop IsRedDot=True")]
    public void A_tap_sends_the_buttons_name_and_whether_its_red_dot_was_lit(bool? dotLit, string expected)
    {
        var target = new GameObject("shop button");
        var button = target.AddComponent<Button>();
        var tracking = target.AddComponent<EventButtonAnalytics>();
        tracking.nameParameter = "Shop";
        if (dotLit is { } lit)
        {
            tracking.redDot = new GameObject("red dot");
            tracking.redDot.SetActive(lit);
        }
        Host.Step(2);

        button.OnClick.Invoke();

        var sent = AnalyticsManager.Instance.Sent[^1];
        Assert.Equal("Z_Click", sent.EventName);
        Assert.Equal(expected, string.Join(' ', sent.Parameters!.Select(p => $"{p.Key}={p.Value}")));

        // A destroyed button's tracker no longer listens.
        EngineObject.Destroy(target);
        Host.Step();
        var count = AnalyticsManager.Instance.Sent.Count;
        button.OnClick.Invoke();
        Assert.Equal(count, AnalyticsManager.Instance.Sent.Count);
    }
}
