namespace Zavrin.Engine.UI.Rendering;

internal sealed class UIRenderPass : IRenderPass
{
    public int Order => 100;

    public static void Install(EngineRuntime runtime, EventSystem events)
    {
    }

    public void Render(EngineRuntime runtime)
    {
    }
}
