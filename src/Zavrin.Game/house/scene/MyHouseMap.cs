using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;

namespace Zavrin.MyHouse;

/// <summary>
/// Where the house scene keeps the house model: it loads the house's own shell (papered with the house's pattern from
/// the content) by the house id, swaps it when the child moves into another house, keeps the pet at the right spot
/// going in or out, and shows the like buttons.
/// </summary>
public sealed class MyHouseMap : Behaviour
{
    public Transform? transHouse;
    public Transform? contentObject, contentGroundObject, contentWallObject;
    public LikeHouseButtons? likeHouse;
    public float halfX, halfZ, height;
    private int _load;
    private Action? _goOutside, _goHome;

    /// <summary>Told of each house model as it comes, before it shows the state the player is in.</summary>
    public Action<MyHouseControl>? Loaded;

    /// <summary>The house model shown now.</summary>
    public MyHouseControl? CurrentHouseControl { get; private set; }

    /// <summary>The house id of the model shown now.</summary>
    public string? CurrentHouseId { get; private set; }

    public LikeHouseButtons? LikeHouse => likeHouse;

    public Transform? ItemInHouse => contentObject;

    public Transform? ItemGroundInHouse => contentGroundObject;

    public Transform? ItemWallInHouse => contentWallObject;

    protected override void OnEnable()
    {
        EventManager.Instance.AddEvent(EventName.ChangeHome, ChangeHome);
        EventManager.Instance.AddEvent(EventName.UI_GLOBAL_MY_HOUSE, ShowButtonLikeHouse);
        EventManager.Instance.AddEvent(EventName.ON_CLICK_GOHOME, SetPositionPetInHouse);
        EventManager.Instance.AddEvent(EventName.ON_CLICK_GOOUTSIDE, SetPositionPetOutSide);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveEvent(EventName.ChangeHome, ChangeHome);
        EventManager.Instance.RemoveEvent(EventName.UI_GLOBAL_MY_HOUSE, ShowButtonLikeHouse);
        EventManager.Instance.RemoveEvent(EventName.ON_CLICK_GOHOME, SetPositionPetInHouse);
        EventManager.Instance.RemoveEvent(EventName.ON_CLICK_GOOUTSIDE, SetPositionPetOutSide);
    }

    /// <summary>The house on display, by its house id, its door leading out and in.</summary>
    public async Task Init(Action goOutside, Action goHome)
    {
        await LoadHouse(MyHouseData.Instance.CurrentHouseData?.Id);
        InitHouse(goOutside, goHome);
    }

    /// <summary>The door's two actions, for the model shown and every model that replaces it.</summary>
    public void InitHouse(Action goOutside, Action goHome)
    {
        (_goOutside, _goHome) = (goOutside, goHome);
        if (CurrentHouseControl.IsAlive())
            (CurrentHouseControl!.OnClickGoOutside, CurrentHouseControl.OnClickGoHome) = (goOutside, goHome);
    }

    /// <summary>
    /// Shows the model of that house; a later load wins over one still on its way, and one model stays. The first
    /// model shows the outside; one that replaces another shows the side the player is on.
    /// </summary>
    public async Task LoadHouse(string? id)
    {
        var load = ++_load;
        var paper = id is { Length: > 0 } ? (await FurnitureModels.Get(id))?.Texture : null;
        if (load != _load || IsDestroyed || transHouse is null)
            return;
        var inside = CurrentHouseControl.IsAlive() && !CurrentHouseControl!.IsInOutSide();
        if (CurrentHouseControl.IsAlive())
            Destroy(CurrentHouseControl!.GameObject);
        var control = HouseModel3D.Build(transHouse, "House " + id, halfX, halfZ, height, paper);
        (control.OnClickGoOutside, control.OnClickGoHome) = (_goOutside, _goHome);
        Loaded?.Invoke(control);
        if (inside)
            control.ShowInHouse();
        else
            control.ShowInOutside();
        CurrentHouseControl = control;
        CurrentHouseId = id;
        // The child's first house, bought in the house tutorial, goes up before their eyes.
        if (MasterManager.DataManager?.UserDataVariable is { HouseCompleted.Value: false, CurrentStepHouse.Value: 4 } && MyHouseData.Instance.IsOwnHouse)
            control.PlayBuildEffect();
    }

    /// <summary>The walls that stand aside while the room is decorated.</summary>
    public void SetActiveWall(bool isShow)
    {
        foreach (var wall in CurrentHouseControl?.WallChange ?? [])
            wall.SetActive(isShow);
    }

    /// <summary>The child moved into another house: its model replaces the one shown.</summary>
    public void ChangeHome(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        Debugger.Log("Đổi nhà bởi Id " + id, LogLevel.NORMAL);
        if (MyHouseData.Instance.CurrentHouseData is { } house && MyHouseData.Instance.IsOwnHouse)
            house.Id = id;
        LoadHouse(id).Forget("House model");
    }

    public void ShowButtonLikeHouse() => likeHouse?.GameObject.SetActive(true);

    public void SetPositionPetInHouse() => MovePet(inside: true);

    public void SetPositionPetOutSide() => MovePet(inside: false);

    // In, the pet stands beside the door inside; out, by the door outside (the model's anchors).
    private void MovePet(bool inside)
    {
        if (string.IsNullOrEmpty(MasterManager.DataManager?.UserDataVariable.GetCurrentPetId())
            || (inside ? CurrentHouseControl?.PosPetInHouse : CurrentHouseControl?.PosPetOutside) is not { } at)
            return;
        var spot = at.Position;
        PetController.Instance?.SetPosPetInOutHouse(spot.X, spot.Y, spot.Z);
    }
}
