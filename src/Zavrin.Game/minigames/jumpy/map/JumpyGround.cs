using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>The bank at the end of a level's rows; the last one is the finish.</summary>
public class JumpyGround : Behaviour
{
    public Transform? playerTrans;
    public GameObject? groundFinish;
    public GameObject? groundNormal;
    public bool IsStanded { get; set; }
    private Body? _body;
    private JumpyController? _controller;

    public Vector2 PlayerPosition => JumpySpace.World(playerTrans ?? Transform, _controller?.River);

    public bool IsFinish => groundFinish?.ActiveSelf == true;

    /// <summary>Puts the bank into the river's physics once it has its place.</summary>
    public void Place(JumpyController? controller)
    {
        _controller = controller;
        if (controller is not null && _body is null)
            _body = controller.Physics.Sensor(this, JumpySpace.World(Transform, controller.River), 2 * JumpyWood.WrapLimit + 6, 0.6f, moving: false);
    }

    public void ShowGroundFinish()
    {
        groundFinish?.SetActive(true);
        groundNormal?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_body is not null)
            _controller?.Physics.Remove(_body);
        _body = null;
    }
}
