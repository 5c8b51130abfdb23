using System.Numerics;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Scatters its decorations between two markers, at least a unit apart, each time it is enabled.</summary>
public sealed class Decors : Behaviour
{
    public List<Transform> decors = [];
    public Transform? leftPosition;
    public Transform? rightPosition;

    /// <summary>Where a piece stands in its parent: its local position unless the scene measures it otherwise.</summary>
    public Func<Transform, Vector3> GetLocalPosition { get; set; } = transform => transform.LocalPosition;

    /// <summary>How a piece is put at a local position, in the same measure as <see cref="GetLocalPosition"/>.</summary>
    public Action<Transform, Vector3> SetLocalPosition { get; set; } = (transform, position) => transform.LocalPosition = position;

    protected override void OnEnable() => SetDecor();

    public void SetDecor()
    {
        if (leftPosition is null || rightPosition is null)
            return;
        StickUtils.SetDecor(decors, GetLocalPosition(leftPosition).X, GetLocalPosition(rightPosition).X, 1f, SetLocalPosition);
    }

    public void Hide() => decors.ForEach(decor => decor.GameObject.SetActive(false));
}
