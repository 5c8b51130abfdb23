/*
 * Checks the rules for display names by sending names to a running world. A name can be refused as
 * invalid, as already taken, or for holding a blocked word, and each reason has its own message
 * under status 417. Most names go through both Validate and Update, because the route that saves
 * the name must apply the rules itself and not rely on an earlier validation call. Each test case
 * starts its own world, so a name saved in one cannot be taken in another.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>A display name cannot hide characters or pass itself off as another player's.</summary>
public sealed class DisplayNameTests : IAsyncLifetime
{
    private TestWorld _world = null!;
    /// <summary>
    /// The player who asks for the names. A clash is therefore with somebody else's name, not with
    /// this player's own.
    /// </summary>
    private Player _other = null!;

    public async Task InitializeAsync()
    {
        _world = await TestWorld.Start();
        _other = await _world.NewPlayer();
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// The cases cover a zero-width space, direction controls, blank fillers, a soft hyphen, a
    /// grapheme joiner and variation selectors, at the start, middle or end of a name. One case
    /// stacks three marks on one letter. Two marks are not too many: the Vietnamese name further
    /// down has two on its e and is accepted.
    /// </summary>
    [Theory]
    [InlineData("Minh\u200b")]
    [InlineData("\u202eMinh")]
    [InlineData("Mi\u2066nh")]
    [InlineData("\u3164")]
    [InlineData("Minh \u2800")]
    [InlineData("Minh\u00ad")]
    [InlineData("Me\u0301\u0302\u0303nh")]
    [InlineData("Minh\u034F")]
    [InlineData("Minh\uFE0F")]
    [InlineData("M\uFE00inh")]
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
    // Cyrillic and Greek letters in place of Latin ones.
    [InlineData("M\u0456nh")]
    [InlineData("\u039Cinh")]
    [InlineData("\u041Cinh")]
    [InlineData("\u0392\u00E9 \u039D\u0430")]
    public async Task A_name_that_folds_to_a_taken_one_is_taken(string name)
    {
        // The message matters as much as the status. These names pass the check for hidden
        // characters, even the one with a doubled acute accent, and are stopped because they
        // compare equal to a taken name.
        await AccountTests.AssertRefused(await Validate(_other, name), HttpStatusCode.ExpectationFailed, "DISPLAY_NAME_EXISTED");
        await AccountTests.AssertRefused(await Update(_other, name), HttpStatusCode.ExpectationFailed, "DISPLAY_NAME_EXISTED");
    }

    [Fact]
    public async Task Greek_and_cherokee_look_alikes_of_a_taken_name_are_taken()
    {
        // A second player takes the name first, so that the look-alikes have something to clash
        // with.
        var lan = await _world.NewPlayer("lan");
        Assert.Equal(HttpStatusCode.OK, (await Update(lan, "Lanc37")).StatusCode);

        // Greek eta for "n", Cherokee "Ꭺ" and its small form for "A".
        foreach (var name in new[] { "La\u03B7c37", "L\u13AAnc37", "L\uAB7Anc37" })
        {
            await AccountTests.AssertRefused(await Validate(_other, name), HttpStatusCode.ExpectationFailed, "DISPLAY_NAME_EXISTED");
            await AccountTests.AssertRefused(await Update(_other, name), HttpStatusCode.ExpectationFailed, "DISPLAY_NAME_EXISTED");
        }
    }

    [Fact]
    public async Task A_vietnamese_name_typed_decomposed_is_kept_composed()
    {
        // The e is followed by a circumflex and a tilde as separate characters, and the A by an
        // acute accent.
        const string decomposed = "Nguye\u0302\u0303n A\u0301nh";

        Assert.Equal(HttpStatusCode.OK, (await Update(_other, decomposed)).StatusCode);

        var user = await (await _world.Core.SendAsync(_other.Request(HttpMethod.Get, "/account/users"))).Content.ReadFromJsonAsync<JsonElement>();
        // The comparison is by character code, so a name stored in its decomposed form would fail
        // here although it looks the same on screen.
        Assert.Equal("Nguyễn Ánh", user.GetProperty("DisplayName").GetString());
    }

    // The seed blocks "đồ ngu", "stupid" and "idiot", among others.
    [Theory]
    [InlineData("Đồ Ngu")]
    [InlineData("bé ĐỒ NGÚ")]
    [InlineData("Do ngu")]
    [InlineData("S.T.U.P.I.D")]
    [InlineData("Ídiot 99")]
    [InlineData("Ｓｔｕｐｉｄ")]
    public async Task A_name_holding_a_blocked_word_is_refused_however_it_is_written(string name)
    {
        await AccountTests.AssertRefused(await Validate(_other, name), HttpStatusCode.ExpectationFailed, "NAME_notice_word_not_allow");
        await AccountTests.AssertRefused(await Update(_other, name), HttpStatusCode.ExpectationFailed, "NAME_notice_word_not_allow");
        // The equipment route can set a display name as well, so it has to refuse the same words.
        var equipment = _world.Core.SendAsync(_other.Request(HttpMethod.Post, "/Account/equipment", new { ListItem = Array.Empty<string>(), Age = 8, DisplayName = name }));
        await AccountTests.AssertRefused(await equipment, HttpStatusCode.ExpectationFailed, "NAME_notice_word_not_allow");
    }

    /// <summary>
    /// Blocked words match as whole words: Stupidity holds stupid, and Nguyên begins like ngu. A
    /// blocked phrase needs its full length, so sharing only đồ is allowed.
    /// </summary>
    [Theory]
    [InlineData("Nguyên Ngọc")]
    [InlineData("Stupidity Cat")]
    [InlineData("Đồ Chơi")]
    public async Task A_word_that_only_contains_or_shares_a_blocked_one_is_fine(string name)
    {
        // Validating does not reserve the name, so the same player can save it right after.
        Assert.Equal(HttpStatusCode.OK, (await Validate(_other, name)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Update(_other, name)).StatusCode);
    }

    private Task<HttpResponseMessage> Validate(Player player, string name) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Post, "/Account/users/validate-display-name", new { DisplayName = name }));

    private Task<HttpResponseMessage> Update(Player player, string name) =>
        _world.Core.SendAsync(player.Request(HttpMethod.Put, "/Account/users/update-display-name", new { DisplayName = name }));
}
