using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The scene's pets: spawned beside their owners and recalled when the owner goes.</summary>
public sealed class PetController : Behaviour
{
    private readonly Dictionary<string, Pet> _pets = new(StringComparer.Ordinal);

    public static PetController? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Spawns the pet beside its owner; nothing for an empty id.</summary>
    public Pet? SpawnerPet(string? petId, MainPlayer owner, bool isChangePet, bool isMine)
    {
        if (string.IsNullOrEmpty(petId) || owner.UserId is not { } ownerId)
        {
            return null;
        }
        RecallPet(ownerId);
        var pet = new GameObject($"Pet {petId}").AddComponent<Pet>();
        pet.PetId = petId;
        pet.OwnerId = ownerId;
        pet.Transform.Position = owner.Transform.Position + new Vector3(1, 0, 0);
        _pets[ownerId] = pet;
        return pet;
    }

    /// <summary>Spawns a bot's pet beside it and hands it to the bot.</summary>
    public void SpawnerPetbot(string petId, Bot bot)
    {
        if (bot.UserId is not { } botId)
        {
            return;
        }
        RecallPet(botId);
        var pet = new GameObject($"Pet {petId}").AddComponent<Pet>();
        pet.PetId = petId;
        pet.OwnerId = botId;
        pet.Transform.Position = bot.Transform.Position + new Vector3(1, 0, 0);
        _pets[botId] = pet;
        bot.SetPet(pet);
    }

    public void RecallPet(string userId)
    {
        if (_pets.Remove(userId, out var pet) && pet.IsAlive())
        {
            EngineObject.Destroy(pet.GameObject);
        }
    }
}
