/*
 * Maps the parents' HTTP routes to the objects that do the work. PIN and e-mail calls go straight
 * to ParentAccess, while settings, extensions and reports run in a database read or transaction
 * opened here. Handlers take the child's id from the request context, not from the body. Where a
 * PIN check is required, it comes before the database work starts. Update saves the settings and
 * the age together, then has PlayClock drop today's exception if today's limit changed.
 */
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Parents;

/// <summary>
/// The parents' area on the core service. The PIN and e-mail calls prove who is there; every change of the
/// settings and every report also needs a PIN check of the same session (417 "PARENT_PIN_REQUIRED" without).
/// </summary>
internal static class ParentsApi
{
    public const int MaxAge = 99;
    /// <summary>
    /// A whole day, 1440 minutes, is the upper bound for a weekday limit and for a single extension
    /// alike.
    /// </summary>
    public const int MaxMinutes = 24 * 60;

    public static void AddServices(IServiceCollection services)
    {
        services.AddSingleton<ParentAccess>();
        services.AddSingleton<ParentRecord>();
        services.AddSingleton<ParentReports>();
        services.AddSingleton<PlayLockFilter>();
    }

    public static void Map(IEndpointRouteBuilder app)
    {
        // The empty prefix leaves the paths as written; the group exists to put the user filter on
        // each route mapped through it. A route mapped on app directly would miss that filter,
        // though the handlers depend on http.UserId().
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        // A check answers a repeat alike by itself; stored, its PIN hash would hold the world's write lock.
        user.MapPost("/parent/verify-pin", (HttpContext http, PinBody body, ParentAccess access) => access.VerifyPin(http.UserId(), http.SessionId(), body.Pin))
            .WithMetadata(IdempotentWrites.NotStored);
        user.MapPost("/parent/forgot-pin", (HttpContext http, ParentAccess access) => access.ForgotPin(http.UserId()));
        user.MapPost("/parent/create-pin", (HttpContext http, PinBody body, ParentAccess access) => access.CreatePin(http.UserId(), body.Pin));
        user.MapPost("/parent/update-pin", (HttpContext http, ChangePinBody body, ParentAccess access) => access.UpdatePin(http.UserId(), http.SessionId(), body));
        user.MapPost("/parent/send-email-verify", (HttpContext http, EmailBody body, ParentAccess access) => access.SendEmailCode(http.UserId(), body.Email));
        user.MapPost("/parent/verify-otp", (HttpContext http, OtpBody body, ParentAccess access) => access.VerifyEmailCode(http.UserId(), body.Otp));
        user.MapPost("/parent/send-email-change-email", (HttpContext http, ParentAccess access) => access.SendCurrentEmailCode(http.UserId()));

        user.MapGet("/parent/get-manage-setting", (HttpContext http, DbScope db, AccountStore accounts, PlayClock clock) =>
            db.Read(tx => Settings(tx, http.UserId(), accounts, clock)));
        user.MapPost("/parent/update-manage-setting", (HttpContext http, UpdateParentManageSettingCommand body, DbScope db, ParentAccess access,
            PlayClock clock) =>
        {
            access.RequirePinCheck(http.UserId(), http.SessionId());
            return db.InTransaction(tx => Update(tx, http.UserId(), body, clock));
        });
        user.MapPost("/parent/extend-time-play", (HttpContext http, ExtendBody body, DbScope db, ParentAccess access, PlayClock clock) =>
        {
            access.RequirePinCheck(http.UserId(), http.SessionId());
            // Accepts -1 (no limit today) or 1 to 1440; 0, -2 and 1441 are refused before a
            // transaction is opened.
            if (body.ExtentTime is not (ParentSettings.NoLimit or >= 1 and <= MaxMinutes))
                throw ApiException.Refused("PARENT_INVALID_TIME");
            return db.InTransaction(tx =>
            {
                // The minutes are added to the larger of today's allowance and the time already
                // played: with 3600 seconds allowed and 4000 played, 15 minutes more gives an
                // allowance of 4900, so the child really gets 900 seconds.
                clock.Extend(tx, http.UserId(), body.ExtentTime);
                return true;
            });
        });
        user.MapGet("/parent/get-skill-report", (HttpContext http, DbScope db, ParentAccess access, ParentReports reports) =>
        {
            access.RequirePinCheck(http.UserId(), http.SessionId());
            return db.Read(tx => reports.Skills(tx, http.UserId(), CoreApi.Language(http)));
        });
        user.MapGet("/parent/get-play-time-report", (HttpContext http, DbScope db, ParentAccess access, ParentReports reports) =>
        {
            access.RequirePinCheck(http.UserId(), http.SessionId());
            return db.Read(tx => reports.PlayTime(tx, http.UserId()));
        });
    }

    private static SettingManageDto Settings(Microsoft.Data.Sqlite.SqliteTransaction tx, string userId, AccountStore accounts, PlayClock clock)
    {
        var account = accounts.Get(tx, userId) ?? throw new ApiException(StatusCodes.Status404NotFound, "USER_NOT_FOUND");
        var settings = ParentSettingsStore.Get(tx, userId);
        // ForClient keeps a used-up day apart from "no limit": 0 seconds left is sent as -2 and
        // -60 as -61, while null stays null.
        var left = PlayClock.ForClient(clock.Remaining(tx, userId));
        return new SettingManageDto(account.Age, account.ParentEmail, left is { } seconds ? TimeSpan.FromSeconds(seconds) : null,
            settings.Limits.OrderBy(pair => pair.Key).ToDictionary(), ParentRecord.Features(settings));
    }

    private static bool Update(Microsoft.Data.Sqlite.SqliteTransaction tx, string userId, UpdateParentManageSettingCommand body, PlayClock clock)
    {
        if (body.Age is < 1 or > MaxAge)
            throw ApiException.Refused("INVALID_AGE");
        var limits = body.LimitationTimeOfWeek ?? [];
        // A missing map has become an empty one, so it fails the count just as a partial week
        // does. A limit of 0 is refused too: the smallest is one minute.
        if (limits.Count != 7 || limits.Values.Any(minutes => minutes is not (ParentSettings.NoLimit or >= 1 and <= MaxMinutes)))
            throw ApiException.Refused("PARENT_INVALID_TIME");
        // Read before Put, because the old row supplies the PIN hash, the switches the request
        // leaves out, and today's former limit for the comparison below.
        var before = ParentSettingsStore.Get(tx, userId);
        var features = body.LimitationFeature ?? [];
        ParentSettingsStore.Put(tx, userId, before with
        {
            Limits = limits,
            GlobalChat = features.GetValueOrDefault(FeatureLimitationForChild.GLOBAL_CHAT, before.GlobalChat),
            PrivateChat = features.GetValueOrDefault(FeatureLimitationForChild.PRIVATE_CHAT, before.PrivateChat),
        });
        tx.Execute("UPDATE accounts SET age = $age WHERE id = $id", ("$age", body.Age), ("$id", userId));
        // A new limit for today's weekday replaces what an extension made of today.
        var today = clock.Today.DayOfWeek;
        // Saving with today's limit unchanged keeps an extension already given. A change from 60
        // to 90 clears it, and the time left is again 5400 seconds less what was played, which
        // ClearToday leaves as it is.
        if (before.LimitOf(today) != limits[today])
            clock.ClearToday(tx, userId);
        return true;
    }
}
