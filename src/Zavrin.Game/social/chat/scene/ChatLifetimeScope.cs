/*
 * Builds the chat scene's object tree and gives its three screens to the container that creates
 * the presenter. ChatScene.Register ties Build to the scene's name, and each Build makes a new
 * tree.
 */
using System.Numerics;
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Runtime;

namespace Zavrin.Chat;

/// <summary>The chat scene's scope: its tab bar, message list and friend list, and the presenter over them.</summary>
public sealed class ChatLifetimeScope : LifetimeScope
{
    public ChatSceneScreen chatSceneScreen = null!;
    public MessageChatScreen messageChatScreen = null!;
    public ListChatUserScreen listChatUserScreen = null!;

    protected override void Configure(IServiceCollection services)
    {
        // The presenter also takes a ChatService, which is not registered here and so has to be
        // resolvable from elsewhere.
        services.AddEntryPoint<ChatPresenter>();
        services.AddSingleton(chatSceneScreen);
        services.AddSingleton(messageChatScreen);
        services.AddSingleton(listChatUserScreen);
    }
}

/// <summary>The built-in "Chat" scene.</summary>
public static class ChatScene
{
    public static void Register(EngineRuntime runtime) => runtime.Scenes.Register(ChatPresenter.SceneName, _ => Build());

    public static ChatLifetimeScope Build()
    {
        var root = new GameObject(ChatPresenter.SceneName);
        // Kept inactive until the scope's screen fields are set, since Configure registers those
        // instances and must not run while they are null.
        root.SetActive(false);
        var frame = ChatSceneScreen.Build(root.Transform);
        var size = new Vector2(ChatSceneScreen.PanelSize.X - 280, ChatSceneScreen.PanelSize.Y - 80);
        var messages = MessageChatScreen.Build(frame.Content, size);
        var friends = ListChatUserScreen.Build(frame.Content, size);
        // Both screens fill the same content area, so only one may be active at a time.
        friends.GameObject.SetActive(false);
        var scope = root.AddComponent<ChatLifetimeScope>();
        (scope.chatSceneScreen, scope.messageChatScreen, scope.listChatUserScreen) = (frame, messages, friends);
        root.SetActive(true);
        return scope;
    }
}
