using nkast.Aether.Physics2D.Dynamics;
using Zavrin.Engine.Core;

namespace Zavrin.MiniGame.Jumpy;

/// <summary>The water of one row: two wave layers drifting opposite ways and a sensor the jumper falls into.</summary>
public class JumpyWaveRow : Behaviour
{
    /// <summary>The water lies this far under the logs' middle, so a jumper coming down meets a log first.</summary>
    public const float WaterDrop = 0.5f;

    public GameObject? leftTrans;
    public GameObject? rightTrans;
    public JumpyWave? wave;
    public JumpyWave? wave1;
    private JumpyDirection _direction;
    private JumpyController? _controller;
    private Body? _body;

    public JumpyDirection Direction => _direction;

    public void Initialize(JumpyController? controller, JumpyDirection direction)
    {
        _controller = controller;
        _direction = direction;
        wave?.Initialize();
        wave1?.Initialize();
        leftTrans?.SetActive(direction == JumpyDirection.Right);
        rightTrans?.SetActive(direction == JumpyDirection.Left);
        wave?.SetDirection(direction);
        wave1?.SetDirectionReverse(direction);
        if (controller is not null && _body is null)
            _body = controller.Physics.Sensor(this, JumpySpace.World(Transform, controller.River) - new System.Numerics.Vector2(0, WaterDrop), 2 * JumpyWood.WrapLimit + 6, 0.6f, moving: false);
    }

    public void DoFrame()
    {
        if (_controller?.IsPause == true)
            return;
        wave?.DoFrame();
        wave1?.DoFrame();
    }

    public void SetOrderLayer(int id)
    {
        wave?.SetOrderLayer(id);
        wave1?.SetOrderLayer(id);
    }

    protected override void OnDestroy()
    {
        // A layer drawn in front of the jumper lives outside the row; it goes with it.
        foreach (var layer in new[] { wave, wave1 })
        {
            if (layer is { IsDestroyed: false } && layer.Transform.Parent != Transform)
                Destroy(layer.GameObject);
        }
        if (_body is not null)
            _controller?.Physics.Remove(_body);
        _body = null;
    }
}
