using Microsoft.AspNetCore.Mvc;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Accounts;

/// <summary>The core service's account calls beyond the logins: settings, password reset, e-mail, deletion and profiles.</summary>
internal static class AccountsApi
{
    public static void AddServices(IServiceCollection services, OneTimeCodes codes, string seedFolder, TimeProvider time)
    {
        services.AddSingleton(codes);
        services.AddSingleton(provider => NameGeneratorFrom(seedFolder, provider.GetRequiredService<Hosting.WorldRandom>().For("names")));
        services.AddSingleton(new PopupNotices(seedFolder, time));
        services.AddSingleton<AccountSettings>();
        services.AddSingleton<AccountDeletion>();
        services.AddSingleton<BlockedNames>();
        services.AddSingleton<ProfileService>();
        services.AddSingleton<AccountRecords>();
    }

    public static void Map(IEndpointRouteBuilder app)
    {
        // The reset's steps are guesses at a name, a code and a token: they share the sign-in limit per address, and a
        // repeat under its key answers as the first did (the checked code gives a fresh token, the first one voided).
        app.MapPost("/Account/users/forgot-password", (ResetPWUsernameModel body, AccountSettings settings) => settings.ForgotPassword(body.Username))
            .RequireRateLimiting(SignInLimits.Policy).WithMetadata(IdempotentWrites.BeforeSignIn);
        app.MapPost("/Account/users/forgot-password-checkotp", (ResetPWOTPModel body, AccountSettings settings) => settings.CheckResetCode(body))
            .RequireRateLimiting(SignInLimits.Policy).WithMetadata(IdempotentWrites.BeforeSignIn,
                new IdempotentWrites.FreshOnRepeat(call => call.HttpContext.RequestServices.GetRequiredService<AccountSettings>()
                    .ReissueResetToken(call.Arguments.OfType<ResetPWOTPModel>().Single())));
        app.MapPost("/Account/users/forgot-password-verification", (ResetPWNewPasswordModel body, AccountSettings settings) => settings.ResetPassword(body))
            .RequireRateLimiting(SignInLimits.Policy).WithMetadata(IdempotentWrites.BeforeSignIn);

        // These calls keep their own transactions (and set values rather than add them), so they take no idempotency key.
        var user = app.MapGroup("").AddEndpointFilter<RequireUserFilter>();

        user.MapPost("/Auth/Link-account", (HttpContext http, RegisterModel body, AccountSettings settings) => settings.LinkAccount(http.UserId(), body))
            .RequireRateLimiting(SignInLimits.Policy);
        user.MapGet("/notification/popup-notification", (HttpContext http, PopupNotices notices, Learning.LearningMedia media) =>
            notices.All(media, CoreApi.Language(http)));
        user.MapPost("/account/skip-first-time-action", (HttpContext http, FirstTimeActionModel body, DbScope db) =>
            db.InTransaction(tx =>
            {
                FirstTimeActivities.Record(tx, http.UserId(), body.Action);
                return true;
            }));
        user.MapGet("/Account/users/get-random-name", (AccountSettings settings) => settings.RandomName());
        user.MapPost("/Account/users/validate-display-name", (HttpContext http, UpdateDisplayNameModel body, AccountSettings settings) =>
            settings.ValidateDisplayName(http.UserId(), body.DisplayName));
        user.MapPut("/Account/users/update-display-name", (HttpContext http, UpdateDisplayNameModel body, AccountSettings settings,
            AccountRecords records) =>
        {
            settings.UpdateDisplayName(http.UserId(), body.DisplayName);
            records.Announce(http.UserId());
            return true;
        });
        user.MapPost("/Account/equipment", (HttpContext http, ItemSelectModel body, AccountSettings settings, AccountRecords records) =>
        {
            settings.SaveEquipment(http.UserId(), body);
            records.Announce(http.UserId());
            return true;
        }).AddEndpointFilter(Quests.QuestCounting.Counts((_, _) => [(Quests.QuestAction.EquipItem, null)]));

        // Each of these hashes a password, so they share the sign-in limit per address.
        // A check answers a repeat alike by itself; stored, its password hash would hold the world's write lock.
        user.MapPost("/Account/users/verify-password", (HttpContext http, DeleteUserModel body, AccountSettings settings) =>
            settings.VerifyPassword(http.UserId(), body.Password)).RequireRateLimiting(SignInLimits.Policy).WithMetadata(IdempotentWrites.NotStored);
        user.MapPut("/Account/users/change-password", (HttpContext http, ChangePasswordModel body, AccountSettings settings) =>
            settings.ChangePassword(http.UserId(), http.SessionId(), body)).RequireRateLimiting(SignInLimits.Policy);
        user.MapPost("/Account/users/link-email", (HttpContext http, LinkedEmailModel body, AccountSettings settings) =>
            settings.LinkEmail(http.UserId(), body.Email));
        user.MapPost("/Account/users/link-email-verification", (HttpContext http, LinkedEmailOTPModel body, AccountSettings settings) =>
            settings.VerifyLinkEmail(http.UserId(), body));
        user.MapPost("/Account/users/unlink-email", (HttpContext http, AccountSettings settings) => settings.UnlinkEmail(http.UserId()));
        user.MapPost("/Account/users/unlink-email-verification", (HttpContext http, UnlinkEmailOTPModel body, AccountSettings settings) =>
            settings.VerifyUnlinkEmail(http.UserId(), body.Otp));
        // A repeat of a deletion meets a token that signs in no more, so a stored reply would only be a row of the erased account.
        user.MapPost("/Account/users/delete", (HttpContext http, DeleteUserModel body, AccountDeletion deletion) =>
            deletion.Delete(http.UserId(), body.Password)).RequireRateLimiting(SignInLimits.Policy).WithMetadata(IdempotentWrites.NotStored);

        user.MapGet("/account/profile-v2", (HttpContext http, DbScope db, ProfileService profiles, [FromQuery] string? userId) =>
            db.Read(tx => profiles.Profile(tx, http.UserId(), string.IsNullOrEmpty(userId) ? http.UserId() : userId)));
        user.MapPost("/like-profile", (HttpContext http, LikeProfileModel body, DbScope db, ProfileService profiles) =>
            db.InTransaction(tx => profiles.Like(tx, http.UserId(), body.UserId)));
    }

    private static NameGenerator NameGeneratorFrom(string seedFolder, Random random)
    {
        using var stream = File.OpenRead(Path.Combine(seedFolder, "names.json"));
        var lists = System.Text.Json.JsonSerializer.Deserialize<SeedNames>(stream, SeedJson)
            ?? throw new InvalidDataException("Seed file names.json is empty.");
        return new NameGenerator(lists.First, lists.Second, random);
    }

    private static readonly System.Text.Json.JsonSerializerOptions SeedJson = new() { PropertyNameCaseInsensitive = true };

    private sealed record SeedNames(List<string> First, List<string> Second);
}

/// <summary>Tells the players in the world that a user's public record changed (outfit, name).</summary>
internal sealed class AccountRecords(Database database, AccountStore store, PresenceNotices notices, UserDirectory directory)
{
    public void Announce(string userId)
    {
        var account = database.Transact(tx => store.Get(tx, userId));
        if (account is not null)
            notices.UserInfoChanged(directory.WithPresence(account.ToPublicModel()));
    }
}
