using Zavrin.Chat;
using Zavrin.Common;
using Zavrin.Engine.Hosting;

namespace Zavrin;

/// <summary>Friends, chat and mailbox in a run: their scenes, the chat cells, the chat model, the friend-notice listener and the panel of a tapped player.</summary>
public static class SocialFeature
{
    public static void Register(EngineRuntime runtime)
    {
        UIChatCellView.RegisterTemplates(runtime.Templates);
        FriendScene.Register(runtime);
        ChatScene.Register(runtime);
        MailBox.MailBoxScene.Register(runtime);
        // Made now, so that messages and counts arrive before any chat screen opens.
        BubbleChatPlayer.Create(GameServices.Get<ChatService>());
        ListenActionFriend.Create();
        OtherInfoPresenter.Create();
    }
}
