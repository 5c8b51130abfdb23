/*
 * Runs the same two mail-making calls in a scope that is ended without a commit and in one that is
 * committed, and counts the lines of the outbox file after each.
 */
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Tests.Support;

namespace Zavrin.LocalServer.Tests.Repeats;

/// <summary>A one-time code or a new PIN is mailed only once the call that made it has committed.</summary>
public sealed class OutboxAfterCommitTests
{
    [Fact]
    public async Task A_code_of_a_call_rolled_back_is_never_mailed_and_one_committed_is_mailed_after_the_commit()
    {
        await using var world = await TestWorld.Start();
        var player = await world.NewPlayer();
        var codes = world.World.Codes!;
        var outbox = Path.Combine(world.Folder, "outbox", "codes.jsonl");
        // The file holds one line per mail and may not exist before the first, which counts as
        // none.
        int Mailed() => File.Exists(outbox) ? File.ReadAllLines(outbox).Length : 0;

        using (var scope = new DbScope(world.World.Database!))
        {
            scope.BeginOuter();
            codes.Issue(player.Id, "link-email:kid@example.test", "kid@example.test");
            codes.Deliver(player.Id, "forgot-pin", "parent@example.test", "1234", _ => { });
            // Ending the scope without CommitOuter rolls the call back, so neither mail may go
            // out.
            scope.EndOuter();
        }
        Assert.Equal(0, Mailed());

        using (var scope = new DbScope(world.World.Database!))
        {
            scope.BeginOuter();
            codes.Issue(player.Id, "link-email:kid@example.test", "kid@example.test");
            codes.Deliver(player.Id, "forgot-pin", "parent@example.test", "1234", _ => { });
            Assert.Equal(0, Mailed());
            scope.CommitOuter();
        }
        // One mail from Issue and one from Deliver; the two rolled back earlier must not turn up
        // here either.
        Assert.Equal(2, Mailed());
    }
}
