/*
 * Sends a set of learning and game calls to a world in its own process, kills it, starts another
 * on the same folder and sends the same calls with the same keys and token. The replies must match
 * in status and text, and the gold must be what it was before the kill. The kill comes after the
 * replies were read, so the test has something to compare with, while the second process can know
 * of them only from the data folder.
 */
using System.Net.Http.Json;
using System.Text.Json;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests;

/// <summary>
/// A world killed after it committed a call but before the reply reached the child: the child's repeat of the call,
/// under the same key, gets the reply the first call would have had, and nothing is done twice.
/// </summary>
public sealed class ReplayAfterCrashTests
{
    /// <summary>
    /// Holds all that a request is built from, so that the repeat after the kill is the same call
    /// under the same key.
    /// </summary>
    private sealed record Call(HttpMethod Method, string Path, object? Body, string Key);

    /// <summary>
    /// Folds status and body into one string, such as "200 {...}", so that whole lists of replies
    /// can be compared. A new message is built each time because an HttpRequestMessage cannot be
    /// sent twice.
    /// </summary>
    private static async Task<string> Send(WorldProcess world, string token, Call call)
    {
        using var request = new HttpRequestMessage(call.Method, call.Path);
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + token);
        request.Headers.TryAddWithoutValidation("Idempotency-Key", call.Key);
        if (call.Body is not null)
            request.Content = JsonContent.Create(call.Body);
        using var reply = await world.Core.SendAsync(request);
        return $"{(int)reply.StatusCode} {await reply.Content.ReadAsStringAsync()}";
    }

    [Fact]
    public async Task Learning_writes_and_a_run_start_replay_their_reply_after_a_kill()
    {
        var folder = TestWorld.NewFolder();
        try
        {
            string token;
            // The order matters: the quiz is started before its answers are submitted, and the
            // assertions below pick replies by their place in this list.
            var calls = new List<Call>
            {
                new(HttpMethod.Post, "/learning/activity/start/e3u1a9", null, "start-video"),
                new(HttpMethod.Post, "/learning/activity/start/e3u1a4", null, "start-quiz"),
                new(HttpMethod.Post, "/learning/activity/submit-quiz", new
                {
                    activityId = "e3u1a4",
                    results = new[] { new { id = "e3u1a4q1", questionId = "e3u1a4q1",
                        answers = new[] { "I", "am", "a", "student" }.Select((w, i) => new { id = "e3u1a4q1", questionId = "e3u1a4q1", index = i, content = w }) } },
                }, "submit-quiz"),
                new(HttpMethod.Post, "/game/start-game", new { gameType = 110 }, "start-run"),
            };
            // Kept out of the list because it must wait until the video has been open long enough;
            // its reply becomes first[4].
            var watched = new Call(HttpMethod.Put, "/learning/activity/mark-as-read/e3u1a9", null, "mark-video");
            var first = new List<string>();
            long gold;
            await using (var world = await WorldProcess.Start(folder))
            {
                var name = "crash_" + Guid.NewGuid().ToString("N")[..8];
                (await world.Core.PostAsJsonAsync("/Auth/Register", new { Username = name, Password = "correct horse 7" })).EnsureSuccessStatusCode();
                var login = await world.Core.PostAsJsonAsync("/Auth/Login", new { UserName = name, Password = "correct horse 7" });
                token = (await login.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("AccessToken").GetString()!;
                foreach (var call in calls)
                    first.Add(await Send(world, token, call));
                // The video asks to be open for 8 s on the world's clock.
                await Task.Delay(TimeSpan.FromSeconds(8.5));
                first.Add(await Send(world, token, watched));
                // Read after the last paying call and before the kill, as the figure the second
                // world must still show.
                gold = await Gold(world, token);
                await world.Kill();
            }

            await using var again = await WorldProcess.Start(folder);
            var repeated = new List<string>();
            // The same order as the first time, with the video last, and no wait: a replay does
            // not depend on how long the video has been open.
            foreach (var call in calls.Append(watched))
                repeated.Add(await Send(again, token, call));
            Assert.Equal(first, repeated);
            // Equal replies could also be equal failures, so each must have been a success.
            Assert.All(first, reply => Assert.StartsWith("200 ", reply, StringComparison.Ordinal));
            // The quiz and the video paid once, when they were first done.
            Assert.Contains("\"Amount\":20", first[2], StringComparison.Ordinal);
            Assert.Contains("\"Amount\":30", first[4], StringComparison.Ordinal);
            // Had any paying call been carried out again, the total would have grown even though
            // the replies matched.
            Assert.Equal(gold, await Gold(again, token));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads the player's gold with a plain GET and no key, so it is the current total and not a
    /// stored reply.
    /// </summary>
    private static async Task<long> Gold(WorldProcess world, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/account/users");
        request.Headers.TryAddWithoutValidation("Authorization", "bearer " + token);
        using var reply = await world.Core.SendAsync(request);
        return (await reply.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("TotalGold").GetInt64();
    }
}
