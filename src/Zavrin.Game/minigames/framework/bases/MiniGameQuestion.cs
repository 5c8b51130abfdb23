using Zavrin.Engine.Core;

namespace Zavrin.MiniGame;

/// <summary>Base of the games' question panels.</summary>
public class MiniGameQuestion : Behaviour
{
    public virtual void Initialize(MiniGameController controller)
    {
    }
}
