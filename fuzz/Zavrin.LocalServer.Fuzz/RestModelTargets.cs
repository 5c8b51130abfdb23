using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Fuzz;

/// <summary>
/// The REST bodies of the account and shop calls, read the way the server reads them: the JSON bound to each model
/// with the server's options, the length caps checked, then the rules each call applies. The refusals those are
/// meant to give (unreadable JSON, a cap, a rule's term) are outcomes; any other exception is a finding.
/// </summary>
public static class RestModelTargets
{
    private static readonly Type[] AccountModels =
    [
        typeof(RegisterModel), typeof(UserLoginModel), typeof(LoginInfoModel), typeof(ItemSelectModel),
        typeof(UpdateDisplayNameModel), typeof(ResetPWUsernameModel), typeof(ResetPWOTPModel), typeof(ResetPWNewPasswordModel),
        typeof(DeleteUserModel), typeof(ChangePasswordModel), typeof(LinkedEmailModel), typeof(LinkedEmailOTPModel),
        typeof(UnlinkEmailOTPModel), typeof(LikeProfileModel),
    ];

    private static readonly Type[] ShopModels = [typeof(BuyItemsRequest), typeof(UseItemRequest), typeof(UseTitleRequest)];

    private static readonly Lazy<ShopState> ShopWorld = new(() => new ShopState());

    public static void Accounts(ReadOnlySpan<byte> input)
    {
        foreach (var type in AccountModels)
        {
            if (Bound(input, type) is { } model)
            {
                AccountRulesOf(model);
            }
        }
    }

    public static void Shop(ReadOnlySpan<byte> input)
    {
        foreach (var type in ShopModels)
        {
            if (Bound(input, type) is { } model)
            {
                ShopWorld.Value.Take(model);
            }
        }
    }

    /// <summary>The model as a call would receive it, or null where the call would refuse it.</summary>
    private static object? Bound(ReadOnlySpan<byte> input, Type type)
    {
        try
        {
            var model = JsonSerializer.Deserialize(input, type, WireJson.Options);
            return model is not null && ModelLimits.IsValid(model) ? model : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void AccountRulesOf(object model)
    {
        switch (model)
        {
            case RegisterModel register:
                Refusable(() => UsernameRules.Normalize(register.Username) is { } name ? UsernameRules.Key(name) : null);
                Refusable(() => AccountRules.Password(register.Password));
                break;
            case UserLoginModel login:
                Refusable(() => UsernameRules.Normalize(login.UserName));
                break;
            case ItemSelectModel outfit:
                Refusable(() => AccountRules.Items(outfit.ListItem));
                Refusable(() => AccountRules.Age(outfit.Age));
                Refusable(() => AccountRules.NameKey(AccountRules.DisplayName(outfit.DisplayName)));
                break;
            case UpdateDisplayNameModel named:
                Refusable(() => AccountRules.NameKey(AccountRules.DisplayName(named.DisplayName)));
                break;
            case ResetPWNewPasswordModel reset:
                Refusable(() => AccountRules.Password(reset.NewPassword));
                break;
            case ChangePasswordModel change:
                Refusable(() => AccountRules.Password(change.NewPassword));
                break;
            case LinkedEmailModel email:
                Refusable(() => AccountRules.Mask(AccountRules.Email(email.Email)));
                break;
            case LinkedEmailOTPModel email:
                Refusable(() => AccountRules.Mask(AccountRules.Email(email.Email)));
                break;
        }
    }

    private static void Refusable(Func<object?> rule)
    {
        try
        {
            rule();
        }
        catch (ApiException)
        {
        }
    }

    /// <summary>
    /// A database with one player and the seed catalogue; each purchase runs in a transaction that is rolled back,
    /// so every input meets the same state.
    /// </summary>
    private sealed class ShopState
    {
        private const string Player = "00000000-0000-0000-0000-000000000001";
        private readonly Database _database;
        private readonly SeedData _seed = SeedData.Load(SeedData.DefaultFolder);
        private readonly PurchaseService _purchases;

        public ShopState()
        {
            var path = Path.Combine(Path.GetTempPath(), $"zavrin-fuzz-{Environment.ProcessId}.db");
            File.Delete(path);
            _database = new Database(path);
            _database.Migrate();
            _database.Transact(tx => tx.Execute("""
                INSERT INTO accounts (id, account_type, gold, created_at) VALUES ($id, 0, 100000, '2026-01-01T00:00:00Z')
                """, ("$id", Player)));
            _purchases = new PurchaseService(_seed);
        }

        public void Take(object model)
        {
            switch (model)
            {
                case BuyItemsRequest buy:
                    RolledBack(tx => _purchases.Buy(tx, Player, buy.ListItem));
                    break;
                case UseItemRequest use:
                    // The numbers of the body stand in for a page asked for by the query.
                    ShopApi.PageOf(Records(), use.Amount, use.SelectedId);
                    ShopApi.PageOf(Records(), use.SelectedId, use.Amount);
                    break;
            }
        }

        /// <summary>Item records as a list call makes them, new for each page as in a request.</summary>
        private List<JsonObject> Records() => _seed.Items.Take(7).Select(item => ItemCatalog.Record(item, null, 1)).ToList();

        private void RolledBack(Func<SqliteTransaction, int> work)
        {
            using var connection = _database.Open();
            using var tx = connection.BeginTransaction();
            try
            {
                work(tx);
            }
            catch (ApiException)
            {
            }
            tx.Rollback();
        }
    }
}
