/*
 * Sends requests with one oversized field each and checks that the world answers 400 with the code
 * INVALID_REQUEST. The sign-in calls also compare the number of accounts before and after, the
 * signed-in calls run as a table with a new player for each row, and the password reset is tested
 * in both of its steps. The other fields are kept to ordinary lengths, so that the oversized one
 * is the cause of the refusal.
 */
using System.Net;
using System.Net.Http.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>Every field the world accepts has a length cap; past it the call is refused before anything is kept.</summary>
public sealed class ModelLimitTests : IAsyncLifetime
{
    // Past every field's cap (1,024 characters at most), and within the body limit those caps give a model.
    private static readonly string Huge = new('a', 1_100);
    private TestWorld _world = null!;

    public async Task InitializeAsync() => _world = await TestWorld.Start();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public async Task A_huge_device_id_or_user_name_at_sign_in_is_refused_and_nothing_is_stored()
    {
        // The world may start with accounts of its own, so the count is compared with this one and
        // not with zero.
        var accounts = _world.Scalar("SELECT COUNT(*) FROM accounts");

        var quick = await _world.Core.PostAsJsonAsync("/Auth/QuickLogin", new { ImeiId = Huge, SessionId = "a-secret-of-the-device-1" });
        var login = await _world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = Huge, Password = "whatever 1" });
        // Here the name is short and the password is the long field; the name alone would not stop
        // the account from being made.
        var register = await _world.Core.PostAsJsonAsync("/Auth/Register", new { Username = "huge_pass", Password = Huge });

        await AccountTests.AssertRefused(quick, HttpStatusCode.BadRequest, "INVALID_REQUEST");
        await AccountTests.AssertRefused(login, HttpStatusCode.BadRequest, "INVALID_REQUEST");
        await AccountTests.AssertRefused(register, HttpStatusCode.BadRequest, "INVALID_REQUEST");
        // One count after all three calls is enough: an account made by any of them would change
        // it.
        Assert.Equal(accounts, _world.Scalar("SELECT COUNT(*) FROM accounts"));
    }

    /// <summary>
    /// Each row is a verb, a path and a body. Most stretch one text, also inside nested lists,
    /// where the cap must hold too. The submit-quiz row with 2,000 results has only short ids, such
    /// as q0 and q1999, so there it is the number of entries that must be refused. The e-mail row
    /// is 1,100 + 12 = 1,112 characters long.
    /// </summary>
    public static TheoryData<string, string, object> SignedInCalls() => new()
    {
        { "POST", "/Account/equipment", new { ListItem = new[] { "hair-long-black" }, DisplayName = Huge } },
        { "POST", "/Account/equipment", new { ListItem = new[] { Huge } } },
        { "PUT", "/Account/users/update-display-name", new { DisplayName = Huge } },
        { "POST", "/Account/users/link-email", new { email = Huge + "@example.com" } },
        { "POST", "/Account/users/link-email-verification", new { email = "kid@example.com", otp = Huge } },
        { "POST", "/Account/users/verify-password", new { Password = Huge } },
        { "POST", "/like-profile", new { userId = Huge } },
        { "POST", "/item/buy", new { listItem = new[] { new { MarketPlaceId = Huge, Amount = 1 } } } },
        { "POST", "/item/use-item", new { ItemId = Huge, Amount = 1 } },
        { "POST", "/account/users/use-title", new { titleId = Huge } },
        { "POST", "/account/users/get-list", new { userIds = new[] { Huge } } },
        { "POST", "/notification/seen-red-dot-v2", new { ReferId = Huge, Type = 1 } },
        { "POST", "/account/users/use-device", new { PlatformId = 1, DeviceId = "d", Token = Huge, DeviceName = "pad" } },
        { "POST", "/learning/activity/submit-quiz", new { activityId = "e3u1a6", results = new[] { new { questionId = "e3u1a6q1", answers = new[] { new { id = "e3u1a6q1", content = Huge } } } } } },
        { "POST", "/learning/activity/submit-quiz", new { activityId = "e3u1a6", results = Enumerable.Range(0, 2_000).Select(i => new { questionId = "q" + i }).ToArray() } },
        { "POST", "/game/end-minigame", new { roomId = "r", results = new[] { new { questionId = Huge, correctCount = 1 } } } },
    };

    [Theory]
    [MemberData(nameof(SignedInCalls))]
    public async Task A_field_past_its_cap_is_refused_with_400(string method, string path, object body)
    {
        // Signed in, so that the refusal cannot come from a missing session.
        var player = await _world.NewPlayer();
        var request = player.Request(new HttpMethod(method), path, body);
        // A new key for each call, so the answer cannot be the stored reply of an earlier request.
        request.Headers.Add("Idempotency-Key", Guid.NewGuid().ToString());

        await AccountTests.AssertRefused(await _world.Core.SendAsync(request), HttpStatusCode.BadRequest, "INVALID_REQUEST");
    }

    [Fact]
    public async Task A_reset_with_huge_fields_is_refused_with_400()
    {
        // Neither step needs a session, so both are posted without a player. The second does not
        // depend on the first: its long token must be refused for its length before it matters
        // whether a reset was ever asked for.
        var asked = await _world.Core.PostAsJsonAsync("/Account/users/forgot-password", new { username = Huge });
        var reset = await _world.Core.PostAsJsonAsync("/Account/users/forgot-password-verification",
            new { username = "demo_be", token = Huge, newPassword = "a new one 1" });

        await AccountTests.AssertRefused(asked, HttpStatusCode.BadRequest, "INVALID_REQUEST");
        await AccountTests.AssertRefused(reset, HttpStatusCode.BadRequest, "INVALID_REQUEST");
    }
}
