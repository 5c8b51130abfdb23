/*
 * Walks through registering and the password reset as a client without a token, sending each call
 * twice under one key and checking both the replies and what was done: one account row, one mail,
 * one working reset token. The steps build on each other, since the mailed code buys the token and
 * the token sets the new password. A second test floods the two code calls in parallel to show
 * that they are limited.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Repeats;

/// <summary>
/// The calls made before signing in (registering and the password reset's three steps) repeated under their
/// Idempotency-Key, as a client does whose reply was lost: each repeat answers as the first did and does nothing again.
/// </summary>
public sealed class SignedOutRepeatTests
{
    /// <summary>
    /// Gives back status and body as one tuple, so a repeat can be compared with the first reply in
    /// a single assertion. With a null key no Idempotency-Key header is sent, and the call is no
    /// repeat of anything.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Body)> Send(TestWorld world, string path, object body, string? key)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        if (key is not null)
            request.Headers.Add("Idempotency-Key", key);
        using var reply = await world.Core.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Counts the outbox lines of one purpose, so mails of other kinds do not disturb the count; a
    /// missing file counts as none.
    /// </summary>
    private static int Mailed(TestWorld world, string purpose)
    {
        var outbox = Path.Combine(world.Folder, "outbox", "codes.jsonl");
        return File.Exists(outbox)
            ? File.ReadAllLines(outbox).Count(line => JsonDocument.Parse(line).RootElement.GetProperty("Purpose").GetString() == purpose)
            : 0;
    }

    private static string Token(string body) => JsonDocument.Parse(body).RootElement.GetProperty("token").GetString()!;

    [Fact]
    public async Task Each_call_before_signing_in_answers_its_repeat_as_the_first_and_acts_once()
    {
        await using var world = await TestWorld.Start();
        // Cut to 16 characters: the 4 of "new_" and the first 12 hex digits of the id.
        var username = $"new_{Guid.NewGuid():N}"[..16];

        var register = new { Username = username, Password = "correct horse 7" };
        var registerKey = Guid.NewGuid().ToString("D");
        var registered = await Send(world, "/Auth/Register", register, registerKey);
        Assert.Equal((HttpStatusCode.OK, "true"), registered);
        Assert.Equal(registered, await Send(world, "/Auth/Register", register, registerKey));
        // Equal replies alone could hide a second registration, so the rows are counted as well.
        Assert.Equal(1, world.Scalar("SELECT COUNT(*) FROM accounts WHERE username = $name", ("$name", username)));
        // A key is bound to its request: the same key with another body is a client's mistake, not a repeat.
        Assert.Equal(HttpStatusCode.UnprocessableEntity,
            (await Send(world, "/Auth/Register", new { Username = username + "x", Password = "correct horse 7" }, registerKey)).Status);

        var forgot = new { username = "demo_be" };
        var forgotKey = Guid.NewGuid().ToString("D");
        var asked = await Send(world, "/Account/users/forgot-password", forgot, forgotKey);
        Assert.Equal(HttpStatusCode.OK, asked.Status);
        // Read after the first call, for use in the check step; the mail count below shows that
        // the repeat sent no second code.
        var code = world.LastCode();
        Assert.Equal(asked, await Send(world, "/Account/users/forgot-password", forgot, forgotKey));
        Assert.Equal(1, Mailed(world, "forgot-password"));

        var check = new { username = "demo_be", otp = code };
        var checkKey = Guid.NewGuid().ToString("D");
        var checkedFirst = await Send(world, "/Account/users/forgot-password-checkotp", check, checkKey);
        var checkedAgain = await Send(world, "/Account/users/forgot-password-checkotp", check, checkKey);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (checkedFirst.Status, checkedAgain.Status));
        // No token is kept where it could be read back: the repeat gets a fresh one, and the first no longer works.
        Assert.NotEqual(Token(checkedFirst.Body), Token(checkedAgain.Body));
        // Searches every stored reply for the token as a substring, so it would be found inside a
        // larger JSON body too.
        Assert.Equal(0, world.Scalar("SELECT COUNT(*) FROM idempotent_replies WHERE body LIKE $token",
            ("$token", "%" + Token(checkedFirst.Body) + "%")));
        // Sent without a key, so it is judged on its token alone. It comes before the real reset,
        // which shows as well that a failed try leaves the newer token usable.
        var stale = await Send(world, "/Account/users/forgot-password-verification",
            new { username = "demo_be", token = Token(checkedFirst.Body), newPassword = "new secret 12" }, null);
        Assert.Equal(HttpStatusCode.ExpectationFailed, stale.Status);
        Assert.Contains("INVALID_TOKEN", stale.Body, StringComparison.Ordinal);

        var reset = new { username = "demo_be", token = Token(checkedAgain.Body), newPassword = "new secret 12" };
        var resetKey = Guid.NewGuid().ToString("D");
        var resetFirst = await Send(world, "/Account/users/forgot-password-verification", reset, resetKey);
        Assert.Equal((HttpStatusCode.OK, "true"), resetFirst);
        Assert.Equal(resetFirst, await Send(world, "/Account/users/forgot-password-verification", reset, resetKey));
        // Signing in with the new password shows that the reset took effect, not merely that it
        // answered "true".
        Assert.Equal(HttpStatusCode.OK, (await Send(world, "/Auth/Login", new { UserName = "demo_be", Password = "new secret 12" }, null)).Status);
        // Still the one mail from the first request: neither the checks nor the resets sent
        // another.
        Assert.Equal(1, Mailed(world, "forgot-password"));
    }

    [Fact]
    public async Task Asking_for_a_reset_code_and_checking_it_come_under_the_sign_in_limit()
    {
        await using var world = await TestWorld.Start();
        // Select is lazy, so no request leaves until Task.WhenAll walks the joined sequence and
        // starts all 80 together.
        var asks = Enumerable.Range(0, 40).Select(_ =>
            Send(world, "/Account/users/forgot-password", new { username = "nobody_here" }, null));
        var checks = Enumerable.Range(0, 40).Select(_ =>
            Send(world, "/Account/users/forgot-password-checkotp", new { username = "nobody_here", otp = "123456" }, null));
        var replies = await Task.WhenAll(asks.Concat(checks));

        // WhenAll keeps the order of its tasks, so the first 40 replies are the asks and the rest
        // the checks. Each group needs at least one refusal; how many get through first is left
        // open.
        Assert.Contains(replies[..40], reply => reply.Status == HttpStatusCode.TooManyRequests);
        Assert.Contains(replies[40..], reply => reply.Status == HttpStatusCode.TooManyRequests);
    }
}
