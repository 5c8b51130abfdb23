/*
 * Holds one account's state as read through `AccountStore.Get` and maps it to the client's
 * `UserModel` in two ways. `GetUser` and `OpenSession` use the owner's full mapping and then pass
 * it through `parents.Fill`; a login also adds the access token. The public mapping fills only a
 * subset, so a field added for the owner stays unset for other players.
 */
using Zavrin.LocalServer.Models;

namespace Zavrin.LocalServer.Accounts;

/// <summary>
/// Both mappings hand on the `Equipments` list itself, not a copy, so a change made through a model
/// also shows here.
/// </summary>
internal sealed record AccountRecord(
    string Id,
    string? Username,
    AccountType AccountType,
    string? DeviceId,
    string? DisplayName,
    int Age,
    int Gold,
    long Exp,
    int Level,
    bool CharacterCreated,
    int NewbieStep,
    bool NewbieDone,
    int HouseStep,
    bool HouseDone,
    string? MapId,
    List<string> Equipments,
    string? AvatarFrame,
    string? Email = null,
    string? VehicleId = null,
    string? PetId = null,
    string? TitleId = null,
    string? TitleName = null,
    string? ParentEmail = null)
{
    /// <summary>
    /// The e-mail names cross over: the linked address goes out as `Email2`, the parents' as
    /// `Email`. `IsLinkedAccount` needs both a `QuickLogin` type and a user name, so an account of
    /// another type gives false even with a name.
    /// </summary>
    public UserModel ToUserModel() => new()
    {
        Id = Id,
        UserId = Id,
        Username = Username,
        DisplayName = DisplayName,
        Age = Age,
        TotalGold = Gold,
        TotalExp = Exp,
        ExpToNextLevel = ProfileService.ExpToNextLevel(Level),
        Level = Level,
        IsCreatedNewAccount = !CharacterCreated,
        AccountType = (int)AccountType,
        ImeiId = DeviceId,
        CurrentStepNewbie = NewbieStep,
        IsCompleteNewbie = NewbieDone,
        CurrentStepHouse = HouseStep,
        HouseCompleted = HouseDone,
        IsLinkedAccount = AccountType == AccountType.QuickLogin && Username is not null,
        LastSelectedMapId = MapId,
        Equipments = Equipments,
        AvatarFrameUniqueName = AvatarFrame,
        Email2 = Email,
        Email = ParentEmail,
        VehicleId = VehicleId,
        PetId = PetId,
        TitleId = TitleId,
        Title = TitleName,
    };

    /// <summary>What other players may see of this user (outfit, ride, pet): no login name, device, age, gold or tutorial state.</summary>
    public UserModel ToPublicModel() => new()
    {
        Id = Id,
        UserId = Id,
        DisplayName = DisplayName,
        Level = Level,
        Equipments = Equipments,
        AvatarFrameUniqueName = AvatarFrame,
        VehicleId = VehicleId,
        PetId = PetId,
        TitleId = TitleId,
        Title = TitleName,
    };
}
