using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Which tutorials a new account has ahead: all of them, all but the house's (its house built), or none.</summary>
public sealed class NewAccountTutorialsTests
{
    [Theory]
    [InlineData(true, true, false, false, 0)]
    [InlineData(true, false, false, true, 0)]
    [InlineData(false, true, true, true, 2)]
    public async Task A_new_account_has_the_tutorials_its_world_is_set_for(bool tutorials, bool house, bool newbieDone, bool houseDone, long featuresBehind)
    {
        await using var world = await TestWorld.Start(newAccountTutorials: tutorials, newAccountHouseTutorial: house);
        var player = await world.NewPlayer("fresh");
        var reply = await world.Core.SendAsync(player.Request(HttpMethod.Get, "/account/users"));
        reply.EnsureSuccessStatusCode();
        var user = await reply.Content.ReadFromJsonAsync<JsonElement>();

        Assert.Equal(newbieDone, user.GetProperty("IsCompleteNewbie").GetBoolean());
        Assert.Equal(houseDone, user.GetProperty("HouseCompleted").GetBoolean());
        Assert.Equal(featuresBehind, world.Scalar("SELECT COUNT(*) FROM first_time_activities WHERE user_id = $id", ("$id", player.Id)));
    }
}
