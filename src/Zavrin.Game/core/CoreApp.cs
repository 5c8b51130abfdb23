namespace Zavrin;

/// <summary>The core's view of the app in one runtime.</summary>
public sealed class CoreApp(ICoreApp app) : AppView<ICoreApp>(app)
{
    public static ICoreApp Current => Of<CoreApp>();
}
