namespace Zavrin;

/// <summary>The shell's view of the features in one runtime.</summary>
public sealed class ShellApp(IShellApp app) : AppView<IShellApp>(app)
{
    public static IShellApp Current => Of<ShellApp>();
}
