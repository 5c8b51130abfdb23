namespace Zavrin;

/// <summary>Net's view of the app in one runtime.</summary>
public sealed class NetApp(INetApp app) : AppView<INetApp>(app)
{
    public static INetApp Current => Of<NetApp>();
}
