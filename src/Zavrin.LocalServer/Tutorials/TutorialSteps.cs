using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Tutorials;

/// <summary>The rewards of the newbie gift and the house tutorial's wood, from the seed file "tutorials.json".</summary>
internal sealed record TutorialSeed(List<RewardItem> NewbieGift, List<RewardItem>? HouseWood = null)
{
    public static TutorialSeed Load(string seedFolder)
    {
        var path = Path.Combine(seedFolder, "tutorials.json");
        return File.Exists(path)
            ? JsonSerializer.Deserialize<TutorialSeed>(File.ReadAllText(path), WireJson.Options) ?? new([])
            : new([]);
    }
}

/// <summary>The reply of a step save: the step after it, the completion flags and what the step granted.</summary>
internal sealed record TutorialStepReply(List<RewardItem>? ListReward, int CurrentStepNewbie, int CurrentStepHouse, bool IsCompleteNewbie, bool HouseCompleted);

/// <summary>The reply of the step query.</summary>
internal sealed record CurrentStepNewbieReply(int CurrentStepNewbie, bool IsCompleteNewbie);

/// <summary>
/// The newbie and house tutorials' progress. The client never names a step: each save moves the stored step on by
/// one. The newbie gift is granted by the save that leaves step 2; the save that leaves step 6 finishes the newbie
/// tutorial, and a stored step of 8 or more moves no further. The house step stops at 5 and the house tutorial counts
/// as done once step 4 is passed, since the buying screen and the tutorial may both save for one step. The wood the
/// child picks up in house step 2 is granted by the save that leaves it, so no client names an amount. A skipped newbie
/// tutorial is done before its last step; its saves move nothing and pay nothing.
/// </summary>
internal sealed class TutorialSteps(TutorialSeed seed)
{
    public const int GiftStep = 2;
    public const int LastNewbieStep = 6;
    public const int NewbieEnd = 8;
    public const int HouseEnd = 5;
    public const int WoodStep = 2;

    public TutorialStepReply AdvanceNewbie(SqliteTransaction tx, string userId)
    {
        var (step, done, houseStep, houseDone) = Read(tx, userId);
        List<RewardItem>? rewards = null;
        var skipped = done && step <= LastNewbieStep;
        if (step < NewbieEnd && !skipped)
        {
            var from = Math.Max(step, 1);
            step = from + 1;
            if (from == GiftStep)
            {
                rewards = seed.NewbieGift;
                foreach (var reward in rewards)
                    BoxOpening.Grant(tx, userId, reward);
            }
            done |= from >= LastNewbieStep;
            tx.Execute("UPDATE accounts SET newbie_step = $step, newbie_done = $done WHERE id = $id", ("$step", step), ("$done", done), ("$id", userId));
        }
        return new(rewards, step, houseStep, done, houseDone);
    }

    public TutorialStepReply AdvanceHouse(SqliteTransaction tx, string userId)
    {
        var (step, done, houseStep, houseDone) = Read(tx, userId);
        List<RewardItem>? rewards = null;
        if (!houseDone && Math.Max(houseStep, 1) == WoodStep)
        {
            rewards = seed.HouseWood ?? [];
            foreach (var reward in rewards)
                BoxOpening.Grant(tx, userId, reward);
        }
        houseStep = Math.Min(Math.Max(houseStep, 1) + 1, HouseEnd);
        houseDone |= houseStep > 4;
        tx.Execute("UPDATE accounts SET house_step = $step, house_done = $done WHERE id = $id", ("$step", houseStep), ("$done", houseDone), ("$id", userId));
        return new(rewards, step, houseStep, done, houseDone);
    }

    public static bool SkipNewbie(SqliteTransaction tx, string userId) =>
        tx.Execute("UPDATE accounts SET newbie_done = 1 WHERE id = $id", ("$id", userId)) > 0;

    public static bool SkipHouse(SqliteTransaction tx, string userId) =>
        tx.Execute("UPDATE accounts SET house_done = 1, house_step = $end WHERE id = $id", ("$end", HouseEnd), ("$id", userId)) > 0;

    public static CurrentStepNewbieReply Current(SqliteTransaction tx, string userId)
    {
        var (step, done, _, _) = Read(tx, userId);
        return new(step, done);
    }

    private static (int Step, bool Done, int HouseStep, bool HouseDone) Read(SqliteTransaction tx, string userId)
    {
        using var command = tx.Command("SELECT newbie_step, newbie_done, house_step, house_done FROM accounts WHERE id = $id", ("$id", userId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            throw new ApiException(StatusCodes.Status404NotFound, "USER_NOT_FOUND");
        return (reader.GetInt32(0), reader.GetBoolean(1), reader.GetInt32(2), reader.GetBoolean(3));
    }
}

/// <summary>The tutorials' calls of the core service.</summary>
internal static class TutorialsApi
{
    public static void AddServices(IServiceCollection services, string seedFolder) =>
        services.AddSingleton(new TutorialSteps(TutorialSeed.Load(seedFolder)));

    /// <summary>A retried save (same idempotency key) replays its reply instead of moving the step on twice.</summary>
    public static void Map(RouteGroupBuilder user)
    {
        user.MapPost("/account/update-step-newbie/v2", (HttpContext http, DbScope db, TutorialSteps steps) =>
            db.InTransaction(tx => steps.AdvanceNewbie(tx, http.UserId())));
        user.MapPost("/account/skip-newbie", (HttpContext http, DbScope db) => db.InTransaction(tx => TutorialSteps.SkipNewbie(tx, http.UserId())));
        user.MapPost("/account/update-step-house", (HttpContext http, DbScope db, TutorialSteps steps) =>
            db.InTransaction(tx => steps.AdvanceHouse(tx, http.UserId())));
        user.MapPost("/account/skip-house", (HttpContext http, DbScope db) => db.InTransaction(tx => TutorialSteps.SkipHouse(tx, http.UserId())));
        user.MapGet("/account/users/get-current-step-newbie", (HttpContext http, DbScope db) => db.Read(tx => TutorialSteps.Current(tx, http.UserId())));
    }
}
