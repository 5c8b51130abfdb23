using Zavrin.Common;
using Zavrin.Engine.Async;

namespace Zavrin.Minimap;

using Zavrin.Model;

/// <summary>One friend as the minimap shows them: the record, the character when spawned in this map, and the marker's switch and colour.</summary>
public sealed class FriendDataInMiniMap
{
    public ICityCharacter? Player;
    public UserModel? PlayerData;
    public ValueAsset<bool> ActiveIcon = new(false);
    public ValueAsset<int> ColorIndex = new(0);

    /// <summary>A friend is in the map exactly while their character is set.</summary>
    public bool InMap => Player is not null;
}

/// <summary>
/// The player's accepted friends for the minimap, by user id: filled from the user directory after login,
/// kept in step with the friends features, and linked to the city's spawned characters.
/// </summary>
public class FriendDataSO : DataAsset
{
    private readonly Dictionary<string, FriendDataInMiniMap> _dictionaryFriends = new(StringComparer.Ordinal);
    private MainController? _mainController;

    public IReadOnlyDictionary<string, FriendDataInMiniMap> DictionaryFriends => _dictionaryFriends;

    public event Action<string, FriendDataInMiniMap>? OnAddFriendInMap;

    public event Action<string>? OnRemoveFriendInMap;

    public event Action<string, FriendDataInMiniMap>? OnAddFriend;

    public event Action<string>? OnRemoveFriend;

    /// <summary>How friend records are fetched (the user directory).</summary>
    public Func<string, Task<UserModel?>> TryGetUser { get; set; } = id => SocketDataManager.Instance.TryGetUser(id);

    public void Init()
    {
        var accepted = SocketDataManager.Instance.Users.Values.Where(u => u.FriendStatus == EFriendStatus.ACCEPTED).ToList();
        foreach (var id in _dictionaryFriends.Keys.ToList())
            RemoveFriend(id);
        foreach (var user in accepted)
        {
            if (user.UserId is { } id)
                AddFriend(id);
        }
    }

    public void AddFriend(string friendId) => Add(friendId).Forget("Add friend");

    public async Task Add(string friendId)
    {
        if (_dictionaryFriends.ContainsKey(friendId))
            return;
        var entry = new FriendDataInMiniMap();
        if (_mainController?.PlayerOtherSpawnInfoes.TryGetValue(friendId, out var spawned) == true)
            entry.Player = spawned.Player;
        var record = await TryGetUser(friendId);
        entry.PlayerData = record ?? new UserModel();
        if (_dictionaryFriends.ContainsKey(friendId))
            return;
        _dictionaryFriends[friendId] = entry;
        if (entry.Player is not null)
            OnAddFriendInMap?.Invoke(friendId, entry);
        OnAddFriend?.Invoke(friendId, entry);
    }

    public void RemoveFriend(string friendId)
    {
        if (!_dictionaryFriends.Remove(friendId, out var entry))
            return;
        if (entry.Player is not null)
            OnRemoveFriendInMap?.Invoke(friendId);
        OnRemoveFriend?.Invoke(friendId);
    }

    public void SetMainController(MainController mainController)
    {
        _mainController = mainController;
        foreach (var id in mainController.PlayerOtherSpawnInfoes.Keys.ToList())
            OnAddPlayer(id);
        mainController.OnAddPlayer += OnAddPlayer;
        mainController.OnRemovePlayer += OnRemovePlayer;
    }

    public void OnAddPlayer(string id)
    {
        if (!_dictionaryFriends.TryGetValue(id, out var entry) || entry.Player is not null)
            return;
        entry.Player = _mainController?.GetPlayerById(id);
        if (entry.Player is not null)
            OnAddFriendInMap?.Invoke(id, entry);
    }

    public void OnRemovePlayer(string id)
    {
        if (!_dictionaryFriends.TryGetValue(id, out var entry))
            return;
        if (entry.Player is null)
        {
            Debugger.Log("Minimap: friend " + id + " left the map without a character", LogLevel.ERROR);
            return;
        }
        entry.Player = null;
        OnRemoveFriendInMap?.Invoke(id);
    }
}
