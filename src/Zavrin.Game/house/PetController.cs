using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>
/// The scene's pets: spawned beside their owners (players, the house's player, bots), recalled when the owner goes or
/// the pet is sent home, and the pet service's calls that change the pet out.
/// </summary>
public sealed class PetController : Behaviour
{
    /// <summary>The live pets in spawn order; the controller makes and destroys every one.</summary>
    private readonly List<Pet> _poolPet = new();

    public static PetController? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<PetController?> InstanceSlot = new();

    /// <summary>When false no pet is ever spawned.</summary>
    public bool isShowPet = true;

    /// <summary>The camera handed to each spawned pet for its tap interaction; the main camera when unset.</summary>
    public Camera? CamPet;

    /// <summary>The house scene's player, beside whom the house pet stands.</summary>
    public static MainPlayer? PlayerInHouse => MyHouse.MyHouse.Instance?.Player;

    public static PetSelectedVariable? petSelected => MasterManager.DataManager?.PetSelectedVariable;

    public IReadOnlyList<Pet> Pets => _poolPet;

    private NetNews? _news;

    /// <summary>The first controller of the open scenes is the one that takes back the pets of players who leave the city.</summary>
    protected override void Awake()
    {
        if (Instance is not null)
            return;
        Instance = this;
        _news = NetNews.Current;
        _news.PlayerLeftCity += RecallPet;
    }

    protected override void OnDestroy()
    {
        if (_news is { } news)
            news.PlayerLeftCity -= RecallPet;
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Spawns the pet beside a player; the owner's own pet reads its health from the server.</summary>
    public Pet? SpawnerPet(string? idPet, MainPlayer player, bool isChangePet, bool isMyPlayer)
    {
        if (player.UserId is not { } ownerId || Spawn(idPet, ownerId, player.Transform) is not { } pet)
            return null;
        pet.SetData(idPet!, ownerId, player.Transform, CamPet, true);
        player.SetPet(pet);
        pet.SetDataInitPet(player, isChangePet, isMyPlayer).Forget("Pet health");
        return pet;
    }

    /// <summary>Spawns the house's pet beside the house's player, owned by that player's user.</summary>
    public Pet? SpawnerPetInHouse(string? idPet, string playerid, bool isChangePet)
    {
        if (PlayerInHouse is not { } player || Spawn(idPet, playerid, player.Transform) is not { } pet)
            return null;
        player.SetPet(pet);
        pet.SetDataInitPeInHouse(playerid, isChangePet).Forget("House pet health");
        return pet;
    }

    /// <summary>Spawns a bot's pet beside the bot's body and hands it back to the bot; a bot's pet has no health to keep.</summary>
    public Pet? SpawnerPetbot(string? idPet, string botId, Transform bot, Action<Pet> handBack)
    {
        if (Spawn(idPet, botId, bot) is not { } pet)
            return null;
        pet.SetData(idPet!, botId, bot, CamPet, true);
        handBack(pet);
        return pet;
    }

    private Pet? Spawn(string? idPet, string ownerId, Transform owner)
    {
        if (!isShowPet || string.IsNullOrEmpty(idPet))
            return null;
        petSelected?.SetPet(idPet);
        // An owner has one pet at a time: a new one replaces the old.
        RecallPet(ownerId);
        var pet = Pet.Create(idPet, ownerId, owner, Transform);
        pet.ShowPet();
        _poolPet.Add(pet);
        return pet;
    }

    /// <summary>Removes the first pet of that owner; nothing when there is none.</summary>
    public void RecallPet(string playerId)
    {
        var index = _poolPet.FindIndex(p => p.PetPlayerId == playerId);
        if (index < 0)
            return;
        var pet = _poolPet[index];
        _poolPet.RemoveAt(index);
        if (pet.IsAlive())
            EngineObject.Destroy(pet.GameObject);
    }

    /// <summary>
    /// Sends the pet home: gone from the world at once, then unset on the server; only when the server agreed is the
    /// player left without a pet and <paramref name="onDone"/> run.
    /// </summary>
    public async Task UnsetPet(string petPlayerId, Action? onDone = null)
    {
        RecallPet(petPlayerId);
        if (!await UnsetPetAPI())
            return;
        if (MasterManager.DataManager is { } data)
        {
            data.UserDataVariable.SetCurrentPetId(null);
            data.MyPetHealth.Value = 0;
        }
        onDone?.Invoke();
    }

    public void SetCameraPet(Pet target) => CamPet?.Transform.LookAt(target.Transform.Position);

    /// <summary>Moves the first pet to a point (the house's inside and outside places).</summary>
    public void SetPosPetInOutHouse(float x, float y, float z)
    {
        if (_poolPet.FirstOrDefault() is not { } pet)
            return;
        // Moved through the door, a pet out stays out.
        var shown = pet.GameObject.ActiveSelf;
        pet.SetPositionPet(x, y, z);
        if (shown)
            pet.ShowPet();
    }

    /// <summary>Shows or hides the first pet; shown again, it reads its health from the server.</summary>
    public void ShowHidePet(bool isShow)
    {
        if (string.IsNullOrEmpty(MasterManager.DataManager?.UserDataVariable.GetCurrentPetId()) || _poolPet.FirstOrDefault() is not { } pet)
            return;
        if (!isShow)
        {
            pet.HidePet();
            return;
        }
        pet.ShowPet();
        if (PlayerInHouse?.UserId is { } owner)
            pet.ShowPetInHouse(owner).Forget("House pet health");
    }

    /// <summary>Makes the pet the one out on the server and answers its health.</summary>
    public static Task<PetInformation> PutUsePet(string idPet) => APIMasterCall.PutUsePetV2(idPet, OnChangePetError);

    /// <summary>The account's form of the change, answered by true or false; fire and forget.</summary>
    public static void ChangePetAPI(string idPet) => APIMasterCall.PutUsePet(idPet, OnChangePetError).Forget("Change pet");

    public static Task<PetInformation> GetPetInformation() => APIMasterCall.GetPetInformation();

    /// <summary>Unsets the pet out; a failed call is false here, its notice already shown.</summary>
    public static async Task<bool> UnsetPetAPI()
    {
        try
        {
            return await APIMasterCall.PutUnsetPet(OnChangePetError);
        }
        catch (RestCallException)
        {
            return false;
        }
    }

    /// <summary>The server's message for a refused or failed change (its own words for 500 and 417), in a notice.</summary>
    public static void OnChangePetError(APIException exception)
    {
        PopupManager.Instance.ShowNotice(TextTerms.NOTIFICATION, TextTerms.Localize(ErrorMessage(exception)), TextTerms.CLOSE, null, true);
    }

    /// <summary>The body's message for a 500 or a 417, the failure's own otherwise.</summary>
    public static string ErrorMessage(APIException exception)
        => exception.StatusCode is HttpCode.InternalServerError or HttpCode.ExpectationFailed
           && APIMasterCall.ReadErrorBody(exception.Content)?.Message is { Length: > 0 } message ? message : exception.Message ?? string.Empty;
}
