using Zavrin.Chat;
using Zavrin.Engine.DependencyInjection;

namespace Zavrin.Games.Essentials.MainScope;

/// <summary>The entry point of the main scene's scope; it holds the chat service for the scene.</summary>
public sealed class MainPresenter : IStartable, IDisposable
{
    [Inject]
    private ChatService _chatService = null!;

    public ChatService ChatService => _chatService;

    public void Start()
    {
    }

    public void Dispose()
    {
    }
}
