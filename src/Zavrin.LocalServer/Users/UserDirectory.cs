using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Storage;

namespace Zavrin.LocalServer.Users;

/// <summary>
/// Other users as players see them: public records with where each is right now. The seed's online bots (the
/// friends every player starts with who are "in the city") count as online players, so a child whose only friends
/// are bots still sees some of them online and can invite them.
/// </summary>
internal sealed class UserDirectory(Database database, AccountStore accounts, SeedData seed, Presence presence, IReadOnlyCollection<string> onlineBots)
{
    public const int MaxIdsPerCall = 500;

    /// <summary>The records of the known ids, accounts and seed bots, in the order asked and each once.</summary>
    public List<UserModel> Get(IReadOnlyList<string>? ids)
    {
        var asked = (ids ?? []).Where(id => !string.IsNullOrEmpty(id)).Distinct(StringComparer.Ordinal).ToList();
        if (asked.Count > MaxIdsPerCall)
        {
            throw ApiException.Refused("TOO_MANY_USERS");
        }
        var found = database.Read(tx => accounts.GetMany(tx, asked));
        var users = new List<UserModel>(asked.Count);
        foreach (var id in asked)
        {
            if (found.TryGetValue(id, out var account))
            {
                users.Add(WithPresence(account.ToPublicModel()));
            }
            else if (seed.FindBot(id) is { } bot)
            {
                users.Add(BotWithPresence(bot.ToUserModel()));
            }
        }
        return users;
    }

    /// <summary>A page of the players online now, optionally only those among <paramref name="onlyIds"/>.</summary>
    public GetPlayersQueryResultModel Online(Page page, IReadOnlySet<string>? onlyIds)
    {
        var sessions = presence.Online().Where(session => onlyIds is null || onlyIds.Contains(session.UserId!)).ToList();
        var bots = onlineBots.Where(id => onlyIds is null || onlyIds.Contains(id)).Select(seed.FindBot).OfType<SeedBot>().ToList();
        var total = sessions.Count + bots.Count;
        var shown = sessions.Skip(page.Skip).Take(page.Size).ToList();
        var records = database.Read(tx => accounts.GetMany(tx, shown.Select(session => session.UserId!).ToList()));
        var players = shown
            .Where(session => records.ContainsKey(session.UserId!))
            .Select(session => Present(records[session.UserId!].ToPublicModel(), session))
            .ToList();
        // The bots come after the real players, on the pages past them.
        players.AddRange(bots.Skip(Math.Max(0, page.Skip - sessions.Count)).Take(page.Size - shown.Count).Select(bot => BotWithPresence(bot.ToUserModel())));
        return new GetPlayersQueryResultModel
        {
            PageIndex = page.Index,
            PageSize = page.Size,
            TotalItems = total,
            TotalPages = page.TotalPages(total),
            Players = players,
        };
    }

    private UserModel BotWithPresence(UserModel bot)
    {
        bot.IsOnline = onlineBots.Contains(bot.UserId!);
        if (!bot.IsOnline)
            bot.Status = (int)UserStatus.QUIT;
        return bot;
    }

    /// <summary>A user's public record with the user's presence now: where and how, or QUIT when offline.</summary>
    public UserModel WithPresence(UserModel user) =>
        presence.Find(user.UserId) is { } session ? Present(user, session) : Offline(user);

    private static UserModel Present(UserModel user, RealtimeSession session)
    {
        user.IsOnline = true;
        user.Status = (int)session.Status;
        user.MapId = session.MapId;
        user.ChannelId = session.ChannelId;
        return user;
    }

    private static UserModel Offline(UserModel user)
    {
        user.IsOnline = false;
        user.Status = (int)UserStatus.QUIT;
        return user;
    }
}
