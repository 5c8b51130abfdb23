/*
 * Holds one bot's identity, clothes and pet, and passes movement calls on to the state controller
 * that Awake finds or adds. SetInfo has to run before SetPetBot, because the pet is requested
 * under the user id SetInfo stores. The spawned pet comes back through SetPet, and from then on it
 * is shown and hidden with the bot.
 */
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>A walking bot dressed and named after a bot user record.</summary>
public sealed class Bot : Behaviour
{
    private string? _petId;

    public string? UserId { get; private set; }

    public string? DisplayName { get; private set; }

    public List<string> Skin { get; private set; } = [];

    public string? PetId => _petId;

    /// <summary>The bot's pet, which walks beside it (the scene's pet controller makes it).</summary>
    public Behaviour? pet { get; private set; }

    public ClientBotStateController StateController { get; private set; } = null!;

    protected override void Awake() => StateController = GameObject.GetComponent<ClientBotStateController>() ?? GameObject.AddComponent<ClientBotStateController>();

    protected override void OnEnable()
    {
        // The bot may have been moved while hidden, so the pet is put back beside it rather than
        // reappearing where it was left.
        if (pet.IsAlive())
        {
            pet.GameObject.SetActive(true);
            pet.Transform.Position = Transform.Position;
        }
    }

    protected override void OnDisable()
    {
        if (pet.IsAlive())
        {
            pet.GameObject.SetActive(false);
        }
    }

    public void SetInfo(string? userId, string? displayName, int level, List<string>? equipments)
    {
        UserId = userId;
        DisplayName = displayName;
        Skin = equipments ?? [];
        GameObject.Name = $"Bot {displayName}";
        CharacterDresser.Dress(GameObject, Skin);
    }

    public void SetPetBot(string? petId)
    {
        if (string.IsNullOrEmpty(petId) || petId == _petId)
        {
            return;
        }
        _petId = petId;
        if (UserId is { } id)
            WorldApp.Current.SpawnBotPet(petId, id, Transform, SetPet);
    }

    public void SetPet(Behaviour? spawned)
    {
        if (spawned is not null)
        {
            pet = spawned;
        }
    }

    public void MoveToDestination(Vector3 point) => StateController.MoveToDestination(point);

    public void DoFrame() => StateController.DoFrame();

    public void DeactiveNavmesh() => StateController.SetActiveNavmesh(false);

    /// <summary>
    /// On an active bot the idle state's Enter turns the agent off again; on an inactive one the
    /// state change is ignored and the agent stays on.
    /// </summary>
    public void SetIdle()
    {
        StateController.SetActiveNavmesh(true);
        StateController.ChangeToIdleState();
    }
}
