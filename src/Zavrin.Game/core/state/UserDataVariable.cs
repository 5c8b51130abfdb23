/*
 * Holds the user's record and mirrors many of its fields into observable values, which the getters
 * here read instead of the record. SetData replaces the record and fills the main values, while
 * UpdateUserInformationFromTCP edits the held record in place and then refreshes its values. The
 * map, newbie, house and check-in values are outside SetData, so they keep what they had until
 * their own setters run. Single-field setters write the value first and, for some fields, also the
 * record when one is held; before that, only the value changes.
 */
using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The logged-in user's record, plus one observable value per field that screens show. The record
/// and the values are not kept in step by themselves: each operation says which it writes.
/// </summary>
public class UserDataVariable : DataAsset
{
    /// <summary>
    /// Null until a record is first assigned, so each method that writes to the record checks for
    /// null first.
    /// </summary>
    private UserModel? _value;

    /// <summary>Raised with the new record when the record is replaced.</summary>
    public event Action<UserModel?>? UserDataEvent;

    public ValueAsset<long> TotalGold { get; set; } = new();
    public ValueAsset<int> Level { get; set; } = new();
    public ValueAsset<int> Age { get; set; } = new();
    public ValueAsset<int> AccType { get; set; } = new();
    public ValueAsset<string?> PetId { get; set; } = new();
    public ValueAsset<string> AvatarFrameUniqueName { get; set; } = new(string.Empty);
    public ValueAsset<string> HouseId { get; set; } = new(string.Empty);
    public ValueAsset<string> UserName { get; set; } = new(string.Empty);
    public ValueAsset<string> DisplayName { get; set; } = new(string.Empty);
    public ValueAsset<string> LastSelectedMapId { get; set; } = new(string.Empty);
    public ValueAsset<List<string>> Equipments { get; set; } = new(new List<string>());
    public ValueAsset<string> ImeiId { get; set; } = new(string.Empty);
    public ValueAsset<long> TotalExp { get; set; } = new();
    public ValueAsset<long> ExpToNextLevel { get; set; } = new();
    public ValueAsset<bool> IsCheckIn { get; set; } = new();
    public ValueAsset<string> Email { get; set; } = new(string.Empty);
    public ValueAsset<string> Email2 { get; set; } = new(string.Empty);
    public ValueAsset<int> Role { get; set; } = new();
    public ValueAsset<int> CurrentStepNewbie { get; set; } = new();
    public ValueAsset<bool> IsCompleteNewbie { get; set; } = new();
    public ValueAsset<int> CurrentStepHouse { get; set; } = new();
    public ValueAsset<bool> HouseCompleted { get; set; } = new();
    public ValueAsset<string> TitleId { get; set; } = new(string.Empty);
    public ValueAsset<string> Title { get; set; } = new(string.Empty);
    public ValueAsset<string?> VehicleId { get; set; } = new();

    /// <summary>The end of the worn title (the smallest date: none), kept beside <see cref="TitleId"/>.</summary>
    public DateTime ExpiredDate { get; set; }

    /// <summary>The held record; replacing it raises <see cref="UserDataEvent"/>.</summary>
    public UserModel? Value
    {
        get => _value;
        set
        {
            _value = value;
            // Runs on each assignment, even of the same object or null; editing the held record's
            // fields does not raise it.
            UserDataEvent?.Invoke(value);
        }
    }

    public void SetData(UserModel model, bool isFromLoginFunction)
    {
        // Assigned before the values below, so a UserDataEvent handler sees the new record while
        // TotalGold, Level and the others still hold their previous contents.
        Value = model;
        TotalGold.Value = model.TotalGold;
        Level.Value = model.Level;
        Age.Value = model.Age;
        TotalExp.Value = model.TotalExp;
        ExpToNextLevel.Value = model.ExpToNextLevel;
        // Null passes through here and for VehicleId, whose values are nullable, whereas the
        // string values below turn null into an empty string.
        PetId.Value = model.PetId;
        DisplayName.Value = model.DisplayName ?? string.Empty;
        AvatarFrameUniqueName.Value = model.AvatarFrameUniqueName ?? string.Empty;
        Equipments.Value = model.Equipments ?? new List<string>();
        Email.Value = model.Email ?? string.Empty;
        Email2.Value = model.Email2 ?? string.Empty;
        Title.Value = model.Title ?? string.Empty;
        TitleId.Value = model.TitleId ?? string.Empty;
        VehicleId.Value = model.vehicleId;
        Role.Value = model.Role;
        // A refresh outside login leaves the user name, account type and device id values as they
        // were, even though the record now held is the new model with its own copies of them.
        if (!isFromLoginFunction)
            return;
        UserName.Value = model.Username ?? string.Empty;
        AccType.Value = (int)model.accountType;
        ImeiId.Value = model.ImeiId ?? string.Empty;
    }

    /// <summary>The realtime server's update of the user's public data, copied into the held record in place.</summary>
    public void UpdateUserInformationFromTCP(UserModel model)
    {
        var record = Value;
        // Without a record the whole update is dropped, observable values included, so SetData or
        // a Value assignment has to come first.
        if (record is null)
            return;
        // Copying field by field keeps gold, experience, age, emails and role, which this update
        // does not touch: a record at level 4 with 900 gold that receives level 5 ends at level 5
        // with 900 gold. UserDataEvent stays silent because the Value setter is not used.
        record.Level = model.Level;
        record.PetId = model.PetId;
        record.DisplayName = model.DisplayName;
        record.AvatarFrameUniqueName = model.AvatarFrameUniqueName;
        record.Equipments = model.Equipments;
        record.Title = model.Title;
        record.TitleId = model.TitleId;
        record.vehicleId = model.vehicleId;
        record.Username = model.Username;

        // The values are refreshed once the record is complete, so an observer of any of them
        // reads a fully updated record. A null text stays null in the record but becomes empty in
        // its value.
        Level.Value = record.Level;
        PetId.Value = record.PetId;
        DisplayName.Value = record.DisplayName ?? string.Empty;
        AvatarFrameUniqueName.Value = record.AvatarFrameUniqueName ?? string.Empty;
        Equipments.Value = record.Equipments ?? new List<string>();
        Title.Value = record.Title ?? string.Empty;
        TitleId.Value = record.TitleId ?? string.Empty;
        VehicleId.Value = record.vehicleId;
        UserName.Value = record.Username ?? string.Empty;
    }

    public void SetNewbie(UserModel data)
    {
        // Only the observable values change; the held record keeps its own newbie step and
        // completion flag.
        CurrentStepNewbie.Value = data.CurrentStepNewbie;
        IsCompleteNewbie.Value = data.IsCompleteNewbie;
    }

    public void SetUpgradeHouse(UserModel data)
    {
        // As with SetNewbie, the record is left alone, so readers of house progress must use these
        // values.
        CurrentStepHouse.Value = data.CurrentStepHouse;
        HouseCompleted.Value = data.HouseCompleted;
    }

    public void SetIsCheckIn(bool isCheckIn) => IsCheckIn.Value = isCheckIn;

    public void UpdateSkinPlayer(List<string>? skins)
    {
        // Null means nothing worn and becomes a new empty list. The value and the record are given
        // the same list object, so neither should be edited as if it were private.
        var list = skins ?? new List<string>();
        Equipments.Value = list;
        if (Value is not null)
            Value.Equipments = list;
    }

    public long GetCurrentGold() => TotalGold.Value;

    public long GetCurrentExp() => TotalExp.Value;

    /// <summary>The stored map, or (when none is stored) the loaded map, else the first map of the list.</summary>
    public string GetCurrentMapId()
    {
        // This getter can write: with nothing stored it saves the current map through
        // SetCurrentMapId, into the value and any held record, and later calls return that one. If
        // the lookup gives null or an empty text, the result is empty and the next call looks
        // again.
        if (string.IsNullOrEmpty(LastSelectedMapId.Value))
        {
            SetCurrentMapId(CoreApp.Current.MapIdOfNow());
        }
        return LastSelectedMapId.Value;
    }

    public void SetCurrentMapId(string? mapId)
    {
        LastSelectedMapId.Value = mapId ?? string.Empty;
        if (Value is not null)
            Value.LastSelectedMapId = mapId ?? string.Empty;
    }

    public string GetDisplayName() => DisplayName.Value;

    public void SetDisplayName(string? name)
    {
        DisplayName.Value = name ?? string.Empty;
        if (Value is not null)
            Value.DisplayName = name ?? string.Empty;
    }

    public string GetUserName() => UserName.Value;

    public void SetUserName(string? name)
    {
        UserName.Value = name ?? string.Empty;
        if (Value is not null)
            Value.Username = name ?? string.Empty;
    }

    public string GetAvatarFrameID() => AvatarFrameUniqueName.Value;

    public void SetAvatarFrameID(string? id)
    {
        AvatarFrameUniqueName.Value = id ?? string.Empty;
        if (Value is not null)
            Value.AvatarFrameUniqueName = id ?? string.Empty;
    }

    public int GetAge() => Age.Value;

    public void SetAge(int age)
    {
        Age.Value = age;
        if (Value is not null)
            Value.Age = age;
    }

    public int GetRole() => Role.Value;

    public string? GetCurrentPetId() => PetId.Value;

    public void SetCurrentPetId(string? petId)
    {
        // Clearing the pet stores an empty string, while SetData can leave null, so a check for
        // having no pet must accept both.
        PetId.Value = petId ?? string.Empty;
        if (Value is not null)
            Value.PetId = petId ?? string.Empty;
    }

    public void SetAccountType(AccountTypeEnum accType)
    {
        // The value holds the enum's number and the record the enum itself, so readers of AccType
        // have to cast back.
        AccType.Value = (int)accType;
        if (Value is not null)
            Value.accountType = accType;
    }

    /// <summary>
    /// Like the two email setters below, this writes the value alone; the record keeps what it was
    /// loaded with.
    /// </summary>
    public void SetImeiId(string? imeiId) => ImeiId.Value = string.IsNullOrEmpty(imeiId) ? string.Empty : imeiId;

    public string GetImeiId() => ImeiId.Value;

    public void SetEmail(string? email) => Email.Value = email ?? string.Empty;

    public void SetLinkedEmail(string? email) => Email2.Value = string.IsNullOrEmpty(email) ? string.Empty : email;
}
