using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A display name cannot hide characters or pass itself off as another player's.</summary>
public sealed class DisplayNameTests : IAsyncLifetime
{
    private TestWorld _world = null!;
    private Player _other = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _other = await _world.NewPlayer();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Theory]
    [InlineData("Minh\u200b")]
    [InlineData("\u202eMinh")]
    [InlineData("Mi\u2066nh")]
    [InlineData("\u3164")]
    [InlineData("Minh \u2800")]
    [InlineData("Minh\u00ad")]
    [InlineData("Me\u0301\u0302\u0303nh")]
    public async Task Hidden_characters_and_stacked_marks_are_refused(string name)
    {
        await AccountTests.AssertRefused(await Validate(_other, name), HttpStatusCode.ExpectationFailed, "INVALID_DISPLAY_NAME");
        await AccountTests.AssertRefused(await Update(_other, name), HttpStatusCode.ExpectationFailed, "INVALID_DISPLAY_NAME");
    }

    // "Bé Na" is the seed account's name, "Minh" a walking bot's.
    [Theory]
    [InlineData("Be\u0301 Na")]
    [InlineData("MINH")]
    [InlineData("Ｍｉｎｈ")]
    [InlineData("BÉ NA")]
    [InlineData("Ｂé Ｎａ")]
    [InlineData("Be\u0301\u0301 Na")]
    public async Task A_name_that_folds_to_a_taken_one_is_taken(string name)
    {
        await AccountTests.AssertRefused(await Validate(_other, name), HttpStatusCode.ExpectationFailed, "DISPLAY_NAME_EXISTED");
        await AccountTests.AssertRefused(await Update(_other, name), HttpStatusCode.ExpectationFailed, "DISPLAY_NAME_EXISTED");
    }

    [Fact]
    public async Task A_vietnamese_name_typed_decomposed_is_kept_composed()
    {
        const string decomposed = "Nguye\u0302\u0303n A\u0301nh";

        Assert.Equal(HttpStatusCode.OK, (await Update(_other, decomposed)).StatusCode);

        var user = await (await _world.Core.SendAsync(_other.Request(HttpMethod.Get, "/account/users"))).Content.ReadFromJsonAsync<JsonElement>();
        Assert.Equal("Nguyễn Ánh", user.GetProperty("DisplayName").GetString());
    }

    private Task<HttpResponseMessage> Validate(Player player, string name) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/users/validate-display-name", new { DisplayName = name }));

    private Task<HttpResponseMessage> Update(Player player, string name) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Put, "/Account/users/update-display-name", new { DisplayName = name }));
}
