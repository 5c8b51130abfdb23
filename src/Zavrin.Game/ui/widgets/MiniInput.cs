using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>An input the owning screen polls once a frame: whether it is active, and its work when it is.</summary>
public class MiniInput : Behaviour
{
    public virtual void OnUpdate()
    {
    }

    public virtual bool Condition() => false;

    public bool CheckAndExcute()
    {
        var active = Condition();
        if (active)
            OnUpdate();
        return active;
    }
}
