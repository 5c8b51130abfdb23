using System.Globalization;
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// A table of friend records keyed by user id. Every friends list is one; the adding operations are silent, so the
/// callers raise the table's change when the lists should refresh. Records may be shared between tables.
/// </summary>
public class FriendTableSO : CRUDSO<FriendDataVariable>
{
    /// <summary>The record of that user, fetched through the directory; an existing record is kept and given the fresh user.</summary>
    public async Task<FriendDataVariable> TryAddNotNotify(string friendId)
    {
        var user = await SocketDataManager.Instance.TryGetUser(friendId) ?? throw new ArgumentException("A friend record needs a user id.", nameof(friendId));
        if (Data.TryGetValue(friendId, out var existing) && existing is not null)
        {
            existing.Value = user;
            return existing;
        }
        var record = FriendDataVariable.Create(user);
        CreateNotNotify(record);
        return record;
    }

    /// <summary>Adds records sharing the directory's users; users already in the table keep their record.</summary>
    public async Task TryAddsNotNotify(UserModel[] friends)
    {
        var ids = friends.Select(friend => friend.UserId ?? string.Empty).ToList();
        foreach (var user in await SocketDataManager.Instance.TryGetListUser(ids))
        {
            if (user.UserId is { Length: > 0 } id && !Data.ContainsKey(id))
                CreateNotNotify(FriendDataVariable.Create(user));
        }
    }

    /// <summary>Adds records holding copies of the users: later changes in the directory do not reach them.</summary>
    public async Task TryAddsNotNotify(string[] friendIds)
    {
        foreach (var id in friendIds)
        {
            if (Data.ContainsKey(id))
                continue;
            var user = await SocketDataManager.Instance.TryGetUser(id) ?? throw new ArgumentException("A friend record needs a user id.", nameof(friendIds));
            var copy = new UserModel
            {
                UserId = user.UserId,
                DisplayName = user.DisplayName,
                Equipments = user.Equipments,
                IsMyRequest = user.IsMyRequest,
                FriendStatus = user.FriendStatus,
                Level = user.Level,
                AvatarFrameUniqueName = user.AvatarFrameUniqueName,
            };
            CreateNotNotify(FriendDataVariable.Create(copy));
        }
    }

    /// <summary>Adds the directory's record of the user at once, without a request.</summary>
    public void TryAddImmediately(UserModel model)
    {
        if (model.UserId is { Length: > 0 } id && SocketDataManager.Instance.GetImmediately(id) is { } user)
            CreateNotNotify(FriendDataVariable.Create(user));
    }

    /// <summary>The ordinary friends order: gifts taken, then waiting, first; news first; online first; then by name.</summary>
    public List<FriendDataVariable> GetDataAfterSort() => Data.Values
        .OrderByDescending(record => record.Value.TakeStatus)
        .ThenByDescending(record => record.Value.HasNotifyNew)
        .ThenByDescending(record => record.Value.IsOnline)
        .ThenBy(record => record.Value.DisplayName, StringComparer.CurrentCulture)
        .ToList();

    /// <summary>The suggestions order: people before bots, names that start with a letter first, then by name and level.</summary>
    public List<FriendDataVariable> SortListFriendSuggest() => Data.Values
        .OrderByDescending(record => record.Value.UserRole != UserRole.BOT)
        .ThenByDescending(record => StartsWithLetter(record.Value.DisplayName))
        .ThenBy(record => record.Value.DisplayName ?? string.Empty, StringComparer.CurrentCulture)
        .ThenBy(record => record.Value.Level)
        .ToList();

    /// <summary>The suggestions order while the add-friend tutorial runs: the walking bots of the city last, the tutorial's bot first.</summary>
    public List<FriendDataVariable> SortListFriendSuggestTutorial()
    {
        var bots = MasterManager.DataManager?.BotInfoCollection.GetCurrent() ?? [];
        return Data.Values
            .OrderBy(record => bots.Any(bot => bot.Id is not null && bot.Id == record.Value.Id))
            .ThenByDescending(record => record.Value.UserRole == UserRole.BotOffline)
            .ThenByDescending(record => record.Value.UserRole != UserRole.BOT)
            .ThenByDescending(record => StartsWithLetter(record.Value.DisplayName))
            .ThenBy(record => record.Value.DisplayName ?? string.Empty, StringComparer.CurrentCulture)
            .ThenBy(record => record.Value.Level)
            .ToList();
    }

    public int GetNumberFriendOnline() => Data.Values.Count(record => record.Value.IsOnline);

    public int GetCount() => Data.Values.Count(record => !string.IsNullOrEmpty(record.Value.UserId));

    /// <summary>Holds exactly the records of <paramref name="tableCopy"/>, the same objects; no event.</summary>
    public void ClearAndCopy(FriendTableSO tableCopy)
    {
        Clear();
        foreach (var (key, record) in tableCopy.Data)
            data[key] = record;
    }

    /// <summary>A friend table never loads authored items: the lookup starts empty.</summary>
    public override void Map() => data = new Dictionary<object, FriendDataVariable>();

    public void Log()
    {
        Debugger.LogInventory("FriendTableSO " + Data.Count.ToString(CultureInfo.InvariantCulture));
        Debugger.LogInventory("FriendTableSO " + JsonSerializer.Serialize(Data.ToDictionary(pair => pair.Key.ToString()!, pair => pair.Value.Value.UserId)));
    }

    private static bool StartsWithLetter(string? name) => !string.IsNullOrEmpty(name) && char.IsLetter(name[0]);
}
