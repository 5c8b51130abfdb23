using Zavrin.Engine.Core;

namespace Zavrin.MiniGame;

/// <summary>Base of the games' timers; the controller steps it once per frame while it is enabled.</summary>
public abstract class MiniGameTimer : Behaviour
{
    public abstract void Initialize(MiniGameController controller);

    public abstract void DoFrame();

    public abstract void Dispose();
}
