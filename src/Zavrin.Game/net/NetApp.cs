namespace Zavrin;

/// <summary>Net's view of the app in one runtime, and the news net gives the features of that runtime.</summary>
public sealed class NetApp(INetApp app) : AppView<INetApp>(app)
{
    public static INetApp Current => Of<NetApp>();

    public NetNews News { get; } = new();
}
