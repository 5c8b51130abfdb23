using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The house preview's turn: a horizontal drag turns it about the vertical axis from where the press left it.</summary>
public sealed class RotationObject : Behaviour
{
    public float sensitivity = 0.5f;
    public Vector3 rotation;
    public Vector3 lastRotation;

    /// <summary>On the press: the turn starts from the angles the house has now.</summary>
    public void SaveRotation()
    {
        lastRotation = Transform.LocalEulerAngles;
        rotation = Vector3.Zero;
    }

    /// <summary>The drag so far, in pixels: a drag to the left turns the house to the right.</summary>
    public void Change(Vector3 drag)
    {
        rotation = new Vector3(0, sensitivity * -drag.X, 0);
        Transform.LocalEulerAngles = lastRotation + rotation;
    }

    public void ResetRotation()
    {
        Transform.LocalEulerAngles = Vector3.Zero;
        lastRotation = Transform.LocalEulerAngles;
        rotation = Vector3.Zero;
    }
}
