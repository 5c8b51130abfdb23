namespace Zavrin.World;

/// <summary>The world's view of the features beside it in one runtime.</summary>
public sealed class WorldApp(IWorldApp app) : AppView<IWorldApp>(app)
{
    public static IWorldApp Current => Of<WorldApp>();
}
