using Zavrin.Common;
using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>On each vehicle model: the definition it shows, placing the model under its rider.</summary>
public sealed class VehicleDisplay : Behaviour
{
    public Vehicle? vehicleData;

    public void SetPosition()
    {
        if (vehicleData is null)
            return;
        Transform.LocalScale = vehicleData.vehicleStats.localScale;
        Transform.LocalPosition = vehicleData.vehicleStats.localPosition;
    }

    /// <summary>A vehicle's stats change nothing on its model beyond its place; the movers take its speeds.</summary>
    public void ApplyStats()
    {
    }
}

/// <summary>
/// Mounts the vehicle of a character's record under it (the model from content "vehicle_" + id), raises the
/// body and the head plate, and switches the movers to the vehicle's speeds; an empty id dismounts.
/// </summary>
public sealed class VehicleManager : Behaviour
{
    public const string ContentPrefix = "vehicle_";

    public MainPlayerMovement? mainPlayerMovement;
    public MainPlayer? mainPlayer;
    public OtherInfo? otherInfo;
    public MainPlayerAgent? mainPlayerAgent;
    public Transform? squareTitleTransform;
    public bool isOnVehicle;
    private string _vehicleId = string.Empty;
    private GameObject? _vehicleGameObject;
    public Vector3 defaultSquarePos = new(0, 2.1f, 0);

    /// <summary>Makes a vehicle model under a parent from its content key; null when the content cannot be had.</summary>
    public Func<string, Transform, Task<GameObject?>> LoadModel { get; set; } = (key, parent) => WorldContent.InstantiateAsync(key, parent);

    public string CurrentVehicleId => _vehicleId;

    public GameObject? VehicleModel => _vehicleGameObject.IsAlive() ? _vehicleGameObject : null;

    // Counts the rides and dismounts asked for, so that only the latest one's model is kept.
    private int _request;

    public async Task SetVehicle(string? id)
    {
        if (GameManager.Instance.playerInHouse)
            return;
        if (string.IsNullOrEmpty(id))
        {
            _request++;
            Dismount();
            return;
        }
        // Already on it: the accepted call and the world's notice of it both ask for the same ride.
        if (id == _vehicleId && VehicleModel is not null)
            return;
        var asked = ++_request;
        try
        {
            var model = await LoadModel(ContentPrefix + id, Transform);
            if (model is null)
            {
                Debugger.Log("Mount vehicle " + id + ": the content has no model " + ContentPrefix + id, LogLevel.WARNING);
                return;
            }
            if (!this.IsAlive())
                return;
            // A later dismount or ride asked while this model loaded wins: the model came too late.
            if (asked != _request)
            {
                Destroy(model);
                return;
            }
            if (_vehicleGameObject.IsAlive() && _vehicleGameObject!.ActiveSelf)
                Destroy(_vehicleGameObject);
            _vehicleGameObject = model;
            var display = model.GetComponent<VehicleDisplay>() ?? model.AddComponent<VehicleDisplay>();
            display.vehicleData ??= GetVehicleFromId(id);
            display.SetPosition();
            var stats = display.vehicleData?.vehicleStats ?? throw new InvalidOperationException("There is no vehicle " + id + ".");
            if (mainPlayerMovement is not null)
            {
                mainPlayerMovement.UpdateVehicleStats(stats);
                mainPlayerAgent?.UpdateVehicleStats(stats);
            }
            else
                otherInfo?.UpdateVehicleStats(stats);
            SetSquareTitlePositionY(stats.localSquarePosition);
            _vehicleId = id;
            isOnVehicle = true;
        }
        catch (Exception failure)
        {
            Debugger.Log("Mount vehicle " + id + ": " + failure.Message, LogLevel.WARNING);
        }
    }

    private void Dismount()
    {
        if (mainPlayerMovement is not null)
        {
            if (_vehicleGameObject.IsAlive())
                Destroy(_vehicleGameObject);
            _vehicleGameObject = null;
            if (mainPlayer?.IsMine == true)
            {
                mainPlayerMovement.BackToDefaultStats();
                mainPlayerAgent?.BackToDefaultStats();
            }
            SetSquareTitlePositionY(defaultSquarePos);
        }
        else if (otherInfo is not null)
        {
            if (_vehicleGameObject.IsAlive())
                Destroy(_vehicleGameObject);
            _vehicleGameObject = null;
            otherInfo.BackToDefaultStats();
            SetSquareTitlePositionY(defaultSquarePos);
        }
        _vehicleId = string.Empty;
    }

    public void SetSquareTitlePositionY(Vector3 squarePos)
    {
        if (squareTitleTransform is not null)
            squareTitleTransform.LocalPosition = squarePos;
    }

    public static Vehicle? GetVehicleFromId(string? id) => VehicleCatalog.Find(id);
}
