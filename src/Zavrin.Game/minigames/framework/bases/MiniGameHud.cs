namespace Zavrin.MiniGame;

/// <summary>Base of the games' head-up displays; a HUD can rebuild its own layout on request.</summary>
public abstract class MiniGameHud : RebuildLayoutComponent
{
    public abstract void Initialize(MiniGameController controller);

    public virtual void Dispose()
    {
    }
}
