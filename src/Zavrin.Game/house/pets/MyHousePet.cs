using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;

namespace Zavrin.MyHouse;

/// <summary>
/// The own house's pet follows the home pet chosen: a new choice brings that pet in beside the player, no choice
/// sends the pet out; arranging furniture puts it to sleep out of sight.
/// </summary>
public sealed class MyHousePet : Behaviour
{
    public static MyHousePet? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }
    private static readonly RuntimeLocal<MyHousePet?> InstanceSlot = new();

    public static PetSelectedVariable? petSelected => MasterManager.DataManager?.PetSelectedVariable;

    private Pet? _curPet;
    private bool _spawning;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnEnable()
    {
        if (petSelected is { } pets)
            pets.Changed += OnChangePet;
        EventManager.Instance.AddEvent(EventName.ON_HIDE_PET, OnHidePet);
    }

    protected override void OnDisable()
    {
        if (petSelected is { } pets)
            pets.Changed -= OnChangePet;
        EventManager.Instance.RemoveEvent(EventName.ON_HIDE_PET, OnHidePet);
    }

    /// <summary>Chooses the user's pet out as the home pet.</summary>
    public void Init() => petSelected?.SetPet(MasterManager.DataManager?.UserDataVariable.GetCurrentPetId());

    /// <summary>The pet of that kind in the house: the one there, or a new one beside the player.</summary>
    public Pet? GetPetPooler(string template)
    {
        if (PetController.Instance is not { } pets)
            return null;
        if (pets.Pets.FirstOrDefault(p => p.PetId == template && p.IsAlive()) is { } live)
            return live;
        if (PetController.PlayerInHouse?.UserId is not { } owner)
            return null;
        // The spawn chooses the pet again; that choice is this one, not a new one.
        _spawning = true;
        try
        {
            return pets.SpawnerPetInHouse(template, owner, false);
        }
        finally
        {
            _spawning = false;
        }
    }

    /// <summary>The choice changed: the chosen pet comes in, or with none chosen the pet there goes out.</summary>
    public void OnChangePet(string? pet)
    {
        if (_spawning || petSelected is not { } selected || PetController.Instance is not { } pets || PetController.PlayerInHouse?.UserId is not { } owner)
            return;
        if (!selected.IsSelected || string.IsNullOrEmpty(MasterManager.DataManager?.UserDataVariable.GetCurrentPetId()))
        {
            pets.RecallPet(owner);
            _curPet = null;
            return;
        }
        if (_curPet.IsAlive() && _curPet!.PetId == selected.Value)
            return;
        _curPet = GetPetPooler(selected.Value!);
    }

    /// <summary>Places the home pet (hidden until shown again).</summary>
    public void SetPosPet(float x, float y, float z)
    {
        if (petSelected is not { IsSelected: true } selected)
            return;
        _curPet ??= GetPetPooler(selected.Value!);
        _curPet?.SetPositionPet(x, y, z);
        _curPet?.ShowPet();
    }

    public void OnHidePet()
    {
        if (petSelected is not { IsSelected: true } || !_curPet.IsAlive())
            return;
        _curPet!.SetAnim(AnimPetName.Sleep, AnimState.Sleep);
        _curPet.HidePet();
    }
}
