using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Scatters its decorations between two markers, at least a unit apart, each time it is enabled.</summary>
public sealed class Decors : Behaviour
{
    public List<Transform> decors = [];
    public Transform? leftPosition;
    public Transform? rightPosition;

    protected override void OnEnable() => SetDecor();

    public void SetDecor()
    {
        if (leftPosition is null || rightPosition is null)
            return;
        StickUtils.SetDecor(decors, leftPosition.LocalPosition.X, rightPosition.LocalPosition.X, 1f);
    }

    public void Hide() => decors.ForEach(decor => decor.GameObject.SetActive(false));
}
