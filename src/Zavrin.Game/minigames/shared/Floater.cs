using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Makes a body float: below the water's surface it is pushed up by its depth and moves through thicker drag.</summary>
public sealed class Floater : Behaviour
{
    public float underWaterDrag = 3f;
    public float underWaterAngularDrag = 1f;
    public float airDrag = 3f;
    public float airAngularDrag = 0.05f;
    public float floatingPower = 15f;
    public float waterHeight;
    public IFloatingBody? rb;
    public bool underWater;
    private IFloatingBody? _stepping;

    protected override void OnEnable()
    {
        _stepping = rb;
        if (_stepping is not null)
            _stepping.BeforeStep += Step;
    }

    protected override void OnDisable()
    {
        if (_stepping is not null)
            _stepping.BeforeStep -= Step;
        _stepping = null;
    }

    /// <summary>One physics step.</summary>
    public void Step(float seconds)
    {
        if (rb is null)
            return;
        var depth = rb.Position.Y - waterHeight;
        if (depth < 0)
        {
            rb.AddForceForStep(new System.Numerics.Vector3(0, MathF.Abs(depth) * floatingPower, 0));
            if (!underWater)
            {
                Debugger.Log("Object has entered water", LogLevel.NORMAL);
                underWater = true;
                SwitchState(true, seconds);
            }
        }
        else if (underWater)
        {
            Debugger.Log("Object has left water", LogLevel.NORMAL);
            underWater = false;
            SwitchState(false, seconds);
        }
    }

    /// <summary>The drags of the water or the air, as the share of speed lost per step.</summary>
    public void SwitchState(bool isUnderWater, float seconds)
    {
        if (rb is null)
            return;
        rb.Damping = isUnderWater
            ? (underWaterDrag * seconds, underWaterAngularDrag * seconds)
            : (airDrag * seconds, airAngularDrag * seconds);
    }
}
