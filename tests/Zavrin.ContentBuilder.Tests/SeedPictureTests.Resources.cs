using System.Text.Json;

namespace Zavrin.ContentBuilding.Tests;

public sealed partial class SeedPictureTests
{
    /// <summary>A lesson or a game drops the exchange event's resources onto a reward card, which shows the picture of the resource's id.</summary>
    [Fact]
    public void Every_resource_the_exchange_event_drops_has_a_picture_under_its_id()
    {
        using var seed = JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "src", "Zavrin.LocalServer", "Seed", "exchange-event.json")));
        var dropped = seed.RootElement.GetProperty("Configs").EnumerateArray().Select(c => c.GetProperty("ResourceId").GetString()!).Distinct().ToList();
        var pictures = Pictures();
        Assert.NotEmpty(dropped);
        Assert.All(dropped, id => Assert.True(pictures.TryGetValue(id, out var item) && item.Kind == "picture", $"the resource {id} has no picture"));
    }
}
