using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics.Dynamics;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>
/// The claw's fingers: each finger is a hinged rigid body pushed by a torque towards the wanted distance of its
/// tip from the claw's centre, so whether a toy stays between the fingers is up to the simulation.
/// </summary>
public sealed class Hook : Behaviour
{
    public DynamicBody[] clawGrippers = [];
    public Transform[] endpoints = [];
    public Transform? center;
    /// <summary>The claw's body the fingers hang from; their rest poses are kept relative to it.</summary>
    public DynamicBody? palm;
    public float distanceClose;
    public float distanceOpen;
    public float distanceDefault;
    public float force = 500f;
    private float _distanceToCenter;
    private float _range;
    private readonly List<Vector3> _clawGrippersPos = [];
    private readonly List<Quaternion> _clawGrippersRot = [];
    private DynamicsWorld? _world;

    /// <summary>The wanted distance of each tip from the centre.</summary>
    public float DistanceToCenter => _distanceToCenter;

    /// <summary>The last distance error found.</summary>
    public float Range => _range;

    protected override void Start()
    {
        var toPalm = palm is null ? Matrix4x4.Identity : palm.Transform.WorldToLocalMatrix;
        var palmTurn = palm is null ? Quaternion.Identity : Quaternion.Inverse(palm.Transform.Rotation);
        foreach (var finger in clawGrippers)
        {
            _clawGrippersPos.Add(Vector3.Transform(finger.Transform.Position, toPalm));
            _clawGrippersRot.Add(palmTurn * finger.Transform.Rotation);
        }
        _distanceToCenter = distanceDefault;
        _world = clawGrippers.FirstOrDefault()?.World;
        if (_world is not null)
            _world.BeforeStep += Push;
    }

    protected override void OnDestroy()
    {
        if (_world is not null)
            _world.BeforeStep -= Push;
    }

    /// <summary>One step's torques; the simulation turns them into the fingers' turning.</summary>
    private void Push(float seconds)
    {
        if (center is null)
            return;
        var middle = center.Position;
        for (var i = 0; i < clawGrippers.Length && i < endpoints.Length; i++)
        {
            var error = _distanceToCenter - Vector3.Distance(endpoints[i].Position, middle);
            _range = error;
            if (MathF.Abs(error) > 0.01f)
                clawGrippers[i].AddTorque(clawGrippers[i].Transform.Right * (force * error));
        }
    }

    public void Open() => _distanceToCenter = distanceOpen;

    public void Close() => _distanceToCenter = distanceClose;

    public void Default()
    {
        _distanceToCenter = distanceDefault;
        for (var i = 0; i < clawGrippers.Length && i < _clawGrippersPos.Count; i++)
        {
            var position = palm is null ? _clawGrippersPos[i] : Vector3.Transform(_clawGrippersPos[i], palm.Transform.LocalToWorldMatrix);
            var rotation = palm is null ? _clawGrippersRot[i] : palm.Transform.Rotation * _clawGrippersRot[i];
            clawGrippers[i].Teleport(position, rotation);
        }
    }
}
