using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;

namespace Zavrin.Login.Profile;

/// <summary>Turns the profile's character about the vertical axis while the child drags across its stage.</summary>
public sealed class ProfileListenRotation : Behaviour
{
    /// <summary>Degrees per pixel of horizontal drag.</summary>
    public float _sensitivity = 0.5f;

    public Transform model = null!;
    private Vector3 _rotation;
    private Vector3 _lastRotation;

    /// <summary>Follows the drags of <paramref name="inputRotationElementUI"/>, turning <paramref name="turned"/>.</summary>
    public void Listen(ModelPreview inputRotationElementUI, Transform turned)
    {
        model = turned;
        inputRotationElementUI.Dragged += Change;
        inputRotationElementUI.Released += SaveRotation;
        SaveRotation();
    }

    /// <summary>The drag's distance from where it began turns the model on from where the last drag left it.</summary>
    public void Change(Vector2 delta)
    {
        _rotation.Y = _sensitivity * delta.X;
        model.LocalRotation = MathUtil.FromEulerDegrees(_lastRotation + _rotation);
    }

    public void SaveRotation()
    {
        _lastRotation += _rotation;
        _rotation = Vector3.Zero;
    }
}
