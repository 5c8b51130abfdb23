namespace Zavrin;

/// <summary>The head-up display's view of the app in one runtime.</summary>
public sealed class UiApp(IUiApp app) : AppView<IUiApp>(app)
{
    public static IUiApp Current => Of<UiApp>();
}
