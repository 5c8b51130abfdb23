using Zavrin.Model;

namespace Zavrin;

/// <summary>A friend record's change: the user it now holds.</summary>
public delegate void FriendDataChangeEvent(UserModel user);

/// <summary>
/// One friend record: an observable holder of a user. Several tables and rows may hold the very same record,
/// and each row listens to its change, so whoever changes the user raises the record once.
/// </summary>
public sealed class FriendDataVariable : IItemCRUD
{
    private FriendDataVariable(UserModel value) => Value = value;

    public UserModel Value { get; set; }

    /// <summary>Set while the private chat with this friend is open.</summary>
    public bool IsOpenChat { get; set; }

    public event FriendDataChangeEvent? Changed;

    public static FriendDataVariable Create(UserModel model) => new(model);

    public object GetKey() => Value.UserId ?? string.Empty;

    public bool IsSendGiftable() => !Value.IsSent && !string.IsNullOrEmpty(Value.UserId);

    /// <summary>Tells every listener that the user changed.</summary>
    public void Raise() => Changed?.Invoke(Value);

    public static implicit operator UserModel(FriendDataVariable record) => record.Value;
}
