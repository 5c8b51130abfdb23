namespace Zavrin.Game.Tests.Quests;

/// <summary>The head-up display's first start after a login adds the default dots to what the world already pushed.</summary>
public sealed class RedDotLoginTests
{
    [Fact]
    public void Red_dots_pushed_before_the_display_first_starts_stay_beside_the_defaults()
    {
        // On a slow device the realtime notice of the new bag items lands while the city is still loading.
        var store = new RedDotSO();
        store.notices[RedDotSO.Key(FeatureEnum.Inventory_HEAD)] = new NoticeRedDotItem { SubIds = ["hat-1"] };

        store.GetData();

        Assert.Equal(["hat-1"], store.notices[RedDotSO.Key(FeatureEnum.Inventory_HEAD)].SubIds);
        Assert.All(RedDotSO.DefaultFeatures, feature => Assert.True(store.GetStatusCatagory(feature), feature + " has its dot"));
    }
}
