
namespace Zavrin.Engine.Runtime;

/// <summary>
/// A service that joins the frame loop: physics triggers, user-interface events, tweens, audio.
/// Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first in each phase.</summary>
    public virtual int Order => 0;

    /// <summary>Before behaviours update: input-driven systems (pointer events, triggers).</summary>
    public virtual void EarlyUpdate()
    {
    }

    /// <summary>After behaviours updated and routines stepped.</summary>
    public virtual void Update()
    {
    }

    /// <summary>After behaviours' LateUpdate: layout and anything that must see the frame's final state.</summary>
    public virtual void LateUpdate()
    {
    }

    /// <summary>Called when the runtime shuts down.</summary>
    public virtual void Shutdown()
    {
    }
}

/// <summary>A drawing step of the window host, in ascending <see cref="Order"/> (the 3D view first, then the interface).</summary>
public interface IRenderPass
{
    /// <summary>Lower draws first.</summary>
    int Order { get; }

    /// <summary>Draws this pass of the frame.</summary>
    void Render(EngineRuntime runtime);
}
